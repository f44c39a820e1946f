using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// Runs a game on the board scene: reads the players and the theme the menu stored, starts the match, shows
/// its words, scores and the player to move, and shows the result when the ten words are done.
/// </summary>
public sealed class HangmanController : Behaviour
{
    public const string MenuScene = "HangmanMain";

    public GameObject?[] Headings = new GameObject?[WordList.ThemeNames.Count];
    public GameObject?[] WinBanners = new GameObject?[4];
    public GameObject? DrawBanner, ResultScreen;
    public GameObject? BadVerdict, SadFace, SoSoVerdict, GoodVerdict, VeryNiceVerdict, FlawlessVerdict, Confetti;
    public Animator? BadWobble;
    public Label? GuessedCount, WordsLeftText, Hint, ScoresLine;
    public WordSlots? WordSlots;
    public List<Label> KeyLabels = new();
    /// <summary>Lights the card of the player to move and greys the others.</summary>
    public SeatLights? Seats;
    public Label?[] ScoreTexts = new Label?[4];
    public GameObject?[] PlayerCards = new GameObject?[4];
    public GameObject? Keyboard, Picture, PlayButton, ThemeDropdown;

    public LetterJudge? Judge;
    public SoundBag<HangmanCue>? Sounds;
    /// <summary>Plays the result's sounds.</summary>
    public AudioSource? ResultSource;
    public LevelChanger? Fade;
    public string WinSound = SoundNames.Win;
    public string DrawSound = SoundNames.Draw;

    /// <summary>The shell's end routine for two to four players; one player has a verdict instead.</summary>
    public readonly EndOfGame End = new() { PlayOnce = true };

    /// <summary>The game in play; made anew as the scene starts.</summary>
    public HangmanMatch Match { get; private set; } = new(1);

    public int Players => Match.Players;
    public int WinnerCode { get; private set; }
    public int ResultRoutinesStarted { get; private set; }
    public bool IsOver => Match.IsOver;
    public int Mover => Match.Mover;

    // The one-player verdict and its confetti come once.
    private bool verdictShown;

    protected override void Start()
    {
        ResultScreen?.SetActive(false);
        verdictShown = false;

        var settings = Host.Settings;
        int theme = Themes.All;
        if (settings.GetInt(Themes.AllKey) != 1)
        {
            foreach (var (key, index) in Themes.CategoryKeys)
            {
                if (settings.GetInt(key) != 1) continue;
                theme = index;
                break;
            }
        }
        ShowHeading(theme);

        // A count the menu never wrote (a first run straight into the game) plays as one player.
        int players = settings.GetInt(SettingsKeys.HangmanPlayers) is int n and >= 1 and <= 4 ? n : 1;
        Match = new HangmanMatch(players, theme, Judge?.Limit ?? HangmanRules.MissesPerWord);
        for (int p = 0; p < PlayerCards.Length; p++) PlayerCards[p]?.SetActive(p < players);

        if (Seats != null) Seats.Changed += ColourKeys;

        End.Panel = ResultScreen;
        End.Source = ResultSource;
        for (int p = 0; p < WinBanners.Length; p++) End.Code(p + 1, WinBanners[p], WinSound);
        End.Code(HangmanRules.DrawCode, DrawBanner, DrawSound);
        End.OnShow = _ => GuessedCount?.Owner.SetActive(false);

        WriteScores();
        if (WordsLeftText != null) WordsLeftText.Text = HangmanRules.WordsPerGame.ToString();
        Sounds?.PlayAlways(HangmanCue.Start);
        Hint?.Owner.SetActive(true);
        WordSlots?.Owner.SetActive(true);
        Keyboard?.SetActive(true);
        Picture?.SetActive(true);
        PlayButton?.SetActive(false);
        ThemeDropdown?.SetActive(false);
        DrawWord();
    }

    /// <summary>Draws the next hidden word and names its theme in the hint.</summary>
    public void DrawWord()
    {
        if (!Match.DrawWord(Host.Random)) return;
        SetHint(Match.HintTheme);
        RefreshWord();
    }

    /// <summary>Puts a chosen word in play.</summary>
    public void ShowWord(string text)
    {
        Match.SetWord(text);
        RefreshWord();
    }

    /// <summary>Shows the word as the match has it now.</summary>
    public void RefreshWord()
    {
        if (WordSlots != null) WordSlots.Shown = Match.ShownWord;
    }

    private void SetHint(int theme)
    {
        var names = WordList.ThemeNames;
        if (Hint != null && theme >= 0 && theme < names.Count) Hint.Text = names[theme].ToUpperInvariant();
    }

    private void ShowHeading(int index)
    {
        for (int t = 0; t < Headings.Length; t++) Headings[t]?.SetActive(t == index);
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed)
        {
            Fade?.FadeToScene(MenuScene);
            return;
        }
        int wordsLeft = Math.Max(Match.WordsLeft, 0);
        WriteScores();
        if (WordsLeftText != null && ScoreOf(WordsLeftText.Text) != wordsLeft) WordsLeftText.Text = wordsLeft.ToString();

        Seats?.Light(Mover - 1);
        if (Match.Theme == Themes.All) ShowHeading(Match.HintTheme);

        if (IsOver && ResultRoutinesStarted == 0)
        {
            WinnerCode = Match.Winner;
            // Started once: the routine shows the result a second later and its sound plays once.
            ResultRoutinesStarted++;
            StartRoutine(ShowResult());
        }
    }

    /// <summary>The keyboard takes the colour of the player to move.</summary>
    private void ColourKeys(int seat)
    {
        var keyColor = HangmanColors.Players[Math.Clamp(seat, 0, 3)];
        foreach (var label in KeyLabels) label.Color = keyColor;
    }

    // Only a changed score makes a new text.
    private void WriteScores()
    {
        for (int p = 0; p < ScoreTexts.Length; p++)
        {
            int score = Match.Scores[p];
            if (ScoreTexts[p] is { } t && (t.Text.Length == 0 || ScoreOf(t.Text) != score)) t.Text = score.ToString();
        }
    }

    private static int ScoreOf(string text) => int.TryParse(text, out var n) ? n : int.MinValue;

    /// <summary>The result: the shell's banner for two to four players, the words guessed and a verdict for one.</summary>
    public IEnumerator ShowResult()
    {
        var scores = Match.Scores;
        if (Players >= 2)
        {
            if (ScoresLine != null)
                ScoresLine.Text = string.Join("   ", scores.Take(Players).Select((s, i) => $"P{i + 1}  {s}"));
            yield return End.ShowResult(Host, () => WinnerCode);
            if (End.EndSoundPlayed && !verdictShown)
            {
                verdictShown = true;
                Confetti?.SetActive(true);
            }
            yield break;
        }

        yield return new WaitForSeconds(1f);
        ResultScreen?.SetActive(true);
        int guessed = scores[0];
        if (GuessedCount != null)
        {
            GuessedCount.Owner.SetActive(true);
            GuessedCount.Text = "10/" + guessed;
        }
        var band = HangmanRules.BandOf(guessed);
        if (GuessedCount != null) GuessedCount.Color = HangmanColors.Band(band);
        var shown = VerdictOf(band);
        foreach (var o in new[] { BadVerdict, SadFace, SoSoVerdict, GoodVerdict, VeryNiceVerdict, FlawlessVerdict })
            o?.SetActive(o == shown || (band == ScoreBand.Bad && o == SadFace));
        if (band == ScoreBand.Bad) BadWobble?.SetBool("bad", true);

        if (!verdictShown && EffectsGate.Open(Host.Settings))
        {
            verdictShown = true;
            shown?.SetActive(true);
            if (shown?.GetComponent<VerdictSound>()?.Sound is string clip) EffectsGate.Play(Host, ResultSource, clip);
            if (guessed >= 5) Confetti?.SetActive(true);
        }
    }

    private GameObject? VerdictOf(ScoreBand band) => band switch
    {
        ScoreBand.Bad => BadVerdict,
        ScoreBand.SoSo => SoSoVerdict,
        ScoreBand.Good => GoodVerdict,
        ScoreBand.VeryNice => VeryNiceVerdict,
        _ => FlawlessVerdict,
    };

    /// <summary>Play again: the game starts afresh by loading its scene again.</summary>
    public void Retry() => Fade?.FadeToScene(Scene.Name);

    public void Menu() => Fade?.FadeToScene(MenuScene);
}

using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The game: reads the players and the theme the menu stored, draws the words, keeps the scores and the
/// turn counter, marks the player to move, and shows the result when the ten words are done.
/// </summary>
public sealed class S_GameManager : Behaviour
{
    public const string MenuScene = "HangmanMain";

    public IReadOnlyList<WordManager> ListOfWords = WordList.ListOfWords;
    public IReadOnlyList<string> ListOfTips = WordList.ListOfTips;

    public int themeIndex;
    public string word = "";
    public char[] letters = Array.Empty<char>();
    public char[] lettersToDisplay = Array.Empty<char>();
    public string wordToDisplay = "";
    public int lengthWord;
    public int indexWord;
    public int randonIndexTip;
    public List<WordManager> wordsByTheme = new();
    public int kelimesayi = HangmanRules.WordsPerGame;

    public int p1score, p2score, p3score, p4score;
    /// <summary>The turn counter: it runs down from the number of players.</summary>
    public int player;
    public int oyuncusıra = 1;
    public int WinnerCode;
    public bool sescal;
    public GameState state = GameState.Prepare;

    public GameObject?[] basliklar = new GameObject?[WordList.ListOfTips.Count];
    public GameObject? P1won, P2won, P3won, P4won, draw, gameoverpanel;
    public GameObject? badses, badses2, sosses, goodses, veryniceses, flawses, konfeti;
    public Animator? badgodyazi;
    public Label? bilmesayisi, kelimesayitext, hint, scoresLine;
    public WordSlots? wordText;
    public List<Label> klavyerengitext = new();
    public Image?[] playerres = new Image?[4];
    public Label?[] scoreTexts = new Label?[4];
    public GameObject?[] playerPanels = new GameObject?[4];
    public GameObject? keyboard, picture, playButton, dropdown;

    public S_CheckLetter? checkLetter;
    public SoundManager? sounds;
    public LevelChanger? fade;
    public string win = SoundNames.Win;
    public string drawses = SoundNames.Draw;

    /// <summary>The shell's end routine for two to four players; one player has a verdict instead.</summary>
    public readonly EndOfGame end = new() { PlayOnce = true };

    public int Players { get; private set; } = 1;
    public int ResultRoutinesStarted { get; private set; }
    public int[] Scores => new[] { p1score, p2score, p3score, p4score };

    protected override void Start()
    {
        gameoverpanel?.SetActive(false);
        sescal = false;
        p1score = p2score = p3score = p4score = 0;

        var settings = Host.Settings;
        if (settings.GetInt(Themes.AllKey) == 1) themeIndex = Themes.All;
        else
        {
            foreach (var (key, index) in Themes.CategoryKeys)
            {
                if (settings.GetInt(key) != 1) continue;
                themeIndex = index;
                break;
            }
        }
        ShowHeading(themeIndex);

        // A count the menu never wrote (a first run straight into the game) plays as one player.
        Players = settings.GetInt(SettingsKeys.HangmanPlayers) is int n and >= 1 and <= 4 ? n : 1;
        player = Players;
        for (int p = 0; p < playerPanels.Length; p++) playerPanels[p]?.SetActive(p < Players);

        end.Panel = gameoverpanel;
        end.Source = sounds?.source;
        end.Code(1, P1won, win).Code(2, P2won, win).Code(3, P3won, win).Code(4, P4won, win).Code(HangmanRules.DrawCode, draw, drawses);
        end.OnShow = _ => bilmesayisi?.Owner.SetActive(false);

        WriteScores();
        if (kelimesayitext != null) kelimesayitext.Text = HangmanRules.WordsPerGame.ToString();
        state = GameState.Playing;
        sounds?.Play(sounds.start);
        hint?.Owner.SetActive(true);
        wordText?.Owner.SetActive(true);
        keyboard?.SetActive(true);
        picture?.SetActive(true);
        playButton?.SetActive(false);
        dropdown?.SetActive(false);
        RandomWord();
    }

    /// <summary>The words already played in this game; none comes again while the theme has others left.</summary>
    public readonly HashSet<string> usedWords = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Draws the next hidden word from the theme, or from every word in all-words mode.</summary>
    public void RandomWord()
    {
        IReadOnlyList<WordManager> from = ListOfWords;
        if (themeIndex != Themes.All)
        {
            wordsByTheme.Clear();
            foreach (var w in ListOfWords) if (w.tip == themeIndex) wordsByTheme.Add(w);
            from = wordsByTheme;
        }
        if (from.Count == 0) return;
        var fresh = new List<int>(from.Count);
        for (int k = 0; k < from.Count; k++) if (!usedWords.Contains(from[k].word)) fresh.Add(k);
        if (fresh.Count == 0)
        {
            // Every word has been played: the draw starts over rather than running dry.
            usedWords.Clear();
            for (int k = 0; k < from.Count; k++) fresh.Add(k);
        }
        indexWord = fresh[Host.Random.Range(0, fresh.Count)];
        var pick = from[indexWord];
        usedWords.Add(pick.word);
        if (themeIndex == Themes.All)
        {
            randonIndexTip = pick.tip;
            SetHint(pick.tip);
        }
        else SetHint(themeIndex);
        ShowWord(pick.word);
    }

    /// <summary>Puts a word in play, hidden but for its spaces and hyphens.</summary>
    public void ShowWord(string text)
    {
        word = text.ToUpperInvariant();
        letters = word.ToCharArray();
        (lettersToDisplay, lengthWord) = HangmanRules.Mask(word);
        RefreshWord();
    }

    /// <summary>Rebuilds the shown text from the shown characters.</summary>
    public void RefreshWord()
    {
        wordToDisplay = new string(lettersToDisplay);
        if (wordText != null) wordText.Shown = wordToDisplay;
    }

    private void SetHint(int tip)
    {
        if (hint != null && tip >= 0 && tip < ListOfTips.Count) hint.Text = ListOfTips[tip].ToUpperInvariant();
    }

    private void ShowHeading(int index)
    {
        for (int t = 0; t < basliklar.Length; t++) basliklar[t]?.SetActive(t == index);
    }

    public int Mover => HangmanRules.Mover(player, Players);

    /// <summary>Passes the turn to the next player.</summary>
    public void PassTurn() => player = HangmanRules.PassTurn(player, Players);

    /// <summary>The player to move wins the word.</summary>
    public int ScoreForMover()
    {
        int who = Mover;
        switch (who)
        {
            case 1: p1score++; break;
            case 2: p2score++; break;
            case 3: p3score++; break;
            case 4: p4score++; break;
        }
        return who;
    }

    public bool IsOver => checkLetter != null && checkLetter.kelimesayisi <= 0;

    protected override void Update()
    {
        if (Host.Input.BackPressed)
        {
            fade?.FadeToScene(MenuScene);
            return;
        }
        if (checkLetter != null) kelimesayi = checkLetter.kelimesayisi;
        WriteScores();
        if (kelimesayitext != null && ScoreOf(kelimesayitext.Text) != Math.Max(kelimesayi, 0)) kelimesayitext.Text = Math.Max(kelimesayi, 0).ToString();

        oyuncusıra = Mover;
        for (int p = 0; p < playerres.Length; p++)
            if (playerres[p] is { } image) image.Color = p + 1 == oyuncusıra ? Rgba.White : HangmanRules.Waiting;
        var keyColor = HangmanRules.PlayerColors[Math.Clamp(oyuncusıra, 1, 4) - 1];
        foreach (var label in klavyerengitext) label.Color = keyColor;
        if (themeIndex == Themes.All) ShowHeading(randonIndexTip);

        if (IsOver && ResultRoutinesStarted == 0)
        {
            WinnerCode = HangmanRules.Winner(Scores);
            // Started once: the routine shows the result a second later and its sound plays once.
            ResultRoutinesStarted++;
            StartRoutine(sonsahne());
        }
    }

    private void WriteScores()
    {
        Write(0, p1score);
        Write(1, p2score);
        Write(2, p3score);
        Write(3, p4score);
    }

    // Only a changed score makes a new text.
    private void Write(int p, int score)
    {
        if (scoreTexts[p] is { } t && (t.Text.Length == 0 || ScoreOf(t.Text) != score)) t.Text = score.ToString();
    }

    private static int ScoreOf(string text) => int.TryParse(text, out var n) ? n : int.MinValue;

    public IEnumerator sonsahne()
    {
        if (Players >= 2)
        {
            if (scoresLine != null)
                scoresLine.Text = string.Join("   ", Scores.Take(Players).Select((s, i) => $"P{i + 1}  {s}"));
            yield return end.ShowResult(Host, () => WinnerCode);
            if (end.EndSoundPlayed && !sescal)
            {
                sescal = true;
                konfeti?.SetActive(true);
            }
            yield break;
        }

        yield return new WaitForSeconds(1f);
        gameoverpanel?.SetActive(true);
        if (bilmesayisi != null)
        {
            bilmesayisi.Owner.SetActive(true);
            bilmesayisi.Text = "10/" + p1score;
        }
        var band = HangmanRules.BandOf(p1score);
        if (bilmesayisi != null) bilmesayisi.Color = HangmanRules.BandColor(band);
        var shown = BandObject(band);
        foreach (var o in new[] { badses, badses2, sosses, goodses, veryniceses, flawses })
            o?.SetActive(o == shown || (band == HangmanRules.Band.Bad && o == badses2));
        if (band == HangmanRules.Band.Bad) badgodyazi?.SetBool("bad", true);

        if (!sescal && EffectsGate.Open(Host.Settings))
        {
            sescal = true;
            shown?.SetActive(true);
            if (shown?.GetComponent<FeedbackObject>()?.sound is string clip) EffectsGate.Play(Host, sounds?.source, clip);
            if (p1score >= 5) konfeti?.SetActive(true);
        }
    }

    private GameObject? BandObject(HangmanRules.Band band) => band switch
    {
        HangmanRules.Band.Bad => badses,
        HangmanRules.Band.SoSo => sosses,
        HangmanRules.Band.Good => goodses,
        HangmanRules.Band.VeryNice => veryniceses,
        _ => flawses,
    };

    /// <summary>Play again: the game starts afresh by loading its scene again.</summary>
    public void Retry() => fade?.FadeToScene(Scene.Name);

    public void Menu() => fade?.FadeToScene(MenuScene);
}

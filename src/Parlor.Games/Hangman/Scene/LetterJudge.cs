using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// Hands each letter to the match and shows what it did: the letter revealed, or a miss with its shake and
/// picture; a word won slides away, a lost one pauses in red; <see cref="Next"/> brings the next word.
/// </summary>
public sealed class LetterJudge : Behaviour
{
    public const string WordTag = "TextWord";
    public const string KeyboardTag = "Keyboard";
    public const float ShakeSeconds = 0.5f;
    public const float LostPause = 3f;
    public const float SlideSeconds = 0.8f;

    /// <summary>The lost-word look's animator bool.</summary>
    public const string LostBool = "lost";

    /// <summary>The "+1" on each player's card, shown when the player wins a word.</summary>
    public GameObject?[] ScoreEffects = new GameObject?[4];
    public Animator? LostLook;
    public Label? WrongText, CorrectWord;
    public GameObject? NextButton;

    public HangmanController? Controller;
    public GallowsView? Gallows;
    public SoundBag<HangmanCue>? Sounds;

    /// <summary>Set when a word ends, so the keyboard brings every key back.</summary>
    public bool KeysToRestore;

    private Vector3 wordHome, slideOut = new(1000, 0, 0), slideIn = new(-1368, 0, 0);

    // The routine that ends the word (the lost-word pause or the slide), and whether the solved word is still
    // on its way out: next then only hurries it, so the new word never shows on the old one's text.
    private Routine? ending;
    private bool slidingOut, hurry;

    private readonly Dictionary<GameObject, Vector3> homes = new();

    /// <summary>The misses a word allows: one for each picture after the empty gallows.</summary>
    public int Limit => Gallows?.Limit ?? HangmanPictures.Misses;

    private HangmanMatch? Match => Controller?.Match;

    protected override void Start()
    {
        Gallows?.ShowPicture(0);
        if (Controller?.WordSlots?.Owner is { } w)
        {
            wordHome = w.LocalPosition;
            homes[w] = wordHome;
            slideOut = wordHome with { X = 1000 };
            slideIn = wordHome with { X = -1368 };
        }
        WriteWrong();
    }

    private void Sound(HangmanCue cue) => Sounds?.Play(cue);

    /// <summary>Shakes the object with the tag about its resting place, so shakes in a row never drift.</summary>
    private void Shake(string tag)
    {
        var target = Scene.AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);
        if (target != null) ShakeAtHome(target, 14);
    }

    private void ShakeAtHome(GameObject target, float strength)
    {
        if (!homes.TryGetValue(target, out var home)) homes[target] = home = target.LocalPosition;
        Host.Tweens.KillAll(target);
        target.LocalPosition = home;
        Host.Tweens.Shake(target, ShakeSeconds, strength);
    }

    /// <summary>A letter pressed by the player to move.</summary>
    public void JudgeLetter(char letter)
    {
        if (Controller == null || Match is not { } match) return;
        var guess = match.Guess(letter);
        switch (guess.Kind)
        {
            case GuessKind.AlreadyShown:
                Sound(HangmanCue.AlreadyShown);
                Shake(WordTag);
                return;
            case GuessKind.Hit:
                Controller.RefreshWord();
                Sound(HangmanCue.Right);
                break;
            case GuessKind.RepeatedMiss:
                Sound(HangmanCue.Wrong);
                Shake(KeyboardTag);
                Sound(HangmanCue.Repeated);
                break;
            default:
                Sound(HangmanCue.Wrong);
                WriteWrong();
                Shake(KeyboardTag);
                if (guess.WordLost) ShowLost();
                Gallows?.ShowPicture(match.Misses);
                break;
        }
        if (guess.WordWon) ShowWon(guess.Scorer);
    }

    private void ShowLost()
    {
        HideEffects();
        Sound(HangmanCue.Lost);
        KeysToRestore = true;
        if (CorrectWord != null)
        {
            CorrectWord.Text = "The word was " + Match!.Word;
            CorrectWord.Owner.SetActive(true);
        }
        Sounds?.PlayAlways(HangmanCue.Error);
        Controller!.Keyboard?.SetActive(false);
        ending = StartRoutine(LostWord());
    }

    private void ShowWon(int scorer)
    {
        Sound(HangmanCue.Won);
        HideEffects();
        if (scorer is >= 1 and <= 4 && ScoreEffects[scorer - 1] is { } effect)
        {
            effect.SetActive(true);
            effect.LocalScale = new Vector3(0.3f, 0.3f, 1);
            Host.Tweens.Scale(effect, Vector3.One, 0.35f).SetEase(Ease.OutBack);
        }
        KeysToRestore = true;
        Sounds?.PlayAlways(HangmanCue.Hit);
        ending = StartRoutine(Slide(SlideSeconds));
    }

    private void HideEffects()
    {
        foreach (var e in ScoreEffects) e?.SetActive(false);
    }

    private IEnumerator LostWord()
    {
        LostLook?.SetBool(LostBool, true);
        yield return new WaitForSeconds(LostPause);
        ending = null;
        Next();
    }

    private IEnumerator Slide(float seconds)
    {
        Controller!.Keyboard?.SetActive(false);
        var text = Controller.WordSlots?.Owner;
        if (text != null)
        {
            Host.Tweens.KillAll(text);
            text.LocalPosition = wordHome;
            var move = Host.Tweens.MoveLocal(text, slideOut, seconds).SetEase(Ease.InQuad);
            slidingOut = true;
            hurry = false;
            yield return new WaitUntil(() => !move.IsAlive || hurry);
            slidingOut = false;
            Host.Tweens.KillAll(text);
        }
        ending = null;
        NextWord();
        int left = Match!.WordsLeft;
        if (text != null)
        {
            text.LocalPosition = slideIn;
            var back = Host.Tweens.MoveLocal(text, wordHome, seconds).SetEase(Ease.OutQuad);
            yield return new WaitUntil(() => !back.IsAlive);
        }
        // The "+1" belongs to the word just won: it goes once the next word is in place, unless that one has
        // already ended and shown its own.
        if (left == Match.WordsLeft && !Match.WordOver) HideEffects();
    }

    /// <summary>Brings the next word once this one is over; while it is in play only the button shakes.</summary>
    public void Next()
    {
        if (Match is not { WordOver: true })
        {
            Host.Log.Debug("It's not over");
            if (NextButton != null) ShakeAtHome(NextButton, 10);
            return;
        }
        if (slidingOut)
        {
            hurry = true;
            return;
        }
        // Next during the lost-word pause cuts it short; the pause must not bring yet another word later.
        ending?.Stop();
        ending = null;
        NextWord();
    }

    private void NextWord()
    {
        var match = Match!;
        match.ClearGuesses();
        Gallows?.ShowPicture(0);
        WriteWrong();
        CorrectWord?.Owner.SetActive(false);
        LostLook?.SetBool(LostBool, false);
        // After the last word the result takes the screen; no new word is drawn under it.
        if (match.WordsLeft <= 0) return;
        Controller?.DrawWord();
        Controller?.Keyboard?.SetActive(true);
    }

    private void WriteWrong()
    {
        if (WrongText == null || Match is not { } match) return;
        WrongText.Text = string.Join("  ", match.WrongLetters.Select(c => c == ' ' ? '·' : c));
    }
}

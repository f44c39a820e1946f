using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// Judges each letter: reveals it, or counts a fault and passes the turn; ends a word won or lost,
/// and brings the next one with <see cref="Next"/>.
/// </summary>
public sealed class S_CheckLetter : Behaviour
{
    public const string WordTag = "TextWord";
    public const string KeyboardTag = "Keyboard";
    public const float ShakeSeconds = 0.5f;
    public const float LostPause = 3f;
    public const float SlideSeconds = 0.8f;

    public int fault;
    public int hits;
    /// <summary>The wrong letters so far, one place for each miss the word allows.</summary>
    public char[] wrongLetters = Enumerable.Repeat(' ', HangmanPictures.Misses).ToArray();
    public int i;
    public bool alreadyTyped;
    public bool isEnding;
    public int kelimesayisi = HangmanRules.WordsPerGame;
    public bool kelimedeigs;

    public string yanlıssesi = SoundNames.Wrong;
    public string sonkirmizises = SoundNames.SnakeDown;
    public string puansesi = SoundNames.Chime;
    public string aynıharf = SoundNames.ErrorBuzz;
    public string bulunanharf = SoundNames.Pop;
    public string dogrusesi = SoundNames.Correct;

    public GameObject?[] bulmasayisiefekt = new GameObject?[4];
    public Animator? kelimeyanlis;
    public Label? wrongText, correctWord;
    public GameObject? nextButton;

    public S_GameManager? gm;
    public S_UIManager? ui;
    public SoundManager? sounds;
    public AudioSource? source;

    private Vector3 wordHome, slideOut = new(1000, 0, 0), slideIn = new(-1368, 0, 0);

    // The routine that ends the word (the lost-word pause or the slide), and whether the solved word is still
    // on its way out: next then only hurries it, so the new word never shows on the old one's text.
    private Routine? ending;
    private bool slidingOut, hurry;

    public int Limit => ui?.Limit ?? HangmanPictures.Misses;
    public IEnumerable<char> WrongSoFar => wrongLetters.Take(i);

    protected override void Start()
    {
        source = Owner.AddComponent(new AudioSource());
        kelimesayisi = HangmanRules.WordsPerGame;
        ui?.ShowPicture(0);
        if (gm?.wordText?.Owner is { } w)
        {
            wordHome = w.LocalPosition;
            homes[w] = wordHome;
            slideOut = wordHome with { X = 1000 };
            slideIn = wordHome with { X = -1368 };
        }
        WriteWrong();
    }

    private void Sound(string clip) => EffectsGate.Play(Host, source, clip);

    private readonly Dictionary<GameObject, Vector3> homes = new();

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
    public void CheckLetterInWord(char letter)
    {
        if (gm == null) return;
        char l = char.ToUpperInvariant(letter);
        if (gm.lettersToDisplay.Contains(l))
        {
            Sound(bulunanharf);
            Shake(WordTag);
            return;
        }

        bool matched = false;
        for (int k = 0; k < gm.letters.Length; k++)
        {
            if (gm.letters[k] != l || gm.lettersToDisplay[k] == l) continue;
            gm.lettersToDisplay[k] = l;
            hits++;
            matched = true;
        }

        if (matched)
        {
            gm.RefreshWord();
            Sound(dogrusesi);
        }
        else
        {
            Sound(yanlıssesi);
            gm.PassTurn();
            alreadyTyped = WrongSoFar.Contains(l);
            if (alreadyTyped)
            {
                Shake(KeyboardTag);
                Sound(aynıharf);
            }
            else
            {
                if (i < wrongLetters.Length) wrongLetters[i] = l;
                i++;
                fault++;
                WriteWrong();
                Shake(KeyboardTag);
                if (fault == Limit) LoseWord();
                ui?.ShowPicture(fault);
            }
        }

        if (hits == gm.lengthWord && !isEnding) WinWord();
    }

    private void LoseWord()
    {
        HideEffects();
        gm!.PassTurn();
        Sound(sonkirmizises);
        kelimesayisi--;
        kelimedeigs = true;
        if (correctWord != null)
        {
            correctWord.Text = "The word was " + gm.word;
            correctWord.Owner.SetActive(true);
        }
        sounds?.Play(sounds.error);
        gm.keyboard?.SetActive(false);
        isEnding = true;
        ending = StartRoutine(LostWord());
    }

    private void WinWord()
    {
        Sound(puansesi);
        HideEffects();
        int who = gm!.ScoreForMover();
        if (who is >= 1 and <= 4 && bulmasayisiefekt[who - 1] is { } effect)
        {
            effect.SetActive(true);
            effect.LocalScale = new Vector3(0.3f, 0.3f, 1);
            Host.Tweens.Scale(effect, Vector3.One, 0.35f).SetEase(Ease.OutBack);
        }
        gm.PassTurn();
        kelimesayisi--;
        kelimedeigs = true;
        isEnding = true;
        sounds?.Play(sounds.hit);
        ending = StartRoutine(Slide(SlideSeconds));
    }

    private void HideEffects()
    {
        foreach (var e in bulmasayisiefekt) e?.SetActive(false);
    }

    private IEnumerator LostWord()
    {
        kelimeyanlis?.SetBool("ssyandi", true);
        yield return new WaitForSeconds(LostPause);
        ending = null;
        Next();
    }

    private IEnumerator Slide(float seconds)
    {
        gm!.keyboard?.SetActive(false);
        var text = gm.wordText?.Owner;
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
        int left = kelimesayisi;
        if (text != null)
        {
            text.LocalPosition = slideIn;
            var back = Host.Tweens.MoveLocal(text, wordHome, seconds).SetEase(Ease.OutQuad);
            yield return new WaitUntil(() => !back.IsAlive);
        }
        // The "+1" belongs to the word just won: it goes once the next word is in place, unless that one has
        // already ended and shown its own.
        if (left == kelimesayisi && !isEnding) HideEffects();
    }

    /// <summary>Brings the next word once this one is over; while it is in play only the button shakes.</summary>
    public void Next()
    {
        if (!isEnding)
        {
            Host.Log.Debug("It's not over");
            if (nextButton != null) ShakeAtHome(nextButton, 10);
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
        i = fault = hits = 0;
        ui?.ShowPicture(0);
        Array.Fill(wrongLetters, ' ');
        WriteWrong();
        correctWord?.Owner.SetActive(false);
        isEnding = false;
        kelimeyanlis?.SetBool("ssyandi", false);
        // After the last word the result takes the screen; no new word is drawn under it.
        if (kelimesayisi <= 0) return;
        gm?.RandomWord();
        gm?.keyboard?.SetActive(true);
    }

    private void WriteWrong()
    {
        if (wrongText == null) return;
        wrongText.Text = string.Join("  ", wrongLetters.Select(c => c == ' ' ? '·' : c));
    }
}

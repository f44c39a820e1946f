using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The on-screen keyboard's actions, and the physical keyboard as a desktop player expects: a letter key
/// presses the same on-screen key, Enter presses next. It brings every key back when a word ends.
/// </summary>
public sealed class S_KeyClicked : Behaviour
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public S_CheckLetter? checkLetter;
    public SoundManager? sounds;
    public GameObject? keyboard;
    public readonly Dictionary<char, Button> keys = new();

    public void AlphabetFunction(string letter)
    {
        if (string.IsNullOrEmpty(letter)) return;
        sounds?.Play(sounds.click);
        checkLetter?.CheckLetterInWord(letter[0]);
    }

    public void butonpasif(GameObject key) => key.SetActive(false);

    protected override void Update()
    {
        if (checkLetter == null) return;
        if (checkLetter.kelimedeigs)
        {
            foreach (var b in keys.Values) b.Owner.SetActive(true);
            checkLetter.kelimedeigs = false;
        }
        if (Host.Input.KeyDown(Key.Enter)) checkLetter.Next();
        for (int k = 0; k < Alphabet.Length; k++)
        {
            // Typing goes only where clicking could: the keyboard must be up and the game not over.
            if (keyboard is { ActiveInHierarchy: false } || checkLetter.gm is { IsOver: true }) break;
            if (!Host.Input.KeyDown(Key.A + k)) continue;
            char c = Alphabet[k];
            if (!keys.TryGetValue(c, out var button)) continue;
            if (button.Owner.ActiveSelf) button.Press();
            else AlphabetFunction(c.ToString());
        }
    }
}

using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The on-screen keyboard's actions, and the physical keyboard as a desktop player expects: a letter key
/// presses the same on-screen key, Enter presses next. It brings every key back when a word ends.
/// </summary>
public sealed class KeyboardInput : Behaviour
{
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public LetterJudge? Judge;
    public SoundBag<HangmanCue>? Sounds;
    public GameObject? Keyboard;
    public readonly Dictionary<char, Button> Keys = new();

    public void PressLetter(string letter)
    {
        if (string.IsNullOrEmpty(letter)) return;
        Sounds?.PlayAlways(HangmanCue.Click);
        Judge?.JudgeLetter(letter[0]);
    }

    /// <summary>A clicked key leaves the keyboard until the word ends.</summary>
    public void HideKey(GameObject key) => key.SetActive(false);

    protected override void Update()
    {
        if (Judge == null) return;
        if (Judge.KeysToRestore)
        {
            foreach (var b in Keys.Values) b.Owner.SetActive(true);
            Judge.KeysToRestore = false;
        }
        if (Host.Input.KeyDown(Key.Enter)) Judge.Next();
        for (int k = 0; k < Alphabet.Length; k++)
        {
            // Typing goes only where clicking could: the keyboard must be up and the game not over.
            if (Keyboard is { ActiveInHierarchy: false } || Judge.Controller is { IsOver: true }) break;
            if (!Host.Input.KeyDown(Key.A + k)) continue;
            char c = Alphabet[k];
            if (!Keys.TryGetValue(c, out var button)) continue;
            if (button.Owner.ActiveSelf) button.Press();
            else PressLetter(c.ToString());
        }
    }
}

using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Hangman.Scene;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.Hangman;

/// <summary>A hangman scene on a headless host, started with the settings its menu would leave.</summary>
public sealed class Hangman
{
    private Hangman(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public HangmanController Game => T.First<HangmanController>();
    public LetterJudge Judge => T.First<LetterJudge>();
    public Parlor.Games.Hangman.Rules.HangmanMatch Match => Game.Match;

    public static Hangman Start(int players = 1, string? category = null, int seed = 1, int sfx = 0, string scene = "SNE_Main",
        Action<SettingsStore>? more = null)
    {
        var t = ParlorHosts.Open(scene, seed, settings =>
        {
            settings.SetInt("sfx", sfx);
            settings.SetInt("playersayisi", players);
            if (category == null) settings.SetInt("all", 1);
            else settings.SetInt(category, 1);
            more?.Invoke(settings);
        });
        return new Hangman(t);
    }

    /// <summary>Presses letters on the physical keyboard, one after another.</summary>
    public Hangman Type(string letters)
    {
        foreach (char c in letters) T.Press(Key.A + (char.ToUpperInvariant(c) - 'A'));
        return this;
    }

    public int Mover => Game.Mover;

    /// <summary>A letter that is not in the current word and not yet guessed wrong.</summary>
    public char Absent(int skip = 0) =>
        KeyboardInput.Alphabet.Where(c => !Match.Word.Contains(c) && !Match.WrongSoFar.Contains(c)).Skip(skip).First();
}

using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.MathDuel.Scene;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>A math duel on a headless host: the menu makes the settings, the test sets them, the race loads.</summary>
public sealed class Duel
{
    private Duel(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public MathDuelController Game => T.First<MathDuelController>();
    public Parlor.Games.MathDuel.Rules.MathRace Rules => Game.Race;
    public RaceSettings Settings => RaceSettings.Of(Host)!;

    public static Duel Menu(int seed = 1, int sfx = 0)
    {
        var t = ParlorHosts.Open("MathGameMain", seed, settings => settings.SetInt("sfx", sfx));
        return new Duel(t);
    }

    /// <summary>Starts a race with the settings a menu would leave: "+-*/" picks the operations.</summary>
    public static Duel Race(string ops = "+", bool ai = false, int level = 0, int difficulty = 1, int seed = 1, int sfx = 0)
    {
        var d = Menu(seed, sfx);
        var s = d.Settings;
        (s.Addition, s.Subtraction, s.Multiplication, s.Division) = (ops.Contains('+'), ops.Contains('-'), ops.Contains('*'), ops.Contains('/'));
        (s.AgainstComputer, s.ComputerLevel, s.Difficulty) = (ai, level, difficulty);
        d.Host.Scenes.Load("MathGame");
        d.T.Frames(2);
        return d;
    }

    public static readonly Key[] P1 = { Key.A, Key.S, Key.D };
    public static readonly Key[] P2 = { Key.J, Key.K, Key.L };

    public int Wrong => Enumerable.Range(0, 3).First(i => i != Rules.RightIndex);

    /// <summary>Presses the keys together for one frame, then lets them go for one.</summary>
    public Duel Press(params Key[] keys)
    {
        foreach (var k in keys) Host.Input.SetKey(k, true);
        T.Frames(1);
        foreach (var k in keys) Host.Input.SetKey(k, false);
        T.Frames(1);
        return this;
    }
}

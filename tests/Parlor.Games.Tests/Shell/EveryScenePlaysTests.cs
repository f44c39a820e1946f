using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Physics;
using Parlor.Engine.Services;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;

namespace Parlor.Games.Tests.Shell;

/// <summary>
/// Every scene of the real collection, read from its catalogue so games added later are covered too,
/// takes a seeded stream of random input (pointer moves, taps, drags, taps on live controls, keys, the
/// wheel) and must never fault, log an error or throw, wherever the scene leads.
/// </summary>
public class EveryScenePlaysTests
{
    private const int Frames = 500;
    private static readonly int[] Seeds = [1, 2, 3, 4];

    // Every key the games may listen to, F-keys aside (the desktop keeps those for the window).
    private static readonly Key[] Keys = Enum.GetValues<Key>()
        .Where(k => k != Key.None && (k < Key.F1 || k > Key.F12)).ToArray();

    // The keys that play most games, pressed more often than the rest.
    private static readonly Key[] PlayKeys =
        [Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Space, Key.D1, Key.D2, Key.D3, Key.D4];

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in ParlorApp.Scenes(ParlorApp.Games()).Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Random_input_never_faults(string scene)
    {
        // The seeds run side by side: each has its own host, and a scene takes a few seconds.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Seeds, seed =>
        {
            var run = new Run(scene, seed);
            try { run.Play(Frames); }
            catch (Exception e) { failures.Add(run.Report(e)); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.OrderBy(f => f)));
    }

    /// <summary>One seeded run: the host, the scenes it went through and the last steps, for the report.</summary>
    private sealed class Run
    {
        private readonly string start;
        private readonly int seed;
        private readonly int hostSeed;
        private readonly Random pick;
        private readonly Queue<string> recent = new();
        private readonly List<string> path = new();
        // Controls whose tap led out of their scene: passed over most of the time, so a run plays on.
        private readonly HashSet<string> exits = new();
        private (string Key, int Frame)? lastTap;
        private TestHost t = null!;
        private int frame;

        public Run(string start, int seed)
        {
            this.start = start;
            this.seed = seed;
            // Mixed with the name, so scenes that lead to the same place still take different paths
            // and roll different dice.
            hostSeed = start.Aggregate(seed * 7919, (h, c) => h * 31 + c) & int.MaxValue;
            pick = new Random(hostSeed);
        }

        private GameHost Host => t.Host;

        public void Play(int frames)
        {
            Open();
            while (frame < frames)
            {
                // Quitting ends the program; the run goes on in a fresh one.
                if (Host.QuitRequested) { Note("quit; starting again"); Open(); }
                Step();
                var name = Host.Scenes.ActiveName;
                if (path[^1] != name)
                {
                    // A fade may run a second or so between the tap and the load.
                    if (lastTap is { } tap && frame - tap.Frame < 150) exits.Add(tap.Key);
                    lastTap = null;
                    path.Add(name);
                }
                var errors = t.Log.LinesAt(LogLevel.Error);
                if (errors.Count > 0) throw new InvalidOperationException("the log has an error: " + errors[0]);
            }
        }

        private void Open()
        {
            t = TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), start, hostSeed, ShellFixture.Clips);
            path.Add(start);
        }

        private void Step()
        {
            var input = Host.Input;
            switch (pick.Next(20))
            {
                case < 4:
                {
                    var at = RandomPoint();
                    Note($"move {at}");
                    input.SetPointer(at, input.PointerHeld);
                    Advance(1);
                    break;
                }
                case < 8:
                {
                    var at = RandomPoint();
                    Note($"tap {at}");
                    Tap(at);
                    break;
                }
                case < 12:
                {
                    if (RandomTarget() is not { } target) { Advance(1); break; }
                    bool twice = pick.Next(6) == 0;
                    Note($"tap \"{target.Name}\" at {target.At}{(twice ? " twice" : "")}");
                    lastTap = (ExitKey(target.Name), frame);
                    Tap(target.At);
                    if (twice) Tap(target.At);
                    break;
                }
                case < 14:
                {
                    var from = pick.Next(2) == 0 ? RandomTarget()?.At ?? RandomPoint() : RandomPoint();
                    var to = RandomPoint();
                    int steps = pick.Next(2, 12);
                    Note($"drag {from} -> {to} in {steps}");
                    input.SetPointer(from, true);
                    Advance(1);
                    for (int i = 1; i <= steps; i++)
                    {
                        input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
                        Advance(1);
                    }
                    input.SetPointer(to, false);
                    Advance(1);
                    break;
                }
                case < 17:
                {
                    // Escape leaves the scene, so it comes less often than the other keys.
                    var key = pick.Next(8) switch
                    {
                        0 => Key.Escape,
                        < 5 => PlayKeys[pick.Next(PlayKeys.Length)],
                        _ => Keys[pick.Next(Keys.Length)],
                    };
                    int hold = pick.Next(3) == 0 ? pick.Next(2, 20) : 1;
                    // Now and then a second key goes down with it, or the pointer is held meanwhile.
                    var with = pick.Next(6) == 0 ? PlayKeys[pick.Next(PlayKeys.Length)] : Key.None;
                    bool pressing = pick.Next(8) == 0;
                    Note($"key {key} for {hold}{(with != Key.None ? " with " + with : "")}{(pressing ? " pointer held" : "")}");
                    if (pressing) input.SetPointer(input.PointerPosition, true);
                    input.SetKey(key, true);
                    if (with != Key.None) input.SetKey(with, true);
                    if (Typed(key) is char c) input.Type(c);
                    Advance(hold);
                    input.SetKey(key, false);
                    input.SetKey(with, false);
                    input.SetPointer(input.PointerPosition, false);
                    Advance(1);
                    break;
                }
                case 17:
                {
                    float amount = pick.Next(-3, 4) * (pick.Next(2) == 0 ? 1f : 0.5f);
                    var at = RandomPoint();
                    Note($"wheel {amount} at {at}");
                    input.SetPointer(at, input.PointerHeld);
                    input.AddWheel(amount);
                    Advance(1);
                    break;
                }
                default:
                {
                    // Let animations, the computer and timers run on their own.
                    int wait = pick.Next(5, 90);
                    Note($"wait {wait}");
                    Advance(wait);
                    break;
                }
            }
        }

        private void Tap(Vector2 at)
        {
            var input = Host.Input;
            input.SetPointer(at, false);
            Advance(1);
            input.SetPointer(at, true);
            // Mostly a quick tap; sometimes a long press, which may outlast a scene load.
            Advance(pick.Next(12) == 0 ? pick.Next(20, 90) : pick.Next(1, 4));
            input.SetPointer(at, false);
            Advance(1);
        }

        private void Advance(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                t.Frames(1);
                frame++;
            }
        }

        private string ExitKey(string control) => Host.Scenes.ActiveName + "/" + control;

        // Mostly on the canvas; now and then in the bars beside it, where a wide window puts the mouse.
        private Vector2 RandomPoint() => pick.Next(20) == 0
            ? new(pick.Next(-1000, 1001), pick.Next(-600, 601))
            : new(pick.Next(-640, 641), pick.Next(-360, 361));

        /// <summary>A control or board object the pointer could meet now; live controls come up most often,
        /// so a run gets past menus and dice rather than tapping board squares alone.</summary>
        private (string Name, Vector2 At)? RandomTarget()
        {
            var controls = new List<(string, Vector2)>();
            var others = new List<(string, Vector2)>();
            foreach (var c in Host.AllComponents<Component>())
            {
                if (!c.IsAttached || !c.Enabled || !c.Owner.ActiveInHierarchy || c.Owner.IsDestroyed) continue;
                if (c is Selectable s)
                {
                    if (s.IsInteractable && (!exits.Contains(ExitKey(c.Owner.Name)) || pick.Next(10) == 0))
                        controls.Add((c.Owner.Name, c.Owner.WorldRect.Center));
                }
                else if (c is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler)
                    others.Add((c.Owner.Name, c.Owner.WorldRect.Center));
                else if (c is BoxCollider2D box)
                    others.Add((c.Owner.Name, box.WorldBounds.Center));
            }
            var from = controls.Count > 0 && (others.Count == 0 || pick.Next(3) > 0) ? controls : others;
            if (from.Count == 0) return null;
            return from[pick.Next(from.Count)];
        }

        private static char? Typed(Key key) => key switch
        {
            >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
            >= Key.D0 and <= Key.D9 => (char)('0' + (key - Key.D0)),
            Key.Space => ' ',
            _ => null,
        };

        private void Note(string step)
        {
            recent.Enqueue($"{frame}: [{Host.Scenes.ActiveName}] {step}");
            if (recent.Count > 12) recent.Dequeue();
        }

        public string Report(Exception e) =>
            $"scene \"{start}\", seed {seed} (host seed {hostSeed}), frame {frame}, through {string.Join(" > ", path)}\n" +
            $"last steps:\n  {string.Join("\n  ", recent)}\n{e}";
    }
}

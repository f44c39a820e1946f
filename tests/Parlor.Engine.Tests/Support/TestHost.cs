using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;

namespace Parlor.Engine.Tests.Support;

/// <summary>
/// Drives a game without a window: frames of a fixed length, the pointer and keys through the real
/// input pipeline, every frame drawn by a renderer that keeps the texts, and the sounds that played.
/// </summary>
public sealed class TestHost
{
    public const float Step = 1f / 60;

    public TestHost(GameHost host)
    {
        Host = host;
    }

    public GameHost Host { get; }

    /// <summary>Set by tests that check how a fault is survived.</summary>
    public bool AllowFaults { get; set; }
    public NullRenderer Renderer { get; } = new();
    public Log Log => Host.Log;
    public SettingsStore Settings => Host.Settings;
    public Scene Scene => Host.Scenes.Active ?? throw new InvalidOperationException("no scene is active");
    public IReadOnlyList<PlayRecord> Plays => Host.Audio.Plays;

    public static TestHost Create(SceneCatalog catalog, string scene, int seed = 1,
        IEnumerable<AudioClip>? clips = null, SettingsStore? settings = null, Log? log = null)
    {
        log ??= new Log();
        var host = new GameHost(new GameHostOptions { Catalog = catalog, Seed = seed, Settings = settings ?? SettingsStore.InMemory(log), Log = log });
        if (clips != null) host.Audio.RegisterAll(clips);
        host.Start(scene);
        var t = new TestHost(host);
        t.Frames(1);
        return t;
    }

    /// <summary>Runs frames of <see cref="Step"/> seconds, drawing each.</summary>
    public TestHost Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame(Step);
            Renderer.Clear();
            Host.Render(Renderer);
            // The host survives a throwing controller; a test must not.
            if (Host.Faults.Count > 0 && !AllowFaults) throw new AggregateException("a frame failed", Host.Faults);
        }
        return this;
    }

    public TestHost Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public TestHost Until(Func<bool> condition, float maxSeconds = 10, string? what = null)
    {
        int limit = (int)(maxSeconds / Step);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return this;
            Frames(1);
        }
        if (condition()) return this;
        throw new TimeoutException($"{what ?? "condition"} did not hold within {maxSeconds} s");
    }

    public GameObject Find(string name) =>
        Host.Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\" in scene \"{Host.Scenes.ActiveName}\"");

    public T Get<T>(string objectName) where T : class =>
        Find(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"\"{objectName}\" has no {typeof(T).Name}");

    public T First<T>() where T : class =>
        Host.AllComponents<T>().FirstOrDefault() ?? throw new InvalidOperationException($"no {typeof(T).Name} is live");

    public static Vector2 CentreOf(GameObject go)
    {
        var r = go.WorldRect;
        return r.Center;
    }

    /// <summary>Moves the pointer onto the object's centre and clicks there; fails when something covers it.</summary>
    public TestHost Click(GameObject go)
    {
        var at = CentreOf(go);
        var hit = Host.Ui.HitTest(at);
        if (hit == null || (hit != go && !hit.IsDescendantOf(go) && !go.IsDescendantOf(hit)))
            throw new InvalidOperationException($"cannot click \"{go.Name}\": the pointer there meets \"{hit?.Name ?? "nothing"}\"");
        return ClickAt(at);
    }

    public TestHost Click(string name) => Click(Find(name));

    public TestHost ClickAt(Vector2 at)
    {
        Host.Input.SetPointer(at, false);
        Frames(1);
        Host.Input.SetPointer(at, true);
        Frames(1);
        Host.Input.SetPointer(at, false);
        Frames(1);
        return this;
    }

    /// <summary>Presses, moves in even steps (one a frame) and releases.</summary>
    public TestHost Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Host.Input.SetPointer(from, false);
        Frames(1);
        Host.Input.SetPointer(from, true);
        Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Frames(1);
        }
        Host.Input.SetPointer(to, false);
        Frames(1);
        return this;
    }

    public TestHost MovePointer(Vector2 to)
    {
        Host.Input.SetPointer(to, Host.Input.PointerHeld);
        return Frames(1);
    }

    public TestHost Press(Key key)
    {
        Host.Input.SetKey(key, true);
        Frames(1);
        Host.Input.SetKey(key, false);
        Frames(1);
        return this;
    }

    public int CountPlays(string clip) => Host.Audio.CountPlays(clip);

    public IEnumerable<string> TextsDrawn => Renderer.Texts.Select(t => t.Text);
}

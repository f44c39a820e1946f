/*
 * Tests the life of scenes and their objects, and how the host copes with exceptions thrown by
 * game code. Scenes are registered as build functions in a catalogue, and a load requested during
 * play takes effect when a frame is run, so the tests request, advance frames and then look. Small
 * private components count their calls or throw on purpose. The second class wraps a host it has
 * started itself, so that it can permit the faults it provokes.
 */
using Parlor.Engine.Services;
using Parlor.Engine.Tests.Support;

namespace Parlor.Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// Counts life-cycle calls, so that a test can tell a call that is missing from one made twice.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Starts, Updates, Destroys;
        protected override void Start() => Starts++;
        protected override void Update() => Updates++;
        protected override void OnDestroy() => Destroys++;
    }

    /// <summary>
    /// The extra step runs on each build of "A", including later loads, which the kept-object test
    /// relies on.
    /// </summary>
    private static SceneCatalog Catalog(Action<Scene>? extra = null)
    {
        var c = new SceneCatalog();
        c.Register("A", s => { s.Add("in A").AddComponent(new Counter()); extra?.Invoke(s); });
        c.Register("B", s => s.Add("in B").AddComponent(new Counter()));
        return c;
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        var t = TestHost.Create(Catalog(), "A");
        var counter = t.Get<Counter>("in A");
        Assert.Equal(1, counter.Starts);

        Assert.True(t.Host.Scenes.Load("B"));
        // Load accepts the request but leaves the current scene active until the frame has run, so
        // code later in the same frame still sees "A".
        Assert.Equal("A", t.Host.Scenes.ActiveName);
        t.Frames(1);
        Assert.Equal("B", t.Host.Scenes.ActiveName);
        Assert.Equal(1, counter.Destroys);
        Assert.Null(t.Host.Find("in A"));
    }

    /// <summary>
    /// The lower-case "a" shows that names are matched with case; empty and null names are refused
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("a")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_name_is_refused_logged_and_the_scene_stays(string? name)
    {
        var t = TestHost.Create(Catalog(), "A");
        Assert.False(t.Host.Scenes.Load(name));
        Assert.Null(t.Host.Scenes.LoadInBackground(name));
        t.Frames(2);
        Assert.Equal("A", t.Host.Scenes.ActiveName);
        Assert.Contains(t.Log.LinesAt(LogLevel.Error), l => l.Contains("not in the catalogue"));
    }

    [Fact]
    public void A_background_load_waits_at_ninety_percent_until_activation_is_allowed()
    {
        var t = TestHost.Create(Catalog(), "A");
        var load = t.Host.Scenes.LoadInBackground("B")!;
        t.Frames(5);
        // Five frames are plenty to finish the work, yet progress stays at 0.9 and the old scene
        // stays active until activation is allowed.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("A", t.Host.Scenes.ActiveName);

        load.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal("B", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Reloading_builds_the_active_scene_afresh()
    {
        var t = TestHost.Create(Catalog(), "A");
        var first = t.Get<Counter>("in A");
        t.Host.Scenes.Reload();
        t.Frames(1);
        // The active name is the same before and after, so a different component instance is what
        // proves the rebuild.
        Assert.NotSame(first, t.Get<Counter>("in A"));
        Assert.Equal("A", t.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_one_instance_stays_live()
    {
        var t = TestHost.Create(Catalog(s =>
        {
            var go = s.Add("keeper");
            var c = go.AddComponent(new Counter());
            // The first keeper claims the shared place and is kept across loads. When "A" is built
            // again its new keeper fails to claim and destroys itself, leaving the first one live.
            if (s.Host.Shared.Claim(c)) s.Host.DontDestroyOnLoad(go);
            else go.Destroy();
        }), "A");
        var keeper = t.Get<Counter>("keeper");

        t.Host.Scenes.Load("B"); t.Frames(1);
        // One frame makes the switch; the other leaves time for the duplicate keeper to disappear
        // before the count.
        t.Host.Scenes.Load("A"); t.Frames(2);

        Assert.Same(keeper, t.Host.Shared.Instance<Counter>());
        // The filter by name is needed because "in A" carries a Counter as well.
        Assert.Single(t.Host.AllComponents<Counter>(), c => c.Owner.Name == "keeper");
        // Three frames are run here and creating the host runs at least one more, so the count
        // passes 3 only if updates continued through both loads.
        Assert.True(keeper.Updates > 3);
    }

    [Fact]
    public void Destroyed_objects_stop_updating_and_take_their_children()
    {
        var t = TestHost.Create(Catalog(s =>
        {
            var parent = s.Add("parent");
            parent.AddChild(new GameObject("child")).AddComponent(new Counter());
        }), "A");
        var child = t.Get<Counter>("child");
        t.Find("parent").Destroy();
        // Read after Destroy but before another frame, so not even one further update is tolerated
        // for the child.
        int updates = child.Updates;
        t.Frames(3);
        Assert.Equal(updates, child.Updates);
        Assert.Equal(1, child.Destroys);
        Assert.Null(t.Host.Find("child"));
    }

    [Fact]
    public void Kept_pictures_go_with_their_scene_and_a_long_session_holds_only_the_current_ones()
    {
        var c = new SceneCatalog();
        // Each object gets a size and a CachedLayer, so the number of kept pictures can be
        // foreseen from the count passed in.
        void Layered(Scene s, int count)
        {
            for (int i = 0; i < count; i++)
                s.Add(new GameObject($"layer {i}") { Size = new System.Numerics.Vector2(100, 100) }).AddComponent(new Parlor.Engine.Graphics.CachedLayer());
        }
        c.Register("A", s => Layered(s, 3));
        c.Register("B", s => Layered(s, 2));
        c.Register("keeper", s =>
        {
            var go = s.Add("kept");
            go.AddComponent(new Parlor.Engine.Graphics.CachedLayer());
            s.Host.DontDestroyOnLoad(go);
            // Requests the next scene while this one is still being built; the frame run after
            // creation brings "A" in.
            s.Host.Scenes.Load("A");
        });
        var t = TestHost.Create(c, "keeper").Frames(1);
        for (int i = 0; i < 50; i++)
        {
            // Starts from "A" and alternates; the last pass has i = 49, which is odd and loads "A"
            // again. Pictures left behind by any of the 50 loads would raise the total.
            t.Host.Scenes.Load(i % 2 == 0 ? "B" : "A");
            t.Frames(2);
        }
        // Scene "A" is current: its three layers and the one that survives loads.
        Assert.Equal(4, t.Renderer.KeptLayers);

        var removed = t.Find("layer 0").GetComponent<Parlor.Engine.Graphics.CachedLayer>()!;
        // Takes away just the component while its object stays, so the picture must be released
        // without the object being destroyed: 2 scene layers and the kept one remain.
        t.Find("layer 0").RemoveComponent(removed);
        t.Frames(1);
        Assert.Equal(3, t.Renderer.KeptLayers);
    }

    [Fact]
    public void An_inactive_object_neither_starts_nor_updates_until_activated()
    {
        // The object is made inactive before the Counter is added, so the component has never been
        // live when the count begins.
        var t = TestHost.Create(Catalog(s => s.Add("sleeper").SetActive(false)), "A");
        var c = t.Find("sleeper").AddComponent(new Counter());
        t.Frames(3);
        Assert.Equal(0, c.Starts + c.Updates);
        t.Find("sleeper").SetActive(true);
        t.Frames(2);
        Assert.Equal(1, c.Starts);
        // Two frames give two updates, so Start and the first Update fall in the same frame after
        // activation.
        Assert.Equal(2, c.Updates);
    }
}

/// <summary>
/// Covers faults thrown by game code at various points of a frame. The host records them in Faults,
/// while repeats of the same one reach the log once.
/// </summary>
public sealed class FaultTests
{
    private sealed class Broken : Behaviour
    {
        public int Updates;
        protected override void Update()
        {
            // Counted before the throw, so the total shows how often the host tried.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Fine : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_throwing_controller_is_logged_once_and_the_others_go_on()
    {
        var c = new SceneCatalog();
        c.Register("S", s => { s.Add("broken").AddComponent(new Broken()); s.Add("fine").AddComponent(new Fine()); });
        var host = new GameHost(new GameHostOptions { Catalog = c });
        host.Start("S");
        // Faults are expected in this test, so the wrapper has to be told to allow them.
        var t = new TestHost(host) { AllowFaults = true };
        t.Frames(5);
        Assert.Equal(5, t.Get<Fine>("fine").Updates);
        // A component that throws is not switched off: it is called in all five frames. That gives
        // five entries in Faults but a single log line.
        Assert.Equal(5, t.Get<Broken>("broken").Updates);
        Assert.Single(t.Log.LinesAt(Parlor.Engine.Services.LogLevel.Error), l => l.Contains("boom"));
        Assert.Equal(5, host.Faults.Count);
    }

    private sealed class ThrowsOnClick : Component, Parlor.Engine.Ui.IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(Parlor.Engine.Ui.PointerEventData e)
        {
            Clicks++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class ThrowsOnDraw : Component, Parlor.Engine.Graphics.IDrawable
    {
        public void Draw(Parlor.Engine.Graphics.Painter painter) => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Starts the failing routine ahead of the counting one, so that a runner which gave up at the
    /// fault would leave Steps behind.
    /// </summary>
    private sealed class ThrowingRoutine : Behaviour
    {
        public int Steps;
        protected override void Start()
        {
            StartRoutine(Body());
            StartRoutine(Counting());
        }

        private System.Collections.IEnumerator Body()
        {
            // Waiting a frame first moves the throw out of Start and into the running of routines,
            // the step under test.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        private System.Collections.IEnumerator Counting()
        {
            while (true) { Steps++; yield return null; }
        }
    }

    /// <summary>Each step of a frame that runs the game's own code: a fault there is logged once and the game goes on.</summary>
    [Theory]
    [InlineData("click handler")]
    [InlineData("routine")]
    [InlineData("tween")]
    [InlineData("drawing inside a kept layer and a clip")]
    [InlineData("building the next scene")]
    public void A_fault_in_any_step_of_the_frame_is_logged_once_and_the_game_goes_on(string where)
    {
        var c = new SceneCatalog();
        c.Register("S", s =>
        {
            s.Add("fine").AddComponent(new Fine());
            // "building the next scene" has no case here, since its fault comes from the separate
            // "broken" entry and is set off further down.
            switch (where)
            {
                case "click handler":
                    var button = s.Add(new GameObject("button") { Size = new System.Numerics.Vector2(200, 100) });
                    button.AddComponent(new Parlor.Engine.Ui.Image());
                    button.AddComponent(new ThrowsOnClick());
                    break;
                case "routine": s.Add("routines").AddComponent(new ThrowingRoutine()); break;
                // Runs from 0 to 1 in 0.05 seconds, about three frames, and throws past the
                // halfway point, so the fault occurs well inside the frames run below.
                case "tween": s.Host.Tweens.Value(0, 1, 0.05f, v => { if (v > 0.5f) throw new InvalidOperationException("boom"); }); break;
                case "drawing inside a kept layer and a clip":
                    var layer = s.Add(new GameObject("layer") { Size = new System.Numerics.Vector2(200, 100) });
                    layer.AddComponent(new Parlor.Engine.Graphics.CachedLayer());
                    layer.AddComponent(new Parlor.Engine.Ui.Mask());
                    // The throwing child is drawn while both the kept layer and the mask of its
                    // parent are open, so the exception leaves through two nested drawing states.
                    layer.AddChild(new GameObject("bad")).AddComponent(new ThrowsOnDraw());
                    break;
            }
        });
        c.Register("broken", _ => throw new InvalidOperationException("boom"));
        var host = new GameHost(new GameHostOptions { Catalog = c });
        host.Start("S");
        var t = new TestHost(host) { AllowFaults = true };
        t.Frames(2);
        if (where == "click handler") for (int i = 0; i < 3; i++) t.Click("button");
        // The frame between the loads lets the broken build fail before "S" is requested again.
        // The reload also makes a new Fine, whose count starts from zero.
        if (where == "building the next scene") { host.Scenes.Load("broken"); t.Frames(1); host.Scenes.Load("S"); }
        t.Frames(12);

        Assert.NotEmpty(host.Faults);
        Assert.Single(t.Log.LinesAt(Parlor.Engine.Services.LogLevel.Error), l => l.Contains("boom"));
        Assert.Equal("S", host.Scenes.ActiveName);
        // The limit is 10 because after a reload of "S" just the last 12 frames count, and the
        // switch itself may take some of them.
        Assert.True(t.Get<Fine>("fine").Updates >= 10);
        // A clip left open by a failed draw would cut off later drawing, so the depth must be back
        // to zero.
        Assert.Equal(0, t.Renderer.ClipDepth);
        // All three clicks reach the handler although it threw on the first.
        if (where == "click handler") Assert.Equal(3, t.Get<ThrowsOnClick>("button").Clicks);
        if (where == "routine") Assert.True(t.Get<ThrowingRoutine>("routines").Steps >= 10, "a routine after the broken one stopped running");
    }
}

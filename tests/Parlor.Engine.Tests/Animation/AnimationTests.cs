/*
 * Tests the time-driven parts of the engine: animator states and clips, tweens, easing curves and
 * the frame rate that Clock paces by. Most tests build a one-scene game through Host, advance it
 * by frames or seconds with TestHost, and then look at the objects' transforms and the callbacks
 * received. The easing, clip length and clock tests call their types directly, with no scene.
 */
using System.Numerics;
using Parlor.Engine.Animation;
using Parlor.Engine.Tests.Support;

namespace Parlor.Engine.Tests.Animation;

public sealed class AnimationTests
{
    /// <summary>
    /// The scene is built by the callback while the host is created, so variables assigned inside
    /// it, such as an animator, are set once this returns.
    /// </summary>
    private static TestHost Host(Action<Scene> build)
    {
        var c = new SceneCatalog();
        c.Register("S", s => build(s));
        return TestHost.Create(c, "S");
    }

    [Fact]
    public void Triggers_move_between_states_and_clip_ends_call_back_once()
    {
        Animator? a = null;
        var ended = new List<string>();
        var t = Host(s =>
        {
            var go = s.Add("fader");
            a = go.AddComponent(new Animator());
            // A clip of zero length still ends, which is why Idle comes first in the list of ended
            // clips.
            a.AddState(new AnimationClip("Idle", 0), isDefault: true);
            a.AddState(new AnimationClip("FadeOut", 0.5f, (o, time) => o.LocalScale = new Vector3(time, time, 1)).AtEnd(_ => ended.Add("end")));
            a.OnTrigger("FadeOut", "FadeOut");
            a.ClipEnded += n => ended.Add(n);
        });
        a!.SetTrigger("FadeOut");
        t.Frames(1);
        // The trigger is acted on by the next frame, so one frame is enough to change state.
        Assert.Equal("FadeOut", a.CurrentState);
        t.Seconds(0.6f);
        // The clip's own AtEnd callback runs before the animator's ClipEnded event.
        Assert.Equal(new[] { "Idle", "end", "FadeOut" }, ended);
        // The clip is sampled at its exact end: 0.6 seconds have passed, yet the scale stops at
        // its length of 0.5.
        Assert.Equal(0.5f, t.Find("fader").LocalScale.X, 3);
        // A further second must not report the finished clip again.
        t.Seconds(1);
        Assert.Equal(3, ended.Count);
    }

    [Fact]
    public void Clip_length_is_that_of_the_last_clip_of_the_name_and_zero_when_missing()
    {
        var a = new Animator();
        a.AddState(new AnimationClip("open", 0.3f));
        a.AddClip(new AnimationClip("open", 0.7f));
        // The name is held by both a state and an added clip, and the later one, 0.7, wins.
        Assert.Equal(0.7f, a.ClipLength("open"));
        Assert.Equal(0f, a.ClipLength("close"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        Animator? a = null;
        var t = Host(s =>
        {
            a = s.Add("mover").AddComponent(new Animator());
            a.AddState(new AnimationClip("go", 1f, (o, time) => o.LocalPosition = new Vector3(time * 100, 0, 0)), isDefault: true);
        });
        t.Seconds(0.25f);
        a!.Enabled = false;
        // The pose is taken after disabling; a clip still running would move it by about 50 in the
        // next half second.
        var x = t.Find("mover").LocalPosition.X;
        t.Seconds(0.5f);
        Assert.Equal(x, t.Find("mover").LocalPosition.X);
    }

    [Fact]
    public void Tweens_reach_their_target_call_back_and_die_with_their_object()
    {
        var t = Host(s => { s.Add("a"); s.Add("b"); });
        var a = t.Find("a");
        bool done = false;
        t.Host.Tweens.Move(a, new Vector3(100, 50, 0), 0.5f).SetEase(Ease.OutElastic).OnComplete(() => done = true);
        t.Seconds(0.6f);
        Assert.True(done);
        // Exact equality: although the elastic curve swings past its target, the finished tween
        // must land on it.
        Assert.Equal(new Vector3(100, 50, 0), a.Position);

        var b = t.Find("b");
        var tween = t.Host.Tweens.MovePath(b, new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0) }, 1f).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        // Both legs are 100 long, so half the time at an even pace ends at the corner (100, 0).
        // The ranges leave room for a frame's step either side of it.
        Assert.InRange(b.Position.X, 98, 100.01);
        Assert.InRange(b.Position.Y, -0.01, 2);
        // The tween has half its time left, so only the loss of its object can end it by the next
        // frame.
        b.Destroy();
        t.Frames(1);
        Assert.False(tween.IsAlive);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InExpo)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void Every_curve_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 3);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 3);
    }

    [Fact]
    public void Hopping_along_a_path_reaches_every_point_in_order_and_springs_no_wider_than_the_bound()
    {
        var t = Host(s => s.Add("p"));
        var p = t.Find("p");
        var points = new[] { new Vector3(40, 0, 0), new Vector3(80, 0, 0), new Vector3(80, 200, 0) };
        bool done = false;
        t.Host.Tweens.MoveAlong(p, points, 0.3f, Ease.OutElastic, maxOvershoot: 10).OnComplete(() => done = true);
        var reached = new List<int>();
        float maxX = 0, maxY = 0;
        while (!done)
        {
            t.Frames(1);
            var at = p.Position;
            // A point counts as reached within 4 units. The points are at least 40 apart, so one
            // position cannot count for two, and the list keeps the order in which they were first
            // reached.
            for (int i = 0; i < points.Length; i++)
                if (!reached.Contains(i) && Vector3.Distance(at, points[i]) < 4) reached.Add(i);
            maxX = MathF.Max(maxX, at.X);
            maxY = MathF.Max(maxY, at.Y);
        }
        // A point skipped between frames or passed out of turn would change this list.
        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(points[^1], p.Position);
        // The short hops spring at most 10 past their point; the long last one is held to the same bound.
        Assert.InRange(maxX, 80, 90.01f);
        Assert.InRange(maxY, 200, 210.01f);

        // One point is one hop straight to it.
        var single = t.Host.Tweens.MoveAlong(p, new[] { new Vector3(0, 0, 0) }, 0.5f, Ease.Linear);
        t.Seconds(0.25f);
        // The move starts from the last point of the path, (80, 200, 0), so halfway to the origin
        // is (40, 100, 0).
        Assert.Equal(new Vector3(40, 100, 0), p.Position);
        Assert.Equal(0.5f, single.Duration);
    }

    [Fact]
    public void A_vsync_count_paces_by_the_display_whatever_the_target()
    {
        // VSyncCount is still unset here, so the target of 30 applies. A count of 1 gives the
        // display's rate and 2 gives half of it, with the target ignored.
        var clock = new Clock { TargetFrameRate = 30 };
        Assert.Equal(30, clock.PacedFrameRate);
        clock.VSyncCount = 1;
        Assert.Equal(Clock.DisplayRefreshRate, clock.PacedFrameRate);
        clock.VSyncCount = 2;
        Assert.Equal(Clock.DisplayRefreshRate / 2, clock.PacedFrameRate);
    }
}

/*
 * Checks how routines started by a behaviour advance with the frames of a test host: when their
 * steps run, how waits follow game or real time, and what ends them. Make builds a one-object
 * scene and returns its Runner, through which the tests start local iterators. Those iterators
 * change captured variables, which the tests compare after a chosen number of frames.
 */
using System.Collections;
using Parlor.Engine.Routines;
using Parlor.Engine.Tests.Support;

namespace Parlor.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Opens StartRoutine to the tests and keeps the step log the first test compares.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Steps = new();
        public Routine Run(IEnumerator body) => StartRoutine(body);
    }

    private static (TestHost, Runner) Make()
    {
        var c = new SceneCatalog();
        c.Register("S", s => s.Add("runner").AddComponent(new Runner()));
        var t = TestHost.Create(c, "S");
        return (t, t.Get<Runner>("runner"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_once_a_frame()
    {
        var (t, r) = Make();
        IEnumerator Body()
        {
            r.Steps.Add("a");
            yield return null;
            r.Steps.Add("b");
            // Nested starts in the same frame as "b", and the outer body resumes in the same frame
            // in which Nested ends, so nesting costs no extra frame.
            yield return Nested();
            r.Steps.Add("d");
        }
        IEnumerator Nested() { r.Steps.Add("c"); yield return null; }

        var routine = r.Run(Body());
        Assert.Equal(new[] { "a" }, r.Steps);
        t.Frames(1);
        Assert.Equal(new[] { "a", "b", "c" }, r.Steps);
        t.Frames(1);
        Assert.Equal(new[] { "a", "b", "c", "d" }, r.Steps);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The frame count is seconds / scale * 60; one second at half speed takes 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(2f, 1f, 30)]
    public void Game_seconds_follow_the_time_scale(float scale, float seconds, int frames)
    {
        var (t, r) = Make();
        t.Host.Clock.TimeScale = scale;
        bool done = false;
        IEnumerator Body() { yield return new WaitForSeconds(seconds); done = true; }
        r.Run(Body());
        // Still waiting one frame early, done at most one frame late: the spare frame absorbs
        // rounding in the summed time.
        t.Frames(frames - 1);
        Assert.False(done);
        t.Frames(2);
        Assert.True(done);
    }

    [Fact]
    public void A_paused_game_holds_game_waits_but_not_real_ones()
    {
        var (t, r) = Make();
        t.Host.Clock.TimeScale = 0;
        bool game = false, real = false;
        IEnumerator G() { yield return new WaitForSeconds(0.5f); game = true; }
        IEnumerator R() { yield return new WaitForSecondsRealtime(0.5f); real = true; }
        r.Run(G()); r.Run(R());
        // Twice the wait of 0.5, so the real one has surely ended.
        t.Seconds(1);
        Assert.True(real);
        Assert.False(game);
    }

    [Fact]
    public void Routines_end_with_their_object_and_can_be_stopped()
    {
        var (t, r) = Make();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = r.Run(Forever());
        t.Frames(2);
        a.Stop();
        int after = ticks;
        t.Frames(2);
        Assert.Equal(after, ticks);

        r.Run(Forever());
        t.Frames(1);
        r.Owner.Destroy();
        t.Frames(1);
        // The count is taken a frame after Destroy, so a last tick in that frame is allowed.
        after = ticks;
        t.Frames(3);
        Assert.Equal(after, ticks);
        Assert.Equal(0, t.Host.Routines.Count);
    }

    [Fact]
    public void WaitUntil_checks_once_a_frame()
    {
        var (t, r) = Make();
        bool flag = false, done = false;
        IEnumerator Body() { yield return new WaitUntil(() => flag); done = true; }
        r.Run(Body());
        t.Frames(5);
        Assert.False(done);
        // The lambda reads the captured variable anew at each check, so the change is seen in the
        // next frame.
        flag = true;
        t.Frames(1);
        Assert.True(done);
    }
}

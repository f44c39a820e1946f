/*
 * Tests that sounds rendered on worker threads reach the device only once they are made, and that
 * frames keep running meanwhile. Each clip's samples come from a Recipe that blocks until the test
 * sets its Go event, so the test decides when a sound becomes ready. Start builds a scene whose
 * behaviour asks for an effect, and perhaps a loop, in its first frame. The test then acts while
 * the clips are pending, opens the gates, steps frames with RunUntil until nothing is waiting, and
 * reads what Device recorded.
 */
using Parlor.Engine.Audio;
using Parlor.Engine.Tests.Support;

namespace Parlor.Engine.Tests.Audio;

public sealed class DeferredAudioTests
{
    /// <summary>A sound device that keeps what reached it.</summary>
    private sealed class Device : IAudioOutput
    {
        public readonly List<string> Played = new();
        public readonly Dictionary<int, (string Clip, float Volume)> Loops = new();
        private int next;
        public bool Available => true;
        /// <summary>
        /// The check on IsReady fails the test if a clip is handed over before its samples exist.
        /// </summary>
        public void PlayOnce(AudioClip clip, float volume) { Assert.True(clip.IsReady); Played.Add(clip.Name); }
        /// <summary>
        /// Voices count from 1, because next is raised before it is used as the key.
        /// </summary>
        public int StartLoop(AudioClip clip, float volume) { Assert.True(clip.IsReady); Loops[++next] = (clip.Name, volume); return next; }
        /// <summary>
        /// Reads the old entry to keep the clip name, so a voice that was never started throws
        /// here.
        /// </summary>
        public void SetLoopVolume(int voice, float volume) => Loops[voice] = (Loops[voice].Clip, volume);
        public void StopLoop(int voice) => Loops.Remove(voice);
        public void Update() { }
    }

    /// <summary>A recipe that counts its runs and, until let go, holds its renderer as a slow one would.</summary>
    private sealed class Recipe
    {
        public int Runs;
        public readonly ManualResetEventSlim Go = new(false);
        public float[] Render()
        {
            // Workers may run this at the same time, so a plain increment could lose a count and
            // hide a second run.
            Interlocked.Increment(ref Runs);
            // The wait is bounded, so a gate that is never opened does not hold a worker thread
            // for good.
            Go.Wait(TimeSpan.FromSeconds(10));
            return new float[441];
        }
    }

    private sealed class PlaysAtStart(string effect, string? loop) : Behaviour
    {
        public AudioSource? Music;
        protected override void Start()
        {
            var source = Owner.AddComponent(new AudioSource());
            source.PlayOneShot(Host.Audio.Clip(effect));
            if (loop == null) return;
            Music = Owner.AddComponent(new AudioSource { Clip = Host.Audio.Clip(loop), Loop = true, Volume = 0.5f });
            Music.Play();
        }
    }

    private static (TestHost, Device) Start(Dictionary<string, Recipe> recipes, string effect, string? loop)
    {
        var catalog = new SceneCatalog();
        catalog.Register("S", s => s.Add("player").AddComponent(new PlaysAtStart(effect, loop)));
        var device = new Device();
        var host = new GameHost(new GameHostOptions { Catalog = catalog, AudioOutput = device });
        // Clips are registered before the scene starts, as the behaviour looks them up by name in
        // its Start.
        foreach (var (name, r) in recipes) host.Audio.Register(new AudioClip(name, r.Render));
        host.Start("S");
        // One frame is run so that the behaviour has asked for its sounds before the test goes on.
        return (new TestHost(host).Frames(1), device);
    }

    /// <summary>Frames until the workers have done their part, by the wall clock: the renderers run on real threads.</summary>
    private static void RunUntil(TestHost t, Func<bool> done)
    {
        var limit = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "the sounds were not made in time");
            t.Frames(1);
            // Gives the workers real time to finish; game time alone would not make them any
            // quicker.
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_sound_asked_for_in_the_first_frame_plays_once_it_is_made_and_nothing_waits_for_it()
    {
        var recipes = new Dictionary<string, Recipe> { ["click"] = new(), ["music"] = new() };
        var (t, device) = Start(recipes, "click", "music");

        // The first frames run while both clips are still being made.
        t.Frames(3);
        Assert.Empty(device.Played);
        Assert.Empty(device.Loops);
        // The play is counted when it is asked for, even though the device has not received it
        // yet.
        Assert.Equal(1, t.CountPlays("click"));
        // Changed while the loop is still pending, so it must begin at 0.25 and not at the 0.5 it
        // was asked for with.
        t.First<PlaysAtStart>().Music!.Volume = 0.25f;

        foreach (var r in recipes.Values) r.Go.Set();
        RunUntil(t, () => t.Host.Audio.Output.Waiting == 0);
        // One more frame lets anything handed over late reach the device before it is checked.
        t.Frames(1);
        Assert.Equal(["click"], device.Played);
        Assert.Equal(("music", 0.25f), Assert.Single(device.Loops).Value);
    }

    [Fact]
    public void A_loop_stopped_before_its_clip_is_made_never_starts()
    {
        var recipes = new Dictionary<string, Recipe> { ["click"] = new(), ["music"] = new() };
        var (t, device) = Start(recipes, "click", "music");
        // The gates are still closed, so the stop comes before the clip exists. The click shows
        // that other pending sounds still play.
        t.First<PlaysAtStart>().Music!.Stop();
        foreach (var r in recipes.Values) r.Go.Set();
        RunUntil(t, () => t.Host.Audio.Output.Waiting == 0);
        t.Frames(2);
        Assert.Equal(["click"], device.Played);
        Assert.Empty(device.Loops);
    }

    [Fact]
    public void Every_clip_is_made_once_however_many_ask_for_it_at_the_same_time()
    {
        var recipes = new Dictionary<string, Recipe> { ["click"] = new(), ["chime"] = new(), ["music"] = new() };
        var (t, device) = Start(recipes, "click", "music");
        // The scene has already asked for this clip, so this is a second request while the first
        // is being made.
        t.Host.Audio.PrepareInBackground(["music"]);
        var source = t.Find("player").GetComponent<AudioSource>()!;
        for (int i = 0; i < 5; i++)
        {
            source.PlayOneShot(t.Host.Audio.Clip("click"));
            source.PlayOneShot(t.Host.Audio.Clip("chime"));
            t.Frames(1);
        }
        foreach (var r in recipes.Values) r.Go.Set();
        // Reads the samples from another thread, racing with the workers for the same clip;
        // whichever comes first, the recipe may run only once.
        var direct = Task.Run(() => t.Host.Audio.Clip("chime")!.Samples);
        // An empty queue is not enough here, since a clip can be in the making without a play
        // waiting for it; each clip must be ready too.
        RunUntil(t, () => t.Host.Audio.Output.Waiting == 0 && recipes.Keys.All(n => t.Host.Audio.Clip(n)!.IsReady));
        direct.Wait();
        t.Frames(1);

        Assert.All(recipes, r => Assert.Equal(1, r.Value.Runs));
        // One click from the scene's start and five from the loop make six; the chime has only the
        // five.
        Assert.Equal(6, device.Played.Count(p => p == "click"));
        Assert.Equal(5, device.Played.Count(p => p == "chime"));
    }
}

/*
 * Checks that a finished game shows the right banner after about a second and plays its sound.
 * Make builds a scene with a panel, four hidden banners and a Game, and wires an EndOfGame to them
 * by winner code. Each test then calls Finish, lets simulated time pass, and looks at which
 * objects are active and which sounds were played.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell;

public sealed class EndOfGameTests
{
    private sealed class Game : Behaviour
    {
        public int WinnerCode;
        public readonly EndOfGame End = new();
        /// <summary>
        /// The routine gets a function rather than the number, so it sees whatever WinnerCode holds
        /// when the wait ends.
        /// </summary>
        public void Finish(int code) { WinnerCode = code; StartRoutine(End.ShowResult(Host, () => WinnerCode)); }
    }

    private static (TestHost, Game, Dictionary<string, GameObject>) Make(bool once)
    {
        // Filled by the scene builder, which runs when the host is created below, so the entries
        // are there by the time the tuple is returned.
        var objects = new Dictionary<string, GameObject>();
        var catalog = new SceneCatalog();
        catalog.Register("G", s =>
        {
            foreach (var name in new[] { "panel", "p1", "p2", "draw", "gameover" })
            {
                objects[name] = s.Add(name);
                objects[name].SetActive(false);
            }
            var go = s.Add("game");
            var g = go.AddComponent(new Game());
            g.End.Panel = objects["panel"];
            g.End.Source = go.AddComponent(new AudioSource());
            g.End.PlayOnce = once;
            g.End.Code(1, objects["p1"], SoundNames.Win).Code(2, objects["p2"], SoundNames.Win)
                .Code(3, objects["draw"], SoundNames.Lose).Code(4, objects["gameover"], SoundNames.Lose);
        });
        var t = TestHost.Create(catalog, "G", clips: ShellFixture.Clips);
        return (t, t.Get<Game>("game"), objects);
    }

    [Fact]
    public void A_draw_shows_its_banner_a_second_later_and_plays_the_lose_sound_each_time()
    {
        var (t, game, o) = Make(once: false);
        game.Finish(3);
        t.Seconds(0.9f);
        Assert.False(o["panel"].ActiveSelf);
        // 0.9 and then 1.1 seconds bracket the one-second wait from both sides.
        t.Seconds(0.2f);
        Assert.True(o["panel"].ActiveSelf);
        Assert.True(o["draw"].ActiveSelf);
        Assert.False(o["p1"].ActiveSelf || o["p2"].ActiveSelf || o["gameover"].ActiveSelf);
        game.Finish(3);
        t.Seconds(1.1f);
        Assert.Equal(2, t.CountPlays(SoundNames.Lose));
    }

    [Fact]
    public void With_the_once_flag_the_sound_plays_only_the_first_time()
    {
        var (t, game, _) = Make(once: true);
        for (int i = 0; i < 3; i++) { game.Finish(1); t.Seconds(1.1f); }
        Assert.Equal(1, t.CountPlays(SoundNames.Win));
        // The flag lives on the EndOfGame object, so it outlasts each routine and keeps the second
        // and third ends silent.
        Assert.True(game.End.EndSoundPlayed);
    }

    [Fact]
    public void The_code_is_read_after_the_wait_and_a_later_end_switches_the_banner()
    {
        var (t, game, o) = Make(once: false);
        game.Finish(1);
        // Changed while the wait is still running, so the first code must never reach the screen.
        game.WinnerCode = 2;
        t.Seconds(1.1f);
        Assert.True(o["p2"].ActiveSelf);
        Assert.False(o["p1"].ActiveSelf);
    }

    /// <summary>
    /// Codes 1 to 4 are registered in Make. For others even the shared panel stays hidden, so a
    /// game can pass 0 without showing an empty result.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_code_outside_the_set_shows_and_plays_nothing(int code)
    {
        var (t, game, o) = Make(once: false);
        game.Finish(code);
        t.Seconds(1.5f);
        Assert.All(o.Values, go => Assert.False(go.ActiveSelf));
        Assert.Empty(t.Plays);
    }

    [Fact]
    public void With_effects_off_the_banner_shows_silently()
    {
        var (t, game, o) = Make(once: false);
        // Here 1 means effects are off.
        t.Settings.SetInt(SettingsKeys.Sfx, 1);
        game.Finish(4);
        t.Seconds(1.1f);
        Assert.True(o["gameover"].ActiveSelf);
        Assert.Empty(t.Plays);
    }
}

/*
 * Tests how the menu creates or replaces the stored player choice, how its level button leads to a
 * game, and how a paused game is left. Menu starts the menu scene over a given settings store and
 * log and runs two frames, after which the tests read both back. The last test opens a game
 * directly through MancalaTable instead.
 */
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Mancala.Scene;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaServicesTests
{
    private static TestHost Menu(SettingsStore settings, Log log)
    {
        var host = Parlor.Games.Tests.Support.ParlorHosts.NewHost(settings, log, seed: 2);
        host.Start(MenuScene.Name);
        return new TestHost(host).Frames(2);
    }

    [Fact]
    public void The_first_start_stores_a_new_default_record()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        // Asked on a separate host before Menu runs, because starting the menu writes the record.
        Assert.True(PlayerChoiceStore.IsNew(new Parlor.Engine.GameHost(new() { Catalog = new(), Settings = settings })));
        Menu(settings, log);
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(SettingsKeys.MancalaPlayerData));
        Assert.Contains(log.Lines, l => l.Contains("Creating new Player"));
    }

    /// <summary>
    /// The records fail in different ways: broken JSON, an array in place of an object, text in
    /// place of a number, and a number that is no accepted mode.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"gameMode\":\"two\",\"aiLevel\":0}")]
    [InlineData("{\"gameMode\":9,\"aiLevel\":0}")]
    public void A_damaged_record_is_logged_and_replaced_by_a_new_one(string damaged)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        settings.SetString(SettingsKeys.MancalaPlayerData, damaged);
        var t = Menu(settings, log);
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(SettingsKeys.MancalaPlayerData));
        // The damaged text itself must be in the log, since the store no longer holds it.
        Assert.Contains(log.Lines, l => l.Contains(damaged));
        Assert.Equal(PlayMode.TwoPlayers, PlayerChoiceStore.Of(t.Host)!.Choice.Mode);
    }

    [Fact]
    public void The_normal_button_leads_to_a_game_against_the_normal_computer_and_the_choice_stays_in_memory()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        var t = Menu(settings, log);
        var footer = t.Get<Parlor.Engine.Ui.Label>("Hint");
        Assert.Contains("2 two players", footer.Text);
        t.Click("LevelsButton");
        t.Seconds(0.5f);
        Assert.Equal("Normal", t.Find("NormalButton").Find("Text")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        // The footer names the keys of the level panel while it is up.
        Assert.Contains("2 normal", footer.Text);
        Assert.DoesNotContain("two players", footer.Text);
        t.Click("NormalButton");
        t.Until(() => t.Host.Scenes.ActiveName == BoardScene.Name && MancalaController.Of(t.Host) is { Phase: TurnPhase.AwaitingMove }, 5, "the game scene");
        var game = MancalaController.Of(t.Host)!;
        Assert.Equal((PlayMode.AgainstComputer, ComputerLevel.Normal), (game.Mode, game.Level));
        Assert.Equal(20, game.TurnTime);
        // The stored record still holds zeros although the game runs at Normal, so the level can't
        // have come from the settings.
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(SettingsKeys.MancalaPlayerData));
        // The choice lives on this component, so exactly one must exist after the scene change.
        Assert.Single(t.Host.AllComponents<PlayerChoiceStore>());
        t.Until(() => SceneLoader.Of(t.Host) is { VeilShown: false }, 3, "the veil to lift");
    }

    [Fact]
    public void Leaving_a_paused_game_reaches_the_menu_running()
    {
        var t = MancalaTable.Start(PlayMode.TwoPlayers);
        t.T.Click(t.Screen.PauseButton!.Owner);
        t.T.Seconds(0.5f);
        t.T.Click(t.Screen.QuitButton!.Owner);
        t.T.Until(() => t.Host.Scenes.ActiveName == MenuScene.Name, 4, "the menu");
        // The clock belongs to the host and outlives the game scene, so a time scale changed by
        // the pause would carry over into the menu.
        Assert.Equal(1, t.Host.Clock.TimeScale);
    }
}

using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Mancala.Torvane;
using Level = Parlor.Games.Mancala.Torvane.GameConfiguration.AILevel;
using Mode = Parlor.Games.Mancala.Torvane.GameConfiguration.GameMode;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaServicesTests
{
    private static TestHost Menu(SettingsStore settings, Log log)
    {
        var host = MancalaTable.NewHost(settings, log, seed: 2);
        host.Start(MenuScene.Name);
        return new TestHost(host).Frames(2);
    }

    [Fact]
    public void The_first_start_stores_a_new_default_record()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        Assert.True(PlayerDataManager.isNew(new Parlor.Engine.GameHost(new() { Catalog = new(), Settings = settings })));
        Menu(settings, log);
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(PlayerDataManager.PLAYER_DATA_KEY));
        Assert.Contains(log.Lines, l => l.Contains("Creating new Player"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"gameMode\":\"two\",\"aiLevel\":0}")]
    [InlineData("{\"gameMode\":9,\"aiLevel\":0}")]
    public void A_damaged_record_is_logged_and_replaced_by_a_new_one(string damaged)
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        settings.SetString(PlayerDataManager.PLAYER_DATA_KEY, damaged);
        var t = Menu(settings, log);
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(PlayerDataManager.PLAYER_DATA_KEY));
        Assert.Contains(log.Lines, l => l.Contains(damaged));
        Assert.Equal(Mode.OFFLINE, PlayerDataManager.Instance(t.Host)!.playerData.gameMode);
    }

    [Fact]
    public void The_normal_button_leads_to_a_game_against_the_normal_computer_and_the_choice_stays_in_memory()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        var t = Menu(settings, log);
        var footer = t.Get<Parlor.Engine.Ui.Label>("Hint");
        Assert.Contains("2 two players", footer.Text);
        t.Click("buttonAILevels");
        t.Seconds(0.5f);
        Assert.Equal("Normal", t.Find("buttonAINormal").Find("Text")!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
        // The footer names the keys of the level panel while it is up.
        Assert.Contains("2 normal", footer.Text);
        Assert.DoesNotContain("two players", footer.Text);
        t.Click("buttonAINormal");
        t.Until(() => t.Host.Scenes.ActiveName == BoardScene.Name && GameManager.instance(t.Host) is { state: GameManager.GameState.TURN_START }, 5, "the game scene");
        var game = GameManager.instance(t.Host)!;
        Assert.Equal((Mode.AGAINST_AI, Level.NORMAL), (game.gameMode, game.aiLevel));
        Assert.Equal(20, game.turnTime);
        Assert.Equal("{\"gameMode\":0,\"aiLevel\":0}", settings.GetString(PlayerDataManager.PLAYER_DATA_KEY));
        Assert.Single(t.Host.AllComponents<PlayerDataManager>());
        t.Until(() => Preloader.Instance(t.Host) is { panelShown: false }, 3, "the veil to lift");
    }

    [Fact]
    public void Leaving_a_paused_game_reaches_the_menu_running()
    {
        var t = MancalaTable.Start(Mode.OFFLINE);
        t.T.Click(t.Ui.buttonSettings!.Owner);
        t.T.Seconds(0.5f);
        t.T.Click(t.Ui.buttonQuit!.Owner);
        t.T.Until(() => t.Host.Scenes.ActiveName == MenuScene.Name, 4, "the menu");
        Assert.Equal(1, t.Host.Clock.TimeScale);
    }
}

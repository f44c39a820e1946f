/*
 * Drives the duel's menu by clicks and keys on a headless host, then reads back the active scene,
 * the labels and the RaceSettings component that carries the choices into the race. A test that
 * starts a race waits for the scene name to change and runs one more frame before it reads the
 * controller, because Duel.Game looks it up in the running scene. The settings are looked up again
 * at each read too, so a kept reference can show whether the same instance survived.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.MathDuel.Scene;

namespace Parlor.Games.Tests.MathDuel;

/// <summary>The menu: operations, mode, play, the level panel, and the settings that last for the run.</summary>
public class MenuTests
{
    [Fact]
    public void The_strip_lists_the_duel_and_its_two_scenes()
    {
        var game = Assert.Single(ParlorApp.Games().Games, g => g.DisplayName == "Math Duel");
        Assert.Equal("MathGameMain", game.MenuScene);
        Assert.True(game.Scenes.ContainsKey("MathGame"));
    }

    [Fact]
    public void Play_with_no_operation_says_on_screen_to_choose_one_and_two_players_go_straight_to_a_normal_race()
    {
        var d = Duel.Menu();
        var notice = d.T.Find("NoOperationNotice");
        Assert.False(notice.ActiveInHierarchy);
        Assert.True(d.Settings.Addition);
        d.T.Click("addition");
        Assert.False(d.Settings.Addition);
        // Thirty frames are half a second, enough for a scene load to show if Play had started
        // one.
        d.T.Click("Play").Frames(30);
        Assert.Equal("MathGameMain", d.Host.Scenes.ActiveName);
        Assert.Contains(d.Host.Log.Lines, l => l.Contains("Select"));
        Assert.True(notice.ActiveInHierarchy);
        Assert.Contains("operation", notice.GetComponent<Label>()!.Text);
        // Choosing an operation answers the notice.
        d.T.Click("addition");
        Assert.False(notice.ActiveInHierarchy);
        // Addition goes off again, so the race started below has only multiplication and division
        // to draw from.
        d.T.Click("addition");

        d.T.Click("multiplication").Click("division").Click("TwoPlayers").Click("Play");
        d.T.Until(() => d.Host.Scenes.ActiveName == "MathGame", 3).Frames(1);
        Assert.Equal((false, false, true, true), (d.Settings.Addition, d.Settings.Subtraction, d.Settings.Multiplication, d.Settings.Division));
        Assert.Equal(1, d.Settings.Difficulty);
        Assert.False(d.Game.AgainstComputer);
        Assert.Contains(d.Rules.Operation, new[] { "*", "/" });
    }

    [Theory]
    [InlineData("Level0", 0)]
    [InlineData("Level1", 1)]
    [InlineData("Level2", 2)]
    public void One_player_play_opens_the_levels_and_a_level_starts_the_race_against_it(string button, int level)
    {
        var d = Duel.Menu();
        d.T.Click("OnePlayer").Click("Play");
        Assert.True(d.T.Find("LevelChoice").ActiveSelf);
        Assert.Equal("MathGameMain", d.Host.Scenes.ActiveName);
        d.T.Click(button).Until(() => d.Host.Scenes.ActiveName == "MathGame", 3).Frames(1);
        Assert.True(d.Game.AgainstComputer);
        Assert.Equal(level, d.Settings.ComputerLevel);
        // The opponent's level and the question difficulty are separate settings: Level2 gives
        // ComputerLevel 2 while Difficulty stays 1.
        Assert.Equal(1, d.Settings.Difficulty);
    }

    [Fact]
    public void The_settings_outlive_the_race_with_one_instance_and_the_menu_shows_them_again()
    {
        var d = Duel.Menu();
        var first = d.Settings;
        // The same path by keys: 1 picks one player, Enter opens the level panel, and H takes
        // level 2 and starts the race.
        d.T.Click("subtraction").Press(Key.D1).Press(Key.Enter).Press(Key.H).Until(() => d.Host.Scenes.ActiveName == "MathGame", 3).Frames(1);
        Assert.Equal(2, d.Settings.ComputerLevel);
        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "MathGameMain", 3).Frames(2);

        Assert.Same(first, d.Settings);
        // A race opened without the menu has no settings, so the menu is what makes them; opening
        // it a second time must reuse the instance rather than add another.
        Assert.Single(d.Host.AllComponents<RaceSettings>());
        Assert.True(d.T.Get<Toggle>("subtraction").IsOn);
        Assert.True(d.Settings.AgainstComputer);
        // The menu sets the level back to the first one as it opens.
        Assert.Equal(0, d.Settings.ComputerLevel);
        Assert.False(d.T.Find("LevelChoice").ActiveSelf);

        d.T.Press(Key.Enter);
        Assert.True(d.T.Find("LevelChoice").ActiveSelf);
        // Escape closes the level panel first; only with the panel closed does the next Escape
        // leave for Home.
        d.T.Press(Key.Escape);
        Assert.False(d.T.Find("LevelChoice").ActiveSelf);
        d.T.Press(Key.Escape).Until(() => d.Host.Scenes.ActiveName == "Home", 3);
    }

    [Fact]
    public void The_question_level_slider_is_shown_only()
    {
        var d = Duel.Menu();
        var slider = d.T.Get<Slider>("LevelSlider");
        Assert.False(slider.Interactable);
        Assert.Equal("1", d.T.Get<Label>("LevelNumber").Text);
    }
}

using Parlor.Games.Mancala.Scene;
using Parlor.Games.Mancala.Torvane;
using Mode = Parlor.Games.Mancala.Torvane.GameConfiguration.GameMode;
using Step = Parlor.Games.Mancala.Torvane.TutorialInterfaceManager.TutorialState;

namespace Parlor.Games.Tests.Mancala;

public sealed class MancalaTutorialTests
{
    // What the player reads at each step.
    private static readonly string[] Shown =
    [
        "Welcome to Mancala! This is your mancala board.",
        "There are 6 slots on each side, with 4 stones in each.",
        "This is the playable area of the board.",
        "This is your side.",
        "This is your opponent's side.",
        "This is your store. The stones you capture are placed in it.",
        "This is your opponent's store. The stones your opponent captures go in it.",
        "Stones are sown one by one around the board in this direction.",
        "Gather the most stones in your store to win.",
        "Congratulations on completing the tutorial!",
    ];

    private static int[] Lit(MancalaTable t) =>
        t.Game.slots.Where(s => s.slotSelect is { lit: true }).Select(s => s.number).ToArray();

    [Fact]
    public void The_tutorial_walks_through_its_ten_steps_and_ends_in_the_menu()
    {
        var t = MancalaTable.Start(Mode.TUTORIAL);
        var tutorial = TutorialInterfaceManager.instance(t.Host)!;
        t.T.Frames(2);
        Assert.False(t.T.Find("BackButton").ActiveSelf);
        Assert.False(t.T.Find("SettingsButton").ActiveSelf);
        Assert.Equal(Step.TUTORIAL_1, tutorial.tutorialState);
        Assert.Equal(Shown[0], tutorial.textMessages!.Text);
        Assert.Equal(14, t.Game.slots.Count);
        Assert.Equal(0, t.Counts.Sum());

        void Next(Step expected)
        {
            t.T.Click("NextButton");
            t.T.Until(() => tutorial.tutorialState == expected && tutorial.panelMessages!.ActiveSelf, 2, expected.ToString());
            t.T.Seconds(0.3f);
            Assert.Equal(Shown[(int)expected - 1], tutorial.textMessages!.Text);
        }

        Next(Step.TUTORIAL_2);
        t.T.Seconds(1.5f);
        Assert.Equal([0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4], t.Counts);
        Next(Step.TUTORIAL_3);
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13], Lit(t));
        Next(Step.TUTORIAL_4);
        Assert.Equal([1, 2, 3, 4, 5, 6], Lit(t));
        Next(Step.TUTORIAL_5);
        Assert.Equal([8, 9, 10, 11, 12, 13], Lit(t));
        Next(Step.TUTORIAL_6);
        Assert.Equal([7], Lit(t));
        Next(Step.TUTORIAL_7);
        Assert.Equal([0], Lit(t));
        Next(Step.TUTORIAL_8);
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            t.T.Frames(3);
            var lit = Lit(t);
            Assert.Single(lit);
            seen.Add(lit[0]);
        }
        Assert.True(seen.Count >= 6, "the light runs round the board");
        Next(Step.TUTORIAL_9);
        Assert.Equal([7], Lit(t));
        t.T.Seconds(7);
        Assert.Equal(48, t.Counts[7]);
        Assert.All(t.Game.GetSlot(7).held, s => Assert.False(s.OutlineShown));
        Assert.False(t.Game.ClockRunning);
        Next(Step.TUTORIAL_10);
        t.T.Click("NextButton");
        t.T.Until(() => t.Host.Scenes.ActiveName == MenuScene.Name, 4, "the menu");
    }

    [Fact]
    public void Moving_on_from_step_nine_stops_the_capture_show()
    {
        var t = MancalaTable.Start(Mode.TUTORIAL);
        var tutorial = TutorialInterfaceManager.instance(t.Host)!;
        while (tutorial.tutorialState != Step.TUTORIAL_9)
        {
            var from = tutorial.tutorialState;
            t.T.Click("NextButton");
            t.T.Until(() => tutorial.tutorialState != from, 2, "the next step");
            t.T.Seconds(1.5f);
        }
        t.T.Click("NextButton");
        t.T.Until(() => tutorial.tutorialState == Step.TUTORIAL_10, 2, "the last step");
        t.T.Seconds(0.3f);
        int[] at = t.Counts;
        Assert.True(at[7] < 48, "the show had not finished");
        t.T.Seconds(7);
        Assert.Equal(at, t.Counts);
        Assert.All(t.Game.slots.SelectMany(s => s.held), s => Assert.False(s.OutlineShown));
    }
}

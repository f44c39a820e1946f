/*
 * Clicks through the mancala tutorial and checks its messages, lit slots and stones. The first
 * test follows the steps in order to the menu, with the local function Next doing the click, the
 * wait and the text check. The second leaves the ninth step early and checks that its stone show
 * stops. MancalaTable does not wait for a filled board in tutorial mode, so both begin at the
 * welcome step.
 */
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Mancala.Scene;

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

    /// <summary>
    /// Slots without a target are passed over, and the numbers come in the order of Game.Slots,
    /// which the expected lists rely on.
    /// </summary>
    private static int[] Lit(MancalaTable t) =>
        t.Game.Slots.Where(s => s.Target is { Lit: true }).Select(s => s.Number).ToArray();

    [Fact]
    public void The_tutorial_walks_through_its_ten_steps_and_ends_in_the_menu()
    {
        var t = MancalaTable.Start(PlayMode.Tutorial);
        var tutorial = TutorialScreen.Of(t.Host)!;
        t.T.Frames(2);
        Assert.False(t.T.Find("BackButton").ActiveSelf);
        Assert.False(t.T.Find("SettingsButton").ActiveSelf);
        Assert.Equal(TutorialStep.Welcome, tutorial.Step);
        Assert.Equal(Shown[0], tutorial.MessageText!.Text);
        Assert.Equal(14, t.Game.Slots.Count);
        // All slots exist from the start but stay empty until the second step deals the stones.
        Assert.Equal(0, t.Counts.Sum());

        void Next(TutorialStep expected)
        {
            t.T.Click("NextButton");
            // The step and the panel are both awaited, because the message is read from the panel
            // once it is up.
            t.T.Until(() => tutorial.Step == expected && tutorial.MessagesPanel!.ActiveSelf, 2, expected.ToString());
            t.T.Seconds(0.3f);
            // Steps count from 1 and the array from 0, so Stones, step 2, reads Shown[1].
            Assert.Equal(Shown[(int)expected - 1], tutorial.MessageText!.Text);
        }

        Next(TutorialStep.Stones);
        t.T.Seconds(1.5f);
        Assert.Equal([0, 4, 4, 4, 4, 4, 4, 0, 4, 4, 4, 4, 4, 4], t.Counts);
        Next(TutorialStep.PlayableArea);
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13], Lit(t));
        Next(TutorialStep.OwnSide);
        Assert.Equal([1, 2, 3, 4, 5, 6], Lit(t));
        Next(TutorialStep.OpponentSide);
        Assert.Equal([8, 9, 10, 11, 12, 13], Lit(t));
        Next(TutorialStep.OwnStore);
        Assert.Equal([7], Lit(t));
        Next(TutorialStep.OpponentStore);
        Assert.Equal([0], Lit(t));
        Next(TutorialStep.SowingDirection);
        var seen = new HashSet<int>();
        // Samples the light 40 times, three frames apart. Exactly one slot may be lit each time,
        // and the set collects the different slots seen.
        for (int i = 0; i < 40; i++)
        {
            t.T.Frames(3);
            var lit = Lit(t);
            Assert.Single(lit);
            seen.Add(lit[0]);
        }
        Assert.True(seen.Count >= 6, "the light runs round the board");
        Next(TutorialStep.Goal);
        Assert.Equal([7], Lit(t));
        // Long enough for the show to bring all 48 stones into slot 7.
        t.T.Seconds(7);
        Assert.Equal(48, t.Counts[7]);
        Assert.All(t.Game.SlotAt(7).Held, s => Assert.False(s.OutlineShown));
        Assert.False(t.Game.ClockRunning);
        Next(TutorialStep.Done);
        t.T.Click("NextButton");
        t.T.Until(() => t.Host.Scenes.ActiveName == MenuScene.Name, 4, "the menu");
    }

    [Fact]
    public void Moving_on_from_step_nine_stops_the_capture_show()
    {
        var t = MancalaTable.Start(PlayMode.Tutorial);
        var tutorial = TutorialScreen.Of(t.Host)!;
        while (tutorial.Step != TutorialStep.Goal)
        {
            var from = tutorial.Step;
            t.T.Click("NextButton");
            t.T.Until(() => tutorial.Step != from, 2, "the next step");
            // Gives each step time to play, such as the dealing of the stones, before the next
            // click.
            t.T.Seconds(1.5f);
        }
        t.T.Click("NextButton");
        t.T.Until(() => tutorial.Step == TutorialStep.Done, 2, "the last step");
        t.T.Seconds(0.3f);
        // Counts taken just after the last step appears must be unchanged seven seconds later, a
        // time in which the first test sees the whole show finish.
        int[] at = t.Counts;
        Assert.True(at[7] < 48, "the show had not finished");
        t.T.Seconds(7);
        Assert.Equal(at, t.Counts);
        Assert.All(t.Game.Slots.SelectMany(s => s.Held), s => Assert.False(s.OutlineShown));
    }
}

/*
 * Plays the board through simulated clicks on a Dots fixture and checks what each click does to
 * score, turn, tags, sprites and sounds. Where a click decides something, the turn is read just
 * before it, because a click that closes nothing hands the turn on. Side maps a box and a letter
 * to a segment, and Closings combines the letters with corner, border and middle boxes.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>Drawing segments, closing boxes on every side, and the turn that follows.</summary>
public class BoxTests
{
    /// <summary>The four sides of box [c, r], by name.</summary>
    private static GameObject Side(Dots d, int c, int r, char side) => side switch
    {
        'T' => d.H(c, r),
        'B' => d.H(c, r + 1),
        'L' => d.V(c, r),
        _ => d.V(c + 1, r),
    };

    /// <summary>
    /// Seven boxes times four sides give 28 cases; box [7, 7] closed from 'R' ends on V(8, 7), the
    /// last vertical of an 8 by 8 grid.
    /// </summary>
    public static TheoryData<int, int, char> Closings()
    {
        var data = new TheoryData<int, int, char>();
        // A corner, a box on each border, and one in the middle, each closed from every side.
        foreach (var (c, r) in new[] { (0, 0), (7, 7), (3, 0), (7, 4), (0, 5), (4, 7), (3, 4) })
            foreach (var side in "TBLR")
                data.Add(c, r, side);
        return data;
    }

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_fourth_side_closes_the_box_for_the_player_who_drew_it_and_keeps_the_turn(int c, int r, char last)
    {
        var d = Dots.Start(2, seed: c * 8 + r);
        // Three segments cannot close a box, so the score is still zero and the turn has passed
        // three times; whoever holds it then is the closer.
        var others = "TBLR".Where(s => s != last).ToArray();
        foreach (var s in others) d.Click(Side(d, c, r, s));
        int closer = d.Turn;
        Assert.Equal(0, d.Controller.Score(0) + d.Controller.Score(1));
        d.Click(Side(d, c, r, last));

        Assert.Equal(1, d.Controller.Score(closer));
        Assert.Equal(1, d.Controller.Score(0) + d.Controller.Score(1));
        Assert.Equal(closer, d.Turn);
        Assert.Equal(GridLayout.OwnedBoxTag, d.Box(c, r).Tag);
        Assert.Same(d.Controller.BoxSprites[closer], d.Box(c, r).GetComponent<Image>()!.Sprite);
        Assert.Equal(1, d.T.CountPlays(SoundNames.Chime));
        // Only the one box is owned: the neighbours beyond a border were never looked at, the inner ones stay open.
        Assert.Single(d.Grid.Boxes.Cast<GameObject>(), b => b.Tag == GridLayout.OwnedBoxTag);
        Assert.Equal(closer == 0 ? "1" : "0", d.T.Find("Player1Score").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_segment_between_two_three_sided_boxes_closes_both_scores_two_and_keeps_the_turn()
    {
        var d = Dots.Start(3, seed: 4);
        // Boxes [2, 3] and [3, 3] with everything drawn but the segment between them.
        d.ClickAll(d.H(2, 3), d.H(2, 4), d.V(2, 3), d.H(3, 3), d.H(3, 4), d.V(4, 3));
        // Six taps among three players bring the turn back to the opener. V(3, 3) is the right
        // side of box [2, 3] and the left side of [3, 3].
        int closer = d.Turn;
        d.Click(d.V(3, 3));
        Assert.Equal(2, d.Controller.Score(closer));
        Assert.Equal(closer, d.Turn);
        Assert.Equal(2, d.T.CountPlays(SoundNames.Chime));
    }

    [Fact]
    public void Taps_on_drawn_segments_on_boxes_and_off_the_grid_change_nothing_but_the_sound()
    {
        var d = Dots.Start(2, seed: 6);
        d.Click(d.H(4, 4));
        int turn = d.Turn;
        // A tap plays a sound even when it draws nothing, so the count must rise by two while
        // turn, sprite and tags stay.
        var taps = d.T.Plays.Count;
        var sprite = d.H(4, 4).GetComponent<Image>()!.Sprite;

        d.Click(d.H(4, 4)).Click(d.Box(4, 4));
        Assert.Equal(turn, d.Turn);
        Assert.Equal(taps + 2, d.T.Plays.Count);
        Assert.Same(sprite, d.H(4, 4).GetComponent<Image>()!.Sprite);
        Assert.Equal(GridLayout.DrawnTag, d.H(4, 4).Tag);
        Assert.Equal("Untagged", d.Box(4, 4).Tag);

        // Nothing under the pointer: no ray hit, no sound.
        d.T.ClickAt(new System.Numerics.Vector2(600, -300));
        Assert.Equal(taps + 2, d.T.Plays.Count);
        Assert.Equal(turn, d.Turn);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Turns_pass_in_order_and_each_player_taps_with_a_sound_of_their_own(int players)
    {
        var d = Dots.Start(players, seed: 11);
        var sounds = d.Controller.TapSounds;
        Assert.Equal(players, sounds.Distinct().Count());
        int first = d.Turn;
        for (int i = 0; i < players * 2; i++)
        {
            Assert.Equal((first + i) % players, d.Turn);
            int before = d.T.CountPlays(sounds[d.Turn]);
            // At most eight taps, so all lie in row 0, where top sides alone close no box and the
            // turn passes each time: with 4 players and opener 2, tap i = 3 belongs to (2 + 3) % 4
            // = 1.
            d.Click(d.H(i % 8, i / 8 * 2));
            // The click has already moved the turn on, so the tapper is worked out from the
            // opener.
            Assert.Equal(before + 1, d.T.CountPlays(sounds[(first + i) % players]));
        }
    }

    [Fact]
    public void Over_many_seeds_every_player_gets_to_open()
    {
        foreach (int players in new[] { 2, 3, 4 })
        {
            var firsts = Enumerable.Range(1, 40).Select(seed => Dots.Start(players, seed).Turn).ToHashSet();
            // Turns are indexes below the player count, so this many distinct openers leaves
            // nobody out.
            Assert.Equal(players, firsts.Count);
        }
    }
}

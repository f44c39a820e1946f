using Parlor.Engine.Input;
using Parlor.Games.Hangman.Scene;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Hangman;

/// <summary>Letters right, wrong, repeated and already shown; the turn passing; words won and lost.</summary>
public class GuessTests
{
    [Fact]
    public void A_letter_is_revealed_at_every_position_and_the_last_one_wins_the_word_for_the_player_to_move()
    {
        var h = Hangman.Start(players: 2);
        h.Gm.ShowWord("sea-lion bay");
        Assert.Equal(10, h.Gm.lengthWord);
        h.T.Click("KeyA");
        h.T.MovePointer(new System.Numerics.Vector2(-600, 300));
        Assert.Equal("_EA-____ _A_".Replace('E', '_'), h.Gm.wordToDisplay);
        Assert.Equal(2, h.Check.hits);
        Assert.Equal(1, h.T.CountPlays(SoundNames.Correct));
        Assert.Equal(1, h.Mover);
        Assert.False(h.T.Find("KeyA").ActiveSelf);

        h.Type("seliony");
        Assert.Equal("SEA-LION BAY".Replace('B', '_'), h.Gm.wordToDisplay);
        Assert.Equal(0, h.Gm.p1score);
        h.Type("b");
        Assert.Equal("SEA-LION BAY", h.Gm.wordToDisplay);
        Assert.Equal((1, 0), (h.Gm.p1score, h.Gm.p2score));
        Assert.Equal(2, h.Mover);
        Assert.Equal(9, h.Check.kelimesayisi);
        Assert.True(h.Check.bulmasayisiefekt[0]!.ActiveSelf);
        Assert.Equal(1, h.T.CountPlays(SoundNames.Chime));
        Assert.False(h.Gm.keyboard!.ActiveSelf);

        // Letters typed while the word slides away count for nothing.
        h.Type("q");
        Assert.Equal(0, h.Check.fault);

        h.T.Until(() => h.Gm.keyboard!.ActiveSelf, 3, "the next word");
        Assert.NotEqual("SEA-LION BAY", h.Gm.word);
        Assert.Equal((0, 0, 0), (h.Check.hits, h.Check.fault, h.Check.i));
        h.T.Frames(1);
        Assert.True(h.T.Find("KeyA").ActiveSelf);
        // The key clicked in the last word looks like every other key again.
        Assert.False(h.T.Get<Parlor.Engine.Ui.Button>("KeyA").IsHovered);
        Assert.Equal("9", h.Gm.kelimesayitext!.Text);
        // The "+1" leaves the card once the next word is in place.
        h.T.Seconds(1);
        Assert.False(h.Check.bulmasayisiefekt[0]!.ActiveSelf);
    }

    [Fact]
    public void A_letter_already_shown_or_already_wrong_never_counts_twice()
    {
        var h = Hangman.Start(players: 3);
        h.Gm.ShowWord("banana");
        h.Type("a");
        h.Type("a");
        Assert.Equal(1, h.T.CountPlays(SoundNames.Pop));
        Assert.Equal(1, h.Mover);
        Assert.Equal(0, h.Check.fault);

        h.Type("q");
        Assert.Equal((1, 1), (h.Check.fault, h.Check.i));
        Assert.Equal(2, h.Mover);
        h.Type("q");
        Assert.Equal((1, 1), (h.Check.fault, h.Check.i));
        Assert.Equal(1, h.T.CountPlays(SoundNames.ErrorBuzz));
        Assert.Equal(2, h.T.CountPlays(SoundNames.Wrong));
        // A wrong letter, even repeated, still passes the turn.
        Assert.Equal(3, h.Mover);
        Assert.Equal("Q", new string(h.Check.WrongSoFar.ToArray()));
        Assert.Equal(1, h.T.First<S_UIManager>().Shown);
    }

    [Fact]
    public void With_three_players_turns_go_round_and_a_lost_word_moves_the_turn_two_places()
    {
        var h = Hangman.Start(players: 3);
        var ui = h.T.First<S_UIManager>();
        // One place in the wrong-letter row for each miss the word allows.
        Assert.Equal(string.Join("  ", Enumerable.Repeat('·', HangmanPictures.Count - 1)), h.Check.wrongText!.Text);
        var movers = new List<int> { h.Mover };
        for (int k = 0; k < 5; k++)
        {
            h.Type(h.Absent().ToString());
            movers.Add(h.Mover);
        }
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, movers);
        Assert.Equal(5, ui.Shown);
        Assert.False(h.Check.isEnding);

        // The miss that completes the figure loses the word.
        string word = h.Gm.word;
        h.Type(h.Absent().ToString());
        Assert.Equal(6, h.Check.fault);
        Assert.Equal(HangmanPictures.Count - 1, ui.Shown);
        Assert.Equal(2, h.Mover);
        Assert.True(h.Check.isEnding);
        Assert.Equal(9, h.Check.kelimesayisi);
        Assert.Equal(0, h.Gm.Scores.Sum());
        Assert.Contains(word, h.Check.correctWord!.Text);
        Assert.True(h.Check.kelimeyanlis!.GetBool("ssyandi"));
        Assert.Equal(1, h.T.CountPlays(SoundNames.SnakeDown));

        h.T.Seconds(2.5f);
        Assert.Equal(word, h.Gm.word);
        h.T.Seconds(0.6f);
        Assert.NotEqual(word, h.Gm.word);
        Assert.False(h.Check.kelimeyanlis.GetBool("ssyandi"));
        Assert.False(h.Check.correctWord.Owner.ActiveSelf);
        Assert.Equal(0, ui.Shown);
    }

    [Fact]
    public void Next_during_the_lost_word_pause_brings_one_word_and_the_pause_brings_no_other()
    {
        var h = Hangman.Start();
        while (!h.Check.isEnding) h.Type(h.Absent().ToString());
        h.T.Seconds(0.5f);
        h.T.Press(Key.Enter);
        string next = h.Gm.word;
        h.T.Seconds(3);
        Assert.Equal(next, h.Gm.word);
        Assert.Equal(0, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void Next_while_a_solved_word_slides_away_brings_the_new_word_in_from_the_left_only()
    {
        var h = Hangman.Start(players: 2);
        h.Gm.ShowWord("fig");
        var text = h.Gm.wordText!.Owner;
        float home = text.LocalPosition.X;
        h.Type("fig");
        h.T.Frames(5);
        Assert.True(text.LocalPosition.X > home, "the solved word slides away to the right");
        h.T.Press(Key.Enter);
        for (int f = 0; f < 90; f++)
        {
            h.T.Frames(1);
            if (h.Gm.word != "FIG")
                Assert.True(text.LocalPosition.X <= home + 0.5f, $"the new word shows on the text at x {text.LocalPosition.X}");
        }
        Assert.NotEqual("FIG", h.Gm.word);
        Assert.Equal(home, text.LocalPosition.X, 0.5f);
        Assert.Equal(0, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void Next_while_a_word_is_in_play_only_shakes_the_button()
    {
        var h = Hangman.Start();
        string word = h.Gm.word;
        h.T.Press(Key.Enter);
        h.T.Click("NextButton");
        Assert.Equal(word, h.Gm.word);
        Assert.Equal(2, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void The_keyboard_is_coloured_for_the_player_to_move_and_the_others_greyed()
    {
        var h = Hangman.Start(players: 4);
        var expected = new[] { (255, 0, 0), (0, 202, 255), (255, 147, 0), (12, 255, 0) };
        for (int turn = 0; turn < 5; turn++)
        {
            int p = h.Mover;
            var c = h.Gm.klavyerengitext[0].Color;
            Assert.Equal(expected[p - 1], (c.R, c.G, c.B));
            Assert.All(Enumerable.Range(1, 4), q =>
                Assert.Equal(q == p ? (byte)255 : (byte)130, h.Gm.playerres[q - 1]!.Color.R));
            h.Type(h.Absent().ToString());
        }
        Assert.Equal(2, h.Mover);
    }
}

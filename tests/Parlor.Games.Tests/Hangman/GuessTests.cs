using Parlor.Engine.Input;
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
        h.Type("a");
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
        Assert.Equal("9", h.Gm.kelimesayitext!.Text);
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
        Assert.Equal(1, h.T.First<Parlor.Games.Hangman.Scene.S_UIManager>().Shown);
    }

    [Fact]
    public void With_three_players_turns_go_round_and_a_lost_word_moves_the_turn_two_places()
    {
        var h = Hangman.Start(players: 3);
        var movers = new List<int> { h.Mover };
        for (int k = 0; k < 6; k++)
        {
            h.Type(h.Absent().ToString());
            movers.Add(h.Mover);
        }
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3, 1 }, movers);
        Assert.Equal(6, h.Check.fault);
        Assert.Equal(6, h.T.First<Parlor.Games.Hangman.Scene.S_UIManager>().Shown);

        string word = h.Gm.word;
        h.Type(h.Absent().ToString());
        Assert.Equal(7, h.Check.fault);
        Assert.Equal(3, h.Mover);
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
        Assert.Equal(0, h.T.First<Parlor.Games.Hangman.Scene.S_UIManager>().Shown);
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

/*
 * Plays hangman through its scene and checks letters, turns, scores, sounds and the change of
 * words. Hangman.Start opens a game for a number of players, Type enters letters, and Absent
 * supplies one that the word lacks, so a test can miss on purpose. ShowWord sets a known word
 * where positions matter. A solved word slides away and a lost one stays for a pause; both then
 * lead to the next word, and Next may cut either short.
 */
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
        h.Game.ShowWord("sea-lion bay");
        // Twelve characters leave ten to guess, because the hyphen and the space are shown from
        // the start. A letter counts once for each position it fills, so A alone makes two hits.
        Assert.Equal(10, h.Match.ToGuess);
        h.T.Click("KeyA");
        // Moving the pointer off the key keeps it from resting there when the next word brings the
        // keys back, where the hover check would then fail.
        h.T.MovePointer(new System.Numerics.Vector2(-600, 300));
        Assert.Equal("_EA-____ _A_".Replace('E', '_'), h.Match.ShownWord);
        Assert.Equal(2, h.Match.Hits);
        // Two positions are filled but the sound plays once, since it belongs to the letter typed.
        // A right letter also leaves the turn with the player.
        Assert.Equal(1, h.T.CountPlays(SoundNames.Correct));
        Assert.Equal(1, h.Mover);
        Assert.False(h.T.Find("KeyA").ActiveSelf);

        h.Type("seliony");
        // Everything but B has been typed, so a single gap is left and no score has been given
        // yet.
        Assert.Equal("SEA-LION BAY".Replace('B', '_'), h.Match.ShownWord);
        Assert.Equal(0, h.Match.Scores[0]);
        h.Type("b");
        Assert.Equal("SEA-LION BAY", h.Match.ShownWord);
        Assert.Equal((1, 0), (h.Match.Scores[0], h.Match.Scores[1]));
        // Solving the word gives the point to player 1 and then passes the turn, so player 2 opens
        // the next word.
        Assert.Equal(2, h.Mover);
        Assert.Equal(9, h.Match.WordsLeft);
        Assert.True(h.Judge.ScoreEffects[0]!.ActiveSelf);
        Assert.Equal(1, h.T.CountPlays(SoundNames.Chime));
        Assert.False(h.Game.Keyboard!.ActiveSelf);

        // Letters typed while the word slides away count for nothing.
        h.Type("q");
        Assert.Equal(0, h.Match.Misses);

        // The keyboard is hidden while the word slides away, and its return is the sign that the
        // next word is ready for letters.
        h.T.Until(() => h.Game.Keyboard!.ActiveSelf, 3, "the next word");
        Assert.NotEqual("SEA-LION BAY", h.Match.Word);
        Assert.Equal((0, 0, 0), (h.Match.Hits, h.Match.Misses, h.Match.WrongCount));
        h.T.Frames(1);
        Assert.True(h.T.Find("KeyA").ActiveSelf);
        // The key clicked in the last word looks like every other key again.
        Assert.False(h.T.Get<Parlor.Engine.Ui.Button>("KeyA").IsHovered);
        Assert.Equal("9", h.Game.WordsLeftText!.Text);
        // The "+1" leaves the card once the next word is in place.
        h.T.Seconds(1);
        Assert.False(h.Judge.ScoreEffects[0]!.ActiveSelf);
    }

    [Fact]
    public void A_letter_already_shown_or_already_wrong_never_counts_twice()
    {
        var h = Hangman.Start(players: 3);
        h.Game.ShowWord("banana");
        h.Type("a");
        h.Type("a");
        // Repeating a letter that is already shown costs nothing: a pop sounds, the turn stays and
        // no miss is added.
        Assert.Equal(1, h.T.CountPlays(SoundNames.Pop));
        Assert.Equal(1, h.Mover);
        Assert.Equal(0, h.Match.Misses);

        h.Type("q");
        Assert.Equal((1, 1), (h.Match.Misses, h.Match.WrongCount));
        Assert.Equal(2, h.Mover);
        h.Type("q");
        Assert.Equal((1, 1), (h.Match.Misses, h.Match.WrongCount));
        // The repeated Q buzzes in addition to the normal wrong sound, which therefore plays for
        // both tries, while the miss count and the gallows stay at one.
        Assert.Equal(1, h.T.CountPlays(SoundNames.ErrorBuzz));
        Assert.Equal(2, h.T.CountPlays(SoundNames.Wrong));
        // A wrong letter, even repeated, still passes the turn.
        Assert.Equal(3, h.Mover);
        Assert.Equal("Q", new string(h.Match.WrongSoFar.ToArray()));
        Assert.Equal(1, h.T.First<GallowsView>().Shown);
    }

    [Fact]
    public void With_three_players_turns_go_round_and_a_lost_word_moves_the_turn_two_places()
    {
        var h = Hangman.Start(players: 3);
        var ui = h.T.First<GallowsView>();
        // One place in the wrong-letter row for each miss the word allows.
        Assert.Equal(string.Join("  ", Enumerable.Repeat('·', HangmanPictures.Count - 1)), h.Judge.WrongText!.Text);
        var movers = new List<int> { h.Mover };
        // Five misses stop one short of losing, so the loop shows the plain rotation with the word
        // still open.
        for (int k = 0; k < 5; k++)
        {
            h.Type(h.Absent().ToString());
            movers.Add(h.Mover);
        }
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3 }, movers);
        Assert.Equal(5, ui.Shown);
        Assert.False(h.Match.WordOver);

        // The miss that completes the figure loses the word.
        string word = h.Match.Word;
        h.Type(h.Absent().ToString());
        Assert.Equal(6, h.Match.Misses);
        Assert.Equal(HangmanPictures.Count - 1, ui.Shown);
        // Player 3 makes the sixth miss. The miss passes the turn to player 1 and the lost word
        // passes it once more, to player 2.
        Assert.Equal(2, h.Mover);
        Assert.True(h.Match.WordOver);
        Assert.Equal(9, h.Match.WordsLeft);
        Assert.Equal(0, h.Match.Scores.Sum());
        Assert.Contains(word, h.Judge.CorrectWord!.Text);
        Assert.True(h.Judge.LostLook!.GetBool(LetterJudge.LostBool));
        Assert.Equal(1, h.T.CountPlays(SoundNames.SnakeDown));

        // The lost word must still stand after 2.5 seconds and be replaced by 3.1, which brackets
        // the pause.
        h.T.Seconds(2.5f);
        Assert.Equal(word, h.Match.Word);
        h.T.Seconds(0.6f);
        Assert.NotEqual(word, h.Match.Word);
        Assert.False(h.Judge.LostLook.GetBool(LetterJudge.LostBool));
        Assert.False(h.Judge.CorrectWord.Owner.ActiveSelf);
        Assert.Equal(0, ui.Shown);
    }

    [Fact]
    public void Next_during_the_lost_word_pause_brings_one_word_and_the_pause_brings_no_other()
    {
        var h = Hangman.Start();
        while (!h.Match.WordOver) h.Type(h.Absent().ToString());
        h.T.Seconds(0.5f);
        h.T.Press(Key.Enter);
        string next = h.Match.Word;
        // Waiting three seconds outlasts the pause that Next cut short. If its change of word were
        // still pending, it would replace the new word here.
        h.T.Seconds(3);
        Assert.Equal(next, h.Match.Word);
        // A refused Next writes this line to the log, so none of them means that the key press was
        // accepted.
        Assert.Equal(0, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void Next_while_a_solved_word_slides_away_brings_the_new_word_in_from_the_left_only()
    {
        var h = Hangman.Start(players: 2);
        h.Game.ShowWord("fig");
        var text = h.Game.WordSlots!.Owner;
        float home = text.LocalPosition.X;
        h.Type("fig");
        h.T.Frames(5);
        // This confirms that the slide is under way, so the key press below really falls in the
        // middle of it.
        Assert.True(text.LocalPosition.X > home, "the solved word slides away to the right");
        h.T.Press(Key.Enter);
        for (int f = 0; f < 90; f++)
        {
            // Each frame is checked because a new word placed on text still to the right of home
            // might be visible only briefly. From the moment the word changes, the text may only
            // be at home or to its left.
            h.T.Frames(1);
            if (h.Match.Word != "FIG")
                Assert.True(text.LocalPosition.X <= home + 0.5f, $"the new word shows on the text at x {text.LocalPosition.X}");
        }
        Assert.NotEqual("FIG", h.Match.Word);
        Assert.Equal(home, text.LocalPosition.X, 0.5f);
        Assert.Equal(0, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void Next_while_a_word_is_in_play_only_shakes_the_button()
    {
        var h = Hangman.Start();
        string word = h.Match.Word;
        h.T.Press(Key.Enter);
        h.T.Click("NextButton");
        Assert.Equal(word, h.Match.Word);
        // The key and the button lead to the same refusal, so one line is logged for each.
        Assert.Equal(2, h.Host.Log.Lines.Count(l => l.Contains("It's not over")));
    }

    [Fact]
    public void The_keyboard_is_coloured_for_the_player_to_move_and_the_others_greyed()
    {
        var h = Hangman.Start(players: 4);
        // Red, green and blue for players 1 to 4 in order; the player number less one is the
        // index.
        var expected = new[] { (255, 0, 0), (0, 202, 255), (255, 147, 0), (12, 255, 0) };
        // Five misses bring the turn back to player 1 and on to player 2. They stay below the six
        // that would lose the word and shift the turn once more.
        for (int turn = 0; turn < 5; turn++)
        {
            int p = h.Mover;
            var c = h.Game.KeyLabels[0].Color;
            Assert.Equal(expected[p - 1], (c.R, c.G, c.B));
            Assert.All(Enumerable.Range(1, 4), q =>
                Assert.Equal(q == p ? (byte)255 : (byte)130, h.Game.Seats!.Faces[q - 1]!.Color.R));
            h.Type(h.Absent().ToString());
        }
        Assert.Equal(2, h.Mover);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_click_start_hit_and_error_sounds_play_whatever_the_effects_switch_says_and_the_letter_sounds_obey_it(int sfx)
    {
        // As elsewhere in the settings, 0 means that the effects are on.
        bool on = sfx == 0;
        var h = Hangman.Start(players: 2, sfx: sfx);
        Assert.Equal(1, h.T.CountPlays(SoundNames.CountdownBeep));
        h.Game.ShowWord("fig");
        h.Type("fig");
        Assert.Equal(3, h.T.CountPlays(SoundNames.Click));
        Assert.Equal((on ? 3 : 0, on ? 1 : 0), (h.T.CountPlays(SoundNames.Correct), h.T.CountPlays(SoundNames.Chime)));
        // The solved word gives one sound that ignores the switch and a chime that obeys it.
        Assert.Equal(1, h.T.CountPlays(SoundNames.LadderUp));

        h.T.Until(() => h.Game.Keyboard!.ActiveSelf, 3, "the next word");
        while (!h.Match.WordOver) h.Type(h.Absent().ToString());
        // The second word is lost with wrong letters only, so its clicks are as many as the misses
        // allowed, on top of the three for "fig".
        Assert.Equal(3 + HangmanPictures.Misses, h.T.CountPlays(SoundNames.Click));
        Assert.Equal(on ? HangmanPictures.Misses : 0, h.T.CountPlays(SoundNames.Wrong));
        // Losing also pairs a sound that plays regardless with one that the switch silences.
        Assert.Equal((1, on ? 1 : 0), (h.T.CountPlays(SoundNames.Lose), h.T.CountPlays(SoundNames.SnakeDown)));
    }
}

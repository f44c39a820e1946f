/*
 * Checks the hangman rules without a scene, by driving HangmanMatch directly with words and
 * letters. The seeded theory plays whole games, copies the state before each guess and compares it
 * with the state afterwards, so a wrong turn, score or miss count fails at the guess that caused
 * it. The two facts set a known word instead and follow one win and one loss. A finished word
 * stays in the match until ClearGuesses is called, and the next word is drawn only after that.
 */
using Parlor.Engine.Services;
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Tests.Hangman;

/// <summary>Whole games on the rules alone: seeded letters to the end of ten words, and one word guessed step by step.</summary>
public class MatchTests
{
    /// <summary>
    /// Works out the expected player independently of the match. Players count from 1, so the
    /// number is shifted to 0 for the remainder and back again: player 3 of 3 moved on two places
    /// gives (2 + 2) % 3 + 1 = 2.
    /// </summary>
    private static int Next(int mover, int players, int places) => (mover - 1 + places) % players + 1;

    [Theory]
    [InlineData(1, Themes.All)]
    [InlineData(2, Themes.Fruit)]
    [InlineData(3, Themes.Brands)]
    [InlineData(4, Themes.All)]
    public void Seeded_games_of_random_letters_end_after_ten_words_with_the_turns_and_scores_kept(int players, int theme)
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            // The player count is part of the seed, so the rows do not replay the same letters,
            // and a failing seed can be run again exactly.
            var random = new RandomSource(seed * 17 + players);
            var match = new HangmanMatch(players, theme);
            Assert.True(match.DrawWord(random));
            int won = 0, lost = 0, guesses = 0;
            var words = new HashSet<string>();
            while (!match.IsOver)
            {
                // Repeated letters use up guesses without ending a word, so the loop needs its own
                // bound to fail instead of hanging.
                Assert.True(guesses++ < 2000, $"seed {seed}: the game does not end");
                if (match.WordOver)
                {
                    // WordOver stays true until the guesses are cleared, so without this call the
                    // loop would draw another word on each pass.
                    match.ClearGuesses();
                    Assert.True(match.DrawWord(random));
                }
                words.Add(match.Word);
                // Match.Word is upper case while the list may not be, hence the conversion. In
                // all-words mode the word may come from any theme, so there is nothing to check.
                if (theme != Themes.All) Assert.Contains(WordList.Words, w => w.Theme == theme && w.Word.ToUpperInvariant() == match.Word);
                int mover = match.Mover, misses = match.Misses;
                // Copied because the score line below compares the values from before the guess
                // with those after it.
                var scores = match.Scores.ToArray();
                var guess = match.Guess((char)('a' + random.Range(0, 26)));

                // Hits counts opened places, not successful guesses: a letter that occurs twice
                // adds two. Underscores, spaces and hyphens are not letters, so they drop out of
                // the count.
                Assert.Equal(match.Hits, match.Shown.Count(char.IsLetter));
                Assert.InRange(match.Misses, 0, match.MissesPerWord);
                // Only a new wrong letter costs a miss. Repeating one passes the turn but leaves
                // the count alone.
                Assert.Equal(guess.Kind == GuessKind.Miss ? misses + 1 : misses, match.Misses);
                Assert.Equal(match.Misses, match.WrongCount);
                Assert.False(guess.WordWon && guess.WordLost);
                if (guess.WordWon)
                {
                    won++;
                    Assert.Equal(mover, guess.Scorer);
                    Assert.Equal(scores[mover - 1] + 1, match.Scores[mover - 1]);
                    Assert.Equal(match.Word, match.ShownWord);
                }
                if (guess.WordLost)
                {
                    lost++;
                    Assert.Equal(match.MissesPerWord, match.Misses);
                }
                Assert.Equal(guess.WordWon || guess.WordLost, match.WordOver);
                // A hit keeps the turn; a wrong letter passes it, a lost word once more, a won word once.
                int places = guess.Kind is GuessKind.Miss or GuessKind.RepeatedMiss ? 1 : 0;
                if (guess.WordLost || guess.WordWon) places++;
                // Losing a word moves two places, one for the miss and one for the word, so with
                // two players the same player moves again: (1 - 1 + 2) % 2 + 1 = 1.
                Assert.Equal(Next(mover, players, places), match.Mover);
                Assert.Equal(won, match.Scores.Sum());
                Assert.Equal(HangmanRules.WordsPerGame, match.WordsLeft + won + lost);
            }
            // The set received the current word at each guess, so ten entries mean that no word
            // came twice in the game.
            Assert.Equal(HangmanRules.WordsPerGame, words.Count);
            Assert.All(match.Scores.Skip(players), s => Assert.Equal(0, s));
            Assert.Equal(HangmanRules.Winner(match.Scores), match.Winner);
        }
    }

    [Fact]
    public void One_word_guessed_letter_by_letter_reports_each_kind_and_ends_won_for_the_player_to_move()
    {
        var match = new HangmanMatch(players: 3);
        match.SetWord("sea-lion");
        // The steps depend on each other: the miss and its repetition bring the turn to player 3,
        // who then keeps it with hits up to the winning letter. The capital Q counts as a repeat
        // of q, so case does not matter.
        var steps = new (char Letter, GuessKind Kind, string Shown, int Mover)[]
        {
            ('a', GuessKind.Hit, "__A-____", 1),
            ('a', GuessKind.AlreadyShown, "__A-____", 1),
            ('q', GuessKind.Miss, "__A-____", 2),
            ('Q', GuessKind.RepeatedMiss, "__A-____", 3),
            ('s', GuessKind.Hit, "S_A-____", 3),
            ('e', GuessKind.Hit, "SEA-____", 3),
            ('l', GuessKind.Hit, "SEA-L___", 3),
            ('i', GuessKind.Hit, "SEA-LI__", 3),
            ('o', GuessKind.Hit, "SEA-LIO_", 3),
        };
        foreach (var (letter, kind, shown, mover) in steps)
        {
            var guess = match.Guess(letter);
            Assert.Equal((kind, false, shown, mover), (guess.Kind, guess.WordWon, match.ShownWord, match.Mover));
        }
        var last = match.Guess('n');
        // The scorer is the player who guessed, 3, although the turn has already passed on to
        // player 1 by the time the match is read.
        Assert.Equal(new Guess(GuessKind.Hit, true, false, 3), last);
        Assert.Equal(new[] { 0, 0, 1, 0 }, match.Scores);
        Assert.Equal((1, 9, true), (match.Mover, match.WordsLeft, match.WordOver));

        match.ClearGuesses();
        Assert.Equal((0, 0, 0, false), (match.Hits, match.Misses, match.WrongCount, match.WordOver));
        Assert.All(match.WrongLetters, c => Assert.Equal(' ', c));
    }

    [Fact]
    public void The_last_allowed_miss_loses_the_word_and_passes_the_turn_twice()
    {
        var match = new HangmanMatch(players: 4, missesPerWord: 3);
        match.SetWord("fig");
        Assert.Equal(GuessKind.Miss, match.Guess('x').Kind);
        Assert.Equal(GuessKind.Miss, match.Guess('y').Kind);
        Assert.Equal(3, match.Mover);
        // Player 3 makes the third miss; the miss passes the turn to 4 and the lost word passes it
        // on to 1. Nobody scores, which the guess reports as scorer 0.
        var guess = match.Guess('z');
        Assert.Equal(new Guess(GuessKind.Miss, false, true, 0), guess);
        Assert.Equal("XYZ", new string(match.WrongSoFar.ToArray()));
        Assert.Equal((1, 9, 0), (match.Mover, match.WordsLeft, match.Scores.Sum()));
    }
}

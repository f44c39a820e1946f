/*
 * Plays seeded random games on the match object alone, with no scene or clock, and compares the
 * match's state with what it told its listener. Record only counts the callbacks, and Check
 * compares those counts with the grid, the scores and the turn after each player move and once
 * more at the end. The game loop asks the match whose move it is, then either lets the computer
 * move or picks a playable cell for the player. A last test scripts one short game in which the
 * computer completes its own line.
 */
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The match without a scene: whole seeded games on every size, with and without the computer.</summary>
public class MatchRulesTests
{
    /// <summary>Counts what the match reports, to hold it against the board.</summary>
    private sealed class Record : IMatchListener
    {
        public int Marks, Lines, Thinking, ComputerMoves, Ends;
        public int XScored, OScored;

        public void Marked(Cell cell, char mark) => Marks++;
        /// <summary>
        /// The full name is needed because this class's own Marks counter hides the Marks type
        /// here. A mark other than X is counted for O.
        /// </summary>
        public void Scored(char mark) { if (mark == Parlor.Games.TicTacToe.Rules.Marks.X) XScored++; else OScored++; }
        public void LineScored(Line line) => Lines++;
        public void ComputerThinking() => Thinking++;
        public void ComputerMoved() => ComputerMoves++;
        public void Ended() => Ends++;
    }

    public static TheoryData<int, bool, bool> Modes => new()
    {
        { 3, true, false }, { 3, true, true }, { 3, false, false },
        { 5, false, false }, { 5, false, true }, { 5, true, true },
        { 10, false, false }, { 10, false, true }, { 10, true, true },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Seeded_games_on_the_rules_alone_end_with_the_result_their_scores_give(int size, bool firstLine, bool computer)
    {
        for (int seed = 1; seed <= 8; seed++)
        {
            var record = new Record();
            var match = new TicTacToeMatch(new MatchSettings(size, firstLine) { AgainstComputer = computer }, record);
            var player = new Random(seed);
            // The computer draws from its own generator, so its draws do not shift the player's,
            // and a failing seed replays the same game. Seed 2 gives 15838 here.
            var machine = new Random(seed * 7919);
            int moves = 0;
            while (!match.Decided)
            {
                // The count rises on each pass, for player and computer turns alike, so a 3 x 3
                // game may take nine passes and a tenth fails instead of looping forever.
                Assert.True(moves++ < size * size, $"seed {seed}: the game outlasts its board");
                if (match.ComputerToMove)
                {
                    // While the computer is to move, even an empty cell must be refused to the
                    // player.
                    Assert.False(match.CanPlay(match.Grid.Cells().First(match.Grid.IsEmpty)));
                    match.ComputerMove(machine.Next);
                    continue;
                }
                var free = match.Grid.Cells().Where(match.CanPlay).ToList();
                Assert.NotEmpty(free);
                if (computer) Assert.Equal(Marks.X, match.Turn);
                match.Play(free[player.Next(free.Count)]);
                Check(match, record);
                // Where the first line wins, the move that scores it ends the game.
                if ((size == 3 || firstLine) && record.Lines > 0) Assert.True(match.Decided, $"seed {seed}: a line did not end the game");
            }

            Check(match, record);
            Assert.DoesNotContain(match.Grid.Cells(), match.CanPlay);
            Assert.Equal(WinnerCodes.For(match.XScore, match.OScore, computer), match.WinnerCode);
            Assert.True(record.Ends >= 1);
            // A thought is announced before the computer's move, so a game that ends while the
            // computer is still to move leaves one thought without its move: 5 thoughts then go
            // with 4 moves.
            Assert.Equal(record.Thinking, record.ComputerMoves + (match.ComputerToMove ? 1 : 0));
            if (!computer) Assert.Equal(0, record.Thinking);
            // Zero lines is allowed because the board can fill up without one.
            if (firstLine)
                Assert.InRange(record.Lines, 0, 1);
            if (size == 3 || firstLine)
                // The first line or a full board ends it (on 10 x 10 the computer's last cell).
                Assert.True(record.Lines >= 1 || match.Grid.IsFull || match.Grid.Marked == 99, $"seed {seed}: ended with no line on a free board");
            else
                Assert.True(match.Grid.IsFull, $"seed {seed}: every line scores, so only a full board ends it");
        }
    }

    private static void Check(TicTacToeMatch match, Record record)
    {
        var grid = match.Grid;
        Assert.Equal(record.Marks, grid.Marked);
        Assert.Equal(grid.Cells().Count(c => !grid.IsEmpty(c)), grid.Marked);
        // A scored line turns its three cells to Spent and no cell serves two lines, so two lines
        // must leave exactly six spent cells.
        Assert.Equal(3 * record.Lines, grid.Cells().Count(c => grid[c] == Marks.Spent));
        Assert.Equal((record.XScored, record.OScored), (match.XScore, match.OScore));
        // A line scores for its owner, except O's lines once a 3 x 3 game is decided.
        if (match.DecidedByLine) Assert.InRange(match.XScore + match.OScore, 1, record.Lines);
        else Assert.Equal(record.Lines, match.XScore + match.OScore);
        // Spent cells count as marked but are no longer X or O, so the sum falls below Marked once
        // a line has scored.
        int xs = grid.Cells().Count(c => grid[c] == Marks.X), os = grid.Cells().Count(c => grid[c] == Marks.O);
        Assert.True(xs + os <= grid.Marked);
        // X starts and turns alternate, so parity gives the turn: after 5 marks it is O's. This
        // must hold after the deciding move too, since the check also runs on finished games.
        Assert.Equal(grid.Marked % 2 == 0 ? Marks.X : Marks.O, match.Turn);
    }

    [Fact]
    public void The_computer_takes_its_own_winning_cell_in_the_same_move_and_wins()
    {
        var match = new TicTacToeMatch(new MatchSettings(3, true) { AgainstComputer = true });
        match.Play(new Cell(2, 2));
        // A picker that returns 0 makes the computer's choice predictable: it takes (0, 0) now and
        // (0, 1) next, which opens the top row for it.
        match.ComputerMove(_ => 0);
        Assert.Equal(Marks.O, match.Grid[0, 0]);
        match.Play(new Cell(2, 1));
        match.ComputerMove(_ => 0);
        Assert.Equal(Marks.O, match.Grid[0, 1]);

        // X does not block the top row; the computer completes it at once, with no pause.
        match.Play(new Cell(1, 0));
        // No ComputerMove call comes before this, so O's third mark must have been placed inside
        // Play itself. It reads as Spent because the line has already been scored.
        Assert.False(match.ComputerToMove);
        Assert.Equal(Marks.Spent, match.Grid[0, 2]);
        Assert.True(match.Decided);
        Assert.Equal(WinnerCodes.ComputerWins, match.WinnerCode);
    }
}

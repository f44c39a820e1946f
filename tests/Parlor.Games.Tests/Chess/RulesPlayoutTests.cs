/*
 * Plays thirty games of random legal moves on a bare ChessBoard, ten to each block, and fails at
 * the first broken rule. After each move the piece count, the turn and both kings are checked, and
 * the outcome is asked for the side now to move. Once a game ends, its outcome is compared with
 * the check state and the moves left, and then the whole game is undone.
 */
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Tests.Chess;

/// <summary>
/// Whole games of the rules alone, without a scene: seeded random legal moves until the game is over,
/// with the rules' invariants checked after every move.
/// </summary>
public class RulesPlayoutTests
{
    /// <summary>
    /// Bounds each game, so one that never reaches an outcome fails with its seed instead of
    /// running on.
    /// </summary>
    private const int MaxPlies = 1500;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Seeded_random_games_end_in_an_outcome_the_position_bears_out(int block)
    {
        // Block 2 plays seeds 20 to 29, so no two blocks share a seed.
        for (int seed = block * 10; seed < block * 10 + 10; seed++)
        {
            var random = new Random(seed);
            var board = new ChessBoard(null, 8, 8, true, null);
            var outcome = board.OutcomeFor(board.WhiteToMove);
            int pieces = board.Squares.Count(c => c != 0);
            for (int ply = 0; outcome == GameOutcome.Undecided; ply++)
            {
                Assert.True(ply < MaxPlies, $"seed {seed}: no outcome after {MaxPlies} plies");
                var legal = board.FindLegalMoves(board.WhiteToMove);
                Assert.NotEmpty(legal);
                // Captures come up more often than in even play, so the games thin out to an end.
                var pick = legal[random.Next(legal.Count)];
                // With no capture on offer, the random pick stands.
                if (random.Next(2) == 0)
                    pick = legal.FirstOrDefault(m => board.Squares[m.To] != 0 || m is EnPassantMove) ?? pick;
                // Read before Play, which passes the turn.
                bool white = board.WhiteToMove;
                board.Play(pick);

                int now = board.Squares.Count(c => c != 0);
                // Castling and promotion must leave the count as it was; a capture, en passant
                // included, lowers it by one.
                Assert.Equal(pieces - (pick.Captured != 0 ? 1 : 0), now);
                pieces = now;
                Assert.Equal(!white, board.WhiteToMove);
                Assert.Equal(1, board.Squares.Count(c => c == PieceCode.King));
                Assert.Equal(1, board.Squares.Count(c => c == -PieceCode.King));
                Assert.False(board.IsInCheck(white), $"seed {seed}, ply {ply}: the mover left its king attacked");
                outcome = board.OutcomeFor(board.WhiteToMove);
            }

            bool inCheck = board.IsInCheck(board.WhiteToMove);
            var left = board.FindLegalMoves(board.WhiteToMove);
            switch (outcome)
            {
                case GameOutcome.Checkmate:
                    Assert.True(inCheck && left.Count == 0, $"seed {seed}: mate without check or with a move left");
                    break;
                case GameOutcome.Stalemate:
                    Assert.True(!inCheck && left.Count == 0, $"seed {seed}: stalemate in check or with a move left");
                    break;
                // An outcome other than these three fails here. Moves may remain, but no pawn,
                // rook or queen.
                default:
                    Assert.Equal(GameOutcome.InsufficientMaterial, outcome);
                    Assert.NotEmpty(left);
                    Assert.DoesNotContain(board.Squares, c => Math.Abs(c) is PieceCode.Pawn or PieceCode.Rook or PieceCode.Queen);
                    break;
            }

            // Taking every move back leads to the start again.
            board.TakeBackAll();
            Assert.Equal(ChessBoard.StandardStart, board.Squares);
            Assert.True(board.WhiteToMove);
        }
    }
}

/*
 * Plays seeded random games on the board under test and on RefBoard in step, and compares moves,
 * values and state after each ply. The two have separate move classes, so moves are matched by a
 * text key of squares, kind and value, and the move picked on one board is looked up on the other
 * before both play it. Two tests walk the strict and the looser move lists; the other two check
 * FastPosition, which is built from a board, against the board and the reference. Fixed seeds make
 * a failure repeatable from the seed and ply in its message.
 */
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

/// <summary>The fast board against the plain reference, position by position along seeded random games.</summary>
public class DifferentialTests
{
    /// <summary>
    /// Each block stands for five seeds, so a failure is reported per small group. Block 3 covers
    /// seeds 15 to 19 in the strict games and 115 to 119 in the search-style walks.
    /// </summary>
    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int block = 0; block < 8; block++)
            data.Add(block);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Strictly_legal_games_agree_with_the_reference_at_every_position(int block)
    {
        for (int seed = block * 5; seed < block * 5 + 5; seed++)
        {
            var random = new Random(seed);
            var board = new ChessBoard(null, 8, 8, true, null);
            var reference = new RefBoard(null, 8, 8, true);
            for (int ply = 0; ply < 140; ply++)
            {
                string where = $"seed {seed}, ply {ply}";
                // Both sides are asked, not just the one to move. The en passant fields are
                // compared after both boards have generated for the same side.
                foreach (bool side in new[] { true, false })
                {
                    var fast = board.FindCandidateMoves(side);
                    var plain = reference.FindCandidateMoves(side);
                    // Keys sorts the texts, so this check ignores the order of the list; the order
                    // by value is checked separately on the next line.
                    Assert.True(Keys(plain).SequenceEqual(Keys(fast)), where);
                    AssertHighestFirst(fast);
                    Assert.Equal(reference.EnPassantSquare, board.EnPassantSquare);
                    Assert.Equal(reference.EnPassantCapturesOn, board.EnPassantCapturesOn);
                    Assert.True(Keys(reference.FindLegalMoves(side)).SequenceEqual(Keys(board.FindLegalMoves(side))), where);
                    Assert.True(reference.IsInCheck(side) == board.IsInCheck(side), where);
                }
                Assert.True(reference.Evaluate() == board.Evaluate(), where);
                Assert.Equal(reference.DescribePosition(), board.DescribePosition());

                var legal = board.FindLegalMoves(board.WhiteToMove);
                if (legal.Count == 0)
                    break;
                var chosen = PickFavouringRareMoves(random, legal);
                var twin = reference.FindLegalMoves(reference.WhiteToMove).First(m => Key(m) == Key(chosen));
                board.Play(chosen);
                reference.Play(twin);
                // Captured and Promoted are compared only after both boards have played the move,
                // since playing fills them in.
                Assert.Equal(twin.Captured, chosen.Captured);
                Assert.Equal(twin.Promoted, chosen.Promoted);
            }
        }
    }

    /// <summary>
    /// The search walks the looser list: king captures, passes with the no-move marker, play after a
    /// king is gone. The generator must agree there too, and take every step back exactly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Search_style_walks_agree_with_the_reference_and_revert_to_the_start(int block)
    {
        for (int seed = 100 + block * 5; seed < 100 + block * 5 + 5; seed++)
        {
            var random = new Random(seed);
            var board = new ChessBoard(null, 8, 8, true, null);
            var reference = new RefBoard(null, 8, 8, true);
            // The position text includes the en passant square, so moves are generated before the
            // text is taken, and again in the same way before the final comparison.
            board.FindCandidateMoves(true);
            string start = board.DescribePosition();
            int startValue = board.Evaluate();
            // The walk keeps its own side because a pass leaves the board's turn flag unchanged,
            // so the flag and the side that really moves can drift apart.
            bool side = true;
            for (int ply = 0; ply < 90; ply++)
            {
                string where = $"seed {seed}, ply {ply}";
                // The list is not empty even without a real move, as it then holds the marker, so
                // the walk can go on for all 90 plies.
                var fast = board.FindCandidateMoves(side);
                var plain = reference.FindCandidateMoves(side);
                Assert.True(Keys(plain).SequenceEqual(Keys(fast)), where);
                Assert.True(Keys(reference.FindCandidateMoves(!side)).SequenceEqual(Keys(board.FindCandidateMoves(!side))), where);
                Assert.True(reference.Evaluate() == board.Evaluate(), where);
                Assert.Equal(reference.DescribePosition(), board.DescribePosition());

                // Captures first now and then, so kings fall and the odd states after that are reached.
                var pick = random.Next(3) == 0 ? fast[0] : PickFavouringRareMoves(random, fast);
                board.Play(pick);
                reference.Play(plain.First(m => Key(m) == Key(pick)));
                side = !side;
            }
            board.TakeBackAll();
            board.FindCandidateMoves(true);
            Assert.Equal(start, board.DescribePosition());
            Assert.Equal(startValue, board.Evaluate());
            Assert.Equal(ChessBoard.StandardStart, board.Squares);
        }
    }

    [Fact]
    public void Fast_counting_position_follows_the_board_through_make_and_unmake()
    {
        var random = new Random(7);
        for (int game = 0; game < 30; game++)
        {
            var board = RandomGame(500 + game, random.Next(10, 120));
            var position = new FastPosition(board);
            Assert.Equal(board.Evaluate(), position.Evaluate());
            var buffer = new FastMove[4 * position.MoveRoom];
            bool side = board.WhiteToMove;
            // Only the first n entries of the buffer are filled by this call.
            int n = position.GenerateCandidates(side, buffer, 0);
            var objects = board.FindCandidateMoves(side);
            for (int i = 0; i < n; i++)
            {
                // A no-move entry is not converted: it is paired with the first candidate, which
                // is the marker when the side has no move.
                var m = objects.First(o => Key(o) == Key(buffer[i].Kind == FastMoveKind.NoMove ? objects[0] : buffer[i].ToChessMove()));
                board.Play(m);
                position.Make(buffer[i]);
                Assert.Equal(board.Evaluate(), position.Evaluate());
                Assert.Equal(board.Squares, position.Squares);
                // Both are taken back before the next entry, because the whole buffer was
                // generated for this one position.
                board.TakeBack();
                position.Unmake();
                Assert.Equal(board.Squares, position.Squares);
            }
        }
    }

    /// <summary>
    /// The counter's own strict generator works from the king alone (checks and pins along its rays)
    /// and counts the last ply without writing it: both must give the reference's strict moves.
    /// </summary>
    public static TheoryData<byte, byte, int> SizesAndSeeds()
    {
        var data = new TheoryData<byte, byte, int>();
        for (int block = 0; block < 8; block++)
            data.Add(8, 8, block);
        // Boards past 64 squares count along the move lists, smaller ones end in a part block of squares.
        foreach (var (width, height) in new (byte, byte)[] { (10, 8), (6, 6), (7, 9) })
        {
            for (int block = 0; block < 2; block++)
                data.Add(width, height, block);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndSeeds))]
    public void The_counters_strict_moves_agree_with_the_reference_at_every_position(byte width, byte height, int block)
    {
        for (int seed = 300 + block * 5; seed < 300 + block * 5 + 5; seed++)
        {
            var random = new Random(seed);
            // Null selects the standard start. Other sizes use a generated placement, copied into
            // a new list for each board so that the two cannot share squares.
            var start = width == 8 && height == 8 ? null : StartPlacements.Generate(width, height);
            var board = new ChessBoard(start == null ? null : new List<sbyte>(start), width, height, true, null);
            var reference = new RefBoard(start == null ? null : new List<sbyte>(start), width, height, true);
            for (int ply = 0; ply < 140; ply++)
            {
                // The position is built afresh from the board at each ply, so an error in one ply
                // is not carried into the next.
                var position = new FastPosition(board);
                var buffer = new FastMove[2 * position.MoveRoom];
                foreach (bool side in new[] { true, false })
                {
                    string where = $"seed {seed}, ply {ply}, {(side ? "white" : "black")}";
                    var plain = Keys(reference.FindLegalMoves(side));
                    int n = position.GenerateLegal(side, buffer, 0);
                    var fast = Keys(buffer.Take(n).Select(m => m.ToChessMove()));
                    Assert.True(plain.SequenceEqual(fast), $"{where}: {string.Join(" ", plain.Except(fast))} missing, {string.Join(" ", fast.Except(plain))} extra");
                    // The count must match the listed moves, and the next check makes sure that
                    // neither generating nor counting leaves a change on the squares.
                    Assert.True(plain.Count == position.CountLegal(side, buffer, 0), where);
                    Assert.Equal(board.Squares, position.Squares);
                }

                var legal = board.FindLegalMoves(board.WhiteToMove);
                if (legal.Count == 0)
                    break;
                var chosen = PickFavouringRareMoves(random, legal);
                board.Play(chosen);
                reference.Play(reference.FindLegalMoves(reference.WhiteToMove).First(m => Key(m) == Key(chosen)));
            }
        }
    }

    // Castling, en passant and double steps are rare in uniform random play; half the time one is taken when offered.
    private static ChessMove PickFavouringRareMoves(Random random, List<ChessMove> moves)
    {
        // The list must not be empty: callers stop first or pass candidates, which hold at least
        // the marker. The pick goes by index, so a new order among moves of equal value gives
        // other games for the same seeds.
        var rare = moves.Where(m => m is CastlingMove || m is EnPassantMove || Math.Abs(m.From - m.To) == 16).ToList();
        return rare.Count > 0 && random.Next(2) == 0 ? rare[random.Next(rare.Count)] : moves[random.Next(moves.Count)];
    }

    private static void AssertHighestFirst(List<ChessMove> moves)
    {
        // Equal neighbours pass, as do lists with fewer than two moves.
        for (int i = 1; i < moves.Count; i++)
            Assert.True(moves[i - 1].PositionalValue >= moves[i].PositionalValue);
    }
}

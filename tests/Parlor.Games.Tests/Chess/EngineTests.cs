/*
 * Compares ChessEngine with RefEngine, a plain search that serves as the yardstick, and pins down
 * how results reach the caller. Root values have to match move by move at several depths and
 * thread counts, while order is checked separately by AssertBestFirst. The other tests fix the
 * contract around a search: when the result callback runs, how progress is counted, how the
 * frame-by-frame routine is stepped, and that the caller's board is restored. Values are from
 * White's side, so Black's best move has the lowest one.
 */
using System.Collections;
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class EngineTests
{
    /// <summary>
    /// With no legal move the result callback does not run, so the null left behind becomes an
    /// empty list here. Analyse delivers before it returns, which is why the result can be read
    /// straight after the call.
    /// </summary>
    private static List<ChessMove> Analyse(ChessEngine engine, ChessBoard board, bool white, List<float>? progress = null)
    {
        List<ChessMove>? result = null;
        engine.Analyse(board, white, list => result = list, progress is null ? null : progress.Add);
        return result ?? new List<ChessMove>();
    }

    /// <summary>
    /// Moves are paired by key, so the two lists may order equal values differently. The count is
    /// checked first because the loop walks only the actual moves and would not notice a missing
    /// one.
    /// </summary>
    private static void AssertSameRootValues(List<RefMove> expected, List<ChessMove> actual, string where)
    {
        Assert.True(expected.Count == actual.Count, where);
        var values = expected.ToDictionary(m => Key(m), m => m.Value);
        foreach (var m in actual)
            Assert.True(values[Key(m)] == m.Value, $"{where}: {Key(m)} {values[Key(m)]} vs {m.Value}");
    }

    public static TheoryData<byte, byte, int, int> DepthCases() => new()
    {
        // weak, strong, games, threads
        { 1, 1, 120, 1 },
        { 1, 2, 60, 4 },
        { 2, 2, 60, 1 },
        { 2, 3, 24, 8 },
        { 3, 3, 14, 8 },
    };

    [Theory]
    [MemberData(nameof(DepthCases))]
    public void Root_values_equal_the_plain_search_on_random_positions(byte weak, byte strong, int games, int threads)
    {
        // Seeded from the depths (2 and 3 give 23), so a failing case comes back with the same
        // positions on the next run.
        var random = new Random(weak * 10 + strong);
        for (int game = 0; game < games; game++)
        {
            var board = RandomGame(1000 + game, random.Next(0, 90));
            bool white = board.WhiteToMove;
            // The deepest cases keep the small-root depth at their own so the plain search stays quick.
            var engine = new ChessEngine(weak, strong) { MaxThreads = threads, SearchDepthEndGame = weak >= 2 ? weak : (byte)4 };
            var plain = new RefEngine(weak, strong) { SearchDepthEndGame = engine.SearchDepthEndGame };
            var expected = plain.Analyse(ToReference(board), white);
            var actual = Analyse(engine, board, white);
            if (expected.Count == 0)
            {
                Assert.Empty(actual);
                continue;
            }
            AssertSameRootValues(expected, actual, $"game {game}, depths {weak}/{strong}");
            AssertBestFirst(actual, white);
        }
    }

    [Fact]
    public void Few_root_moves_are_all_searched_at_depth_four()
    {
        int checkedPositions = 0;
        // Seeds are tried until six positions with 2 to 9 legal moves turn up. A single move would
        // come back unsearched, and from ten on the engine's own depth of 1 would apply instead of
        // the end-game depth, 4 by default.
        for (int seed = 0; checkedPositions < 6 && seed < 400; seed++)
        {
            var board = RandomGame(seed, 150);
            int rootMoves = board.FindLegalMoves(board.WhiteToMove).Count;
            if (rootMoves < 2 || rootMoves >= 10)
                continue;
            var expected = new RefEngine(1, 1).Analyse(ToReference(board), board.WhiteToMove);
            var actual = Analyse(new ChessEngine(1, 1), board, board.WhiteToMove);
            AssertSameRootValues(expected, actual, $"seed {seed}");
            checkedPositions++;
        }
        Assert.Equal(6, checkedPositions);
    }

    [Fact]
    public void The_start_position_and_the_suite_agree_with_the_plain_search_at_the_lowest_difficulty()
    {
        foreach (var board in new[] { new ChessBoard(null, 8, 8, true, null) }.Concat(MiddlegameSuite().Take(3)))
        {
            var expected = new RefEngine(3, 3).Analyse(ToReference(board), board.WhiteToMove);
            AssertSameRootValues(expected, Analyse(new ChessEngine(3, 3), board.Duplicate(), board.WhiteToMove), "suite");
        }
    }

    [Fact]
    public void A_single_legal_move_comes_back_unsearched_without_progress()
    {
        // Black's rook on a2 covers g2 and h2, leaving g1 as the king's one move. With nothing to
        // choose between, its value stays 0 and CurrentBoardValue holds the static evaluation.
        var board = Board("k....... ........ ........ ........ ........ ........ r....... .......K");
        var progress = new List<float>();
        var engine = new ChessEngine(4, 4);
        var result = Analyse(engine, board, true, progress);
        var only = Assert.Single(result);
        Assert.Equal(("h1", "g1", 0), (board.SquareNames[only.From], board.SquareNames[only.To], only.Value));
        Assert.Empty(progress);
        Assert.True(engine.Finished);
        Assert.Equal(board.Evaluate(), engine.CurrentBoardValue);
    }

    [Fact]
    public void No_strictly_legal_move_means_no_callback()
    {
        // This is stalemate: the queen on g3 covers g1, g2 and h2 without attacking h1. Finished
        // still becomes true, so a caller waiting for the callback alone would get no signal.
        var board = Board("........ ........ ........ ........ ........ .....kq. ........ .......K");
        bool called = false;
        var engine = new ChessEngine(2, 2);
        engine.Analyse(board, true, _ => called = true, null);
        Assert.False(called);
        Assert.True(engine.Finished);
        Assert.Empty(engine.Moves);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Progress_runs_one_nth_to_n_nths_in_order_on_the_calling_thread(int threads)
    {
        var board = Play("e2e4", "e7e5");
        var engine = new ChessEngine(2, 3) { MaxThreads = threads };
        int caller = Environment.CurrentManagedThreadId;
        var progress = new List<float>();
        var threadsSeen = new HashSet<int>();
        List<ChessMove>? result = null;
        engine.Analyse(board, true, list => { result = list; threadsSeen.Add(Environment.CurrentManagedThreadId); },
            p => { progress.Add(p); threadsSeen.Add(Environment.CurrentManagedThreadId); });
        int n = result!.Count;
        Assert.Equal(Enumerable.Range(1, n).Select(i => (float)i / n), progress);
        // Both callbacks record their thread in this set, so a single entry equal to the caller
        // shows that nothing is delivered from a worker, even with six search threads allowed.
        Assert.Equal(new[] { caller }, threadsSeen);
        Assert.Same(engine.Moves, result);
        Assert.Equal(0, engine.MovesLeftToAnalyze);
        Assert.Equal(n, engine.TotalMovesToAnalyze);
    }

    [Fact]
    public void Per_frame_mode_searches_one_root_move_per_step_on_the_main_thread()
    {
        var board = Play("d2d4");
        var engine = new ChessEngine(2, 2);
        IEnumerator? routine = null;
        var progress = new List<float>();
        List<ChessMove>? result = null;
        // The coroutine starter is a lambda that only stores the routine, so the loop below
        // decides when it advances and no result can exist before the first step.
        engine.AnalyseOverFrames(r => routine = r, board, false, list => result = list, progress.Add);
        Assert.NotNull(routine);
        Assert.Null(result);

        int steps = 0;
        while (routine!.MoveNext())
        {
            steps++;
            Assert.True(progress.Count <= steps);
            if (result is null)
                Assert.False(engine.Finished);
        }
        Assert.True(engine.Finished);
        int n = result!.Count;
        Assert.Equal(20, n);
        // Waiting, listing, then a step per root move and one after sorting.
        Assert.Equal(n + 2, steps);
        Assert.Equal(Enumerable.Range(1, n).Select(i => (float)i / n), progress);
        AssertBestFirst(result, false);

        // The stepped search must reach the same values as the blocking one; comparing
        // dictionaries leaves the order of ties out of it.
        var threaded = Analyse(new ChessEngine(2, 2), Play("d2d4"), false);
        Assert.Equal(threaded.ToDictionary(Key, m => m.Value), result.ToDictionary(Key, m => m.Value));
    }

    [Fact]
    public void A_side_that_can_take_the_king_within_its_depth_scores_about_fifty_thousand()
    {
        // Ra8 is mate on the back rank because the pawns on f7, g7 and h7 shut the king in. The
        // win shows as a value near 50,000, and the range allows 10,000 either way.
        var mate = Board("......k. .....ppp ........ ........ ........ ........ ........ R.....K.");
        var white = Analyse(new ChessEngine(2, 2), mate, true);
        Assert.Equal(("a1", "a8"), (mate.SquareNames[white[0].From], mate.SquareNames[white[0].To]));
        Assert.InRange(white[0].Value, 40000, 60000);

        // With the colours swapped the win carries a minus sign, so the lowest value heads the
        // list.
        var mirrored = Board("r.....k. ........ ........ ........ ........ ........ .....PPP ......K.", whiteToMove: false);
        var black = Analyse(new ChessEngine(2, 2), mirrored, false);
        Assert.Equal(("a8", "a1"), (mirrored.SquareNames[black[0].From], mirrored.SquareNames[black[0].To]));
        Assert.InRange(black[0].Value, -60000, -40000);
    }

    [Fact]
    public void Difficulty_tables_and_defaults()
    {
        Assert.Equal(new byte[] { 3, 3, 4, 4 }, Evaluation.DifficultyWeakDepths);
        Assert.Equal(new byte[] { 3, 4, 4, 5 }, Evaluation.DifficultyStrongDepths);
        var engine = new ChessEngine(3, 4);
        Assert.Equal((3, 4, 4, true), (engine.SearchDepthWeak, engine.SearchDepthStrong, engine.SearchDepthEndGame, engine.MoveAsWhite));
        var pawn = Evaluation.PawnSquares;
        // Fitting the tables to an 8 by 8 board must leave the existing array in place, hence a
        // check of identity rather than of contents.
        ChessEngine.FitValueTables(new ChessBoard(null, 8, 8, true, null).Squares);
        Assert.Same(pawn, Evaluation.PawnSquares);
    }

    [Fact]
    public void The_engine_searches_in_place_and_leaves_its_board_as_it_found_it()
    {
        var board = RandomGame(77, 30);
        string before = board.DescribePosition();
        // The board goes in without a duplicate, so a move made and not taken back would show in
        // the position text or in this history. ToList copies the keys before the search; a lazy
        // query would read them only afterwards.
        var moves = board.Moves.Select(Key).ToList();
        var lines = new List<string>();
        var engine = new ChessEngine(3, 4) { Log = lines.Add };
        Analyse(engine, board, board.WhiteToMove);
        Assert.Equal(before, board.DescribePosition());
        Assert.Equal(moves, board.Moves.Select(Key));
        Assert.Equal(new[] { "engine making move" }, lines);
    }

    /// <summary>
    /// Best first means falling values for White and rising ones for Black. Ties pass, and so do
    /// lists of zero or one move.
    /// </summary>
    private static void AssertBestFirst(List<ChessMove> moves, bool white)
    {
        for (int i = 1; i < moves.Count; i++)
            Assert.True(white ? moves[i - 1].Value >= moves[i].Value : moves[i - 1].Value <= moves[i].Value);
    }
}

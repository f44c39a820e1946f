using System.Collections;
using Parlor.Games.Chess;
using Parlor.Games.Tests.Chess.Reference;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class EngineTests
{
    private static List<cgSimpleMove> Analyse(cgEngine engine, cgBoard board, bool white, List<float>? progress = null)
    {
        List<cgSimpleMove>? result = null;
        engine.makeMove(board, white, list => result = list, progress is null ? null : progress.Add);
        return result ?? new List<cgSimpleMove>();
    }

    private static void AssertSameRootValues(List<RefMove> expected, List<cgSimpleMove> actual, string where)
    {
        Assert.True(expected.Count == actual.Count, where);
        var values = expected.ToDictionary(m => Key(m), m => m.val);
        foreach (var m in actual)
            Assert.True(values[Key(m)] == m.val, $"{where}: {Key(m)} {values[Key(m)]} vs {m.val}");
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
        var random = new Random(weak * 10 + strong);
        for (int game = 0; game < games; game++)
        {
            var board = RandomGame(1000 + game, random.Next(0, 90));
            bool white = board.whiteTurnToMove;
            // The deepest cases keep the small-root depth at their own so the plain search stays quick.
            var engine = new cgEngine(weak, strong) { MaxThreads = threads, searchDepthEndGame = weak >= 2 ? weak : (byte)4 };
            var plain = new RefEngine(weak, strong) { searchDepthEndGame = engine.searchDepthEndGame };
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
        for (int seed = 0; checkedPositions < 6 && seed < 400; seed++)
        {
            var board = RandomGame(seed, 150);
            int rootMoves = board.findStrictLegalMoves(board.whiteTurnToMove).Count;
            if (rootMoves < 2 || rootMoves >= 10)
                continue;
            var expected = new RefEngine(1, 1).Analyse(ToReference(board), board.whiteTurnToMove);
            var actual = Analyse(new cgEngine(1, 1), board, board.whiteTurnToMove);
            AssertSameRootValues(expected, actual, $"seed {seed}");
            checkedPositions++;
        }
        Assert.Equal(6, checkedPositions);
    }

    [Fact]
    public void The_start_position_and_the_suite_agree_with_the_plain_search_at_the_lowest_difficulty()
    {
        foreach (var board in new[] { new cgBoard(null, 8, 8, true, null) }.Concat(MiddlegameSuite().Take(3)))
        {
            var expected = new RefEngine(3, 3).Analyse(ToReference(board), board.whiteTurnToMove);
            AssertSameRootValues(expected, Analyse(new cgEngine(3, 3), board.duplicate(), board.whiteTurnToMove), "suite");
        }
    }

    [Fact]
    public void A_single_legal_move_comes_back_unsearched_without_progress()
    {
        var board = Board("k....... ........ ........ ........ ........ ........ r....... .......K");
        var progress = new List<float>();
        var engine = new cgEngine(4, 4);
        var result = Analyse(engine, board, true, progress);
        var only = Assert.Single(result);
        Assert.Equal(("h1", "g1", 0), (board.SquareNames[only.from], board.SquareNames[only.to], only.val));
        Assert.Empty(progress);
        Assert.True(engine.finished);
        Assert.Equal(board.Evaluate(), engine.currentBoardValue);
    }

    [Fact]
    public void No_strictly_legal_move_means_no_callback()
    {
        var board = Board("........ ........ ........ ........ ........ .....kq. ........ .......K");
        bool called = false;
        var engine = new cgEngine(2, 2);
        engine.makeMove(board, true, _ => called = true, null);
        Assert.False(called);
        Assert.True(engine.finished);
        Assert.Empty(engine.moves);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Progress_runs_one_nth_to_n_nths_in_order_on_the_calling_thread(int threads)
    {
        var board = Play("e2e4", "e7e5");
        var engine = new cgEngine(2, 3) { MaxThreads = threads };
        int caller = Environment.CurrentManagedThreadId;
        var progress = new List<float>();
        var threadsSeen = new HashSet<int>();
        List<cgSimpleMove>? result = null;
        engine.makeMove(board, true, list => { result = list; threadsSeen.Add(Environment.CurrentManagedThreadId); },
            p => { progress.Add(p); threadsSeen.Add(Environment.CurrentManagedThreadId); });
        int n = result!.Count;
        Assert.Equal(Enumerable.Range(1, n).Select(i => (float)i / n), progress);
        Assert.Equal(new[] { caller }, threadsSeen);
        Assert.Same(engine.moves, result);
        Assert.Equal(0, engine.movesLeftToAnalyze);
        Assert.Equal(n, engine.totalMovesToAnalyze);
    }

    [Fact]
    public void Per_frame_mode_searches_one_root_move_per_step_on_the_main_thread()
    {
        var board = Play("d2d4");
        var engine = new cgEngine(2, 2);
        IEnumerator? routine = null;
        var progress = new List<float>();
        List<cgSimpleMove>? result = null;
        engine.makeMoveMono(r => routine = r, board, false, list => result = list, progress.Add);
        Assert.NotNull(routine);
        Assert.Null(result);

        int steps = 0;
        while (routine!.MoveNext())
        {
            steps++;
            Assert.True(progress.Count <= steps);
            if (result is null)
                Assert.False(engine.finished);
        }
        Assert.True(engine.finished);
        int n = result!.Count;
        Assert.Equal(20, n);
        // Waiting, listing, then a step per root move and one after sorting.
        Assert.Equal(n + 2, steps);
        Assert.Equal(Enumerable.Range(1, n).Select(i => (float)i / n), progress);
        AssertBestFirst(result, false);

        var threaded = Analyse(new cgEngine(2, 2), Play("d2d4"), false);
        Assert.Equal(threaded.ToDictionary(Key, m => m.val), result.ToDictionary(Key, m => m.val));
    }

    [Fact]
    public void A_side_that_can_take_the_king_within_its_depth_scores_about_fifty_thousand()
    {
        var mate = Board("......k. .....ppp ........ ........ ........ ........ ........ R.....K.");
        var white = Analyse(new cgEngine(2, 2), mate, true);
        Assert.Equal(("a1", "a8"), (mate.SquareNames[white[0].from], mate.SquareNames[white[0].to]));
        Assert.InRange(white[0].val, 40000, 60000);

        var mirrored = Board("r.....k. ........ ........ ........ ........ ........ .....PPP ......K.", whiteToMove: false);
        var black = Analyse(new cgEngine(2, 2), mirrored, false);
        Assert.Equal(("a8", "a1"), (mirrored.SquareNames[black[0].from], mirrored.SquareNames[black[0].to]));
        Assert.InRange(black[0].val, -60000, -40000);
    }

    [Fact]
    public void Difficulty_tables_and_defaults()
    {
        Assert.Equal(new byte[] { 3, 3, 4, 4 }, cgValueModifiers.DifficultyWeakDepths);
        Assert.Equal(new byte[] { 3, 4, 4, 5 }, cgValueModifiers.DifficultyStrongDepths);
        var engine = new cgEngine(3, 4);
        Assert.Equal((3, 4, 4, true), (engine.searchDepthWeak, engine.searchDepthStrong, engine.searchDepthEndGame, engine.moveAsWhite));
        var pawn = cgValueModifiers.Positions_Pawn;
        cgEngine._verifyValueModifierSizes(new cgBoard(null, 8, 8, true, null).squares);
        Assert.Same(pawn, cgValueModifiers.Positions_Pawn);
    }

    [Fact]
    public void The_engine_searches_in_place_and_leaves_its_board_as_it_found_it()
    {
        var board = RandomGame(77, 30);
        string before = board.boardToString();
        var moves = board.moves.Select(Key).ToList();
        var lines = new List<string>();
        var engine = new cgEngine(3, 4) { Log = lines.Add };
        Analyse(engine, board, board.whiteTurnToMove);
        Assert.Equal(before, board.boardToString());
        Assert.Equal(moves, board.moves.Select(Key));
        Assert.Equal(new[] { "engine making move" }, lines);
    }

    private static void AssertBestFirst(List<cgSimpleMove> moves, bool white)
    {
        for (int i = 1; i < moves.Count; i++)
            Assert.True(white ? moves[i - 1].val >= moves[i].val : moves[i - 1].val <= moves[i].val);
    }
}

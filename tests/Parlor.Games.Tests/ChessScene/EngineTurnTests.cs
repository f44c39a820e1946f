using Parlor.Games.Chess;
using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.cgChessBoardScript.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>The computer's turns in every mode, on its worker thread and spread over frames, and what undo and stale results do.</summary>
public class EngineTurnTests
{
    public static TheoryData<bool> Threading => new() { true, false };

    /// <summary>Each move was made by the side whose turn it was, replayed on a fresh board.</summary>
    internal static void AssertTurnsAlternate(cgBoard played)
    {
        var replay = new cgBoard(null, 8, 8, true, null);
        for (int i = 0; i < played.moves.Count; i++)
        {
            var m = played.moves[i].duplicate();
            Assert.True(replay.squares[m.from] != 0 && (replay.squares[m.from] > 0) == (i % 2 == 0), $"move {i + 1} was made by the wrong side");
            replay.move(m);
        }
    }

    [Theory]
    [MemberData(nameof(Threading))]
    public void Playing_black_the_computer_opens_for_white_without_any_input(bool threaded)
    {
        var t = ChessTable.Start(Mode.EngineVsPlayer, threaded: threaded);
        // The request made as the game started used the default; a per-frame game starts afresh here.
        if (!threaded) t.Board.ResetBoard();
        t.AwaitHuman();
        Assert.Single(t.Position.moves);
        Assert.False(t.Board.whiteTurnToMove);
        Assert.True(t.Board.playerCanMove);
        AssertTurnsAlternate(t.Position);
    }

    [Theory]
    [MemberData(nameof(Threading))]
    public void The_computer_answers_a_human_move_and_shows_its_progress(bool threaded)
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine, threaded: threaded);
        t.Drag("e2", "e4");
        Assert.True(t.Board.EngineThinking);
        Assert.False(t.Board.playerCanMove);
        t.AwaitHuman();
        Assert.Equal(2, t.Position.moves.Count);
        Assert.True(t.Board.whiteTurnToMove);
        Assert.True(t.Board.EngineProgressShown > 0);
        AssertTurnsAlternate(t.Position);
        Assert.Equal(t.Position.moves.Count, t.Board.movesMade);
    }

    [Fact]
    public void Against_itself_the_computer_plays_both_sides_in_turn()
    {
        var t = ChessTable.Start(Mode.EngineVsEngine, randomEarly: true);
        t.Until(() => t.Position.moves.Count >= 6, 60, "six moves");
        AssertTurnsAlternate(t.Position);
        Assert.False(t.Board.playerCanMove);
    }

    [Fact]
    public void Undo_right_after_the_computer_s_reply_gives_the_turn_back_with_nothing_asked()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        t.Drag("e2", "e4").AwaitHuman();
        Assert.Equal(2, t.Position.moves.Count);

        t.T.Click("Undo");
        Assert.Empty(t.Position.moves);
        Assert.True(t.Board.whiteTurnToMove);
        Assert.True(t.Board.playerCanMove);
        Assert.False(t.Board.EngineThinking);
        Thread.Sleep(300);
        t.T.Frames(30);
        Assert.Empty(t.Position.moves);
        Assert.Equal(32, t.Board._livePieces.Count);

        // A second undo has nothing left to take back.
        t.T.Click("Undo");
        Assert.Empty(t.Position.moves);
        Assert.True(t.Board.playerCanMove);
    }

    [Fact]
    public void Undo_back_to_the_start_of_a_game_the_computer_opened_lets_it_open_again()
    {
        var t = ChessTable.Start(Mode.EngineVsPlayer);
        t.AwaitHuman();
        t.Drag(t.Board.Square(t.Position.squares[t.Position.IndexFromCellName("e7")] == -PieceCode.Pawn ? "e7" : "d7")!.uniqueName,
            t.Position.squares[t.Position.IndexFromCellName("e7")] == -PieceCode.Pawn ? "e6" : "d6");
        t.AwaitHuman();
        Assert.Equal(3, t.Position.moves.Count);

        // Back to before the human's move: the computer's opening stays and black is to move.
        t.Board.RevertLastMove();
        Assert.Single(t.Position.moves);
        Assert.True(t.Board.playerCanMove);
        Assert.False(t.Board.EngineThinking);

        // Taking back the opening too leaves the computer to move, and it opens again.
        t.Board.RevertLastMove();
        Assert.Empty(t.Position.moves);
        Assert.True(t.Board.EngineThinking);
        t.AwaitHuman();
        Assert.Single(t.Position.moves);
        AssertTurnsAlternate(t.Position);
    }

    [Fact]
    public void Results_for_an_earlier_position_or_the_other_side_are_dropped()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine, threaded: false);
        t.Drag("e2", "e4");
        t.Board.CancelEngine();
        var reply = t.Position.findStrictLegalMoves(false);

        lock (t.Board._engineCallbackParams)
        {
            t.Board._engineCallbackParams.Enqueue(new EngineResult(t.Board.PositionVersion - 1, false, reply));
            t.Board._engineCallbackParams.Enqueue(new EngineResult(t.Board.PositionVersion, true, t.Position.findStrictLegalMoves(true)));
        }
        t.Board._engineCallbackFunctions = new() { t.Board._engineCallback, t.Board._engineCallback };
        t.T.Frames(3);
        Assert.Single(t.Position.moves);

        // A request made before an undo is answered after it: the answer is for a position that is gone.
        t.Board.useMultiThreading = true;
        t.Board.ResetBoard();
        t.Drag("e2", "e4");
        t.Board.RevertLastMove();
        Thread.Sleep(500);
        t.T.Frames(30);
        Assert.Empty(t.Position.moves);
        Assert.True(t.Board.playerCanMove);
    }

    [Fact]
    public void A_hint_marks_a_legal_move_of_the_side_to_move_in_green_for_five_seconds()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        t.T.Click("Hint");
        t.Until(() => t.Board._squares.Count(s => s.color == cgChessBoardScript.HintColor) == 2, 20, "the hint");
        var marked = t.Board._squares.Where(s => s.color == cgChessBoardScript.HintColor).ToList();
        var legal = t.Position.findStrictLegalMoves(true);
        Assert.Contains(legal, m => marked.Any(s => s.index == m.from) && marked.Any(s => s.index == m.to));
        Assert.Empty(t.Position.moves);
        t.T.Seconds(5.1f);
        Assert.DoesNotContain(t.Board._squares, s => s.color == cgChessBoardScript.HintColor);
    }
}

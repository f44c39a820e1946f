using Parlor.Games.Chess.Rules;
using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>The computer's turns in every mode, on its worker thread and spread over frames, and what undo and stale results do.</summary>
public class EngineTurnTests
{
    public static TheoryData<bool> Threading => new() { true, false };

    /// <summary>Each move was made by the side whose turn it was, replayed on a fresh board.</summary>
    internal static void AssertTurnsAlternate(ChessBoard played)
    {
        var replay = new ChessBoard(null, 8, 8, true, null);
        for (int i = 0; i < played.Moves.Count; i++)
        {
            var m = played.Moves[i].Duplicate();
            Assert.True(replay.Squares[m.From] != 0 && (replay.Squares[m.From] > 0) == (i % 2 == 0), $"move {i + 1} was made by the wrong side");
            replay.Play(m);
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
        Assert.Single(t.Position.Moves);
        Assert.False(t.Board.WhiteToMove);
        Assert.True(t.Board.PlayerCanMove);
        AssertTurnsAlternate(t.Position);
    }

    [Theory]
    [MemberData(nameof(Threading))]
    public void The_computer_answers_a_human_move_and_shows_its_progress(bool threaded)
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine, threaded: threaded);
        t.Drag("e2", "e4");
        Assert.True(t.Board.EngineThinking);
        Assert.False(t.Board.PlayerCanMove);
        t.AwaitHuman();
        Assert.Equal(2, t.Position.Moves.Count);
        Assert.True(t.Board.WhiteToMove);
        Assert.True(t.Board.EngineProgressShown > 0);
        AssertTurnsAlternate(t.Position);
        Assert.Equal(t.Position.Moves.Count, t.Board.MovesMade);
    }

    [Fact]
    public void Against_itself_the_computer_plays_both_sides_in_turn()
    {
        var t = ChessTable.Start(Mode.EngineVsEngine, randomEarly: true);
        t.Until(() => t.Position.Moves.Count >= 6, 60, "six moves");
        AssertTurnsAlternate(t.Position);
        Assert.False(t.Board.PlayerCanMove);
    }

    [Fact]
    public void Undo_right_after_the_computer_s_reply_gives_the_turn_back_with_nothing_asked()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        t.Drag("e2", "e4").AwaitHuman();
        Assert.Equal(2, t.Position.Moves.Count);

        t.T.Click("Undo");
        Assert.Empty(t.Position.Moves);
        Assert.True(t.Board.WhiteToMove);
        Assert.True(t.Board.PlayerCanMove);
        Assert.False(t.Board.EngineThinking);
        // Had the undo asked the computer, its answer would be queued now and played in these frames.
        t.WaitForComputer();
        t.T.Frames(30);
        Assert.Empty(t.Position.Moves);
        Assert.Equal(32, t.Board.LivePieces.Count);

        // A second undo has nothing left to take back.
        t.T.Click("Undo");
        Assert.Empty(t.Position.Moves);
        Assert.True(t.Board.PlayerCanMove);
    }

    [Fact]
    public void Undo_back_to_the_start_of_a_game_the_computer_opened_lets_it_open_again()
    {
        var t = ChessTable.Start(Mode.EngineVsPlayer);
        t.AwaitHuman();
        t.Drag(t.Board.Square(t.Position.Squares[t.Position.IndexOfSquare("e7")] == -PieceCode.Pawn ? "e7" : "d7")!.SquareName,
            t.Position.Squares[t.Position.IndexOfSquare("e7")] == -PieceCode.Pawn ? "e6" : "d6");
        t.AwaitHuman();
        Assert.Equal(3, t.Position.Moves.Count);

        // Back to before the human's move: the computer's opening stays and black is to move.
        t.Board.RevertLastMove();
        Assert.Single(t.Position.Moves);
        Assert.True(t.Board.PlayerCanMove);
        Assert.False(t.Board.EngineThinking);

        // Taking back the opening too leaves the computer to move, and it opens again.
        t.Board.RevertLastMove();
        Assert.Empty(t.Position.Moves);
        Assert.True(t.Board.EngineThinking);
        t.AwaitHuman();
        Assert.Single(t.Position.Moves);
        AssertTurnsAlternate(t.Position);
    }

    [Fact]
    public void Results_for_an_earlier_position_or_the_other_side_are_dropped()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine, threaded: false);
        t.Drag("e2", "e4");
        t.Board.CancelEngine();
        var reply = t.Position.FindLegalMoves(false);

        lock (t.Board.EngineResults)
        {
            t.Board.EngineResults.Enqueue(new EngineResult(t.Board.PositionVersion - 1, false, reply));
            t.Board.EngineResults.Enqueue(new EngineResult(t.Board.PositionVersion, true, t.Position.FindLegalMoves(true)));
        }
        t.Board.EngineHandlers = new() { t.Board.OnEngineMoves, t.Board.OnEngineMoves };
        t.T.Frames(3);
        Assert.Single(t.Position.Moves);

        // A request made before an undo is answered after it: the answer is for a position that is gone.
        t.Board.UseMultiThreading = true;
        t.Board.ResetBoard();
        t.Drag("e2", "e4");
        // The answer is queued before the undo and only read in the frames after it.
        t.WaitForComputer();
        t.Board.RevertLastMove();
        t.T.Frames(30);
        Assert.Empty(t.Position.Moves);
        Assert.True(t.Board.PlayerCanMove);

        // Undone while the computer may still be searching: cancelled or answered, nothing is played.
        t.Drag("e2", "e4");
        t.Board.RevertLastMove();
        t.WaitForComputer();
        t.T.Frames(30);
        Assert.Empty(t.Position.Moves);
        Assert.True(t.Board.PlayerCanMove);
    }

    [Fact]
    public void A_hint_marks_a_legal_move_of_the_side_to_move_in_green_for_five_seconds()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        t.T.Click("Hint");
        t.Until(() => t.Board.Squares.Count(s => s.Color == ChessController.HintColor) == 2, 20, "the hint");
        var marked = t.Board.Squares.Where(s => s.Color == ChessController.HintColor).ToList();
        var legal = t.Position.FindLegalMoves(true);
        Assert.Contains(legal, m => marked.Any(s => s.Index == m.From) && marked.Any(s => s.Index == m.To));
        Assert.Empty(t.Position.Moves);
        t.T.Seconds(5.1f);
        Assert.DoesNotContain(t.Board.Squares, s => s.Color == ChessController.HintColor);
    }
}

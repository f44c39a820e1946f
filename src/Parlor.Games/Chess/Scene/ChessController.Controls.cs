using System.Diagnostics;
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

public sealed partial class ChessController
{
    /// <summary>The square the keyboard points at, and the piece it picked up (by index), if any.</summary>
    public int CursorIndex = 52;
    public int KeyboardPicked = -1;
    public bool CursorShown;

    /// <summary>Takes back the last half-move. Against the computer it goes back to the human's turn.</summary>
    public void RevertLastMove()
    {
        if (Position == null || Position.Moves.Count == 0) return;
        CancelEngine();
        HideGameOver();
        Position.TakeBack();
        WhiteToMove = Position.WhiteToMove;
        // A take-back that leaves the computer to move would leave both sides waiting: against the
        // computer the human's own last move goes as well.
        if (Mode is BoardMode.PlayerVsEngine or BoardMode.EngineVsPlayer && !PlayerCanMove && Position.Moves.Count > 0)
            Position.TakeBack();
        KeyboardPicked = -1;
        SetPosition(Position);
        if (HighlightLastMove) MarkLastMove();
        // At the very start of a game the computer's first move is the only one left to take back.
        if (Mode is BoardMode.PlayerVsEngine or BoardMode.EngineVsPlayer && !PlayerCanMove) AskEngine(WhiteToMove);
    }

    public void ResetBoard()
    {
        if (Position == null) return;
        var fresh = Position.Duplicate().TakeBackAll();
        HideGameOver();
        KeyboardPicked = -1;
        StartGame(fresh, BoardMode.Undefined);
    }

    public void FlipBoard()
    {
        if (FlipTarget == null) return;
        FlipTarget.LocalRotation = (FlipTarget.LocalRotation + 180) % 360;
        foreach (var p in LivePieces.Concat(TakenPieces)) p.Owner.LocalRotation = (p.Owner.LocalRotation + 180) % 360;
        Touch();
    }

    public bool Flipped => FlipTarget != null && MathF.Abs(FlipTarget.LocalRotation - 180) < 1;

    /// <summary>Back to the chess menu.</summary>
    public void MainMenu()
    {
        HideGameOver();
        CancelEngine();
        Clock.TimeScale = 1;
        Fade?.FadeToScene(MenuScene);
    }

    /// <summary>Straight to the collection's main menu; the chess settings stay behind.</summary>
    public void Home()
    {
        CancelEngine();
        Clock.TimeScale = 1;
        ChessMenuController.Leave(Host);
        Fade?.FadeToScene(HomeScene);
    }

    /// <summary>Writes the log afresh for every move of the board, in the style chosen now.</summary>
    public void RewriteLog()
    {
        if (MoveLog != null)
        {
            MoveLog.Text = "Moves: \n";
            MoveLog.ResetHeight();
        }
        LoggedMoves = 0;
        if (Position == null) return;
        var moves = Position.Moves;
        // In the algebraic style the log after the last move says all that the ones before said, so
        // the record is written once and the rest only counted.
        bool algebraic = LogStyle == GameRecord.Style.Algebraic;
        for (int i = 0; i < moves.Count; i++) WriteLog(moves[i], write: !algebraic || i == moves.Count - 1);
        MoveLog?.Changed();
    }

    /// <summary>Switches the log between the algebraic record and origin-destination pairs.</summary>
    public void ToggleNotation()
    {
        LogStyle = LogStyle == GameRecord.Style.Algebraic ? GameRecord.Style.Coordinate : GameRecord.Style.Algebraic;
        RewriteLog();
        Touch();
    }

    public void WriteLog(ChessMove m, bool write = true)
    {
        if (MoveLog == null || Position == null) return;
        if (LogStyle == GameRecord.Style.Algebraic)
        {
            if (write) MoveLog.Text = "Moves:\n" + new GameRecord(Position.Duplicate()).WriteForLog();
        }
        else
        {
            var names = Position.SquareNames;
            string sep = LoggedMoves % 2 == 0 ? "\n" : " | ";
            if (write && m.From < names.Length && m.To < names.Length) MoveLog.Text += sep + names[m.From] + "-" + names[m.To];
        }
        MoveLog.Owner.Size = MoveLog.Owner.Size with { Y = MoveLog.Owner.Size.Y + 15 };
        LoggedMoves++;
        MoveLog.Changed();
    }

    /// <summary>The record of the game as text, as Ctrl+C copies it.</summary>
    public string CopyRecord() => Position == null ? "" : new GameRecord(Position).Write(GameRecord.Style.Algebraic, GameRecord.Format.None);

    public void CopyToClipboard()
    {
        Host.Clipboard.SetText(CopyRecord());
        Say(Position?.Moves.Count is int n && n > 0 ? $"Copied the game ({n} moves)" : "Copied the empty game");
    }

    /// <summary>Reads a record from the clipboard into a new game and shows as much of it as could be read.</summary>
    public void PasteFromClipboard()
    {
        string text;
        try { text = Host.Clipboard.GetText() ?? ""; }
        catch (Exception e) { Host.Log.Warning("clipboard could not be read: " + e.Message); text = ""; }
        Host.Log.Debug("Pasted game from clipboard: " + text);
        var fresh = new ChessBoard(null, 8, 8, true, null);
        var record = new GameRecord(fresh);
        record.Read(text);
        fresh.Replay(record);
        KeyboardPicked = -1;
        StartGame(fresh, BoardMode.Undefined);
        Say(PasteMessage(text, record));
    }

    /// <summary>How far a pasted record was read, in a few words for the panel.</summary>
    public static string PasteMessage(string text, GameRecord record)
    {
        int n = record.Moves.Count;
        string moves = n == 1 ? "1 move" : $"{n} moves";
        if (string.IsNullOrWhiteSpace(text)) return "The clipboard holds no game";
        if (record.StoppedAt is not { } stop) return n == 0 ? "No moves in the pasted game" : $"Pasted the whole game: {moves}";
        string token = stop.Token.Length > 12 ? stop.Token[..12] + "…" : stop.Token;
        return n == 0 ? $"Nothing read: stopped at '{token}'" : $"Read {moves}; stopped at '{token}'";
    }

    private void HandleKeys()
    {
        var input = Host.Input;
        bool ctrl = input.KeyHeld(Key.LeftControl) || input.KeyHeld(Key.RightControl);
        if (input.BackPressed) { MainMenu(); return; }
        if (ctrl)
        {
            if (input.KeyDown(Key.C)) CopyToClipboard();
            if (input.KeyDown(Key.V)) PasteFromClipboard();
            if (input.KeyDown(Key.Z)) RevertLastMove();
            return;
        }
        if (input.KeyDown(Key.F1))
        {
            // Breaking with no debugger attached would end the program.
            if (Debugger.IsAttached) Debugger.Break();
            Host.Log.Debug("F1: no debugger attached");
        }
        if (Position == null) return;
        if (input.KeyDown(Key.A)) Host.Log.Debug(Position.DescribePosition());
        if (input.KeyDown(Key.U))
        {
            RevertLastMove();
            Host.Log.Debug(Position.DescribePosition());
        }
        if (input.KeyDown(Key.V) && PlayerCanMove && Position.FindLegalMoves(WhiteToMove) is { Count: > 0 } legal)
        {
            ClearMarks();
            PlayMove(legal[0]);
            AfterHumanMove();
        }
        if (input.KeyDown(Key.Backspace)) RevertLastMove();
        if (input.KeyDown(Key.H)) SuggestMove();
        if (input.KeyDown(Key.F)) FlipBoard();
        if (input.KeyDown(Key.N)) ResetBoard();
        if (input.KeyDown(Key.L)) ToggleNotation();
        KeyboardPlay(input);
    }

    /// <summary>The arrows walk a cursor over the board; Enter or Space picks up the piece under it and puts it down.</summary>
    private void KeyboardPlay(InputState input)
    {
        int dx = (input.KeyDown(Key.Right) ? 1 : 0) - (input.KeyDown(Key.Left) ? 1 : 0);
        int dy = (input.KeyDown(Key.Up) ? 1 : 0) - (input.KeyDown(Key.Down) ? 1 : 0);
        if (dx != 0 || dy != 0)
        {
            if (Flipped) { dx = -dx; dy = -dy; }
            int col = Math.Clamp(CursorIndex % 8 + dx, 0, 7), row = Math.Clamp(CursorIndex / 8 - dy, 0, 7);
            CursorIndex = row * 8 + col;
            CursorShown = true;
            Touch();
        }
        if (!input.KeyDown(Key.Enter) && !input.KeyDown(Key.Space)) return;
        CursorShown = true;
        Touch();
        if (KeyboardPicked < 0)
        {
            if (!PlayerCanMove || PieceOn(CursorIndex) is not { } piece || piece.White != WhiteToMove) return;
            KeyboardPicked = CursorIndex;
            OnPieceDown(piece);
            HeldPiece = null;
            return;
        }
        PutDownPicked(Square(CursorIndex));
    }

    /// <summary>Plays the picked-up piece to <paramref name="target"/>, or picks up another of the mover's pieces there.</summary>
    public void PutDownPicked(BoardSquare? target)
    {
        var held = KeyboardPicked >= 0 ? PieceOn(KeyboardPicked) : null;
        KeyboardPicked = -1;
        if (HighlightLastMove) ClearMarks();
        Touch();
        if (held == null || target == null || !PlayerCanMove) return;
        var move = FindDrop(held, target);
        if (move == null || !Position!.IsLegal(move))
        {
            // Another piece of one's own picks that one up instead.
            if (PieceOn(target.Index) is { } other && other.White == WhiteToMove && other != held)
            {
                KeyboardPicked = target.Index;
                OnPieceDown(other);
                HeldPiece = null;
            }
            return;
        }
        PlayMove(move);
        AfterHumanMove();
    }
}

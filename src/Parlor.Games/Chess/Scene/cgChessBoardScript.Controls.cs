using System.Diagnostics;
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Chess.Scene;

public sealed partial class cgChessBoardScript
{
    /// <summary>The square the keyboard points at, and the piece it picked up (by index), if any.</summary>
    public int cursorIndex = 52;
    public int keyboardPicked = -1;
    public bool cursorShown;

    /// <summary>Takes back the last half-move. Against the computer it goes back to the human's turn.</summary>
    public void RevertLastMove()
    {
        if (_abstractBoard == null || _abstractBoard.moves.Count == 0) return;
        CancelEngine();
        HideGameOver();
        _abstractBoard.revert();
        whiteTurnToMove = _abstractBoard.whiteTurnToMove;
        // A take-back that leaves the computer to move would leave both sides waiting: against the
        // computer the human's own last move goes as well.
        if (Mode is BoardMode.PlayerVsEngine or BoardMode.EngineVsPlayer && !playerCanMove && _abstractBoard.moves.Count > 0)
            _abstractBoard.revert();
        keyboardPicked = -1;
        setBoardTo(_abstractBoard);
        if (highlightLastMove) MarkLastMove();
        // At the very start of a game the computer's first move is the only one left to take back.
        if (Mode is BoardMode.PlayerVsEngine or BoardMode.EngineVsPlayer && !playerCanMove) AskEngine(whiteTurnToMove);
    }

    public void ResetBoard()
    {
        if (_abstractBoard == null) return;
        var fresh = _abstractBoard.duplicate().revertToStart();
        HideGameOver();
        keyboardPicked = -1;
        start(fresh, BoardMode.Undefined);
    }

    public void FlipBoard()
    {
        if (flipTarget == null) return;
        flipTarget.LocalRotation = (flipTarget.LocalRotation + 180) % 360;
        foreach (var p in _livePieces.Concat(_deadPieces)) p.Owner.LocalRotation = (p.Owner.LocalRotation + 180) % 360;
        Touch();
    }

    public bool Flipped => flipTarget != null && MathF.Abs(flipTarget.LocalRotation - 180) < 1;

    /// <summary>Back to the chess menu.</summary>
    public void MainMenu()
    {
        HideGameOver();
        CancelEngine();
        Clock.TimeScale = 1;
        fade?.FadeToScene(MenuScene);
    }

    /// <summary>Straight to the collection's main menu; the chess settings stay behind.</summary>
    public void Home()
    {
        CancelEngine();
        Clock.TimeScale = 1;
        cgmain_controller.Leave(Host);
        fade?.FadeToScene(HomeScene);
    }

    /// <summary>Writes the log afresh for every move of the board, in the style chosen now.</summary>
    public void RewriteLog()
    {
        if (moveLog != null)
        {
            moveLog.Text = "Moves: \n";
            moveLog.ResetHeight();
        }
        _loggedMoves = 0;
        if (_abstractBoard == null) return;
        var moves = _abstractBoard.moves;
        // In the algebraic style the log after the last move says all that the ones before said, so
        // the record is written once and the rest only counted.
        bool algebraic = NotationType == cgNotation.NotationType.Algebraic;
        for (int i = 0; i < moves.Count; i++) _writeLog(moves[i], write: !algebraic || i == moves.Count - 1);
        moveLog?.Changed();
    }

    /// <summary>Switches the log between the algebraic record and origin-destination pairs.</summary>
    public void ToggleNotation()
    {
        NotationType = NotationType == cgNotation.NotationType.Algebraic ? cgNotation.NotationType.Coordinate : cgNotation.NotationType.Algebraic;
        RewriteLog();
        Touch();
    }

    public void _writeLog(cgSimpleMove m, bool write = true)
    {
        if (moveLog == null || _abstractBoard == null) return;
        if (NotationType == cgNotation.NotationType.Algebraic)
        {
            if (write) moveLog.Text = "Moves:\n" + new cgNotation(_abstractBoard.duplicate()).getLogFriendlyNotation();
        }
        else
        {
            var names = _abstractBoard.SquareNames;
            string sep = _loggedMoves % 2 == 0 ? "\n" : " | ";
            if (write && m.from < names.Length && m.to < names.Length) moveLog.Text += sep + names[m.from] + "-" + names[m.to];
        }
        moveLog.Owner.Size = moveLog.Owner.Size with { Y = moveLog.Owner.Size.Y + 15 };
        _loggedMoves++;
        moveLog.Changed();
    }

    /// <summary>The record of the game as text, as Ctrl+C copies it.</summary>
    public string CopyRecord() => _abstractBoard == null ? "" : new cgNotation(_abstractBoard).writeFullNotation(cgNotation.NotationType.Algebraic, cgNotation.FormatType.None);

    public void CopyToClipboard()
    {
        Host.Clipboard.SetText(CopyRecord());
        Say(_abstractBoard?.moves.Count is int n && n > 0 ? $"Copied the game ({n} moves)" : "Copied the empty game");
    }

    /// <summary>Reads a record from the clipboard into a new game and shows as much of it as could be read.</summary>
    public void PasteFromClipboard()
    {
        string text;
        try { text = Host.Clipboard.GetText() ?? ""; }
        catch (Exception e) { Host.Log.Warning("clipboard could not be read: " + e.Message); text = ""; }
        Host.Log.Debug("Pasted game from clipboard: " + text);
        var fresh = new cgBoard(null, 8, 8, true, null);
        var record = new cgNotation(fresh);
        record.Read(text);
        fresh.LoadGame(record);
        keyboardPicked = -1;
        start(fresh, BoardMode.Undefined);
        Say(PasteMessage(text, record));
    }

    /// <summary>How far a pasted record was read, in a few words for the panel.</summary>
    public static string PasteMessage(string text, cgNotation record)
    {
        int n = record.moves.Count;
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
        if (_abstractBoard == null) return;
        if (input.KeyDown(Key.A)) Host.Log.Debug(_abstractBoard.boardToString());
        if (input.KeyDown(Key.U))
        {
            RevertLastMove();
            Host.Log.Debug(_abstractBoard.boardToString());
        }
        if (input.KeyDown(Key.V) && playerCanMove && _abstractBoard.findStrictLegalMoves(whiteTurnToMove) is { Count: > 0 } legal)
        {
            ClearMarks();
            _makeMove(legal[0]);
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
            int col = Math.Clamp(cursorIndex % 8 + dx, 0, 7), row = Math.Clamp(cursorIndex / 8 - dy, 0, 7);
            cursorIndex = row * 8 + col;
            cursorShown = true;
            Touch();
        }
        if (!input.KeyDown(Key.Enter) && !input.KeyDown(Key.Space)) return;
        cursorShown = true;
        Touch();
        if (keyboardPicked < 0)
        {
            if (!playerCanMove || PieceOn(cursorIndex) is not { } piece || piece.white != whiteTurnToMove) return;
            keyboardPicked = cursorIndex;
            OnPieceDown(piece);
            _downPiece = null;
            return;
        }
        PutDownPicked(Square(cursorIndex));
    }

    /// <summary>Plays the picked-up piece to <paramref name="target"/>, or picks up another of the mover's pieces there.</summary>
    public void PutDownPicked(cgSquareScript? target)
    {
        var held = keyboardPicked >= 0 ? PieceOn(keyboardPicked) : null;
        keyboardPicked = -1;
        if (highlightLastMove) ClearMarks();
        Touch();
        if (held == null || target == null || !playerCanMove) return;
        var move = FindDrop(held, target);
        if (move == null || !_abstractBoard!.verifyLegality(move))
        {
            // Another piece of one's own picks that one up instead.
            if (PieceOn(target.index) is { } other && other.white == whiteTurnToMove && other != held)
            {
                keyboardPicked = target.index;
                OnPieceDown(other);
                _downPiece = null;
            }
            return;
        }
        _makeMove(move);
        AfterHumanMove();
    }
}

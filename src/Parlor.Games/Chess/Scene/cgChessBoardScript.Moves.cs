using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

public sealed partial class cgChessBoardScript
{
    public const float GlideSeconds = 0.2f;
    public const float HeldLift = 0.35f;

    /// <summary>Colour of the hint's two squares.</summary>
    public static readonly Rgba HintColor = new(0, 128, 0);

    private void HandlePointer()
    {
        var input = Host.Input;
        var pointer = input.PointerPosition;
        if (input.PointerPressed && _downPiece == null && Started && OnBoardSurface(pointer))
        {
            var piece = PieceUnderPointer?.Invoke(pointer) ?? DefaultPieceUnder(pointer);
            // With a piece picked up by a click, a click on a square that is not one of the mover's
            // own pieces puts it down there.
            if (keyboardPicked >= 0)
            {
                var target = PointerToBoard?.Invoke(pointer) is Vector2 spot ? SquareUnder(spot) : null;
                bool plays = PieceOn(keyboardPicked) is { } held && FindDrop(held, target) != null;
                if (plays || piece == null || piece.white != whiteTurnToMove)
                {
                    PutDownPicked(target);
                    return;
                }
            }
            keyboardPicked = -1;
            piece?.OnPress();
        }
        if (_downPiece == null) return;
        var at = PointerToBoard?.Invoke(pointer);
        if (input.PointerHeld && at is Vector2 heldAt)
        {
            _downPiece.BoardPoint = heldAt;
            _downPiece.lift = HeldLift;
            _downPiece.glide = 1;
            Touch();
        }
        if (input.PointerReleased || !input.PointerHeld)
        {
            // Where the pointer is let go decides the drop, even when the piece was last drawn elsewhere.
            if (at is Vector2 end) _downPiece.BoardPoint = end;
            _releasedNowhere = at == null;
            _downPiece.OnRelease();
            _releasedNowhere = false;
        }
    }

    /// <summary>Set while a drop is handled whose pointer met no point of the board's plane.</summary>
    private bool _releasedNowhere;

    /// <summary>The square under a point of the board's plane, or null off the board.</summary>
    public cgSquareScript? SquareUnder(Vector2 at)
    {
        var s = NearestSquare(at);
        return s != null && MathF.Abs(s.BoardPoint.X - at.X) <= 0.5f && MathF.Abs(s.BoardPoint.Y - at.Y) <= 0.5f ? s : null;
    }

    private bool OnBoardSurface(Vector2 pointer)
    {
        var hit = Host.Ui.HitTest(pointer);
        return hit == null || hit == boardSurface;
    }

    private cgChessPieceScript? DefaultPieceUnder(Vector2 pointer)
    {
        // The piece that stands on the square under the pointer, even while it is still sliding there.
        if (PointerToBoard?.Invoke(pointer) is not Vector2 at || MathF.Abs(at.X) > 4 || MathF.Abs(at.Y) > 4) return null;
        return NearestSquare(at) is { } s ? PieceOn(s.index) : null;
    }

    /// <summary>A piece is picked up: its legal destinations are marked while a human may move.</summary>
    public void OnPieceDown(cgChessPieceScript piece)
    {
        if (piece.dead || piece.square == null || _abstractBoard == null || GameOver) return;
        if (highlightLegalMoves && playerCanMove)
        {
            foreach (var m in _abstractBoard.findStrictLegalMoves(whiteTurnToMove))
            {
                if (m.from != piece.square.index) continue;
                int target = m is cgCastlingMove c ? c.secondFrom : m.to;
                Square(target)?.changeColor(Square(target)!.legalMoveToColor);
            }
        }
        _downPiece = piece;
        Touch();
    }

    /// <summary>A piece is let go: played if it lands on a legal destination, else sent back to its square.</summary>
    public void OnPieceUp(cgChessPieceScript piece)
    {
        if (_downPiece != piece) return;
        _downPiece = null;
        piece.lift = 0;
        // The marks of the held piece go before the move, so the mark of the move itself stays.
        if (highlightLastMove) ClearMarks();
        // A piece let go off the board goes back: the drop means no square.
        var target = _releasedNowhere ? null : SquareUnder(piece.BoardPoint);
        // Let go where it was picked up: the piece stays picked up, and a click on a square plays it.
        if (target != null && target == piece.square && playerCanMove && piece.white == whiteTurnToMove)
        {
            piece.slideToSquare(piece.square);
            keyboardPicked = piece.square.index;
            OnPieceDown(piece);
            _downPiece = null;
            return;
        }
        var move = playerCanMove && piece.square != null ? FindDrop(piece, target) : null;
        if (move != null && _abstractBoard!.verifyLegality(move))
        {
            _makeMove(move);
            AfterHumanMove();
        }
        else if (piece.square != null) piece.slideToSquare(piece.square);
        Touch();
    }

    /// <summary>The move a drop on <paramref name="target"/> plays: the last listed one from the piece's square
    /// to the target, or a castling whose rook stands on the target (a king dropped on its own rook).</summary>
    public cgSimpleMove? FindDrop(cgChessPieceScript piece, cgSquareScript? target)
    {
        if (target == null || piece.square == null || _abstractBoard == null) return null;
        cgSimpleMove? found = null;
        foreach (var m in _abstractBoard.findLegalMoves(whiteTurnToMove))
        {
            if (m.from != piece.square.index) continue;
            bool hits = m is cgCastlingMove c ? c.secondFrom == target.index : m.to == target.index;
            if (hits) found = m;
        }
        return found;
    }

    private void AfterHumanMove()
    {
        if (GameOver) return;
        if (Mode == BoardMode.EngineVsPlayer) AskEngine(true);
        else if (Mode == BoardMode.PlayerVsEngine) AskEngine(false);
    }

    public cgSquareScript? NearestSquare(Vector2 at)
    {
        cgSquareScript? best = null;
        float bestD = float.MaxValue;
        foreach (var s in _squares)
        {
            float d = Vector2.DistanceSquared(s.BoardPoint, at);
            if (d < bestD) { bestD = d; best = s; }
        }
        return best;
    }

    public void ClearMarks()
    {
        foreach (var s in _squares) s.changeColor(s.startColor);
    }

    public void _makeMove(cgSimpleMove m)
    {
        var b = _abstractBoard!;
        Host.Log.Debug("White: " + (whiteTurnToMove ? "True" : "False"));
        movesMade++;
        PlayEffect(moveSound);
        var mover = PieceOn(m.from);
        var captured = m is cgCastlingMove ? null : PieceOn(m.to);
        var passed = m is cgEnPassantMove ep ? PieceOn(ep.attackingSquare) : null;
        var rook = m is cgCastlingMove cm ? PieceOn(cm.secondFrom) : null;
        b.move(m);
        PositionVersion++;
        _writeLog(m);
        if (captured != null && captured != mover) _setDeadPiece(captured);
        if (mover != null)
        {
            if (m.queened) mover.SetType(mover.white ? cgChessPieceScript.Type.WhiteQueen : cgChessPieceScript.Type.BlackQueen);
            if (m is cgCastlingMove c && rook != null && Square(c.secondTo) is { } rookTo) rook.slideToSquare(rookTo);
            if (passed != null) _setDeadPiece(passed);
            if (Square(m.to) is { } to) mover.slideToSquare(to);
        }
        whiteTurnToMove = b.whiteTurnToMove;
        Touch();
        _checkGameOver();
        if (highlightLastMove) MarkLastMove();
        if (Mode == BoardMode.EngineVsEngine && !GameOver) AskEngine(whiteTurnToMove);
    }

    /// <summary>Marks the destination of the last move on the board for a while, and no other square.</summary>
    public void MarkLastMove()
    {
        // Only the newest move is marked: a quick game would light up half the board, and a move
        // taken back leaves no mark behind.
        var last = _abstractBoard is { moves.Count: > 0 } b ? Square(b.moves[^1].to) : null;
        foreach (var s in _squares)
            if (s != last && s.color == s.recentMoveColor) s.clearHighlight();
        last?.highlightTemporarily(last.recentMoveColor);
    }

    private void Glide()
    {
        bool moving = false;
        foreach (var p in _livePieces)
        {
            if (p.glide >= 1 || p.square == null) continue;
            p.glide = MathF.Min(1, p.glide + Clock.UnscaledDeltaTime / GlideSeconds);
            float t = Easing.Apply(Ease.OutCubic, p.glide);
            p.BoardPoint = Vector2.Lerp(p.glideFrom, p.square.BoardPoint, t);
            moving = true;
        }
        if (moving) Touch();
    }

    public void _checkGameOver()
    {
        var b = _abstractBoard!;
        bool inCheck = b.isChecked(whiteTurnToMove);
        int n = b.findLegalMoves(whiteTurnToMove).Count(b.verifyLegality);
        if (n == 0 && inCheck)
        {
            bool whiteWins = !whiteTurnToMove;
            _gameOver(whiteWins, !whiteWins, "Checkmate");
            bool humanWon = whiteWins ? _humanPlayerIsWhite : _humanPlayerIsBlack;
            PlayEffect(humanWon ? winSound : loseSound);
        }
        else if (n == 0)
        {
            _gameOver(false, false, "Stalemate");
            PlayEffect(loseSound);
        }
        else if (InsufficientMaterial.CannotMate(b.squares))
        {
            _gameOver(false, false, "Neither side can mate");
            PlayEffect(loseSound);
        }
        else if (inCheck) PlayEffect(checkSound);
    }

    public void _gameOver(bool whiteWins, bool blackWins, string reason = "")
    {
        WinnerCode = whiteWins ? 1 : blackWins ? 2 : 3;
        GameOver = true;
        EndReason = reason;
        CancelEngine();
        if (_endRoutine != null) StopRoutine(_endRoutine);
        _endRoutine = StartRoutine(end.ShowResult(Host, () => WinnerCode));
    }
}

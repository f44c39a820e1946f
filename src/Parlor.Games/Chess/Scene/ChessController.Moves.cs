using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

public sealed partial class ChessController
{
    public const float GlideSeconds = 0.2f;
    public const float HeldLift = 0.35f;

    /// <summary>Colour of the hint's two squares.</summary>
    public static readonly Rgba HintColor = new(0, 128, 0);

    private void HandlePointer()
    {
        var input = Host.Input;
        var pointer = input.PointerPosition;
        if (input.PointerPressed && HeldPiece == null && Started && OnBoardSurface(pointer))
        {
            var piece = PieceUnderPointer?.Invoke(pointer) ?? DefaultPieceUnder(pointer);
            // With a piece picked up by a click, a click on a square that is not one of the mover's
            // own pieces puts it down there.
            if (KeyboardPicked >= 0)
            {
                var target = PointerToBoard?.Invoke(pointer) is Vector2 spot ? SquareUnder(spot) : null;
                bool plays = PieceOn(KeyboardPicked) is { } held && FindDrop(held, target) != null;
                if (plays || piece == null || piece.White != WhiteToMove)
                {
                    PutDownPicked(target);
                    return;
                }
            }
            KeyboardPicked = -1;
            piece?.OnPress();
        }
        if (HeldPiece == null) return;
        var at = PointerToBoard?.Invoke(pointer);
        if (input.PointerHeld && at is Vector2 heldAt)
        {
            HeldPiece.BoardPoint = heldAt;
            HeldPiece.Lift = HeldLift;
            HeldPiece.Glide.Finish();
            Touch();
        }
        if (input.PointerReleased || !input.PointerHeld)
        {
            // Where the pointer is let go decides the drop, even when the piece was last drawn elsewhere.
            if (at is Vector2 end) HeldPiece.BoardPoint = end;
            _releasedNowhere = at == null;
            HeldPiece.OnRelease();
            _releasedNowhere = false;
        }
    }

    /// <summary>Set while a drop is handled whose pointer met no point of the board's plane.</summary>
    private bool _releasedNowhere;

    /// <summary>The square under a point of the board's plane, or null off the board.</summary>
    public BoardSquare? SquareUnder(Vector2 at)
    {
        var s = NearestSquare(at);
        return s != null && MathF.Abs(s.BoardPoint.X - at.X) <= 0.5f && MathF.Abs(s.BoardPoint.Y - at.Y) <= 0.5f ? s : null;
    }

    private bool OnBoardSurface(Vector2 pointer)
    {
        var hit = Host.Ui.HitTest(pointer);
        return hit == null || hit == BoardSurface;
    }

    private ChessPiece? DefaultPieceUnder(Vector2 pointer)
    {
        // The piece that stands on the square under the pointer, even while it is still sliding there.
        if (PointerToBoard?.Invoke(pointer) is not Vector2 at || MathF.Abs(at.X) > 4 || MathF.Abs(at.Y) > 4) return null;
        return NearestSquare(at) is { } s ? PieceOn(s.Index) : null;
    }

    /// <summary>A piece is picked up: its legal destinations are marked while a human may move.</summary>
    public void OnPieceDown(ChessPiece piece)
    {
        if (piece.Captured || piece.Square == null || Position == null || GameOver) return;
        if (HighlightLegalMoves && PlayerCanMove)
        {
            foreach (var m in Position.FindLegalMoves(WhiteToMove))
            {
                if (m.From != piece.Square.Index) continue;
                int target = m is CastlingMove c ? c.RookFrom : m.To;
                Square(target)?.ChangeColor(Square(target)!.LegalMoveColor);
            }
        }
        HeldPiece = piece;
        Touch();
    }

    /// <summary>A piece is let go: played if it lands on a legal destination, else sent back to its square.</summary>
    public void OnPieceUp(ChessPiece piece)
    {
        if (HeldPiece != piece) return;
        HeldPiece = null;
        piece.Lift = 0;
        // The marks of the held piece go before the move, so the mark of the move itself stays.
        if (HighlightLastMove) ClearMarks();
        // A piece let go off the board goes back: the drop means no square.
        var target = _releasedNowhere ? null : SquareUnder(piece.BoardPoint);
        // Let go where it was picked up: the piece stays picked up, and a click on a square plays it.
        if (target != null && target == piece.Square && PlayerCanMove && piece.White == WhiteToMove)
        {
            piece.SlideToSquare(piece.Square);
            KeyboardPicked = piece.Square.Index;
            OnPieceDown(piece);
            HeldPiece = null;
            return;
        }
        var move = PlayerCanMove && piece.Square != null ? FindDrop(piece, target) : null;
        if (move != null && Position!.IsLegal(move))
        {
            PlayMove(move);
            AfterHumanMove();
        }
        else if (piece.Square != null) piece.SlideToSquare(piece.Square);
        Touch();
    }

    /// <summary>The move a drop on <paramref name="target"/> plays: the last listed one from the piece's square
    /// to the target, or a castling whose rook stands on the target (a king dropped on its own rook).</summary>
    public ChessMove? FindDrop(ChessPiece piece, BoardSquare? target) =>
        target == null || piece.Square == null || Position == null ? null : Position.CandidateMoveTo(WhiteToMove, piece.Square.Index, target.Index);

    private void AfterHumanMove()
    {
        if (GameOver) return;
        if (Mode == BoardMode.EngineVsPlayer) AskEngine(true);
        else if (Mode == BoardMode.PlayerVsEngine) AskEngine(false);
    }

    public BoardSquare? NearestSquare(Vector2 at)
    {
        BoardSquare? best = null;
        float bestD = float.MaxValue;
        foreach (var s in Squares)
        {
            float d = Vector2.DistanceSquared(s.BoardPoint, at);
            if (d < bestD) { bestD = d; best = s; }
        }
        return best;
    }

    public void ClearMarks()
    {
        foreach (var s in Squares) s.ChangeColor(s.StartColor);
    }

    public void PlayMove(ChessMove m)
    {
        var b = Position!;
        Host.Log.Debug("White: " + (WhiteToMove ? "True" : "False"));
        MovesMade++;
        PlayEffect(MoveSound);
        var mover = PieceOn(m.From);
        var captured = m is CastlingMove ? null : PieceOn(m.To);
        var passed = m is EnPassantMove ep ? PieceOn(ep.TakenPawnSquare) : null;
        var rook = m is CastlingMove cm ? PieceOn(cm.RookFrom) : null;
        b.Play(m);
        PositionVersion++;
        WriteLog(m);
        if (captured != null && captured != mover) SetTaken(captured);
        if (mover != null)
        {
            if (m.Promoted) mover.SetType(mover.White ? ChessPiece.PieceType.WhiteQueen : ChessPiece.PieceType.BlackQueen);
            if (m is CastlingMove c && rook != null && Square(c.RookTo) is { } rookTo) rook.SlideToSquare(rookTo);
            if (passed != null) SetTaken(passed);
            if (Square(m.To) is { } to) mover.SlideToSquare(to);
        }
        WhiteToMove = b.WhiteToMove;
        Touch();
        CheckGameOver();
        if (HighlightLastMove) MarkLastMove();
        if (Mode == BoardMode.EngineVsEngine && !GameOver) AskEngine(WhiteToMove);
    }

    /// <summary>Marks the destination of the last move on the board for a while, and no other square.</summary>
    public void MarkLastMove()
    {
        // Only the newest move is marked: a quick game would light up half the board, and a move
        // taken back leaves no mark behind.
        var last = Position is { Moves.Count: > 0 } b ? Square(b.Moves[^1].To) : null;
        foreach (var s in Squares)
            if (s != last && s.Color == s.RecentMoveColor) s.ClearHighlight();
        last?.HighlightTemporarily(last.RecentMoveColor);
    }

    private void Glide()
    {
        bool moving = false;
        foreach (var p in LivePieces)
        {
            if (!p.Glide.Moving || p.Square == null) continue;
            p.Glide.Advance(Clock.UnscaledDeltaTime / GlideSeconds);
            p.BoardPoint = Vector2.Lerp(p.GlideFrom, p.Square.BoardPoint, p.Glide.Eased);
            moving = true;
        }
        if (moving) Touch();
    }

    public void CheckGameOver()
    {
        var b = Position!;
        switch (b.OutcomeFor(WhiteToMove))
        {
            case GameOutcome.Checkmate:
                bool whiteWins = !WhiteToMove;
                EndGame(whiteWins, !whiteWins, "Checkmate");
                bool humanWon = whiteWins ? HumanPlaysWhite : HumanPlaysBlack;
                PlayEffect(humanWon ? WinSound : LoseSound);
                break;
            case GameOutcome.Stalemate:
                EndGame(false, false, "Stalemate");
                PlayEffect(LoseSound);
                break;
            case GameOutcome.InsufficientMaterial:
                EndGame(false, false, "Neither side can mate");
                PlayEffect(LoseSound);
                break;
            default:
                if (b.IsInCheck(WhiteToMove)) PlayEffect(CheckSound);
                break;
        }
    }

    public void EndGame(bool whiteWins, bool blackWins, string reason = "")
    {
        WinnerCode = whiteWins ? 1 : blackWins ? 2 : 3;
        GameOver = true;
        EndReason = reason;
        CancelEngine();
        if (_endRoutine != null) StopRoutine(_endRoutine);
        _endRoutine = StartRoutine(Ending.ShowResult(Host, () => WinnerCode));
    }
}

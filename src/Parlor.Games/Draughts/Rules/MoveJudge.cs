namespace Parlor.Games.Draughts.Rules;

/// <summary>The legality of one step or one capture by one piece, on the board as it stands.</summary>
public sealed class MoveJudge
{
    public MoveJudge(Board board) => this.board = board;

    private readonly Board board;

    /// <summary>The square of the piece the last successful queen capture test would take.</summary>
    public int CapturedX { get; private set; } = -1;
    public int CapturedY { get; private set; } = -1;

    /// <summary>A man's plain step: one square diagonally forward onto a free square.</summary>
    public bool CanManStep(Square start, Square end, int side)
    {
        int dx = end.X - start.X, dy = end.Y - start.Y;
        if (Math.Abs(dx) != 1 || Math.Abs(dy) != 1 || !end.Free) return false;
        var (fx, fy) = board.Shape.Forward(side);
        return fy != 0 ? dy == fy : dx == fx;
    }

    /// <summary>A man's capture, in any of the four diagonal directions, over an adjacent piece of another side.</summary>
    public bool CanManCapture(Square start, Square end, int side)
    {
        int dx = end.X - start.X, dy = end.Y - start.Y;
        if (Math.Abs(dx) != 2 || Math.Abs(dy) != 2 || !end.Free) return false;
        var between = board[start.X + dx / 2, start.Y + dy / 2];
        return IsEnemy(between, side);
    }

    /// <summary>A queen's glide: any distance along a diagonal, over free squares only.</summary>
    public bool CanQueenGlide(Square start, Square end)
    {
        if (!Diagonal(start, end, out int n, out int sx, out int sy)) return false;
        for (int k = 1; k <= n; k++)
            if (!board[start.X + k * sx, start.Y + k * sy].Free) return false;
        return true;
    }

    /// <summary>
    /// A queen's capture from any distance: exactly one piece of another side on the path, landing on
    /// any free square beyond it. An own piece, a second enemy or a square off the playing area on the
    /// path stops it.
    /// </summary>
    public bool CanQueenCapture(Square start, Square end, int side)
    {
        if (!Diagonal(start, end, out int n, out int sx, out int sy) || !end.Free) return false;
        int count = 0, bx = -1, by = -1;
        for (int k = 1; k <= n; k++)
        {
            var s = board[start.X + k * sx, start.Y + k * sy];
            if (s.Free) continue;
            if (!s.Playable || s.Owner == side) return false;
            if (++count > 1) return false;
            bx = s.X;
            by = s.Y;
        }
        if (count != 1) return false;
        CapturedX = bx;
        CapturedY = by;
        return true;
    }

    private static bool IsEnemy(Square s, int side) => s.Piece is { } p && p.Side != side;

    private static bool Diagonal(Square start, Square end, out int n, out int sx, out int sy)
    {
        int dx = end.X - start.X, dy = end.Y - start.Y;
        n = Math.Abs(dx);
        sx = Math.Sign(dx);
        sy = Math.Sign(dy);
        return n >= 1 && n == Math.Abs(dy);
    }
}

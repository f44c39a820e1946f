namespace Parlor.Games.Draughts.Rules;

/// <summary>Finds the pieces of a side that have a capture: a plain move made while they do costs them.</summary>
public sealed class CaptureScanner
{
    public CaptureScanner(Board board, MoveJudge judge)
    {
        this.board = board;
        this.judge = judge;
        int last = board.Size - 1;
        corners = [(last, last), (0, last), (last, 0), (0, 0)];
    }

    private readonly Board board;
    private readonly MoveJudge judge;

    /// <summary>The four diagonals as the corners they lead to: +X+Y, -X+Y, +X-Y, -X-Y.</summary>
    private readonly (int X, int Y)[] corners;

    /// <summary>The live pieces among <paramref name="pieces"/> that could capture now, each once.</summary>
    public List<Piece> PiecesThatCanCapture(IEnumerable<Piece> pieces)
    {
        var found = new List<Piece>();
        foreach (var p in pieces)
        {
            if (!p.Alive || p.Square == null) continue;
            if (p.IsQueen ? QueenCanCapture(p) : ManCanCapture(p)) found.Add(p);
        }
        return found;
    }

    // A man two squares this way stays on the board.
    private bool RoomToward(int r) => r < board.Size - 2;

    private static bool RoomBack(int r) => r > 1;

    private bool ManCanCapture(Piece p)
    {
        var s = p.Square!;
        bool right = RoomToward(s.X), left = RoomBack(s.X), down = RoomToward(s.Y), up = RoomBack(s.Y);
        return (right && down && judge.CanManCapture(s, board[s.X + 2, s.Y + 2], p.Side))
            || (right && up && judge.CanManCapture(s, board[s.X + 2, s.Y - 2], p.Side))
            || (left && down && judge.CanManCapture(s, board[s.X - 2, s.Y + 2], p.Side))
            || (left && up && judge.CanManCapture(s, board[s.X - 2, s.Y - 2], p.Side));
    }

    private bool QueenCanCapture(Piece p)
    {
        var s = p.Square!;
        foreach (var (cx, cy) in corners)
        {
            int sx = Math.Sign(cx - s.X), sy = Math.Sign(cy - s.Y);
            if (sx == 0 || sy == 0) continue;
            for (int k = 1; k < board.Size; k++)
            {
                var end = board.At(s.X + k * sx, s.Y + k * sy);
                if (end == null) break;
                if (judge.CanQueenCapture(s, end, p.Side)) return true;
            }
        }
        return false;
    }
}

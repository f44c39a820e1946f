namespace Parlor.Games.Draughts.Rules;

/// <summary>Finds the pieces of a side that have a capture, for the beat-or-die rule.</summary>
public sealed class BeatOrDieChecker
{
    public BeatOrDieChecker(Board board, BeatChecker beatChecker)
    {
        this.board = board;
        this.beatChecker = beatChecker;
        SetUpRange();
    }

    private readonly Board board;
    private readonly BeatChecker beatChecker;

    /// <summary>The four diagonals as the corners they lead to: +X+Y, -X+Y, +X-Y, -X-Y.</summary>
    public (int X, int Y)[] range { get; private set; } = [];

    public void SetUpRange()
    {
        int last = board.Size - 1;
        range = [(last, last), (0, last), (last, 0), (0, 0)];
    }

    /// <summary>A man two squares this way stays on the board.</summary>
    public bool NumberNotBig(int r) => r < board.Size - 2;

    public bool NumberNotSmall(int r) => r > 1;

    /// <summary>The live pieces among <paramref name="pieces"/> that could capture now, each once.</summary>
    public List<Pawn> CheckBeats(IEnumerable<Pawn> pieces)
    {
        var found = new List<Pawn>();
        foreach (var p in pieces)
        {
            if (!p.Alive || p.Field == null) continue;
            if (p.IsQueen ? QueenCanBeat(p) : ManCanBeat(p)) found.Add(p);
        }
        return found;
    }

    private bool ManCanBeat(Pawn p)
    {
        var f = p.Field!;
        bool right = NumberNotBig(f.X), left = NumberNotSmall(f.X), down = NumberNotBig(f.Y), up = NumberNotSmall(f.Y);
        return (right && down && beatChecker.CanCounterBeat(f, board[f.X + 2, f.Y + 2], p.Side))
            || (right && up && beatChecker.CanCounterBeat(f, board[f.X + 2, f.Y - 2], p.Side))
            || (left && down && beatChecker.CanCounterBeat(f, board[f.X - 2, f.Y + 2], p.Side))
            || (left && up && beatChecker.CanCounterBeat(f, board[f.X - 2, f.Y - 2], p.Side));
    }

    private bool QueenCanBeat(Pawn p)
    {
        var f = p.Field!;
        foreach (var (cx, cy) in range)
        {
            int sx = Math.Sign(cx - f.X), sy = Math.Sign(cy - f.Y);
            if (sx == 0 || sy == 0) continue;
            for (int k = 1; k < board.Size; k++)
            {
                var end = board.At(f.X + k * sx, f.Y + k * sy);
                if (end == null) break;
                if (beatChecker.CanQueenBeat(f, end, p.Side)) return true;
            }
        }
        return false;
    }
}

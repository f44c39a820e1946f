namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// One game on one board: the pieces of every side, their live counts, the side to move, and the
/// judging and playing of drops. Every capture earns its side another move; a plain move made while
/// other own pieces could capture costs those pieces. A side that has pieces but no legal move when
/// its turn comes is out, its pieces removed as if taken; the turn passes over sides without pieces.
/// </summary>
public sealed class DraughtsGame
{
    /// <summary>A new game with every side on its starting squares.</summary>
    public DraughtsGame(BoardShape shape, bool twoVtwo = false)
        : this(shape, StartingPosition(shape), twoVtwo)
    {
    }

    /// <summary>A game from a set position: each piece's side, square and whether it is a queen.</summary>
    public DraughtsGame(BoardShape shape, IEnumerable<(int Side, int X, int Y, bool Queen)> position, bool twoVtwo = false)
    {
        Shape = shape;
        this.twoVtwo = twoVtwo;
        board = new Board(shape);
        beatChecker = new BeatChecker(board);
        beatOrDieChecker = new BeatOrDieChecker(board, beatChecker);
        pawns = new List<Pawn>[shape.SideCount];
        pan = new int[shape.SideCount];
        for (int side = 0; side < shape.SideCount; side++) pawns[side] = new List<Pawn>();
        foreach (var (side, x, y, queen) in position)
        {
            var f = board.At(x, y);
            if (f is not { Free: true }) throw new ArgumentException($"({x},{y}) cannot take a piece");
            var p = new Pawn(side, pawns[side].Count) { state = queen ? State.Queen : State.Counter };
            f.Hold(p);
            pawns[side].Add(p);
            pan[side]++;
        }
        turn = shape.Cycle[0];
    }

    /// <summary>Each side's pieces on the first free squares of its scan, as many as a side has.</summary>
    public static IEnumerable<(int Side, int X, int Y, bool Queen)> StartingPosition(BoardShape shape)
    {
        for (int side = 0; side < shape.SideCount; side++)
        {
            int placed = 0;
            foreach (var (x, y) in shape.StartSquares(side))
            {
                if (placed == shape.PiecesPerSide) break;
                if (!shape.IsPlayable(x, y)) continue;
                placed++;
                yield return (side, x, y, false);
            }
        }
    }

    /// <summary>Sets who is to move, for a game taken up from a set position.</summary>
    public void SetTurn(int side)
    {
        if (side < 0 || side >= Shape.SideCount) throw new ArgumentOutOfRangeException(nameof(side));
        turn = side;
    }

    public BoardShape Shape { get; }
    public readonly Board board;
    public readonly BeatChecker beatChecker;
    public readonly BeatOrDieChecker beatOrDieChecker;
    private readonly List<Pawn>[] pawns;
    private readonly int[] pan;

    /// <summary>With it the game ends as soon as the first or second side has no pieces.</summary>
    public readonly bool twoVtwo;

    public int turn { get; private set; }

    /// <summary>The winner's number counted from 1, or 0 while the game goes on.</summary>
    public int WinnerCode { get; private set; }

    public bool Over => WinnerCode != 0;

    /// <summary>Raised as a piece is taken off, once the end test has seen the new count.</summary>
    public event Action<Pawn>? Killed;
    public event Action<Pawn>? Crowned;
    public event Action<int, OutReason>? SideOut;

    /// <summary>Raised once, when the outcome is decided.</summary>
    public event Action<int>? Decided;

    public IReadOnlyList<Pawn> Pawns(int side) => pawns[side];

    public IEnumerable<Pawn> AllPawns() => pawns.SelectMany(p => p);

    /// <summary>Live pieces of a side.</summary>
    public int Count(int side) => side >= 0 && side < pan.Length ? pan[side] : 0;

    /// <summary>Judges dropping <paramref name="pawn"/> on (endX, endY), whoever's turn it is.</summary>
    public Move CanMove(Pawn pawn, int endX, int endY)
    {
        var start = pawn.Field;
        var end = board.At(endX, endY);
        if (end == null || start == null || !pawn.Alive) return Move.Refused;
        if (pawn.IsQueen)
        {
            if (beatChecker.CanQueenMove(start, end)) return new Move(pawn, start, end, MoveKind.Plain);
            if (beatChecker.CanQueenBeat(start, end, pawn.Side))
                return new Move(pawn, start, end, MoveKind.Capture, board[beatChecker.BeatX, beatChecker.BeatY]);
            return Move.Refused;
        }
        bool crowns = Shape.Crowns(pawn.Side, end.X, end.Y);
        if (Math.Abs(end.X - start.X) > 1)
        {
            if (!beatChecker.CanCounterBeat(start, end, pawn.Side)) return Move.Refused;
            var between = board[(start.X + end.X) / 2, (start.Y + end.Y) / 2];
            return new Move(pawn, start, end, MoveKind.Capture, between, crowns);
        }
        return beatChecker.CanCounterMove(start, end, pawn.Side)
            ? new Move(pawn, start, end, MoveKind.Plain, null, crowns)
            : Move.Refused;
    }

    /// <summary>Plays a drop by the side to move when it is legal; a refused drop changes nothing.</summary>
    public Move TryMove(Pawn pawn, int endX, int endY)
    {
        if (Over || pawn.Side != turn) return Move.Refused;
        var move = CanMove(pawn, endX, endY);
        if (move.Legal) ExecuteMove(move);
        return move;
    }

    private void ExecuteMove(Move move)
    {
        var pawn = move.Pawn!;
        int mover = pawn.Side;
        turn = NextSide(mover);
        if (move.Kind == MoveKind.Capture)
        {
            Kill(move.Captured!.PawnController!);
            turn = mover;
        }
        else
        {
            // Judged on the board before the step: the piece that moves is spared.
            foreach (var other in beatOrDieChecker.CheckBeats(pawns[mover]))
                if (other != pawn) Kill(other);
        }
        move.Start!.Hold(null);
        move.End!.Hold(pawn);
        if (move.Crowns && pawn.state == State.Counter)
        {
            pawn.state = State.Queen;
            Crowned?.Invoke(pawn);
        }
        SettleTurn();
    }

    /// <summary>Every legal drop of a side's pieces, as the board stands.</summary>
    public IEnumerable<Move> LegalMoves(int side)
    {
        foreach (var p in pawns[side].ToArray())
        {
            if (!p.Alive) continue;
            foreach (var m in LegalMoves(p)) yield return m;
        }
    }

    public IEnumerable<Move> LegalMoves(Pawn p)
    {
        if (!p.Alive || p.Field is not { } f) yield break;
        int reach = p.IsQueen ? Shape.Size - 1 : 2;
        foreach (var (sx, sy) in Diagonals)
            for (int k = 1; k <= reach; k++)
            {
                var end = board.At(f.X + k * sx, f.Y + k * sy);
                if (end == null) break;
                var m = CanMove(p, end.X, end.Y);
                if (m.Legal) yield return m;
            }
    }

    public bool HasLegalMove(int side) => LegalMoves(side).Any();

    private static readonly (int, int)[] Diagonals = [(1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>The next side round the cycle that still has pieces.</summary>
    public int NextSide(int side)
    {
        int s = side;
        for (int i = 0; i < Shape.SideCount; i++)
        {
            s = Shape.After(s);
            if (pan[s] > 0) return s;
        }
        return Shape.After(side);
    }

    // Whoever is to move must be able to: a side left without a legal move is out.
    private void SettleTurn()
    {
        for (int guard = 0; guard <= Shape.SideCount && !Over; guard++)
        {
            if (pan[turn] == 0) { turn = NextSide(turn); continue; }
            if (HasLegalMove(turn)) return;
            int stuck = turn;
            SideOut?.Invoke(stuck, OutReason.NoMoves);
            foreach (var p in pawns[stuck].ToArray())
                if (p.Alive) Kill(p, announce: false);
            if (!Over) turn = NextSide(stuck);
        }
    }

    private void Kill(Pawn p, bool announce = true)
    {
        pan[p.Side]--;
        p.Field?.Hold(null);
        p.state = State.Dead;
        control();
        Killed?.Invoke(p);
        if (announce && pan[p.Side] == 0 && !Over) SideOut?.Invoke(p.Side, OutReason.NoPieces);
    }

    /// <summary>The end test, run after every removal.</summary>
    private void control()
    {
        if (Over) return;
        int winner = Winner(pan, twoVtwo);
        if (winner == 0) return;
        WinnerCode = winner;
        Decided?.Invoke(winner);
    }

    /// <summary>
    /// The winner for a set of live counts: with <paramref name="twoVtwo"/> the first or second side
    /// running out decides between those two; otherwise the only side left with pieces wins.
    /// </summary>
    public static int Winner(IReadOnlyList<int> counts, bool twoVtwo)
    {
        int At(int i) => i < counts.Count ? counts[i] : 0;
        if (twoVtwo) return At(0) == 0 || At(1) == 0 ? (At(0) != 0 ? 1 : 2) : 0;
        int alive = -1;
        for (int i = 0; i < counts.Count; i++)
        {
            if (counts[i] <= 0) continue;
            if (alive >= 0) return 0;
            alive = i;
        }
        return alive >= 0 ? alive + 1 : 0;
    }
}

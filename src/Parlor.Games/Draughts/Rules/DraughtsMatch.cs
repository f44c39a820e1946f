namespace Parlor.Games.Draughts.Rules;

/// <summary>
/// One game on one board: the pieces of every side, their live counts, the side to move, and the
/// judging and playing of drops. Every capture earns its side another move; a plain move made while
/// other own pieces could capture costs those pieces. A side that has pieces but no legal move when
/// its turn comes is out, its pieces removed as if taken; the turn passes over sides without pieces.
/// </summary>
public sealed class DraughtsMatch
{
    /// <summary>A new game with every side on its starting squares.</summary>
    public DraughtsMatch(BoardShape shape, bool twoAgainstTwo = false)
        : this(shape, StartingPosition(shape), twoAgainstTwo)
    {
    }

    /// <summary>A game from a set position: each piece's side, square and whether it is a queen.</summary>
    public DraughtsMatch(BoardShape shape, IEnumerable<(int Side, int X, int Y, bool Queen)> position, bool twoAgainstTwo = false)
    {
        Shape = shape;
        TwoAgainstTwo = twoAgainstTwo;
        Board = new Board(shape);
        judge = new MoveJudge(Board);
        captures = new CaptureScanner(Board, judge);
        pieces = new List<Piece>[shape.SideCount];
        liveCounts = new int[shape.SideCount];
        for (int side = 0; side < shape.SideCount; side++) pieces[side] = new List<Piece>();
        foreach (var (side, x, y, queen) in position)
        {
            var square = Board.At(x, y);
            if (square is not { Free: true }) throw new ArgumentException($"({x},{y}) cannot take a piece");
            var p = new Piece(side, pieces[side].Count) { State = queen ? PieceState.Queen : PieceState.Man };
            square.Place(p);
            pieces[side].Add(p);
            liveCounts[side]++;
        }
        Turn = shape.Cycle[0];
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
        Turn = side;
    }

    public BoardShape Shape { get; }
    public Board Board { get; }
    private readonly MoveJudge judge;
    private readonly CaptureScanner captures;
    private readonly List<Piece>[] pieces;
    private readonly int[] liveCounts;

    /// <summary>With it the game ends as soon as the first or second side has no pieces.</summary>
    public bool TwoAgainstTwo { get; }

    public int Turn { get; private set; }

    /// <summary>The winner's number counted from 1, or 0 while the game goes on.</summary>
    public int WinnerCode { get; private set; }

    public bool Over => WinnerCode != 0;

    /// <summary>Raised as a piece is taken off, once the end test has seen the new count.</summary>
    public event Action<Piece>? Taken;
    public event Action<Piece>? Crowned;
    public event Action<int, SideOutReason>? SideOut;

    /// <summary>Raised once, when the outcome is decided.</summary>
    public event Action<int>? Decided;

    public IReadOnlyList<Piece> Pieces(int side) => pieces[side];

    public IEnumerable<Piece> AllPieces() => pieces.SelectMany(p => p);

    /// <summary>Live pieces of a side.</summary>
    public int Count(int side) => side >= 0 && side < liveCounts.Length ? liveCounts[side] : 0;

    /// <summary>Judges dropping <paramref name="piece"/> on (endX, endY), whoever's turn it is.</summary>
    public Move JudgeMove(Piece piece, int endX, int endY)
    {
        var start = piece.Square;
        var end = Board.At(endX, endY);
        if (end == null || start == null || !piece.Alive) return Move.Refused;
        if (piece.IsQueen)
        {
            if (judge.CanQueenGlide(start, end)) return new Move(piece, start, end, MoveKind.Plain);
            if (judge.CanQueenCapture(start, end, piece.Side))
                return new Move(piece, start, end, MoveKind.Capture, Board[judge.CapturedX, judge.CapturedY]);
            return Move.Refused;
        }
        bool crowns = Shape.Crowns(piece.Side, end.X, end.Y);
        if (Math.Abs(end.X - start.X) > 1)
        {
            if (!judge.CanManCapture(start, end, piece.Side)) return Move.Refused;
            var between = Board[(start.X + end.X) / 2, (start.Y + end.Y) / 2];
            return new Move(piece, start, end, MoveKind.Capture, between, crowns);
        }
        return judge.CanManStep(start, end, piece.Side)
            ? new Move(piece, start, end, MoveKind.Plain, null, crowns)
            : Move.Refused;
    }

    /// <summary>Plays a drop by the side to move when it is legal; a refused drop changes nothing.</summary>
    public Move TryMove(Piece piece, int endX, int endY)
    {
        if (Over || piece.Side != Turn) return Move.Refused;
        var move = JudgeMove(piece, endX, endY);
        if (move.Legal) Play(move);
        return move;
    }

    private void Play(Move move)
    {
        var piece = move.Piece!;
        int mover = piece.Side;
        Turn = NextSide(mover);
        if (move.Kind == MoveKind.Capture)
        {
            Take(move.Captured!.Piece!);
            Turn = mover;
        }
        else
        {
            // Judged on the board before the step: the piece that moves is spared.
            foreach (var other in captures.PiecesThatCanCapture(pieces[mover]))
                if (other != piece) Take(other);
        }
        move.Start!.Place(null);
        move.End!.Place(piece);
        if (move.Crowns && piece.State == PieceState.Man)
        {
            piece.State = PieceState.Queen;
            Crowned?.Invoke(piece);
        }
        SettleTurn();
    }

    /// <summary>Every legal drop of a side's pieces, as the board stands.</summary>
    public IEnumerable<Move> LegalMoves(int side)
    {
        foreach (var p in pieces[side].ToArray())
        {
            if (!p.Alive) continue;
            foreach (var m in LegalMoves(p)) yield return m;
        }
    }

    public IEnumerable<Move> LegalMoves(Piece p)
    {
        if (!p.Alive || p.Square is not { } s) yield break;
        int reach = p.IsQueen ? Shape.Size - 1 : 2;
        foreach (var (sx, sy) in Diagonals)
            for (int k = 1; k <= reach; k++)
            {
                var end = Board.At(s.X + k * sx, s.Y + k * sy);
                if (end == null) break;
                var m = JudgeMove(p, end.X, end.Y);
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
            if (liveCounts[s] > 0) return s;
        }
        return Shape.After(side);
    }

    // Whoever is to move must be able to: a side left without a legal move is out.
    private void SettleTurn()
    {
        for (int guard = 0; guard <= Shape.SideCount && !Over; guard++)
        {
            if (liveCounts[Turn] == 0) { Turn = NextSide(Turn); continue; }
            if (HasLegalMove(Turn)) return;
            int stuck = Turn;
            SideOut?.Invoke(stuck, SideOutReason.NoMoves);
            foreach (var p in pieces[stuck].ToArray())
                if (p.Alive) Take(p, announce: false);
            if (!Over) Turn = NextSide(stuck);
        }
    }

    private void Take(Piece p, bool announce = true)
    {
        liveCounts[p.Side]--;
        p.Square?.Place(null);
        p.State = PieceState.Taken;
        CheckForWinner();
        Taken?.Invoke(p);
        if (announce && liveCounts[p.Side] == 0 && !Over) SideOut?.Invoke(p.Side, SideOutReason.NoPieces);
    }

    /// <summary>The end test, run after every removal.</summary>
    private void CheckForWinner()
    {
        if (Over) return;
        int winner = Winner(liveCounts, TwoAgainstTwo);
        if (winner == 0) return;
        WinnerCode = winner;
        Decided?.Invoke(winner);
    }

    /// <summary>
    /// The winner for a set of live counts: with <paramref name="twoAgainstTwo"/> the first or second side
    /// running out decides between those two; otherwise the only side left with pieces wins.
    /// </summary>
    public static int Winner(IReadOnlyList<int> counts, bool twoAgainstTwo)
    {
        int At(int i) => i < counts.Count ? counts[i] : 0;
        if (twoAgainstTwo) return At(0) == 0 || At(1) == 0 ? (At(0) != 0 ? 1 : 2) : 0;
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

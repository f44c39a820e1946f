namespace Parlor.Games.Checkers.Rules;

/// <summary>
/// The checkers rules: the board and its pieces, the side to move, the squares a tapped piece may go
/// to, moves with compulsory capture and capture sequences, crowning, the two ends of a game and the
/// computer's step. Each call returns what it did as events, in order; the scene shows and sounds them.
/// </summary>
public sealed partial class CheckersRules
{
    public const int BoardSize = 8;
    public const int PiecesPerSide = 12;

    private readonly Square[,] grid = new Square[BoardSize, BoardSize];
    // Both maps are walked in insertion order, which the computer's choice depends on.
    private readonly OrderedDictionary<int, Square> squares = new();
    private readonly OrderedDictionary<int, Checker> pieces = new();
    private readonly List<Square> offered = new();
    private readonly GameMode mode;
    private readonly Func<int> nextSeed;
    private List<CheckersEvent> events = new();
    private Checker? selected;

    /// <param name="firstToMove">Black when the user picked black, White otherwise.</param>
    /// <param name="nextSeed">Seeds the generator the computer makes for each step; the clock when left out.</param>
    public CheckersRules(CheckerColor firstToMove, GameMode mode, Func<int>? nextSeed = null)
    {
        SideToMove = firstToMove;
        this.mode = mode;
        this.nextSeed = nextSeed ?? (() => (int)DateTime.Now.Ticks);
    }

    public CheckerColor SideToMove { get; private set; }

    /// <summary>A computer step or the second player's turn is under way.</summary>
    public bool IsOpponentTurnRunning { get; private set; }

    /// <summary>The last step of this turn was a capture, so a capture sequence may be under way.</summary>
    public bool IsCaptureUnderWay { get; private set; }

    /// <summary>Set once when the game is over; later requests are ignored.</summary>
    public bool IsOver { get; private set; }

    public Checker? SelectedPiece => selected;
    public IReadOnlyList<Square> OfferedSquares => offered;
    public IEnumerable<Checker> Pieces => pieces.Values;
    public IEnumerable<Square> Squares => squares.Values;
    public Square this[int x, int y] => grid[x, y];

    /// <summary>The start position, the same whichever colour the user picked.</summary>
    public void SetUpStartPosition()
    {
        CreateSquares();
        int placed = 0;
        for (int id = 0; id < BoardSize * BoardSize && placed < PiecesPerSide; id++)
            if (Place(id, CheckerColor.Black)) placed++;
        placed = 0;
        for (int id = BoardSize * BoardSize - 1; id >= 0 && placed < PiecesPerSide; id--)
            if (Place(id, CheckerColor.White)) placed++;
    }

    /// <summary>Puts a custom position on an empty board, for tests and set-ups: (square id, colour, crowned).</summary>
    public void SetUpPosition(IEnumerable<(int SquareId, CheckerColor Color, bool Crowned)> position)
    {
        CreateSquares();
        foreach (var (id, color, crowned) in position)
        {
            if (!Place(id, color)) throw new ArgumentException($"square {id} is not a playing square", nameof(position));
            if (crowned) pieces[id].Crown();
        }
    }

    private void CreateSquares()
    {
        for (int x = 0; x < BoardSize; x++)
            for (int y = 0; y < BoardSize; y++)
            {
                var square = new Square(new Position(x, y));
                grid[x, y] = square;
                squares.Add(square.Id, square);
            }
    }

    private bool Place(int squareId, CheckerColor color)
    {
        var square = squares[squareId];
        if (square.Color != SquareColor.Dark) return false;
        var piece = new Checker(square.Id, square, color);
        square.SetPiece(piece);
        pieces.Add(piece.Id, piece);
        return true;
    }

    public Checker? PieceById(int pieceId) => pieces.TryGetValue(pieceId, out var c) ? c : null;

    public Square? SquareById(int squareId) => squares.TryGetValue(squareId, out var s) ? s : null;

    public static bool IsOnBoard(Position p) => p.X >= 0 && p.X < BoardSize && p.Y >= 0 && p.Y < BoardSize;

    private Square? SquareAt(Position p) => IsOnBoard(p) ? grid[p.X, p.Y] : null;

    /// <summary>The square beyond <paramref name="over"/> seen from <paramref name="from"/>, or none off the board.</summary>
    public Square? SquareBeyond(Square from, Square over) => SquareAt(2 * over.Position - from.Position);

    /// <summary>None for diagonal neighbours; otherwise the square half way between.</summary>
    public Square? SquareBetween(Square from, Square to)
    {
        var d = (to.Position - from.Position).Abs();
        if (d == new Position(1, 1)) return null;
        return SquareAt((from.Position + to.Position) / 2);
    }

    /// <summary>True when that square is offered and reaching it from the selected piece is a jump.</summary>
    public bool IsOfferedJump(int squareId)
    {
        var square = SquareById(squareId);
        if (square == null || selected == null || !offered.Contains(square)) return false;
        return SquareBetween(selected.Square, square) != null;
    }

    private void PassTurn()
    {
        SideToMove = SideToMove == CheckerColor.White ? CheckerColor.Black : CheckerColor.White;
        events.Add(new CheckersEvent(CheckersEventKind.TurnPassed));
    }

    private void WithdrawOffer()
    {
        events.Add(new CheckersEvent(CheckersEventKind.OfferWithdrawn, Squares: offered.ToList()));
        offered.Clear();
    }

    private void Offer() => events.Add(new CheckersEvent(CheckersEventKind.SquaresOffered, Squares: offered.ToList()));

    /// <summary>
    /// The landing squares of a piece's captures, each once. A man captures forward only, a crowned
    /// piece in all four directions, always over one adjacent piece onto the square right behind it.
    /// </summary>
    public List<Square> CaptureLandings(Checker piece)
    {
        var result = new List<Square>();
        var from = piece.Square;
        foreach (var p in from.Neighbours(true))
        {
            var next = SquareAt(p);
            if (next == null || !next.HasPiece || next.Piece!.Color == piece.Color) continue;
            var beyond = SquareBeyond(from, next);
            if (beyond == null || beyond.HasPiece) continue;
            if (!piece.IsCrowned && !IsForward(piece.Color, from, next)) continue;
            if (!result.Contains(beyond)) result.Add(beyond);
        }
        return result;
    }

    private static bool IsForward(CheckerColor color, Square from, Square to) =>
        color == CheckerColor.Black ? to.Position.Y > from.Position.Y : to.Position.Y < from.Position.Y;

    /// <summary>The on-board empty squares a piece reaches by a plain step.</summary>
    private IEnumerable<Square> StepTargets(Checker piece)
    {
        foreach (var p in piece.Square.Neighbours(false))
            if (SquareAt(p) is { HasPiece: false } s) yield return s;
    }

    /// <summary>The pieces of the side to move that have a capture; while a piece is selected, only that one.</summary>
    public List<Checker> PiecesThatCanCapture()
    {
        var result = new List<Checker>();
        foreach (var c in pieces.Values)
        {
            if (c.Color != SideToMove) continue;
            if (selected != null && c != selected) continue;
            if (CaptureLandings(c).Count > 0) result.Add(c);
        }
        return result;
    }

    /// <summary>Runs a rule step and hands back the events it raised.</summary>
    private IReadOnlyList<CheckersEvent> Record(Action step)
    {
        events = new List<CheckersEvent>();
        step();
        return events;
    }
}

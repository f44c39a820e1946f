namespace Parlor.Games.Checkers.Rules;

/// <summary>
/// The checkers rules: the board and its pieces, the side to move, the squares a tapped piece may go
/// to, moves with compulsory capture and capture sequences, crowning, the two ends of a game, the
/// computer's step and the wait for a second player. Every visible or audible effect is a call into
/// the views it is given.
/// </summary>
public sealed partial class Core
{
    public const int _boardSize = 8;
    public const int _checkerCount = 12;

    private readonly Square[,] _boardSquares = new Square[_boardSize, _boardSize];
    // Both maps are walked in insertion order, which the computer's choice depends on.
    private readonly OrderedDictionary<int, Square> _squaresData = new();
    private readonly OrderedDictionary<int, Checker> _checkersData = new();
    private readonly List<Square> _allAvailableSquares = new();
    private Checker? _currentChecker;
    private CheckerColor currentMoveColor;

    private readonly IBoardView board;
    private readonly IUiView ui;
    private readonly IAudioPlayer audio;
    private readonly Func<float> aiMoveTime;
    private readonly Func<GameMode> mode;
    private readonly Func<int> seed;

    /// <param name="aiMoveTime">The computer's thinking pause in seconds, read at each step.</param>
    /// <param name="mode">The game controller's current mode.</param>
    /// <param name="seed">Seeds the generator the computer makes for each step; the clock when left out.</param>
    public Core(IBoardView board, IUiView ui, IAudioPlayer audio, Func<float> aiMoveTime, Func<GameMode> mode, Func<int>? seed = null)
    {
        this.board = board;
        this.ui = ui;
        this.audio = audio;
        this.aiMoveTime = aiMoveTime;
        this.mode = mode;
        this.seed = seed ?? (() => (int)DateTime.Now.Ticks);
        GameEnd = false;
    }

    public List<Square> AvailableSquaresForWhite { get; } = new();
    public List<Square> AvailableSquaresForBlack { get; } = new();

    /// <summary>The side to move; every change refreshes the turn indicator.</summary>
    public CheckerColor CurrentMoveColor
    {
        get => currentMoveColor;
        set
        {
            currentMoveColor = value;
            board.ChangeCurrentTurnImage();
        }
    }

    /// <summary>A computer step or a second-player wait is running.</summary>
    public bool IsAiMove { get; private set; }

    /// <summary>The last step of this turn was a capture, so a capture sequence may be under way.</summary>
    public bool IsBeatProcessActive { get; private set; }

    /// <summary>Set once when the game is over; later requests are ignored.</summary>
    public bool GameEnd { get; private set; }

    public Checker? CurrentChecker => _currentChecker;
    public IReadOnlyList<Square> AllAvailableSquares => _allAvailableSquares;
    public IEnumerable<Checker> Checkers => _checkersData.Values;
    public IEnumerable<Square> Squares => _squaresData.Values;
    public Square this[int x, int y] => _boardSquares[x, y];

    public void FirstTurnPlayer(CheckerColor color) => CurrentMoveColor = color;

    /// <summary>The start position, the same whichever colour the user picked.</summary>
    public void PrepareBoard(UserColor userColor)
    {
        for (int x = 0; x < _boardSize; x++)
            for (int y = 0; y < _boardSize; y++)
            {
                var square = new Square(new Position(x, y));
                _boardSquares[x, y] = square;
                _squaresData.Add(square.Id, square);
            }
        int placed = 0;
        for (int id = 0; id < _boardSize * _boardSize && placed < _checkerCount; id++)
            if (Place(id, CheckerColor.Black)) placed++;
        placed = 0;
        for (int id = _boardSize * _boardSize - 1; id >= 0 && placed < _checkerCount; id--)
            if (Place(id, CheckerColor.White)) placed++;
        board.OnBoardPrepared(_squaresData.Values.ToList(), _checkersData.Values.ToList());
    }

    private bool Place(int squareId, CheckerColor color)
    {
        var square = _squaresData[squareId];
        if (square.Color != SquareColor.Black) return false;
        var checker = new Checker(square.Id, square, color);
        square.SetChecker(checker);
        _checkersData.Add(checker.Id, checker);
        return true;
    }

    /// <summary>Puts a custom position on an empty board, for tests and set-ups: (square id, colour, crowned).</summary>
    public void PrepareCustom(IEnumerable<(int SquareId, CheckerColor Color, bool Crowned)> pieces)
    {
        for (int x = 0; x < _boardSize; x++)
            for (int y = 0; y < _boardSize; y++)
            {
                var square = new Square(new Position(x, y));
                _boardSquares[x, y] = square;
                _squaresData.Add(square.Id, square);
            }
        foreach (var (id, color, crowned) in pieces)
        {
            if (!Place(id, color)) throw new ArgumentException($"square {id} is not a playing square", nameof(pieces));
            if (crowned) _checkersData[id].BecomeSuperChecker();
        }
        board.OnBoardPrepared(_squaresData.Values.ToList(), _checkersData.Values.ToList());
    }

    public Checker? GetChecker(int checkerId) => _checkersData.TryGetValue(checkerId, out var c) ? c : null;

    public Square? GetSquare(int squareId) => _squaresData.TryGetValue(squareId, out var s) ? s : null;

    public static bool IsOnBoard(Position p) => p.X >= 0 && p.X < _boardSize && p.Y >= 0 && p.Y < _boardSize;

    private Square? SquareAt(Position p) => IsOnBoard(p) ? _boardSquares[p.X, p.Y] : null;

    /// <summary>The square beyond <paramref name="next"/> seen from <paramref name="curr"/>, or none off the board.</summary>
    public Square? GetSecondNextSquare(Square curr, Square next) => SquareAt(2 * next.Position - curr.Position);

    /// <summary>None for diagonal neighbours; otherwise the square half way between.</summary>
    public Square? HasIntermediateSquare(Square curr, Square next)
    {
        var d = (next.Position - curr.Position).Abs();
        if (d == new Position(1, 1)) return null;
        return SquareAt((curr.Position + next.Position) / 2);
    }

    /// <summary>True when that square is offered and reaching it from the selected piece is a jump.</summary>
    public bool IsSafeForMovingSquare(int squareId)
    {
        var square = GetSquare(squareId);
        if (square == null || _currentChecker == null || !_allAvailableSquares.Contains(square)) return false;
        return HasIntermediateSquare(_currentChecker.Square, square) != null;
    }

    public void ChangeMoveColor() =>
        CurrentMoveColor = CurrentMoveColor == CheckerColor.White ? CheckerColor.Black : CheckerColor.White;

    public void ClearAvailableSquares()
    {
        board.UnmarkSquares(_allAvailableSquares.ToList());
        _allAvailableSquares.Clear();
    }

    /// <summary>
    /// The landing squares of a piece's captures, each once. A man captures forward only, a crowned
    /// piece in all four directions, always over one adjacent piece onto the square right behind it.
    /// </summary>
    public List<Square> BeatSquares(Checker checker)
    {
        var result = new List<Square>();
        var from = checker.Square;
        foreach (var p in from.Neighbours(true))
        {
            var next = SquareAt(p);
            if (next == null || !next.HasChecker || next.Checker!.Color == checker.Color) continue;
            var beyond = GetSecondNextSquare(from, next);
            if (beyond == null || beyond.HasChecker) continue;
            // A man's forward is its own side's: for the side to move, that is the side to move's.
            if (!checker.IsSuperChecker && !IsForward(checker.Color, from, next)) continue;
            if (!result.Contains(beyond)) result.Add(beyond);
        }
        return result;
    }

    private static bool IsForward(CheckerColor color, Square from, Square to) =>
        color == CheckerColor.Black ? to.Position.Y > from.Position.Y : to.Position.Y < from.Position.Y;

    /// <summary>The on-board empty squares a piece reaches by a plain step.</summary>
    private IEnumerable<Square> StepSquares(Checker checker)
    {
        foreach (var p in checker.Square.Neighbours(false))
            if (SquareAt(p) is { HasChecker: false } s) yield return s;
    }

    /// <summary>The pieces of the side to move that have a capture; while a piece is selected, only that one.</summary>
    public List<Checker> FindBeatCheckers()
    {
        var result = new List<Checker>();
        foreach (var c in _checkersData.Values)
        {
            if (c.Color != CurrentMoveColor) continue;
            if (_currentChecker != null && c != _currentChecker) continue;
            if (BeatSquares(c).Count > 0) result.Add(c);
        }
        return result;
    }

    public bool FindBeatCheckersForSpecificChecker(int checkerId) =>
        GetChecker(checkerId) is { } c && c.Color == CurrentMoveColor && BeatSquares(c).Count > 0;
}

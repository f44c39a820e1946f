namespace Parlor.Games.Snakes.Rules;

/// <summary>
/// A race to square 100 on the rules alone: each seat's square, whose turn it is, the roll and the
/// finishing order. The board scene takes each step as its animations end; a headless game plays whole
/// turns with <see cref="PlayTurn"/>.
/// </summary>
public sealed class SnakesRace
{
    public const int LastSquare = TurnRules.Squares;

    /// <summary>The seat the computer rolls for in a one-player game.</summary>
    public const int ComputerSeat = 1;

    private readonly int[] squares = new int[4];
    private readonly List<int> ranking = new();

    /// <param name="players">1 (against the computer) to 4.</param>
    public SnakesRace(int players) => Players = players;

    public int Players { get; }
    public int Seats => TurnRules.Seats(Players);
    public bool AgainstComputer => Players == 1;

    /// <summary>The seat whose turn it is; seat 0 starts.</summary>
    public int Turn { get; private set; }

    /// <summary>This turn's roll, 1 to 6; 0 between turns.</summary>
    public int Roll { get; private set; }

    /// <summary>The seats that reached square 100, in finishing order.</summary>
    public IReadOnlyList<int> Ranking => ranking;

    /// <summary>A seat's finishing place, 1 for the first; 0 while it is racing.</summary>
    public int PlaceOf(int seat) => ranking.IndexOf(seat) + 1;

    /// <summary>True once enough seats have finished for the result: all but one with three or four.</summary>
    public bool IsOver => ranking.Count >= TurnRules.FinishersNeeded(Players);

    /// <summary>The square a seat's piece stands on, 1 to 100; 0 before its first move.</summary>
    public int Square(int seat) => squares[seat];

    /// <summary>Stands a seat's piece on a square, as earlier moves would have.</summary>
    public void SetSquare(int seat, int square) => squares[seat] = Math.Clamp(square, 0, LastSquare);

    public void SetRoll(int face) => Roll = face;

    /// <summary>Whether the turn's piece may use the roll; a roll that would pass square 100 is lost.</summary>
    public bool CanMove => TurnRules.CanMove(squares[Turn], Roll);

    /// <summary>Moves the turn's piece on by the roll and returns the square it lands on.</summary>
    public int Advance() => squares[Turn] += Roll;

    /// <summary>The ladder or snake at the turn's landing square, taken: the piece now stands at its other end.</summary>
    public Jump? TakeJump()
    {
        if (Jumps.From(squares[Turn]) is not { } jump) return null;
        squares[Turn] = jump.To;
        return jump;
    }

    /// <summary>A seat's piece reached square 100: it takes the next place. False when it already has one.</summary>
    public bool Finish(int seat)
    {
        if (ranking.Contains(seat)) return false;
        ranking.Add(seat);
        return true;
    }

    /// <summary>The end of every turn: the turn passes (a 6 keeps it) and the roll is spent.</summary>
    public void EndTurn()
    {
        Turn = TurnRules.Next(Players, Turn, Roll, Square);
        Roll = 0;
    }

    /// <summary>One whole turn without a scene: the roll, the move, a finish, a jump and the end of the turn.</summary>
    public SnakesTurn PlayTurn(int face)
    {
        int seat = Turn, from = squares[seat];
        SetRoll(face);
        int landed = from;
        Jump? jump = null;
        if (CanMove)
        {
            landed = Advance();
            if (landed == LastSquare) Finish(seat);
            jump = TakeJump();
        }
        EndTurn();
        return new SnakesTurn(seat, face, from, landed, jump);
    }
}

namespace Parlor.Games.Checkers.Rules;

/// <summary>A piece: its id is the id of its start square, so no real piece has id 0.</summary>
public sealed class Checker
{
    public Checker(int id, Square square, CheckerColor color)
    {
        Id = id;
        Square = square;
        Color = color;
    }

    public int Id { get; }
    public Square Square { get; private set; }
    public CheckerColor Color { get; }
    public bool IsCrowned { get; private set; }
    public bool IsCaptured { get; private set; }

    public void MoveTo(Square square) => Square = square;
    public void Crown() => IsCrowned = true;
    public void MarkCaptured() => IsCaptured = true;

    public override string ToString() => $"{Color} {Id}{(IsCrowned ? " crowned" : "")}";
}

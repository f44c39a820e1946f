namespace Parlor.Games.Ludo.Rules;

/// <summary>
/// What a roll does to one piece: the path squares it passes (from <see cref="FirstSquare"/>, <see cref="SquareCount"/>
/// of them, in order), its steps afterwards, and whether its colour rolls again.
/// </summary>
public readonly record struct LudoMove(MoveKind Kind, int FirstSquare, int SquareCount, int NewSteps, bool KeepsTurn)
{
    public static readonly LudoMove None = new(MoveKind.None, 0, 0, 0, false);
    public bool IsMove => Kind != MoveKind.None;
}

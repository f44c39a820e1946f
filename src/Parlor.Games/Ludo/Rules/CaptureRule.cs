namespace Parlor.Games.Ludo.Rules;

/// <summary>A mover sends home every opponent on its square, except on a "Star". A piece that has touched
/// no square yet ("none", in the yard) stands nowhere and meets nobody.</summary>
public static class CaptureRule
{
    public const string Star = "Star";
    public const string NoSquare = "none";

    public static bool Captures(string moverSquare, string opponentSquare) =>
        opponentSquare == moverSquare && moverSquare != Star && opponentSquare != Star && moverSquare != NoSquare;
}

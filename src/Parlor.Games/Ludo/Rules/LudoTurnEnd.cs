namespace Parlor.Games.Ludo.Rules;

/// <summary>What an end of turn decided: the wins in the order they were found, and the pieces sent home.</summary>
public sealed record LudoTurnEnd(IReadOnlyList<LudoWin> Wins, IReadOnlyList<(LudoColour Colour, int Index)> Captured);

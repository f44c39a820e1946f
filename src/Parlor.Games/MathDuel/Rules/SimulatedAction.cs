namespace Parlor.Games.MathDuel.Rules;

/// <summary>What the simulated player does when its delay is over.</summary>
public enum SimulatedAction { Right, Wrong, Nothing }

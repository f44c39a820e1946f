namespace Parlor.Games.Mancala.Scene;

/// <summary>The tutorial's ten steps in order, each named for what it shows; the number is the step's place.</summary>
public enum TutorialStep
{
    None = 0, Welcome, Stones, PlayableArea, OwnSide, OpponentSide,
    OwnStore, OpponentStore, SowingDirection, Goal, Done,
}

namespace Parlor.Games.MathDuel.Scene;

/// <summary>The race's answer sounds; both obey the effects switch.</summary>
public enum DuelCue { Right, Wrong }

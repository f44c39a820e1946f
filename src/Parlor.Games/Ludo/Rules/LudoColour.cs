namespace Parlor.Games.Ludo.Rules;

/// <summary>The four colours, in the order the win check tests them.</summary>
public enum LudoColour { Red, Blue, Green, Yellow }

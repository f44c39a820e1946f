namespace Parlor.Games.MathDuel.Rules;

/// <summary>A posed question: its text, the right answer and how far the wrong options may stray.</summary>
public readonly record struct Question(string Text, int Answer, int Spread);

namespace Parlor.Games.Hangman.Rules;

/// <summary>
/// The result of one guessed letter: what it was, whether it ended the word, and who scored the word when it
/// was won (0 otherwise).
/// </summary>
public readonly record struct Guess(GuessKind Kind, bool WordWon, bool WordLost, int Scorer);

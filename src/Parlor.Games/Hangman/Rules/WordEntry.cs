namespace Parlor.Games.Hangman.Rules;

/// <summary>One entry of the word list: the word and the index of its theme.</summary>
public sealed record WordEntry(string Word, int Theme);

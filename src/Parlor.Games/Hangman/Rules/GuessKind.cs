namespace Parlor.Games.Hangman.Rules;

/// <summary>What a guessed letter turned out to be.</summary>
public enum GuessKind
{
    /// <summary>The letter is already shown: nothing changes.</summary>
    AlreadyShown,
    /// <summary>The letter is in the word and is now shown at every place.</summary>
    Hit,
    /// <summary>A new wrong letter: one more miss, and the turn passes.</summary>
    Miss,
    /// <summary>A wrong letter guessed before: no miss is counted, but the turn still passes.</summary>
    RepeatedMiss,
}

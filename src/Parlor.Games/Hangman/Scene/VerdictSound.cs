using Parlor.Engine;

namespace Parlor.Games.Hangman.Scene;

/// <summary>A one-player verdict on the result panel; it carries the sound it makes when it is shown.</summary>
public sealed class VerdictSound : Component
{
    public string? Sound;
}

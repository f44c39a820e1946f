using Parlor.Engine;

namespace Parlor.Games.Hangman.Scene;

/// <summary>A one-player verdict on the result panel; it carries the sound it makes when it is shown again.</summary>
public sealed class FeedbackObject : Component
{
    public string? sound;
}

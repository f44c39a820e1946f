using Parlor.Engine.Graphics;
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The game's own colours: each player's, the waiting grey, and the one-player bands.</summary>
public static class HangmanColors
{
    /// <summary>The keyboard's letter colour for each player to move, and the player's card.</summary>
    public static readonly Rgba[] Players =
    {
        new(255, 0, 0), new(0, 202, 255), new(255, 147, 0), new(12, 255, 0),
    };

    public static readonly Rgba Waiting = new(130, 130, 130);

    public static Rgba Band(ScoreBand band) => band switch
    {
        ScoreBand.Bad => new Rgba(255, 0, 0),
        ScoreBand.SoSo => new Rgba(255, 105, 0),
        ScoreBand.Good => new Rgba(255, 235, 4),
        ScoreBand.VeryNice => new Rgba(0, 255, 185),
        _ => new Rgba(153, 255, 0),
    };
}

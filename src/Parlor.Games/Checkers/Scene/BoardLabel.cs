using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>A label that stands at a point beside the board and turns with it (names and scores).</summary>
public sealed class BoardLabel : Component
{
    public string Text = "";
    /// <summary>Height of the letters in board units.</summary>
    public float Size = 0.6f;
    public Rgba Color = Rgba.White;

    /// <summary>When set, this label stands right under that one on the screen, however the board turns.</summary>
    public BoardLabel? Under;
}

using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A finished pen mark filling its object's rectangle (the score cards, the menu).</summary>
public sealed class PenGlyph : Component, IDrawable
{
    public PenFont Font = new();
    public char Mark = 'X';
    public Rgba Color = Rgba.Black;
    public int Seed = 3;

    public void Draw(Painter p) => Font.Draw(p, Owner.LocalRect, Mark, Color, 1, Seed);
}

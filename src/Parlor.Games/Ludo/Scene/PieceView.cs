/*
 * Draws a ludo pawn as a stack of plain circles. The component draws at its object's origin with
 * the board's piece radius, while PawnIcon and MenuCardArt call the static DrawPawn with a centre
 * and size of their own.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Ludo.Scene;

/// <summary>A piece seen from above: a round pawn in its colour with a white rim and a glint.</summary>
public sealed class PieceView : Component, IDrawable
{
    public Rgba Color { get; init; }

    public void Draw(Painter p) => DrawPawn(p, Vector2.Zero, LudoLook.PieceRadius, Color);

    /// <summary>
    /// Each offset and radius is a fraction of r, so the pawn keeps its look at any size. Later
    /// circles cover earlier ones, so the order matters.
    /// </summary>
    public static void DrawPawn(Painter p, Vector2 at, float r, Rgba color)
    {
        p.Circle(at + new Vector2(r * 0.12f, -r * 0.22f), r * 1.05f, new Rgba(0, 0, 0, 80));
        p.Circle(at, r, color.Darker(0.38f));
        // Raised by 0.08r with radius 0.92r, the white disc meets the dark one at the top (0.08 +
        // 0.92 = 1) and leaves a dark edge 0.16r thick at the bottom.
        p.Circle(at + new Vector2(0, r * 0.08f), r * 0.92f, Rgba.White);
        p.Circle(at + new Vector2(0, r * 0.1f), r * 0.78f, color);
        p.Circle(at + new Vector2(0, r * 0.14f), r * 0.42f, color.Darker(0.22f));
        p.Circle(at + new Vector2(0, r * 0.2f), r * 0.32f, color.Lighter(0.15f));
        p.Circle(at + new Vector2(-r * 0.32f, r * 0.42f), r * 0.16f, Rgba.White.WithAlpha(170));
    }
}

/*
 * Draws a gold and white ring with six short spokes where the controller last recorded a capture,
 * widening and fading over 0.6 seconds of game time; it holds no timer, since each draw works out
 * the burst's age from LastCapture.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Ludo.Scene;

/// <summary>A quick ring that bursts where a piece was sent home, so the capture is seen.</summary>
public sealed class CaptureBurst : Component, IDrawable
{
    public const float Seconds = 0.6f;
    public LudoController? Game { get; init; }

    public void Draw(Painter p)
    {
        if (Game == null) return;
        float t = (float)(Host.Clock.Time - Game.LastCapture) / Seconds;
        // Before the first capture LastCapture is negative infinity, so t is infinite and nothing
        // is drawn.
        if (t is < 0 or >= 1) return;
        var at = new Vector2(Game.LastCaptureAt.X, Game.LastCaptureAt.Y) - new Vector2(Owner.Position.X, Owner.Position.Y);
        float r = LudoLook.PieceRadius * (1 + 1.8f * t);
        byte a = (byte)(230 * (1 - t));
        p.CircleOutline(at, r, 5 * (1 - t) + 1, Palette.Gold.WithAlpha(a));
        p.CircleOutline(at, r * 0.7f, 2, Rgba.White.WithAlpha(a));
        for (int i = 0; i < 6; i++)
        {
            float ang = i * MathF.PI / 3 + 0.3f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            p.Line(at + d * r * 1.05f, at + d * r * 1.35f, 3, Palette.Gold.WithAlpha(a));
        }
    }
}

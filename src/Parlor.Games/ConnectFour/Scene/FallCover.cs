using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// What is drawn over the kept field: the glow of the winning side's discs, and, after a falling disc,
/// the plate of the cells it is passing, so that it seems to fall behind the plate.
/// </summary>
public sealed class FallCover : Component, IDrawable, ILateDrawable
{
    public ConnectFourController? Controller;

    public void Draw(Painter p)
    {
        if (Controller is not { WinShown: true }) return;
        foreach (var disc in Controller.WinnerDiscs)
        {
            if (disc.Glow <= 0.01f) continue;
            var at = new Vector2(disc.Owner.LocalPosition.X, disc.Owner.LocalPosition.Y);
            p.Ring(at, DiscArt.Radius * 0.78f, DiscArt.Radius * 0.96f, 0, 360, Rgba.White.WithAlpha((byte)(150 * disc.Glow)));
        }
    }

    public void DrawAfterChildren(Painter p)
    {
        if (Controller?.Falling is not { } disc) return;
        var at = disc.LocalPosition;
        int rows = Controller.NumRows, columns = Controller.NumColumns;
        int left = Math.Max(0, (int)MathF.Floor(at.X)), right = Math.Min(columns - 1, (int)MathF.Ceiling(at.X));
        for (int c = left; c <= right; c++)
        {
            if (MathF.Abs(c - at.X) >= 1) continue;
            for (int r = 0; r < rows; r++)
                if (MathF.Abs(-r - at.Y) < 1) CellArt.Paint(p.Translated(new Vector2(c, -r)));
            // Above the top row the disc passes behind the rim.
            if (at.Y + DiscArt.Radius > 0.5f)
            {
                var plate = CellArt.Plate;
                float top = 0.5f + BoardFrame.Rim;
                p.Rect(new Rect(c - 0.5f, 0.45f, 1, top - 0.45f), plate);
                p.Rect(new Rect(c - 0.5f, top - 0.015f, 1, 0.03f), plate.Darker(0.3f));
                p.Rect(new Rect(c - 0.5f, top - 0.0675f, 1, 0.035f), plate.Lighter(0.4f));
            }
        }
    }
}

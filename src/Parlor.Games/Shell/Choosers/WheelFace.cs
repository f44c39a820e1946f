/*
 * Paints the wheel around its object's centre from back to front: shadow, rims, sectors, seams,
 * lamps, then the hub, which covers the inner ends of the seams. Sector angles come from
 * WheelSectors.FaceCentre, so the picture agrees with the sector that the wheel's angle names.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The wheel's face: eight coloured sectors, their seams, a rim of lamps and a hub.</summary>
public sealed class WheelFace : Component, IDrawable
{
    public float Radius { get; init; } = 230;

    /// <summary>
    /// Entry s - 1 colours sector s; WheelIcon reads the same entries by index, so there must be
    /// eight.
    /// </summary>
    public static readonly Rgba[] Colors =
    [
        Palette.Blue, Palette.Red, Palette.PanelEdge.Darker(0.2f), Palette.Green,
        Palette.Orange, Palette.Purple, Palette.Teal, Palette.Yellow.Darker(0.1f),
    ];

    public void Draw(Painter p)
    {
        var c = Vector2.Zero;
        float r = Radius;
        p.Circle(c + new Vector2(0, -10), r + 26, Palette.Shadow);
        p.Circle(c, r + 22, Palette.WoodDark);
        p.Circle(c, r + 16, Palette.GoldDeep);
        for (int s = 1; s <= 8; s++)
        {
            // Sector 1 has its centre at 67.5, so its wedge runs from 45 to 90 degrees and ends at
            // the top.
            float mid = WheelSectors.FaceCentre(s);
            var col = Colors[s - 1];
            p.Ring(c, 0, r, mid - 22.5f, mid + 22.5f, col);
            p.Ring(c, r * 0.72f, r, mid - 22.5f, mid + 22.5f, col.Lighter(0.12f));
        }
        for (int s = 0; s < 8; s++)
        {
            float a = (90 + 45 * s) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + dir * 40, c + dir * r, 4, Palette.Paper.WithAlpha(230));
        }
        for (int i = 0; i < 24; i++)
        {
            // The extra 7.5 is half a lamp step, so each seam points between two lamps.
            float a = (90 + 15 * i + 7.5f) * MathF.PI / 180;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 8);
            p.Circle(at, 3.5f, i % 2 == 0 ? Palette.Paper : Palette.Gold.Lighter(0.4f));
        }
        p.Circle(c, 46, Palette.GoldDeep);
        p.Circle(c, 38, Palette.Gold);
        p.Circle(c + new Vector2(-8, 10), 14, Palette.Gold.Lighter(0.45f));
    }
}

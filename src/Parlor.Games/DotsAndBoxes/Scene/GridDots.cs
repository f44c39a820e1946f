using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The paper under the grid and the dots at its corners, drawn from the laid-out segments.</summary>
public sealed class GridDots : Component, IDrawable
{
    public GridLayout? Grid;

    /// <summary>True for the paper behind the grid; false for the dots over it.</summary>
    public bool Paper { get; init; }

    /// <summary>How far the sheet reaches past the outer dots, and the radius of its corners.</summary>
    public const float Margin = 0.42f, Corner = 0.3f;

    private Vector2[] corners = [];
    private Rect bounds;

    /// <summary>Reads the corners off the laid-out grid: each dot sits where a vertical and a horizontal segment meet.</summary>
    public void Refresh()
    {
        var b = Grid;
        if (b == null || b.Width == 0 || b.Height == 0) { corners = []; return; }
        var list = new List<Vector2>();
        for (int r = 0; r <= b.Height; r++)
            for (int c = 0; c <= b.Width; c++)
            {
                float x = b.VerticalSegments[c, Math.Min(r, b.Height - 1)].LocalPosition.X;
                float y = b.HorizontalSegments[Math.Min(c, b.Width - 1), r].LocalPosition.Y;
                list.Add(new Vector2(x, y));
            }
        corners = list.ToArray();
        float l = corners.Min(p => p.X), rt = corners.Max(p => p.X), bo = corners.Min(p => p.Y), t = corners.Max(p => p.Y);
        bounds = new Rect(l, bo, rt - l, t - bo);
    }

    /// <summary>The rectangle through the outer dots, in the grid's units.</summary>
    public Rect Bounds => bounds;

    public void Draw(Painter p)
    {
        if (corners.Length == 0) return;
        if (Paper)
        {
            var sheet = bounds.Inflate(Margin);
            p.RoundedRect(new Rect(sheet.X + 0.05f, sheet.Y - 0.1f, sheet.Width, sheet.Height), Corner, new Rgba(4, 4, 16, 110));
            p.RoundedRect(sheet, Corner, Parlor.Games.Art.Palette.Paper);
            return;
        }
        foreach (var c in corners) p.Circle(c, GridArt.Dot, GridArt.Ink);
    }
}

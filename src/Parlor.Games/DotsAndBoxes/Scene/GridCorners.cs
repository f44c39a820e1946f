using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The dots of a laid-out grid: each sits where a vertical and a horizontal segment meet.</summary>
public static class GridCorners
{
    /// <summary>The dots, rows from the top, and the rectangle through the outer ones; none before the grid has boxes.</summary>
    public static (Vector2[] Dots, Rect Bounds) Read(GridLayout? grid)
    {
        if (grid == null || grid.Width == 0 || grid.Height == 0) return ([], default);
        var list = new List<Vector2>();
        for (int r = 0; r <= grid.Height; r++)
            for (int c = 0; c <= grid.Width; c++)
            {
                float x = grid.VerticalSegments[c, Math.Min(r, grid.Height - 1)].LocalPosition.X;
                float y = grid.HorizontalSegments[Math.Min(c, grid.Width - 1), r].LocalPosition.Y;
                list.Add(new Vector2(x, y));
            }
        float l = list.Min(p => p.X), rt = list.Max(p => p.X), bo = list.Min(p => p.Y), t = list.Max(p => p.Y);
        return (list.ToArray(), new Rect(l, bo, rt - l, t - bo));
    }
}

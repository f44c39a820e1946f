using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The sheet of paper under the grid, with its soft shadow, reaching a little past the outer dots.</summary>
public sealed class GridPaper : Component, IDrawable
{
    public GridLayout? Grid;

    /// <summary>How far the sheet reaches past the outer dots, and the radius of its corners.</summary>
    public const float Margin = 0.42f, Corner = 0.3f;

    private bool hasGrid;
    private Rect bounds;

    /// <summary>Reads the outer dots off the laid-out grid.</summary>
    public void Refresh()
    {
        var (dots, outer) = GridCorners.Read(Grid);
        hasGrid = dots.Length > 0;
        bounds = outer;
    }

    /// <summary>The rectangle through the outer dots, in the grid's units.</summary>
    public Rect Bounds => bounds;

    public void Draw(Painter p)
    {
        if (!hasGrid) return;
        var sheet = bounds.Inflate(Margin);
        p.RoundedRect(new Rect(sheet.X + 0.05f, sheet.Y - 0.1f, sheet.Width, sheet.Height), Corner, new Rgba(4, 4, 16, 110));
        p.RoundedRect(sheet, Corner, Palette.Paper);
    }
}

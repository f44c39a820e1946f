using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// What stands around the cells, in world units: behind them the dark well the holes look into and
/// the board's shadow; in front, the rim of the plate and its two feet.
/// </summary>
public sealed class BoardFrame : Component, IDrawable
{
    public int Columns { get; set; }
    public int Rows { get; set; }

    /// <summary>True for the piece behind the discs, false for the rim in front of them.</summary>
    public bool Behind { get; init; }

    public const float Rim = 0.22f;

    public Rect Cells => new(-0.5f, 0.5f - Rows, Columns, Rows);

    public void Draw(Painter p)
    {
        var cells = Cells;
        if (Behind)
        {
            var shadow = cells.Inflate(Rim + 0.08f);
            p.RoundedRect(new Rect(shadow.X + 0.08f, shadow.Y - 0.14f, shadow.Width, shadow.Height), 0.4f, new Rgba(4, 4, 16, 110));
            p.RoundedRect(cells.Inflate(0.02f), 0.12f, new Rgba(14, 16, 38));
            p.Gradient(cells, new Rgba(30, 33, 70), new Rgba(12, 13, 32));
            return;
        }
        var plate = CellArt.Plate;
        // Feet below the outer columns.
        foreach (float x in new[] { cells.Left - Rim * 0.4f, cells.Right + Rim * 0.4f - 0.9f })
        {
            p.RoundedRect(new Rect(x, cells.Bottom - Rim - 0.5f, 0.9f, 0.55f), 0.14f, plate.Darker(0.4f));
            p.RoundedRect(new Rect(x, cells.Bottom - Rim - 0.42f, 0.9f, 0.47f), 0.14f, plate.Darker(0.18f));
        }
        var outer = cells.Inflate(Rim);
        // The rim is four bands round the cells, each reaching a little over the cells' own plate so no seam shows.
        const float over = 0.06f;
        float r = Rim * 0.9f;
        p.RoundedRect(new Rect(outer.Left, outer.Bottom, Rim + over, outer.Height), r, plate);
        p.RoundedRect(new Rect(cells.Right - over, outer.Bottom, Rim + over, outer.Height), r, plate);
        p.Rect(new Rect(cells.Left - over, cells.Top - over, cells.Width + 2 * over, Rim + over), plate);
        p.Rect(new Rect(cells.Left - over, outer.Bottom, cells.Width + 2 * over, Rim + over), plate);
        p.RoundedRectOutline(outer, r, 0.03f, plate.Darker(0.3f));
        p.Line(new Vector2(outer.Left + 0.3f, outer.Top - 0.05f), new Vector2(outer.Right - 0.3f, outer.Top - 0.05f), 0.035f, plate.Lighter(0.4f));
    }
}

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The sheet of note paper the game is played on: ruled in pale blue, a red margin, and the grid
/// drawn over it in ink, each line a little longer or shorter as by hand. It never changes during a game, so it is drawn once into a layer.
/// </summary>
public sealed class PaperSheet : Component, IDrawable
{
    public int Cells = 3;

    /// <summary>Paper around the grid, in the sheet's own units.</summary>
    public float Margin = 8;

    /// <summary>Canvas units per unit of the sheet, so that lines keep their width on screen.</summary>
    public float PixelsPerUnit = 1;

    public float GridPixels = 3;

    public static readonly Rgba GridInk = Rgba.FromHex(0x2B3050, 225);
    public static readonly Rgba MarginRed = Rgba.FromHex(0xE86A6A, 170);

    /// <summary>Fits the sheet to <paramref name="content"/>'s rectangle: the grid with <see cref="Margin"/> of paper around it.</summary>
    public void Fit(GameObject content, int cells)
    {
        Cells = cells;
        var sheet = content.LocalRect;
        Owner.LocalPosition = Vector3.Zero;
        Owner.Size = sheet.Size;
        Owner.Pivot = new Vector2(-sheet.Left / sheet.Width, -sheet.Bottom / sheet.Height);
        Owner.GetComponent<CachedLayer>()?.Invalidate();
    }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        float px = 1 / MathF.Max(0.01f, PixelsPerUnit);
        p.RoundedRect(r, 10 * px, Palette.Paper);
        var grid = r.Inflate(-Margin);
        float cell = grid.Width / Cells;

        // Ruled lines at half-cell spacing, and the margin line down the left.
        float rule = MathF.Max(cell / 2, 18 * px);
        for (float y = grid.Top - rule / 2; y > r.Bottom + 2 * px; y -= rule)
            p.Line(new Vector2(r.Left + 2 * px, y), new Vector2(r.Right - 2 * px, y), 1.3f * px, Palette.PaperLine.WithAlpha(150));
        float mx = r.Left + Margin * 0.55f;
        p.Line(new Vector2(mx, r.Top - 2 * px), new Vector2(mx, r.Bottom + 2 * px), 1.5f * px, MarginRed);

        for (int i = 1; i < Cells; i++)
        {
            float x = grid.Left + i * cell;
            float y = grid.Top - i * cell;
            float inset = cell * 0.06f;
            InkLine(p, new Vector2(x, grid.Top - inset), new Vector2(x, grid.Bottom + inset), GridPixels * px, i * 2);
            InkLine(p, new Vector2(grid.Left + inset, y), new Vector2(grid.Right - inset, y), GridPixels * px, i * 2 + 1);
        }
    }

    /// <summary>An ink line with round ends; kept straight, as slanted lines would show steps on screen.</summary>
    private static void InkLine(Painter p, Vector2 a, Vector2 b, float width, int salt)
    {
        var shift = (a - b) * (0.004f * (salt % 3));
        p.Line(a + shift, b, width, GridInk);
        p.Circle(a + shift, width / 2, GridInk);
        p.Circle(b, width / 2, GridInk);
    }
}

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Kit;

/// <summary>A soft shadow under a rounded face; put it before the face's image so it draws first.</summary>
public sealed class Shadow : Component, IDrawable
{
    public float Radius { get; set; } = 18;
    public Vector2 Offset { get; set; } = new(0, -5);
    public Rgba Color { get; set; } = new(4, 4, 16, 110);

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        var moved = new Rect(r.X + Offset.X, r.Y + Offset.Y, r.Width, r.Height);
        if (FaceHidesMiddle(p) is not float reach)
        {
            Paint(p, moved);
            return;
        }
        // Under a solid face only a rim of the shadow shows: down the sides and below the face. The
        // shadow is drawn whole but clipped to the rim, so each rim pixel is the one the whole shadow
        // paints and the face's area is not filled three times over.
        float bottom = moved.Bottom - 3, edge = 3;
        Clipped(p, new Rect(r.Left - edge, bottom, reach + edge, r.Top - bottom), moved);
        Clipped(p, new Rect(r.Right - reach, bottom, reach + edge, r.Top - bottom), moved);
        if (r.Width > 2 * reach) Clipped(p, new Rect(r.Left + reach, bottom, r.Width - 2 * reach, r.Bottom + reach - bottom), moved);
    }

    private void Paint(Painter p, Rect moved)
    {
        p.RoundedRect(moved.Inflate(2), Radius + 2, Color.Faded(0.5f));
        p.RoundedRect(moved, Radius, Color);
    }

    private void Clipped(Painter p, Rect band, Rect moved)
    {
        var a = p.Map(new Vector2(band.Left, band.Bottom));
        var b = p.Map(new Vector2(band.Right, band.Top));
        p.Renderer.PushClip(new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        try { Paint(p, moved); }
        finally { p.Renderer.PopClip(); }
    }

    /// <summary>
    /// How far in from each side the shadow can show past a face that covers the rest: the face is this
    /// object's solid image drawn after the shadow, level and unfaded, and the shadow lies straight below
    /// it. Null when the whole shadow must be drawn.
    /// </summary>
    private float? FaceHidesMiddle(Painter p)
    {
        if (p.Alpha < 1 || MathF.Abs(p.Rotation) > 0.01f || Offset.X != 0 || Offset.Y > -2) return null;
        bool after = false;
        foreach (var c in Owner.Components)
        {
            if (c == this) after = true;
            else if (after && c is Image face)
                return face.IsOpaque ? MathF.Max(Radius + 2, face.CornerRadius) + 1 : null;
        }
        return null;
    }
}

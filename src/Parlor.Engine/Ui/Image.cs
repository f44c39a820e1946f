using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>A rectangle filled with a colour, or a drawn sprite tinted by that colour.</summary>
public sealed class Image : Component, IDrawable, IRaycastTarget
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public float CornerRadius { get; set; }
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a selectable that tints it (hover, press, disabled).</summary>
    internal Rgba StateTint { get; set; } = Rgba.White;

    public void Draw(Painter painter)
    {
        var rect = Owner.LocalRect;
        var color = Color.Tint(StateTint);
        if (color.A == 0) return;
        if (Sprite == null && Owner.GetComponent<IGraphicEffect>() is { Active: true } effect && rect.Height > 0)
        {
            painter.Gradient(rect, effect.ColorAt(1).Tint(StateTint), effect.ColorAt(0).Tint(StateTint));
            return;
        }
        if (Sprite != null) Sprite.Draw(painter, rect, color);
        else if (CornerRadius > 0) painter.RoundedRect(rect, CornerRadius, color);
        else painter.Rect(rect, color);
    }
}

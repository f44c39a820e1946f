using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>A rectangle filled with a colour, or a drawn sprite tinted by that colour.</summary>
public sealed class Image : Component, IDrawable, IRaycastTarget
{
    private Sprite? sprite;
    private Rgba color = Rgba.White;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (sprite == value) return; sprite = value; CachedLayer.Touch(this); }
    }

    public Rgba Color
    {
        get => color;
        set { if (color == value) return; color = value; CachedLayer.Touch(this); }
    }
    public float CornerRadius { get; set; }

    /// <summary>Paints its rectangle (rounded by <see cref="CornerRadius"/>) in solid colour, so nothing
    /// drawn under it shows through.</summary>
    public bool IsOpaque => Enabled && Sprite == null && Color.Tint(StateTint).A == 255
        && Owner.GetComponent<IGraphicEffect>() is not { Active: true };
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a selectable that tints it (hover, press, disabled).</summary>
    internal Rgba StateTint
    {
        get => stateTint;
        set { if (stateTint == value) return; stateTint = value; CachedLayer.Touch(this); }
    }

    private Rgba stateTint = Rgba.White;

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

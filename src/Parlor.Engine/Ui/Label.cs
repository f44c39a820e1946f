using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>A line (or lines, split at newlines) of text in the object's rectangle.</summary>
public sealed class Label : Component, IDrawable, IRaycastTarget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool RaycastTarget { get; set; }

    /// <summary>A soft drop shadow under the text, for captions over busy art.</summary>
    public Rgba? Shadow { get; set; }

    /// <summary>Shrinks the text to fit the rectangle's width when it would not.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float LineSpacing { get; set; } = 1.2f;

    public void Draw(Painter painter)
    {
        if (string.IsNullOrEmpty(Text) || Color.A == 0) return;
        var rect = Owner.LocalRect;
        var lines = Text.Split('\n');
        float size = FontSize;
        if (ShrinkToFit && rect.Width > 0)
        {
            float widest = lines.Max(l => painter.MeasureText(l, size).X);
            if (widest > rect.Width) size *= rect.Width / widest;
        }
        float lineHeight = size * LineSpacing;
        float y = rect.Center.Y + (lines.Length - 1) * lineHeight / 2;
        float x = Align switch { TextAlign.Left => rect.Left, TextAlign.Right => rect.Right, _ => rect.Center.X };
        foreach (var line in lines)
        {
            if (Shadow is Rgba s) painter.Text(line, new Vector2(x + size * 0.05f, y - size * 0.06f), size, s, Align);
            painter.Text(line, new Vector2(x, y), size, Color, Align);
            y -= lineHeight;
        }
    }
}

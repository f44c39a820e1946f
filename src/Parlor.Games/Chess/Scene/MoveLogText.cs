using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The move log's text in its scroll view: lines from the top, the newest line in gold, and the view
/// kept on the newest line as the log grows.
/// </summary>
public sealed class MoveLogText : Component, IDrawable
{
    public string Text = "";
    public float FontSize = 20;
    public float LineHeight = 30;
    public float Padding = 10;
    public float BaseHeight = 40;
    public Rgba Color = new(235, 232, 250);
    public Rgba Newest = new(255, 196, 64);
    public ScrollView? View;

    public void ResetHeight() => Owner.Size = Owner.Size with { Y = BaseHeight };

    /// <summary>Keeps the newest line in sight.</summary>
    public void Changed()
    {
        if (View == null) return;
        var view = View.Owner.LocalRect;
        // The log is as tall as its lines: the record stops breaking lines after move 99, so a
        // height that grew by a fixed step a move would leave the view on empty space.
        float h = MathF.Max(view.Height, LineCount * LineHeight + Padding * 2);
        Owner.Size = Owner.Size with { Y = h };
        float y = h <= view.Height ? view.Top : view.Bottom + h;
        Owner.LocalPosition = new Vector3(Owner.LocalPosition.X, y, 0);
        CachedLayer.Touch(this);
    }

    private int LineCount => Text.Count(c => c == '\n') + 1;

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        var lines = Text.Split('\n');
        int last = lines.Length - 1;
        while (last > 0 && string.IsNullOrWhiteSpace(lines[last])) last--;
        float y = r.Top - Padding - LineHeight / 2;
        for (int i = 0; i < lines.Length; i++, y -= LineHeight)
        {
            if (lines[i].Length == 0) continue;
            var colour = i == last && i > 0 ? Newest : i == 0 ? Color.Faded(0.7f) : Color;
            p.Text(lines[i].TrimEnd(), new Vector2(r.Left + Padding, y), FontSize, colour, TextAlign.Left);
        }
    }
}

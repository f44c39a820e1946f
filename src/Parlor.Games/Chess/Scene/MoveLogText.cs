using System.Numerics;
using System.Text.RegularExpressions;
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
        // The log is as tall as its lines as shown: a height that grew by a fixed step a move would
        // not match them.
        float h = MathF.Max(view.Height, LineCount * LineHeight + Padding * 2);
        Owner.Size = Owner.Size with { Y = h };
        float y = h <= view.Height ? view.Top : view.Bottom + h;
        Owner.LocalPosition = new Vector3(Owner.LocalPosition.X, y, 0);
        CachedLayer.Touch(this);
    }

    private int LineCount => Lines.Count;

    /// <summary>
    /// The lines as shown: those of the text, with a line of its own for every move number, since the
    /// record writes move 100 and later on the line of move 99.
    /// </summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            if (!ReferenceEquals(Text, linesOf))
            {
                linesOf = Text;
                lines = MoveNumber.Replace(Text, "\n ").Split('\n');
            }
            return lines;
        }
    }

    private static readonly Regex MoveNumber = new(@"(?<=\S) (?=\d+\.)");
    private string? linesOf;
    private string[] lines = [];

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        var shown = Lines;
        int last = shown.Count - 1;
        while (last > 0 && string.IsNullOrWhiteSpace(shown[last])) last--;
        float y = r.Top - Padding - LineHeight / 2, room = r.Width - 2 * Padding;
        for (int i = 0; i < shown.Count; i++, y -= LineHeight)
        {
            if (shown[i].Length == 0) continue;
            var colour = i == last && i > 0 ? Newest : i == 0 ? Color.Faded(0.7f) : Color;
            string line = shown[i].TrimEnd();
            // A line wider than the view is written smaller rather than cut off at its edge.
            float width = p.MeasureText(line, FontSize).X;
            float size = width > room ? FontSize * room / width : FontSize;
            p.Text(line, new Vector2(r.Left + Padding, y), size, colour, TextAlign.Left);
        }
    }
}

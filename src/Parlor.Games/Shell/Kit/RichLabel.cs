/*
 * Draws one centred line of text whose spans may differ in colour. Setting the text parses it into
 * runs, pairs of plain text and optional colour, which both the tag-free text and the drawing
 * read. Drawing measures the runs, shrinks a line that is too wide, then paints them left to
 * right.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// One line of text in which a span may be coloured, written as &lt;color=red&gt;…&lt;/color&gt; (a colour
/// name or #rrggbb). The text keeps its tags; only the drawing reads them.
/// </summary>
public sealed class RichLabel : Component, IDrawable
{
    private string text = "";
    private List<(string Text, Rgba? Color)> runs = new();

    public string Text
    {
        get => text;
        set { if (text == value) return; text = value; runs = Parse(value); }
    }

    public float FontSize { get; set; } = Palette.Body;
    public Rgba Color { get; set; } = Palette.Text;

    /// <summary>The text with its tags taken out, as the player reads it.</summary>
    public string Plain => string.Concat(runs.Select(r => r.Text));

    /// <summary>
    /// Gives each stretch between tags the colour in force: "Hi &lt;color=red&gt;Bo&lt;/color&gt;!"
    /// yields "Hi " with null, "Bo" in red and "!" with null. Colours do not nest, since a closing
    /// tag returns to null; unrecognised tags stay as visible text.
    /// </summary>
    public static List<(string Text, Rgba? Color)> Parse(string s)
    {
        var result = new List<(string, Rgba?)>();
        Rgba? current = null;
        int i = 0;
        while (i < s.Length)
        {
            int open = s.IndexOf('<', i);
            if (open < 0) { result.Add((s[i..], current)); break; }
            if (open > i) result.Add((s[i..open], current));
            int close = s.IndexOf('>', open);
            // A '<' that is never closed is kept as plain text.
            if (close < 0) { result.Add((s[open..], current)); break; }
            var tag = s[(open + 1)..close];
            if (tag.StartsWith("color=", StringComparison.Ordinal)) current = Named(tag[6..]);
            else if (tag == "/color") current = null;
            else result.Add((s[open..(close + 1)], current));
            i = close + 1;
        }
        return result;
    }

    /// <summary>
    /// An unknown name gives null, so its span takes the label's own colour though the tag still
    /// vanishes.
    /// </summary>
    private static Rgba? Named(string name) => name.Trim('"') switch
    {
        "red" => Palette.Red.Lighter(0.2f),
        "yellow" => Palette.Yellow,
        "green" => Palette.Green,
        "blue" => Palette.Blue,
        "white" => Rgba.White,
        var hex when hex.StartsWith('#') && hex.Length == 7 && uint.TryParse(hex[1..], System.Globalization.NumberStyles.HexNumber, null, out var v) => Rgba.FromHex(v),
        _ => null,
    };

    public void Draw(Painter painter)
    {
        if (runs.Count == 0) return;
        var rect = Owner.LocalRect;
        float size = FontSize;
        float width = runs.Sum(r => painter.MeasureText(r.Text, size).X);
        // Text 400 wide in a rect 200 wide is drawn at half size; a rect with no width leaves the
        // size alone.
        if (rect.Width > 0 && width > rect.Width)
        {
            size *= rect.Width / width;
            width = rect.Width;
        }
        float x = rect.Center.X - width / 2;
        foreach (var (t, c) in runs)
        {
            float w = painter.MeasureText(t, size).X;
            painter.Text(t, new Vector2(x, rect.Center.Y), size, c ?? Color, TextAlign.Left);
            x += w;
        }
    }
}

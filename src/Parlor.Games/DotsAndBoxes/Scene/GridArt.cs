using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The pictures of the grid, in world units: free and drawn segments, owned boxes, the paper and its dots.</summary>
public static class GridArt
{
    public const float Box = 0.8f;
    public const float Line = 0.14f;
    public const float Dot = 0.095f;

    /// <summary>The colour of each player in turn order.</summary>
    public static readonly Rgba[] Colors = [Palette.Red, Palette.Blue, Palette.Green, Palette.Yellow.Darker(0.12f)];

    public static readonly string[] Names = ["Player 1", "Player 2", "Player 3", "Player 4"];

    public static readonly Rgba Ink = Rgba.FromHex(0x2B2D42);
    public static readonly Rgba FreeLine = Rgba.FromHex(0xD9D2C0);

    public static readonly Sprite FreeVertical = Segment("free_vertical", FreeLine, 0.45f);
    public static readonly Sprite FreeHorizontal = Segment("free_horizontal", FreeLine, 0.45f);

    public static Sprite Segment(string name, Rgba color, float width = 1f) => Sprite.From(name, (p, r, tint) =>
    {
        // A free segment is a thin pencil line; a drawn one fills its sprite.
        var c = r.Center;
        var size = r.Width < r.Height ? new Vector2(r.Width * width, r.Height) : new Vector2(r.Width, r.Height * width);
        var rect = Rect.FromCenter(c, size);
        p.RoundedRect(rect, MathF.Min(rect.Width, rect.Height) / 2, color.Tint(tint));
    });

    public static Sprite OwnedBox(int player) => Sprite.From($"box_{player}", (p, r, tint) =>
    {
        var color = Colors[player];
        var inner = r.Inflate(-r.Width * 0.06f);
        p.RoundedRect(inner, r.Width * 0.08f, color.WithAlpha(150).Tint(tint));
        p.RoundedRect(inner.Inflate(-r.Width * 0.16f), r.Width * 0.06f, color.Lighter(0.25f).WithAlpha(120).Tint(tint));
    });

    public static Sprite PlayerVertical(int player) => Segment($"vertical_{player}", Colors[player]);
    public static Sprite PlayerHorizontal(int player) => Segment($"horizontal_{player}", Colors[player]);

    /// <summary>A score panel's face: the panel with a band of the player's colour along its top.</summary>
    public static Sprite PanelFace(int player) => Sprite.From($"panel_{player}", (p, r, tint) =>
    {
        p.RoundedRect(new Rect(r.X, r.Y - 5, r.Width, r.Height), 22, new Rgba(4, 4, 16, 110).Tint(tint));
        p.RoundedRect(r, 22, Palette.PanelLight.Tint(tint));
        p.RoundedRect(new Rect(r.X, r.Top - 58, r.Width, 58), 22, Colors[player].Tint(tint));
        p.Rect(new Rect(r.X, r.Top - 58, r.Width, 24), Colors[player].Tint(tint));
    });
}

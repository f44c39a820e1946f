using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>How a kit button looks: its face, its text and its corner.</summary>
public sealed record ButtonStyle(Rgba Face, Rgba Text, float Radius = 16, float FontSize = Palette.Body)
{
    public static readonly ButtonStyle Primary = new(Palette.Gold, Palette.Ink);
    public static readonly ButtonStyle Secondary = new(Palette.PanelLight, Palette.Text);
    public static readonly ButtonStyle Quiet = new(new Rgba(255, 255, 255, 28), Palette.Text);
    public static readonly ButtonStyle Danger = new(Palette.Red, Palette.Text);
}

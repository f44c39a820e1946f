/*
 * Holds the shared colours and type sizes that drawing code reads by name, so a change here shows
 * wherever that name is used. The colours are built from literals alone, which lets static fields
 * of other classes, such as sprites and accents, read them while they are being set up themselves.
 */
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>The one palette of the collection.</summary>
public static class Palette
{
    /// <summary>
    /// This and SkyBottom are the default ends of the Backdrop gradient.
    /// </summary>
    public static readonly Rgba SkyTop = Rgba.FromHex(0x232858);
    public static readonly Rgba SkyBottom = Rgba.FromHex(0x0D0F24);
    public static readonly Rgba Panel = Rgba.FromHex(0x262B57, 235);
    public static readonly Rgba PanelLight = Rgba.FromHex(0x353C78);
    public static readonly Rgba PanelEdge = Rgba.FromHex(0x4B53A0);
    public static readonly Rgba Shadow = new(6, 6, 20, 120);

    public static readonly Rgba Gold = Rgba.FromHex(0xFFC440);
    public static readonly Rgba GoldDeep = Rgba.FromHex(0xE09A1B);
    public static readonly Rgba Text = Rgba.FromHex(0xF5F3FF);
    public static readonly Rgba TextDim = Rgba.FromHex(0xA9A8C8);
    public static readonly Rgba Ink = Rgba.FromHex(0x1E1E2A);

    public static readonly Rgba WoodLight = Rgba.FromHex(0xE2B07A);
    public static readonly Rgba Wood = Rgba.FromHex(0xC98E52);
    public static readonly Rgba WoodDark = Rgba.FromHex(0x7A4E2D);
    public static readonly Rgba Paper = Rgba.FromHex(0xFBF6EA);
    public static readonly Rgba PaperLine = Rgba.FromHex(0xB9CBE8);

    /// <summary>
    /// Hex values read red, green, blue from the high byte down: 0xE5484D is 229, 72, 77.
    /// </summary>
    public static readonly Rgba Red = Rgba.FromHex(0xE5484D);
    public static readonly Rgba Green = Rgba.FromHex(0x30A46C);
    public static readonly Rgba Blue = Rgba.FromHex(0x3E7BFA);
    public static readonly Rgba Yellow = Rgba.FromHex(0xF5C518);
    public static readonly Rgba Purple = Rgba.FromHex(0x8E4EC6);
    public static readonly Rgba Teal = Rgba.FromHex(0x12A594);
    public static readonly Rgba Orange = Rgba.FromHex(0xF76B15);

    /// <summary>The blue of an X mark and the black of an O mark.</summary>
    public static readonly Rgba MarkX = Rgba.FromHex(0x1F5FE0);
    public static readonly Rgba MarkO = Rgba.FromHex(0x15151C);

    /// <summary>Type sizes: one family, three sizes and a display size for titles and banners.</summary>
    public const float Display = 72;
    /// <summary>
    /// Constants are copied into the code that uses them, so another assembly must be rebuilt to
    /// see a new size.
    /// </summary>
    public const float Heading = 38;
    public const float Body = 26;
    public const float Small = 20;
}

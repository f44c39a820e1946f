using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// The head of a menu screen: the game's logo beside its name in gold with a soft shadow. Each menu
/// places the two itself, as its title's length asks.
/// </summary>
public static class MenuHeader
{
    public static readonly Rgba TitleShadow = new(0, 0, 0, 90);

    /// <summary>The logo (a square of <paramref name="logoSize"/> at its centre) and the title, under <paramref name="parent"/>.</summary>
    public static (Image Logo, Label Title) Add(GameObject parent, Sprite logo, float logoX, float logoY, float logoSize,
        string title, float titleX, float titleY, float titleWidth, float titleHeight, float fontSize = Palette.Display,
        string logoName = "Logo")
    {
        var node = UiKit.Node(parent, logoName, logoX, logoY, logoSize, logoSize);
        var image = node.AddComponent(new Image { Sprite = logo, RaycastTarget = false });
        return (image, Title(parent, title, titleX, titleY, titleWidth, titleHeight, fontSize));
    }

    /// <summary>The shadowed gold title alone, for a head without a logo.</summary>
    public static Label Title(GameObject parent, string title, float x, float y, float width, float height, float fontSize = Palette.Display,
        string name = "Title")
    {
        var label = UiKit.Text(parent, name, title, x, y, width, height, fontSize, Palette.Gold);
        label.Shadow = TitleShadow;
        return label;
    }
}

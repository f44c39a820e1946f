using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>The look of a kit button in a row of choices: gold with ink while chosen, the panel colour otherwise.</summary>
public static class ChoiceLook
{
    public static void Show(Button button, bool chosen)
    {
        if (button.Owner.GetComponent<Image>() is { } face) face.Color = chosen ? Palette.Gold : Palette.PanelLight;
        if (UiKit.LabelOf(button) is { } label) label.Color = chosen ? Palette.Ink : Palette.Text;
    }
}

using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>The look of a kit button in a row of choices: gold with ink while chosen, the panel colour otherwise.</summary>
public static class ChoiceLook
{
    public static Rgba Face(bool chosen) => chosen ? Palette.Gold : Palette.PanelLight;
    public static Rgba Text(bool chosen) => chosen ? Palette.Ink : Palette.Text;

    /// <summary>A smaller line under the caption: softer ink while chosen, dim otherwise.</summary>
    public static Rgba Note(bool chosen) => chosen ? Palette.Ink.Lighter(0.25f) : Palette.TextDim;

    public static void Show(Button button, bool chosen)
    {
        if (button.Owner.GetComponent<Image>() is { } face) face.Color = Face(chosen);
        if (UiKit.LabelOf(button) is { } label) label.Color = Text(chosen);
    }

    /// <summary>A button with a "Note" line under its caption.</summary>
    public static void ShowWithNote(Button button, bool chosen)
    {
        Show(button, chosen);
        if (button.Owner.Find("Note")?.GetComponent<Label>() is { } note) note.Color = Note(chosen);
    }

    /// <summary>
    /// A card of several lines: every line in ink while chosen; otherwise the line called
    /// <paramref name="captionName"/> in the text colour and the others dim.
    /// </summary>
    public static void ShowCard(GameObject card, bool chosen, string captionName = "Caption")
    {
        if (card.GetComponent<Image>() is { } face) face.Color = Face(chosen);
        foreach (var line in card.GetComponentsInChildren<Label>())
            line.Color = chosen ? Palette.Ink : line.Owner.Name == captionName ? Palette.Text : Palette.TextDim;
    }
}

/*
 * Checks the colours ChoiceLook gives a chosen and a plain choice. A button with a note under its
 * label and a card with a caption and a note are dressed with the same flag, then the face and
 * text colours of both are read back from their components.
 */
using Parlor.Engine;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class ChoiceLookTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buttons_and_cards_take_the_chosen_or_the_plain_look(bool chosen)
    {
        var root = new GameObject("root");
        var button = UiKit.Button(root, "Two", "Two players", 0, 0, 200, 60);
        UiKit.Text(button.Owner, "Note", "side by side", 0, -20, 200, 20);
        var card = UiKit.Panel(root, "Card", 0, 0, 200, 120);
        var caption = UiKit.Text(card, "Caption", "vs computer", 0, 20, 180, 30);
        var note = UiKit.Text(card, "Note", "the computer plays black", 0, -20, 180, 20);

        ChoiceLook.ShowWithNote(button, chosen);
        ChoiceLook.ShowCard(card, chosen);

        var face = chosen ? Palette.Gold : Palette.PanelLight;
        Assert.Equal(face, button.Owner.GetComponent<Image>()!.Color);
        Assert.Equal(chosen ? Palette.Ink : Palette.Text, UiKit.LabelOf(button)!.Color);
        // A chosen button's note is ink lightened by 0.25, while a chosen card's note is plain
        // ink, so one shared colour for both notes would fail here.
        Assert.Equal(chosen ? Palette.Ink.Lighter(0.25f) : Palette.TextDim, button.Owner.Find("Note")!.GetComponent<Label>()!.Color);
        Assert.Equal(face, card.GetComponent<Image>()!.Color);
        Assert.Equal(chosen ? Palette.Ink : Palette.Text, caption.Color);
        Assert.Equal(chosen ? Palette.Ink : Palette.TextDim, note.Color);
    }
}

/*
 * Tests a dialog that keeps clicks from the screen beneath while it is open. Make puts one button
 * on the canvas and another in the dialog's box, so the two counts tell which layer answered a
 * click. A dialog from Build starts hidden and is opened by Show or Toggle, while Dress works on
 * an existing root and leaves it shown.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class ModalDialogTests
{
    /// <summary>
    /// The counts come back as functions because the clicks happen after Make has returned; plain
    /// numbers would be copies fixed at zero.
    /// </summary>
    private static (TestHost T, ModalDialog Dialog, Func<int> UnderPresses, Func<int> BoxPresses) Make()
    {
        ModalDialog? dialog = null;
        int under = 0, inBox = 0;
        var catalog = new SceneCatalog();
        catalog.Register("D", scene =>
        {
            var canvas = UiKit.Screen(scene, "Canvas");
            UiKit.Button(canvas, "Under", "Under", -500, -280, 160, 60, onClick: () => under++);
            dialog = ModalDialog.Build(scene, "Dialog", 300, 400, 200);
            UiKit.Button(dialog.Box, "Ok", "OK", 0, -40, 160, 60, onClick: () => inBox++);
        });
        var t = TestHost.Create(catalog, "D");
        return (t, dialog!, () => under, () => inBox);
    }

    [Fact]
    public void A_built_dialog_starts_hidden_and_lets_the_screen_beneath_be_pressed()
    {
        var (t, dialog, under, _) = Make();
        Assert.False(dialog.IsOpen);
        t.Click("Under");
        Assert.Equal(1, under());
    }

    [Fact]
    public void While_open_the_cover_takes_clicks_meant_for_the_screen_beneath_and_the_box_still_answers()
    {
        var (t, dialog, under, inBox) = Make();
        var underCentre = TestHost.CentreOf(t.Find("Under"));
        dialog.Show();
        t.Frames(1);
        // Clicking a point rather than a named button leaves it to the screen to decide what is
        // hit there.
        t.ClickAt(underCentre);
        t.Click("Ok");
        Assert.Equal(0, under());
        Assert.Equal(1, inBox());

        dialog.Toggle();
        t.Frames(1);
        // The same point now reaches the button, which proves that the zero above came from the
        // cover and not from a wrong position.
        t.ClickAt(underCentre);
        Assert.False(dialog.IsOpen);
        Assert.Equal(1, under());
    }

    [Fact]
    public void Dressing_a_prefab_root_leaves_it_shown_with_the_box_where_asked()
    {
        var root = new GameObject("Alert") { Size = new Vector2(UiKit.Width, UiKit.Height) };
        var dialog = ModalDialog.Dress(root, 640, 300, "Frame", boxY: 12);
        Assert.True(root.ActiveSelf);
        Assert.Same(root.Find("Frame"), dialog.Box);
        Assert.Equal(new Vector2(640, 300), dialog.Box.Size);
        Assert.Equal(12, dialog.Box.LocalPosition.Y);
        Assert.Equal(ModalDialog.Dim, root.GetComponent<Image>()!.Color);
    }
}

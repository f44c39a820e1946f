using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// The end-of-game screen every game shows: a dimmed cover, one rounded panel, one banner per winner
/// code (all hidden until the end routine lights one), a line for the final score, and the play-again
/// and menu buttons. The screen starts hidden; the game's end routine shows it.
/// </summary>
public sealed class ResultPanel
{
    public GameObject Screen { get; }
    public GameObject Panel { get; }
    /// <summary>A line under the banner for the final score or a short reason; empty until set.</summary>
    public Label Detail { get; }

    private ResultPanel(GameObject screen, GameObject panel, Label detail)
    {
        Screen = screen;
        Panel = panel;
        Detail = detail;
    }

    /// <summary>Builds the hidden screen above the game's own layers.</summary>
    public static ResultPanel Build(Parlor.Engine.Scene scene, string screenName = "ResultScreen", string panelName = "ResultPanel",
        float width = 640, float height = 380, int sortingOrder = 200)
    {
        var dialog = ModalDialog.Build(scene, screenName, sortingOrder, width, height, panelName, 28, new Rgba(6, 7, 20, 150), boxY: 10);
        var detail = UiKit.Text(dialog.Box, "FinalScore", "", 0, -10, width - 80, 40, Palette.Heading, Palette.Text);
        return new ResultPanel(dialog.Owner, dialog.Box, detail);
    }

    /// <summary>A hidden banner in the panel's top half; <paramref name="sub"/> is a smaller line beneath it.</summary>
    public GameObject Banner(string name, string text, Rgba color, string? sub = null)
    {
        var banner = UiKit.Node(Panel, name, 0, 100, Panel.Size.X - 40, 110);
        banner.AddComponent(new Label { Text = text, FontSize = Palette.Display, Color = color, Shadow = new Rgba(0, 0, 0, 110) });
        if (sub != null) UiKit.Text(banner, "Sub", sub, 0, -62, Panel.Size.X - 80, 34, Palette.Body, Palette.TextDim);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The two buttons along the panel's foot: play again on the left, the menu on the right.</summary>
    public (Button Retry, Button Menu) Buttons(Action retry, Action menu, string retryName = "Retry", string menuName = "MainMenu",
        string retryText = "Play again", string menuText = "Menu")
    {
        float y = -Panel.Size.Y / 2 + 70;
        var r = UiKit.Button(Panel, retryName, retryText, -140, y, 240, 68, ButtonStyle.Primary, retry);
        var m = UiKit.Button(Panel, menuName, menuText, 140, y, 240, 68, ButtonStyle.Secondary, menu);
        return (r, m);
    }
}

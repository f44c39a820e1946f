using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// "Leave Parlor?": a modal question over a dimmed screen, opened by the back key on the main menu.
/// It is the one way the program ends.
/// </summary>
public sealed class QuitDialog : Component
{
    public bool IsOpen => Owner.ActiveSelf;

    public void Toggle() => Owner.SetActive(!Owner.ActiveSelf);

    public void Confirm() => Host.Quit();

    public static QuitDialog AddTo(Scene scene)
    {
        var root = UiKit.Screen(scene, "QuitDialog", sortingOrder: 500);
        root.AddComponent(new Image { Color = new Rgba(5, 5, 15, 170) });
        var dialog = root.AddComponent(new QuitDialog());
        var box = UiKit.Panel(root, "Box", 0, 0, 520, 260, Palette.PanelLight);
        UiKit.Text(box, "Question", "Leave Parlor?", 0, 60, 460, 60, Palette.Heading);
        UiKit.Button(box, "Stay", "Stay", -120, -50, 200, 64, ButtonStyle.Secondary, dialog.Toggle);
        UiKit.Button(box, "Quit", "Quit", 120, -50, 200, 64, ButtonStyle.Danger, dialog.Confirm);
        root.SetActive(false);
        return dialog;
    }
}

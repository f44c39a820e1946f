using Parlor.Engine;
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
        var modal = ModalDialog.Build(scene, "QuitDialog", 500, 520, 260);
        var dialog = modal.Owner.AddComponent(new QuitDialog());
        var box = modal.Box;
        UiKit.Text(box, "Question", "Leave Parlor?", 0, 60, 460, 60, Palette.Heading);
        UiKit.Button(box, "Stay", "Stay", -120, -50, 200, 64, ButtonStyle.Secondary, dialog.Toggle);
        UiKit.Button(box, "Quit", "Quit", 120, -50, 200, 64, ButtonStyle.Danger, dialog.Confirm);
        return dialog;
    }
}

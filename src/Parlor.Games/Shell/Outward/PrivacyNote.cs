using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.Outward;

/// <summary>
/// The privacy note, shown in the program itself: Parlor has no page of its own on the web to send the
/// player to, and nothing to declare beyond what this says.
/// </summary>
public sealed class PrivacyNote : Component
{
    public const string Title = "Privacy";

    public static readonly string[] Lines =
    [
        "Parlor collects nothing and sends nothing.",
        "It has no account, no tracking and no advertisements,",
        "and it never connects to the internet on its own.",
        "Your settings and game records stay in one file on this computer.",
        "A link in the settings opens in your browser only when you click it.",
    ];

    public bool IsOpen => Owner.ActiveSelf;
    public void Show() => Owner.SetActive(true);
    public void Hide() => Owner.SetActive(false);

    public static PrivacyNote AddTo(Scene scene)
    {
        var modal = ModalDialog.Build(scene, "PrivacyNote", 600, 860, 440, "NoteBox", dim: new Rgba(5, 5, 15, 180));
        var note = modal.Owner.AddComponent(new PrivacyNote());
        var box = modal.Box;
        UiKit.Text(box, "NoteTitle", Title, 0, 170, 700, 56, Palette.Heading, Palette.Gold);
        UiKit.Text(box, "NoteText", string.Join("\n", Lines), 0, 20, 800, 220, Palette.Body - 2).LineSpacing = 1.35f;
        UiKit.Button(box, "NoteClose", "Close", 0, -160, 220, 62, onClick: note.Hide);
        return note;
    }
}

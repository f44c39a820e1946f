using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// A box over a dimmed screen that takes every click while it is open: the cover is a full-canvas
/// image under the box, so nothing beneath it can be pressed. The dialog's root is its owner; the
/// caller fills <see cref="Box"/> with its question and buttons.
/// </summary>
public sealed class ModalDialog : Component
{
    /// <summary>The usual cover: the night sky, two thirds opaque.</summary>
    public static readonly Rgba Dim = new(5, 5, 15, 170);

    public GameObject Box { get; private set; } = null!;

    public bool IsOpen => Owner.ActiveSelf;
    public void Show() => Owner.SetActive(true);
    public void Hide() => Owner.SetActive(false);
    public void Toggle() => Owner.SetActive(!Owner.ActiveSelf);

    /// <summary>A hidden dialog on its own full-canvas layer of the scene.</summary>
    public static ModalDialog Build(Scene scene, string name, int sortingOrder, float width, float height,
        string boxName = "Box", float radius = 22, Rgba? dim = null, float boxY = 0)
    {
        var dialog = Dress(UiKit.Screen(scene, name, sortingOrder), width, height, boxName, radius, dim, boxY);
        dialog.Hide();
        return dialog;
    }

    /// <summary>Gives a full-canvas root (a prefab's, say) the cover and the box; it stays as shown as it is.</summary>
    public static ModalDialog Dress(GameObject root, float width, float height,
        string boxName = "Box", float radius = 22, Rgba? dim = null, float boxY = 0)
    {
        root.AddComponent(new Image { Color = dim ?? Dim });
        var dialog = root.AddComponent(new ModalDialog());
        dialog.Box = UiKit.Panel(root, boxName, 0, boxY, width, height, Palette.PanelLight, radius);
        return dialog;
    }
}

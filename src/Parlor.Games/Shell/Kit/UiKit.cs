/*
 * Assembles menu widgets from engine components so that screens share one set of sizes, colours
 * and corner shapes. The widget builders go through Node, which creates the object and hangs it
 * under its parent; they then add components and, for buttons, a child that carries the text or
 * icon. Screen differs in adding a canvas-sized root straight to the scene, for the others to be
 * attached to. Nothing is kept between calls, so the returned object or component is the caller's
 * handle.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// Builds the collection's widgets in one look. Positions are canvas units from the centre, y up,
/// and name the centre of the widget.
/// </summary>
public static class UiKit
{
    public const float Width = 1280, Height = 720;

    /// <summary>
    /// The object is attached before it is returned, so components added by the caller go onto one
    /// already in the tree. The default size of zero suits bare holders and markers, such as
    /// HomeScene's centre line.
    /// </summary>
    public static GameObject Node(GameObject parent, string name, float x, float y, float w = 0, float h = 0)
    {
        var go = new GameObject(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        parent.AddChild(go);
        return go;
    }

    /// <summary>A full-canvas root for a screen's widgets.</summary>
    public static GameObject Screen(Scene scene, string name, int sortingOrder = 0) =>
        scene.Add(new GameObject(name) { Size = new Vector2(Width, Height) }, sortingOrder);

    public static GameObject Backdrop(GameObject parent, Backdrop? look = null)
    {
        var go = Node(parent, "backdrop", 0, 0, Width, Height);
        go.AddComponent(look ?? new Backdrop());
        go.AddComponent(new CachedLayer { Opaque = true });
        return go;
    }

    public static GameObject Panel(GameObject parent, string name, float x, float y, float w, float h,
        Rgba? color = null, float radius = 22, bool shadow = true)
    {
        var go = Node(parent, name, x, y, w, h);
        if (shadow) go.AddComponent(new Shadow { Radius = radius });
        go.AddComponent(new Image { Color = color ?? Palette.Panel, CornerRadius = radius });
        return go;
    }

    public static Label Text(GameObject parent, string name, string text, float x, float y, float w, float h,
        float size = Palette.Body, Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var go = Node(parent, name, x, y, w, h);
        return go.AddComponent(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align });
    }

    public static Button Button(GameObject parent, string name, string text, float x, float y, float w, float h,
        ButtonStyle? style = null, Action? onClick = null)
    {
        style ??= ButtonStyle.Primary;
        var go = Node(parent, name, x, y, w, h);
        go.AddComponent(new Shadow { Radius = style.Radius, Offset = new Vector2(0, -4) });
        go.AddComponent(new Image { Color = style.Face, CornerRadius = style.Radius });
        var button = go.AddComponent(new Button());
        if (onClick != null) button.AddListener(onClick);
        // LabelOf finds this child by the name "Text", so the two must change together. It is 16
        // units narrower than the button, which leaves 8 on each side: a 240-wide button gets a
        // 224-wide label.
        var label = Node(go, "Text", 0, 1, w - 16, h);
        label.AddComponent(new Label { Text = text, FontSize = style.FontSize, Color = style.Text });
        return button;
    }

    /// <summary>A round button that shows a line icon.</summary>
    public static Button IconButton(GameObject parent, string name, Sprite icon, float x, float y, float size = 60,
        ButtonStyle? style = null, Action? onClick = null)
    {
        style ??= ButtonStyle.Quiet;
        var go = Node(parent, name, x, y, size, size);
        // A corner radius of half the side turns the square into a circle: 30 for the default size
        // of 60.
        go.AddComponent(new Image { Color = style.Face, CornerRadius = size / 2 });
        var button = go.AddComponent(new Button());
        if (onClick != null) button.AddListener(onClick);
        var glyph = Node(go, "icon", 0, 0, size * 0.62f, size * 0.62f);
        // The icon takes no pointer hits, so they are left to the button's own face behind it.
        glyph.AddComponent(new Image { Sprite = icon, Color = style.Text, RaycastTarget = false });
        return button;
    }

    /// <summary>
    /// Gives null for a button without a "Text" child, as those from IconButton are.
    /// </summary>
    public static Label? LabelOf(Button b) => b.Owner.Find("Text")?.GetComponent<Label>();
}

/*
 * Draws the closed control from its own rectangle, while the option list exists only as long as it
 * is open, as a separate object tree added to the scene. A click reaches Open, which builds a
 * blocker and one button row per option, or Close, which destroys that tree. A row's button sets
 * Value and then closes; the list field links these steps.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>
/// A drop-down: shows the chosen option; a click opens the list of options over everything else, a
/// click on an option chooses it, a click anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, IDrawable, IRaycastTarget
{
    private int value;
    private GameObject? list;

    public List<string> Options { get; } = new();
    public float FontSize { get; set; } = 24;
    public Rgba Face { get; set; } = new(255, 255, 255, 235);
    public Rgba TextColor { get; set; } = new(40, 40, 52);
    public Rgba Highlight { get; set; } = new(255, 196, 64);
    public bool RaycastTarget => true;
    /// <summary>
    /// A list destroyed by something other than Close also counts as closed, so the next click can
    /// open a new one.
    /// </summary>
    public bool IsOpen => list is { IsDestroyed: false };

    public event Action<int>? ValueChanged;

    public int Value
    {
        get => value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0; no options gives 0, because
            // Math.Clamp throws when its maximum is -1.
            var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    public string Caption => Options.Count == 0 ? "" : Options[value];

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        if (IsOpen) Close(); else Open();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0) return;
        var scene = Owner.Scene!;
        var rect = Owner.WorldRect;
        list = scene.Add(new GameObject(Owner.Name + " list"), sortingOrder: 900);

        // A full-canvas catcher behind the options closes the list on a click elsewhere.
        var blocker = list.AddChild(new GameObject("blocker") { Size = new Vector2(4000, 4000) });
        // The image draws nothing at zero alpha but still takes pointer hits, which the button
        // needs.
        blocker.AddComponent(new Image { Color = Rgba.Clear });
        blocker.AddComponent(new Button()).AddListener(Close);

        float rowH = MathF.Max(rect.Height, FontSize * 1.6f);
        for (int i = 0; i < Options.Count; i++)
        {
            // The callback needs its own copy: the loop shares one i, which ends at Options.Count.
            int index = i;
            // Rows hang below the control: with rowH 40, their centres lie 20, 60 and 100 under
            // its bottom edge.
            var row = list.AddChild(new GameObject($"option {i}")
            {
                Size = new Vector2(rect.Width, rowH),
                LocalPosition = new Vector3(rect.Center.X, rect.Bottom - rowH * (i + 0.5f), 0),
            });
            row.AddComponent(new Image { Color = i == value ? Highlight : Face, CornerRadius = 6 });
            // ValueChanged handlers run before the list closes; picking the current option only
            // closes it.
            row.AddComponent(new Button()).AddListener(() => { Value = index; Close(); });
            var text = row.AddChild(new GameObject("text") { Size = new Vector2(rect.Width - 24, rowH) });
            text.AddComponent(new Label { Text = Options[i], FontSize = FontSize, Color = TextColor });
        }
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    /// <summary>
    /// The list is not a child of Owner, so it has to be destroyed explicitly.
    /// </summary>
    protected override void OnDestroy() => Close();

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        var face = Face.Tint(IsPressed ? PressedTint : IsHovered ? HoverTint : IsInteractable ? Rgba.White : DisabledTint);
        p.RoundedRect(r, 8, face);
        p.Text(Caption, new Vector2(r.Left + 16, r.Center.Y), FontSize, TextColor, TextAlign.Left);
        float ax = r.Right - 22, ay = r.Center.Y, s = 7;
        p.Triangle(new Vector2(ax - s, ay + s / 2), new Vector2(ax + s, ay + s / 2), new Vector2(ax, ay - s / 2), TextColor);
    }
}

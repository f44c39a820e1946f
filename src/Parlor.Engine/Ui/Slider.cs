/*
 * Turns pointer positions into a value and paints the control directly from that value, without
 * child objects. Press, drag start and drag all go through SetFromPointer, which maps the pointer
 * to a fraction of the width and assigns Value. The setter limits the value, marks cached drawing
 * as changed and then raises ValueChanged; Draw reads the result back through Normalized.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>A horizontal slider drawn as a track, a fill and a round handle; dragging or pressing sets the value.</summary>
public sealed class Slider : Selectable, IDrawable, IRaycastTarget, IDragHandler, IBeginDragHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public Rgba TrackColor { get; set; } = new(255, 255, 255, 60);
    public Rgba FillColor { get; set; } = new(255, 196, 64);
    public Rgba HandleColor { get; set; } = Rgba.White;
    public bool RaycastTarget => true;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            // Ordering the bounds keeps Math.Clamp from throwing when MinValue exceeds MaxValue.
            var v = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            if (v == this.value) return;
            this.value = v;
            // The slider draws itself, so no image tells a kept picture that it moved.
            CachedLayer.Touch(this);
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>
    /// Equal bounds give 0 instead of dividing by zero. A reversed range works too: from 10 to 0,
    /// value 2.5 gives 0.75.
    /// </summary>
    public float Normalized => MaxValue == MinValue ? 0 : (value - MinValue) / (MaxValue - MinValue);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e.Position);
    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 world)
    {
        // A matrix without an inverse, as with zero scale, leaves the value unchanged.
        if (!IsInteractable || !Matrix3x2.Invert(Owner.WorldMatrix, out var inv)) return;
        var local = Vector2.Transform(world, inv);
        var r = Owner.LocalRect;
        // With Left -100 and Width 200, local x 50 gives 0.75, or 7.5 on a 0 to 10 range.
        float t = r.Width <= 0 ? 0 : Math.Clamp((local.X - r.Left) / r.Width, 0, 1);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        float h = MathF.Max(4, r.Height * 0.25f);
        var track = new Rect(r.Left, r.Center.Y - h / 2, r.Width, h);
        p.RoundedRect(track, h / 2, TrackColor);
        p.RoundedRect(track with { Width = r.Width * Normalized }, h / 2, FillColor);
        p.Circle(new Vector2(r.Left + r.Width * Normalized, r.Center.Y), r.Height * 0.45f, IsInteractable ? HandleColor : HandleColor.Faded(0.5f));
    }
}

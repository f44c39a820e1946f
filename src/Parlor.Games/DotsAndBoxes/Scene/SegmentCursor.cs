/*
 * Each update turns pointer movement and key presses into one marked segment, and Draw paints it
 * in the colour of the player on turn. The pointer's choice lives in hovered and the keyboard's in
 * Column, Row and Horizontal; FromKeys decides which of them Marked returns. Enter only passes the
 * marked segment's position to the controller's Tap.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Games.DotsAndBoxes.Rules;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// Shows which segment a tap would draw: the free one under the pointer, or the keyboard's marker, which
/// the arrow keys move, Space turns between the top and the left side of a box, and Enter draws.
/// </summary>
public sealed class SegmentCursor : Behaviour, IDrawable
{
    public DotsAndBoxesController? Controller;
    public GridLayout? Grid;

    public int Column, Row;
    public bool Horizontal = true;

    /// <summary>Set once the keys are used, until the pointer moves again.</summary>
    public bool FromKeys { get; private set; }

    private GameObject? hovered;

    public GameObject? Marked => FromKeys ? KeySegment() : hovered;

    protected override void Update()
    {
        if (Controller == null || Grid == null || !Grid.IsBuilt || Controller.IsOver) return;
        var input = Host.Input;
        if (input.PointerDelta != Vector2.Zero)
        {
            FromKeys = false;
            // A ray of length zero tests the single point under the pointer, and it is cast only
            // when no interface element covers that point.
            var hit = Host.Ui.HitTest(input.PointerPosition) == null ? Host.Physics.Raycast(input.PointerPosition, Vector2.UnitX, 0) : null;
            hovered = hit is { } h && GridLayout.IsFree(h.Object) ? h.Object : null;
        }
        int dx = (input.KeyDown(Key.Right) ? 1 : 0) - (input.KeyDown(Key.Left) ? 1 : 0);
        int dy = (input.KeyDown(Key.Down) ? 1 : 0) - (input.KeyDown(Key.Up) ? 1 : 0);
        bool turn = input.KeyDown(Key.Space);
        if (dx != 0 || dy != 0 || turn)
        {
            // The first key press after pointer use only brings the marker up where it was left;
            // moving and turning start with the next press.
            if (FromKeys)
            {
                Column += dx;
                Row += dy;
                if (turn) Horizontal = !Horizontal;
            }
            FromKeys = true;
            Clamp();
        }
        if (input.KeyDown(Key.Enter) && FromKeys && KeySegment() is { } segment)
            Controller.Tap(new Vector2(segment.Position.X, segment.Position.Y));
        if (hovered != null && !GridLayout.IsFree(hovered)) hovered = null;
    }

    /// <summary>
    /// Needed after a turn as well as a move, since the ranges differ: on a 3 by 3 grid horizontal
    /// segments have columns 0 to 2 and rows 0 to 3, vertical ones the reverse.
    /// </summary>
    private void Clamp()
    {
        var b = Grid!;
        Column = Math.Clamp(Column, 0, Horizontal ? Math.Max(0, b.Width - 1) : b.Width);
        Row = Math.Clamp(Row, 0, Horizontal ? b.Height : Math.Max(0, b.Height - 1));
    }

    private GameObject? KeySegment()
    {
        var b = Grid;
        if (b == null || b.Width == 0 || b.Height == 0) return null;
        return b.ObjectOf(new Segment(!Horizontal, Column, Row));
    }

    public void Draw(Painter p)
    {
        if (Controller == null || Controller.IsOver || Marked is not { } target) return;
        var color = GridArt.Colors[Controller.Turn];
        var at = new Vector2(target.LocalPosition.X, target.LocalPosition.Y);
        var size = target.Size;
        float grow = GridArt.Line * 0.35f;
        var rect = Rect.FromCenter(at, size + new Vector2(grow, grow));
        float radius = MathF.Min(rect.Width, rect.Height) / 2;
        // A drawn segment gets no fill, but the keyboard outline still shows, so the marker can be
        // followed across it.
        if (GridLayout.IsFree(target)) p.RoundedRect(rect, radius, color.WithAlpha(130));
        if (FromKeys) p.RoundedRectOutline(rect.Inflate(0.05f), radius + 0.05f, 0.035f, color.Darker(0.3f));
    }
}

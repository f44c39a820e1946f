using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>
/// A scroll view: the object is the viewport (its children are clipped to it) and <see cref="Content"/>
/// moves inside it when dragged, coasting on after release and springing back at the edges. Optional
/// pages snap the content to whole page widths.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IRaycastTarget, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 snapTarget;
    private bool snapping;
    private int page = -1;

    public GameObject? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>How much speed is left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Set to snap to pages of this width after a drag; 0 for free scrolling.</summary>
    public float PageWidth { get; set; }

    /// <summary>The content-local x of the first page's centre.</summary>
    public float PageOrigin { get; set; }
    public bool RaycastTarget => true;

    public bool IsDragging => dragging;
    public Vector2 Velocity => velocity;
    public int Page => page;

    /// <summary>Raised when a snap to a page has settled, with the page number.</summary>
    public event Action<int>? PageChanged;
    public event Action? Scrolled;

    protected override void Awake()
    {
        if (Owner.GetComponent<Mask>() == null) Owner.AddComponent(new Mask());
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        snapping = false;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null) return;
        var delta = ToLocalDelta(e.Delta);
        // Past an edge the drag moves the content less, as a rubber band.
        var over = Overshoot(Content.LocalPosition);
        if (over.X != 0) delta.X *= 0.35f;
        if (over.Y != 0) delta.Y *= 0.35f;
        MoveBy(delta);
        float dt = MathF.Max(Clock.UnscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (PageWidth > 0) SnapToNearestPage();
    }

    /// <summary>Moves the content by a step in viewport units (the wheel, keys, a test).</summary>
    public void ScrollBy(Vector2 delta)
    {
        snapping = false;
        MoveBy(delta);
        velocity = Vector2.Zero;
        var over = Overshoot(Content?.LocalPosition ?? Vector3.Zero);
        if (Content != null && over != Vector2.Zero) Content.LocalPosition -= new Vector3(over, 0);
    }

    /// <summary>Glides so that the given content-local x sits at the centre of the viewport.</summary>
    public void CenterOn(float contentX, bool instant = false)
    {
        if (Content == null) return;
        var target = new Vector2(Owner.LocalRect.Center.X - contentX, Content.LocalPosition.Y);
        var over = Overshoot(new Vector3(target, 0));
        target -= over;
        if (instant) { Content.LocalPosition = new Vector3(target, Content.LocalPosition.Z); snapping = false; Scrolled?.Invoke(); return; }
        snapTarget = target;
        snapping = true;
        velocity = Vector2.Zero;
    }

    public void GoToPage(int index)
    {
        if (PageWidth <= 0) return;
        CenterOn(PageOrigin + Math.Clamp(index, 0, PageCount - 1) * PageWidth);
    }

    public int PageCount => Content == null || PageWidth <= 0 ? 1 : Math.Max(1, (int)MathF.Round((Content.Size.X - Owner.Size.X) / PageWidth) + 1);

    /// <summary>The page nearest the centre of the viewport now.</summary>
    public int NearestPage
    {
        get
        {
            if (Content == null || PageWidth <= 0) return 0;
            float x = Owner.LocalRect.Center.X - Content.LocalPosition.X;
            return Math.Clamp((int)MathF.Round((x - PageOrigin) / PageWidth), 0, PageCount - 1);
        }
    }

    /// <summary>The wheel turns pages when the view has them, else scrolls.</summary>
    public void OnScroll(PointerEventData e, float amount)
    {
        if (PageWidth > 0) GoToPage(NearestPage - Math.Sign(amount));
        else ScrollBy(new Vector2(amount * 60, amount * 60));
    }

    protected override void Update()
    {
        if (Content == null || dragging) return;
        float dt = Clock.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y);
        if (snapping)
        {
            var next = Vector2.Lerp(pos, snapTarget, 1 - MathF.Pow(0.0001f, dt));
            if (Vector2.Distance(next, snapTarget) < 0.5f)
            {
                next = snapTarget;
                snapping = false;
                SetPos(next);
                if (PageWidth > 0) SettlePage();
                return;
            }
            SetPos(next);
            return;
        }
        var over = Overshoot(Content.LocalPosition);
        if (over != Vector2.Zero)
        {
            velocity = Vector2.Zero;
            var back = pos - over * (1 - MathF.Pow(Elasticity * 0.01f, dt));
            if ((pos - back).Length() < 0.3f) back = pos - over;
            SetPos(back);
            return;
        }
        if (velocity.LengthSquared() > 1)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            SetPos(pos + velocity * dt);
            if (velocity.LengthSquared() <= 1) velocity = Vector2.Zero;
        }
    }

    private void SetPos(Vector2 p)
    {
        Content!.LocalPosition = new Vector3(Horizontal ? p.X : Content.LocalPosition.X, Vertical ? p.Y : Content.LocalPosition.Y, Content.LocalPosition.Z);
        Scrolled?.Invoke();
    }

    private void MoveBy(Vector2 delta)
    {
        if (Content == null) return;
        var p = Content.LocalPosition;
        SetPos(new Vector2(p.X + (Horizontal ? delta.X : 0), p.Y + (Vertical ? delta.Y : 0)));
    }

    private Vector2 ToLocalDelta(Vector2 worldDelta)
    {
        var s = Owner.WorldScale;
        return new Vector2(s.X == 0 ? 0 : worldDelta.X / s.X, s.Y == 0 ? 0 : worldDelta.Y / s.Y);
    }

    /// <summary>How far the content is past the edges: the content must cover the viewport where it can.</summary>
    private Vector2 Overshoot(Vector3 contentPos)
    {
        if (Content == null) return Vector2.Zero;
        var view = Owner.LocalRect;
        var c = Content.LocalRect;
        float Over(float pos, float cMin, float cMax, float vMin, float vMax)
        {
            float min = pos + cMin, max = pos + cMax;
            if (max - min <= vMax - vMin)
            {
                // Smaller than the viewport: it may not leave it.
                if (min < vMin) return min - vMin;
                if (max > vMax) return max - vMax;
                return 0;
            }
            if (min > vMin) return min - vMin;
            if (max < vMax) return max - vMax;
            return 0;
        }
        return new Vector2(
            Horizontal ? Over(contentPos.X, c.Left, c.Right, view.Left, view.Right) : 0,
            Vertical ? Over(contentPos.Y, c.Bottom, c.Top, view.Bottom, view.Top) : 0);
    }

    private void SnapToNearestPage()
    {
        if (Content == null) return;
        // A flick carries on to the page it was heading for.
        float x = Owner.LocalRect.Center.X - Content.LocalPosition.X - velocity.X * 0.15f;
        int target = Math.Clamp((int)MathF.Round((x - PageOrigin) / PageWidth), 0, PageCount - 1);
        CenterOn(PageOrigin + target * PageWidth);
    }

    private void SettlePage()
    {
        page = NearestPage;
        PageChanged?.Invoke(page);
    }
}

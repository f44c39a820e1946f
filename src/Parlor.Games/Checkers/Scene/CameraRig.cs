using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The two camera modes. In the perspective mode a drag spins the board, which slows down by itself;
/// the top-down mode shows the board face on. The camera stays put: the board's pivot moves.
/// </summary>
public sealed class CameraRig : Behaviour
{
    public BoardPivot? Pivot;
    public GameObject? DragHint;
    public float SpinSpeed = 1f;
    public float SpinDamping = 1f;
    public GameObject? LeftCanvasSide, RightCanvasSide;
    public PivotPose PerspectivePose, TopDownPose, StandardPose;

    /// <summary>The main camera.</summary>
    public Camera3D Camera { get; } = new();

    /// <summary>The screen's width over its height.</summary>
    public Func<float> ScreenAspect = () => 1280f / 720f;

    private bool isPerspective;
    private float spinDirection = 1f;
    private float spinRate;
    private float perspectiveFieldOfView;
    private Tween? poseTween, fovTween;

    public event Action? EnteredPerspective;
    public event Action? EnteredTopDown;

    public float SpinRate => spinRate;
    public float PerspectiveFieldOfView => perspectiveFieldOfView;
    public float SpinDirection => spinDirection;

    public bool IsPerspective
    {
        get => isPerspective;
        set
        {
            isPerspective = value;
            DragHint?.SetActive(value);
            if (value) EnteredPerspective?.Invoke();
            else EnteredTopDown?.Invoke();
        }
    }

    /// <summary>The perspective field of view for a screen whose sides lie this far apart.</summary>
    public static float FieldOfViewForWidth(float d) => MathF.Abs(d * 56f / -189.05f + 56f) + 56f;

    /// <summary>The top-down field of view: wider on screens close to 4:3.</summary>
    public static float TopDownFieldOfView(float aspect) => aspect > 1.3f && aspect < 1.4f ? 65f : 56f;

    protected override void Awake()
    {
        float d = LeftCanvasSide != null && RightCanvasSide != null
            ? Vector3.Distance(LeftCanvasSide.Position, RightCanvasSide.Position) : 189.05f;
        perspectiveFieldOfView = FieldOfViewForWidth(d);
        Camera.FieldOfView = perspectiveFieldOfView;
        isPerspective = true;
        OnDrag(new PointerEventData());
    }

    protected override void Update()
    {
        if (!isPerspective) return;
        spinRate += (0 - spinRate) * Math.Clamp(Clock.DeltaTime * SpinDamping, 0, 1);
        // A turn too small to see is a stop, so a still board can be kept as one picture.
        if (MathF.Abs(spinRate) < 1e-4f) spinRate = 0;
        if (spinRate != 0) Pivot?.Spin(spinRate);
    }

    /// <summary>A drag on the board: spin one way on the lower half of the screen, the other way on the upper half.</summary>
    public void OnDrag(PointerEventData data)
    {
        float fromBottom = data.Position.Y + 720 / 2f;
        spinDirection = fromBottom <= 720 / 2 ? 1f : -1f;
        spinRate = data.Delta.X * spinDirection * SpinSpeed;
    }

    public void ResetView()
    {
        spinRate = 0;
        GlideTo(StandardPose, 0.2f);
    }

    public void SwitchMode()
    {
        spinRate = 0;
        IsPerspective = !isPerspective;
        if (isPerspective)
        {
            GlideTo(PerspectivePose, 0.5f);
            FieldOfViewTo(perspectiveFieldOfView);
        }
        else
        {
            GlideTo(TopDownPose, 0.5f);
            FieldOfViewTo(TopDownFieldOfView(ScreenAspect()));
        }
    }

    private void GlideTo(PivotPose pose, float seconds)
    {
        if (Pivot == null) return;
        poseTween?.Kill();
        var pivot = Pivot;
        var (fromPosition, fromRotation) = (pivot.Position, pivot.Rotation);
        poseTween = Host.Tweens.Value(0, 1, seconds, t =>
        {
            pivot.Position = Vector3.Lerp(fromPosition, pose.Position, t);
            pivot.Rotation = Quaternion.Normalize(Quaternion.Slerp(fromRotation, pose.Rotation, t));
        }, Owner).SetEase(Ease.OutSine);
    }

    private void FieldOfViewTo(float fov)
    {
        fovTween?.Kill();
        fovTween = Host.Tweens.Value(Camera.FieldOfView, fov, 1f, v => Camera.FieldOfView = v, Owner).SetEase(Ease.OutSine);
    }

    /// <summary>The camera as the board sees it, for drawing and picking the board's solids.</summary>
    public Camera3D BoardCamera(Camera3D into) => Pivot == null ? Camera : BoardSpace.CameraInBoard(Camera, Pivot, into);
}

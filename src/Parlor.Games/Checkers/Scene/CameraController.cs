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
public sealed class CameraController : Behaviour
{
    public BoardPivot? Target;
    public GameObject? RotateFieldImage;
    public float Speed = 1f;
    public float SpeedToStop = 1f;
    public CheckersController? CheckersController;
    public GameObject? LeftCanvasSide, RightCanvasSide;
    public DragTrigger? CameraDrag;
    public PivotPose PerspectiveTransform, TopDownTransform, StandardTransform;

    /// <summary>The main camera.</summary>
    public Camera3D Camera { get; } = new();

    /// <summary>The screen's width over its height.</summary>
    public Func<float> ScreenAspect = () => 1280f / 720f;

    private bool _isPerspectiveCamera;
    private float _multiplier = 1f;
    private float _valueToRotate;
    private float _currentFieldOfView;
    private Tween? poseTween, fovTween;

    public readonly SceneEvent PerspectiverCameraEvent = new();
    public readonly SceneEvent NonPerspectiveCameraEvent = new();

    public float ValueToRotate => _valueToRotate;
    public float CurrentFieldOfView => _currentFieldOfView;
    public float Multiplier => _multiplier;

    public bool IsPerspectiveCamera
    {
        get => _isPerspectiveCamera;
        set
        {
            _isPerspectiveCamera = value;
            RotateFieldImage?.SetActive(value);
            if (value) PerspectiverCameraEvent.Invoke();
            else NonPerspectiveCameraEvent.Invoke();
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
        _currentFieldOfView = FieldOfViewForWidth(d);
        Camera.FieldOfView = _currentFieldOfView;
        _isPerspectiveCamera = true;
        OnMouseDrag(new PointerEventData());
    }

    protected override void Update()
    {
        if (!_isPerspectiveCamera) return;
        _valueToRotate += (0 - _valueToRotate) * Math.Clamp(Clock.DeltaTime * SpeedToStop, 0, 1);
        // A turn too small to see is a stop, so a still board can be kept as one picture.
        if (MathF.Abs(_valueToRotate) < 1e-4f) _valueToRotate = 0;
        if (_valueToRotate != 0) Target?.Spin(_valueToRotate);
    }

    /// <summary>A drag on the board: spin one way on the lower half of the screen, the other way on the upper half.</summary>
    public void OnMouseDrag(PointerEventData data)
    {
        float fromBottom = data.Position.Y + 720 / 2f;
        _multiplier = fromBottom <= 720 / 2 ? 1f : -1f;
        _valueToRotate = data.Delta.X * _multiplier * Speed;
    }

    public void ResetCamera()
    {
        _valueToRotate = 0;
        GlideTo(StandardTransform, 0.2f);
    }

    public void SetCameraState()
    {
        _valueToRotate = 0;
        IsPerspectiveCamera = !_isPerspectiveCamera;
        if (_isPerspectiveCamera)
        {
            GlideTo(PerspectiveTransform, 0.5f);
            FieldOfViewTo(_currentFieldOfView);
        }
        else
        {
            GlideTo(TopDownTransform, 0.5f);
            FieldOfViewTo(TopDownFieldOfView(ScreenAspect()));
        }
    }

    private void GlideTo(PivotPose pose, float seconds)
    {
        if (Target == null) return;
        poseTween?.Kill();
        var pivot = Target;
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
    public Camera3D BoardCamera(Camera3D into) => Target == null ? Camera : BoardSpace.CameraInBoard(Camera, Target, into);
}

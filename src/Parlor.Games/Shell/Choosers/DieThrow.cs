using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.Choosers;

/// <summary>
/// The thrown die: a die held in the air is flung by a swipe, tumbles onto the table, and the face that
/// settles up names the game, which opens after a countdown. One throw per visit of the menu.
/// </summary>
public sealed class DieThrow : Behaviour
{
    public static DieThrow? Instance { get; private set; }

    /// <summary>The fastest a thrown die may spin, in radians a second, so the swipe's huge turn stays a tumble.</summary>
    public const float MaxSpin = 7;

    public Func<GameObject>? MakeTemplate;
    public GameObject? Thrown;
    public DieCamera? CloseCamera;
    public bool Throwable = true;
    public bool HoldsDie;
    public Label? Status;
    public Image? ResultImage;
    public GameObject? ThrowButton;
    public LevelChanger? Fade;
    public float CountdownSeconds = 4;

    /// <summary>The countdown's line under the die: the game its face names and the whole seconds left.</summary>
    public static string Opening(string game, int seconds) => game + ": opening in " + seconds + " s ...";
    public Vector3 StartPosition;
    public Vector3 CameraStart;
    public float TimeRate;
    public int Face;

    public PhysicsWorld3D World { get; } = new();
    public Camera3D MainCamera { get; } = new() { Position = new Vector3(0, 9, -12), Target = new Vector3(0, 0, 1), FieldOfView = 45 };
    public static readonly Vector3 MainCameraTarget = new(0, 0, 1);

    /// <summary>Where the pointer was pressed, on the canvas, while a swipe is under way.</summary>
    public Vector2? PressedAt;

    /// <summary>The pointer's world position at depth 25, taken every frame.</summary>
    public Vector3 PointerWorld;

    /// <summary>The object whose area takes the swipe (the die's view).</summary>
    public GameObject? SwipeArea;

    /// <summary>The status line's band, shown with the status.</summary>
    private GameObject? Band => Status?.Owner.Parent ?? Status?.Owner;

    public RigidBody3D? Body => Thrown?.GetComponent<ThrownDie>()?.Body ?? thrown;
    private RigidBody3D? thrown;
    public Routine? Countdown;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Band?.SetActive(false);
        ResultImage?.Owner.SetActive(false);
        if (CloseCamera != null) CloseCamera.Enabled = false;
    }

    /// <summary>Puts a new die in front of the die camera.</summary>
    public void PlaceNewDie()
    {
        if (Thrown != null) RemoveDie();
        MakeDie();
    }

    public void MakeDie()
    {
        if (MakeTemplate == null || CloseCamera == null) return;
        Thrown = MakeTemplate();
        Scene.Add(Thrown);
        var body = Thrown.Require<ThrownDie>().Body;
        body.Teleport(CloseCamera.Camera.Position + new Vector3(0, -0.5f, 3), RandomTurn());
        body.Frozen = true;
        World.Add(body);
        Band?.SetActive(false);
        ResultImage?.Owner.SetActive(false);
        CloseCamera.Enabled = false;
        HoldsDie = true;
    }

    /// <summary>Three whole angles from 0 to 179 degrees about x, y and z.</summary>
    private Quaternion RandomTurn()
    {
        float Deg() => Host.Random.Range(0, 180) * MathF.PI / 180;
        float x = Deg(), y = Deg(), z = Deg();
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, y) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (HoldsDie && Throwable)
        {
            if (input.PointerPressed && OnSwipeArea(input.PointerPosition)) PressedAt = input.PointerPosition;
            PointerWorld = ScreenToWorld(input.PointerPosition, 25);
            if (input.PointerReleased && PressedAt is Vector2 from)
            {
                PressedAt = null;
                Release(from, PointerWorld);
            }
        }
        World.Step(Clock.DeltaTime);
        FollowDie();
    }

    /// <summary>A throw from the keyboard: as if swiped to a point a little above the middle of the view.</summary>
    public void ThrowFromKeyboard()
    {
        if (!HoldsDie || !Throwable) return;
        var view = MainCamera.Viewport;
        var to = new Vector2(view.Center.X + Host.Random.Range(-0.25f, 0.25f) * view.Width, view.Center.Y + Host.Random.Range(0.05f, 0.35f) * view.Height);
        Release(to, ScreenToWorld(to, 25));
    }

    private bool OnSwipeArea(Vector2 at) => SwipeArea == null || Host.Ui.HitTest(at) == SwipeArea;

    private void Release(Vector2 pressed, Vector3 p)
    {
        var body = Body;
        if (body == null) return;
        StartPosition = ScreenToWorld(pressed, 0);
        body.Frozen = false;
        body.Teleport(body.Position, RandomTurn());
        Push(p);
        Throwable = false;
        ThrowButton?.SetActive(false);
        EffectsGate.Play(Host, Thrown?.GetComponent<Parlor.Engine.Audio.AudioSource>(), SoundNames.DiceRoll);
        thrown = body;
        Countdown = StartRoutine(ReadFace());
    }

    /// <summary>The swipe's turn and push: a turn of p x StartPosition, and a push toward 12 above p.</summary>
    public void Push(Vector3 p)
    {
        var body = Body;
        if (body == null) return;
        body.AddTorque(Vector3.Cross(p, StartPosition) * 1000, ForceMode3D.Impulse);
        if (body.AngularVelocity.Length() > MaxSpin) body.AngularVelocity = Vector3.Normalize(body.AngularVelocity) * MaxSpin;
        var t = p + new Vector3(0, 12, 0);
        var d = t - StartPosition;
        if (d.LengthSquared() > 1e-8f) body.AddForce(Vector3.Normalize(d) * d.Length() * 30 * body.Mass);
    }

    public IEnumerator ReadFace()
    {
        var body = thrown!;
        if (CloseCamera != null) CameraStart = CloseCamera.Camera.Position;
        yield return new WaitForSeconds(1);
        while (body.Speed > 0.05f) yield return null;
        if (CloseCamera != null)
        {
            CloseCamera.Focus = () => body.Position;
            CloseCamera.Enabled = true;
            CloseCamera.ResetRotation();
        }
        while (MainCamera.FieldOfView >= 20)
        {
            MainCamera.FieldOfView -= 20 * Clock.DeltaTime;
            yield return null;
        }
        Clock.TimeScale = 1;
        ReadFace(body);
        Band?.SetActive(true);
        body.Teleport(body.Position, WithHeading(body.Rotation, -90));
        Face = ReadFace(body);
        var face = DieFaceTable.For(Face);
        if (ResultImage != null)
        {
            ResultImage.Sprite = Parlor.Games.Art.DieFaces.Face(Face, Parlor.Games.Art.Palette.Paper, Parlor.Games.Art.Palette.Ink);
            ResultImage.Owner.SetActive(true);
        }
        EffectsGate.Play(Host, Thrown?.GetComponent<Parlor.Engine.Audio.AudioSource>(), SoundNames.Chime);
        while (CountdownSeconds >= 0)
        {
            if (Status != null) Status.Text = Opening(face.Label, (int)CountdownSeconds);
            CountdownSeconds -= Clock.DeltaTime;
            yield return null;
        }
        if (Status != null) Status.Text = face.Label;
        Fade?.FadeToScene(face.Scene);
        yield return new WaitForSeconds(5);
        ReadFace(body);
    }

    private int ReadFace(RigidBody3D body) => DieFaceTable.Read(body.Rotation);

    /// <summary>The same turn with its heading about the world's up set to <paramref name="degrees"/>; the face up stays.</summary>
    public static Quaternion WithHeading(Quaternion q, float degrees)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        float heading = new Vector2(forward.X, forward.Z).LengthSquared() > 1e-6f ? MathF.Atan2(forward.X, forward.Z) : 0;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180 - heading);
        return Quaternion.Normalize(turn * q);
    }

    /// <summary>Takes the die off the table and hides the results. A throw already counting goes on to its game.</summary>
    public void Close()
    {
        HoldsDie = false;
        RemoveDie();
        Band?.SetActive(false);
        ResultImage?.Owner.SetActive(false);
        if (CloseCamera != null) CloseCamera.Enabled = false;
    }

    private void RemoveDie()
    {
        if (Thrown == null) return;
        var body = Thrown.GetComponent<ThrownDie>()?.Body;
        // A thrown die stays in the world for its count; only its picture goes.
        if (body != null && body != thrown) World.Remove(body);
        Thrown.Destroy();
        Thrown = null;
    }

    /// <summary>A point on the pointer's ray at a depth along the main camera's view.</summary>
    public Vector3 ScreenToWorld(Vector2 canvasPoint, float depth)
    {
        var (origin, dir) = MainCamera.RayThrough(canvasPoint);
        var forward = Vector3.Normalize(MainCamera.Target - MainCamera.Position);
        float along = Vector3.Dot(dir, forward);
        return origin + dir * (depth / MathF.Max(1e-4f, along));
    }

    // The view keeps the die in sight: its aim eases toward the die while it is in play.
    private void FollowDie()
    {
        var body = Body;
        var goal = body == null || body.Frozen ? MainCameraTarget : body.Position with { Y = 0 };
        float k = 1 - MathF.Exp(-3 * Clock.DeltaTime);
        MainCamera.Target = Vector3.Lerp(MainCamera.Target, goal, k);
    }
}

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
public sealed class DiceSwipeControl : Behaviour
{
    public static DiceSwipeControl? Instance { get; private set; }

    /// <summary>The fastest a thrown die may spin, in radians a second, so the swipe's huge turn stays a tumble.</summary>
    public const float MaxSpin = 7;

    public Func<GameObject>? orignalDice;
    public GameObject? diceClone;
    public focus_camera? dicePlayCam;
    public bool isDiceThrowable = true;
    public bool start;
    public Label? gui;
    public Image? result;
    public GameObject? random_button;
    public LevelChanger? fade;
    public float wait_time = 4;

    /// <summary>The countdown's line under the die: the game its face names and the whole seconds left.</summary>
    public static string Opening(string game, int seconds) => game + ": opening in " + seconds + " s ...";
    public Vector3 initPos;
    public Vector3 currentCampPos;
    public float timeRate;
    public int diceCount;

    public PhysicsWorld3D World { get; } = new();
    public Camera3D MainCamera { get; } = new() { Position = new Vector3(0, 9, -12), Target = new Vector3(0, 0, 1), FieldOfView = 45 };
    public static readonly Vector3 MainCameraTarget = new(0, 0, 1);

    /// <summary>Where the pointer was pressed, on the canvas, while a swipe is under way.</summary>
    public Vector2? pressedAt;

    /// <summary>The pointer's world position at depth 25, taken every frame.</summary>
    public Vector3 pointerWorld;

    /// <summary>The object whose area takes the swipe (the die's view).</summary>
    public GameObject? swipeArea;

    /// <summary>The status line's band, shown with the status.</summary>
    private GameObject? Band => gui?.Owner.Parent ?? gui?.Owner;

    public RigidBody3D? Body => diceClone?.GetComponent<Dice>()?.Body ?? thrown;
    private RigidBody3D? thrown;
    public Routine? counting;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Band?.SetActive(false);
        result?.Owner.SetActive(false);
        if (dicePlayCam != null) dicePlayCam.Enabled = false;
    }

    /// <summary>Puts a new die in front of the die camera.</summary>
    public void start_dice_generate()
    {
        if (diceClone != null) RemoveDie();
        generateDice();
    }

    public void generateDice()
    {
        if (orignalDice == null || dicePlayCam == null) return;
        diceClone = orignalDice();
        Scene.Add(diceClone);
        var body = diceClone.Require<Dice>().Body;
        body.Teleport(dicePlayCam.Camera.Position + new Vector3(0, -0.5f, 3), RandomTurn());
        body.Frozen = true;
        World.Add(body);
        Band?.SetActive(false);
        result?.Owner.SetActive(false);
        dicePlayCam.Enabled = false;
        start = true;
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
        if (start && isDiceThrowable)
        {
            if (input.PointerPressed && OnSwipeArea(input.PointerPosition)) pressedAt = input.PointerPosition;
            pointerWorld = ScreenToWorld(input.PointerPosition, 25);
            if (input.PointerReleased && pressedAt is Vector2 from)
            {
                pressedAt = null;
                Release(from, pointerWorld);
            }
        }
        World.Step(Clock.DeltaTime);
        FollowDie();
    }

    /// <summary>A throw from the keyboard: as if swiped to a point a little above the middle of the view.</summary>
    public void ThrowFromKeyboard()
    {
        if (!start || !isDiceThrowable) return;
        var view = MainCamera.Viewport;
        var to = new Vector2(view.Center.X + Host.Random.Range(-0.25f, 0.25f) * view.Width, view.Center.Y + Host.Random.Range(0.05f, 0.35f) * view.Height);
        Release(to, ScreenToWorld(to, 25));
    }

    private bool OnSwipeArea(Vector2 at) => swipeArea == null || Host.Ui.HitTest(at) == swipeArea;

    private void Release(Vector2 pressed, Vector3 p)
    {
        var body = Body;
        if (body == null) return;
        initPos = ScreenToWorld(pressed, 0);
        body.Frozen = false;
        body.Teleport(body.Position, RandomTurn());
        addForce(p);
        isDiceThrowable = false;
        random_button?.SetActive(false);
        EffectsGate.Play(Host, diceClone?.GetComponent<Parlor.Engine.Audio.AudioSource>(), SoundNames.DiceRoll);
        thrown = body;
        counting = StartRoutine(getDiceCount());
    }

    /// <summary>The swipe's turn and push: a turn of p x initPos, and a push toward 12 above p.</summary>
    public void addForce(Vector3 p)
    {
        var body = Body;
        if (body == null) return;
        body.AddTorque(Vector3.Cross(p, initPos) * 1000, ForceMode3D.Impulse);
        if (body.AngularVelocity.Length() > MaxSpin) body.AngularVelocity = Vector3.Normalize(body.AngularVelocity) * MaxSpin;
        var t = p + new Vector3(0, 12, 0);
        var d = t - initPos;
        if (d.LengthSquared() > 1e-8f) body.AddForce(Vector3.Normalize(d) * d.Length() * 30 * body.Mass);
    }

    public IEnumerator getDiceCount()
    {
        var body = thrown!;
        if (dicePlayCam != null) currentCampPos = dicePlayCam.Camera.Position;
        yield return new WaitForSeconds(1);
        while (body.Speed > 0.05f) yield return null;
        if (dicePlayCam != null)
        {
            dicePlayCam.focus_obje = () => body.Position;
            dicePlayCam.Enabled = true;
            dicePlayCam.ResetRotation();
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
        diceCount = ReadFace(body);
        var face = DieFaceTable.For(diceCount);
        if (result != null)
        {
            result.Sprite = Parlor.Games.Art.DieFaces.Face(diceCount, Parlor.Games.Art.Palette.Paper, Parlor.Games.Art.Palette.Ink);
            result.Owner.SetActive(true);
        }
        EffectsGate.Play(Host, diceClone?.GetComponent<Parlor.Engine.Audio.AudioSource>(), SoundNames.Chime);
        while (wait_time >= 0)
        {
            if (gui != null) gui.Text = Opening(face.Label, (int)wait_time);
            wait_time -= Clock.DeltaTime;
            yield return null;
        }
        if (gui != null) gui.Text = face.Label;
        fade?.FadeToScene(face.Scene);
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
    public void close_panel()
    {
        start = false;
        RemoveDie();
        Band?.SetActive(false);
        result?.Owner.SetActive(false);
        if (dicePlayCam != null) dicePlayCam.Enabled = false;
    }

    private void RemoveDie()
    {
        if (diceClone == null) return;
        var body = diceClone.GetComponent<Dice>()?.Body;
        // A thrown die stays in the world for its count; only its picture goes.
        if (body != null && body != thrown) World.Remove(body);
        diceClone.Destroy();
        diceClone = null;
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

using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// One piece on the board: it is picked up by a press and follows the pointer until it is let go, it
/// flashes when its side is to move (again every 3 s), and it shows itself crowned or taken.
/// </summary>
public sealed class PieceView : Behaviour, IDrawable, IRaycastTarget, IPointerDownHandler, IPointerUpHandler
{
    public const float RearmSeconds = 3f;
    public const float FlashSeconds = 0.9f;

    /// <summary>The depth a held piece is drawn at, above the others.</summary>
    public const float HeldDepth = 20;

    public required Piece Piece { get; init; }
    public required DraughtsController Controller { get; init; }
    public required Sprite Sprite;
    public required Sprite QueenSprite { get; init; }

    public int Side => Piece.Side;

    public bool Dragging;

    public AudioSource? Source { get; private set; }

    /// <summary>0 to 1 while the flash plays: the halo round the piece.</summary>
    public float Glow { get; private set; }

    public bool Hidden { get; private set; }

    public bool RaycastTarget => !Hidden && Piece.Alive;

    private Animator? animator;

    // Set once the flash has played for this turn; cleared when the turn moves on and every few seconds.
    private bool flashed;

    private bool MyTurn => Controller.IsToMove(Side);

    protected override void Start()
    {
        Source = Owner.AddComponent(new AudioSource());
        animator = Owner.AddComponent(new Animator());
        animator.AddState(new AnimationClip("idle", 0, (_, _) => Glow = 0), isDefault: true);
        animator.AddState(new AnimationClip("flash", FlashSeconds, (_, t) => Glow = MathF.Sin(MathF.PI * Math.Clamp(t / FlashSeconds, 0, 1))));
        animator.ClipEnded += s => { if (s == "flash") { Glow = 0; animator.Enabled = false; } };
        animator.Enabled = false;
        StartRoutine(Rearm());
    }

    private IEnumerator Rearm()
    {
        while (true)
        {
            yield return new WaitForSeconds(RearmSeconds);
            if (MyTurn) flashed = false;
        }
    }

    protected override void Update()
    {
        if (Dragging && !Controller.KeyboardHeld)
        {
            var at = Controller.BoardPoint(Host.Input.PointerPosition);
            Owner.LocalPosition = new Vector3(at, HeldDepth);
        }
        if (!Piece.Alive) return;
        if (!MyTurn)
        {
            flashed = false;
            return;
        }
        if (flashed || animator == null) return;
        animator.Enabled = true;
        animator.Play("flash");
        flashed = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (Controller.MayTouch(this)) Controller.StartHolding(this);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Dragging && !Controller.KeyboardHeld) Controller.StopHolding(this);
    }

    public void Draw(Painter p)
    {
        if (Hidden) return;
        var r = Owner.LocalRect;
        var painter = Dragging ? p.Scaled(1.14f) : p;
        if (Dragging) painter.Circle(r.Center + new Vector2(r.Width * 0.05f, -r.Width * 0.15f), r.Width * 0.43f, new Rgba(0, 0, 0, 70));
        Sprite.Draw(painter, r, Rgba.White);
    }

    /// <summary>The flash: a glowing ring round the piece, drawn above the kept picture of the resting pieces.</summary>
    public void DrawHalo(Painter p)
    {
        if (Hidden || Glow <= 0.01f) return;
        var at = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        float half = Owner.Size.X / 2;
        p.Ring(at, half * 0.86f, half * (0.92f + 0.1f * Glow), 0, 360, Palette.Gold.WithAlpha((byte)(230 * Glow)));
        p.Ring(at, half * (0.92f + 0.1f * Glow), half * (0.98f + 0.2f * Glow), 0, 360, Palette.Gold.WithAlpha((byte)(80 * Glow)));
    }

    public void ShowTaken(bool sound = true)
    {
        Hidden = true;
        Dragging = false;
        Owner.LocalPosition = Owner.LocalPosition with { Z = 200 };
        CachedLayer.Touch(this);
        if (sound) EffectsGate.Play(Host, Source, SoundNames.Capture);
    }

    public void ShowQueen()
    {
        Sprite = QueenSprite;
        CachedLayer.Touch(this);
    }

    public void PlayClick() => EffectsGate.Play(Host, Source, SoundNames.WoodKnock);
}

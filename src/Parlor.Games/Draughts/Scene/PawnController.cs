/*
 * Draws one piece, turns presses on it into pick-ups and drops, and flashes a halo while its side
 * is to move. Presses and releases go to moveController, which decides whether the piece may be
 * touched; dragging is switched on from outside this class, and Update then follows the pointer.
 * The flash is started by Update, held back by first and allowed again by Rearm. A resting piece
 * is part of a kept picture, so a change to its look must also touch the CachedLayer.
 */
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
public sealed class PawnController : Behaviour, IDrawable, IRaycastTarget, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// The timer runs from Start, not from the last flash. If the turn comes 2 s into a wait, the
    /// piece flashes at once and again about 1 s later, then every 3 s.
    /// </summary>
    public const float RearmSeconds = 3f;
    public const float FlashSeconds = 0.9f;

    public required Pawn pawn { get; init; }
    public required PieceMover moveController { get; init; }
    public required Sprite sprite;
    public required Sprite queenSprite { get; init; }

    public State state => pawn.state;
    public int playerPosition => pawn.Side;
    public Field? Field => pawn.Field;

    public bool dragging;

    /// <summary>The depth a held piece is drawn at, above the others.</summary>
    public float distance = 20;

    public Animator? anim;
    public Rgba color = Rgba.White;
    /// <summary>
    /// The colour at Start, which Restore puts back after each flash; a later change to color lasts
    /// only until then.
    /// </summary>
    public Rgba orginal;
    public AudioSource? source;
    public string click = SoundNames.WoodKnock;
    public string kill = SoundNames.Capture;
    /// <summary>
    /// True once the flash has been started and not yet rearmed; without it Update would restart
    /// the flash every frame.
    /// </summary>
    public bool first;

    /// <summary>0 to 1 while the flash plays: the halo round the piece.</summary>
    public float Glow { get; private set; }

    public bool Hidden { get; private set; }

    public bool RaycastTarget => !Hidden && pawn.Alive;

    private bool MyTurn => moveController.IsToMove(playerPosition);

    protected override void Start()
    {
        source = Owner.AddComponent(new AudioSource());
        orginal = color;
        anim = Owner.AddComponent(new Animator());
        anim.AddState(new AnimationClip("idle", 0, (_, _) => Restore()), isDefault: true);
        // Half a sine wave: Glow is 0 at the start, 1 at 0.45 s and 0 again at 0.9 s.
        anim.AddState(new AnimationClip("flash", FlashSeconds, (_, t) => Glow = MathF.Sin(MathF.PI * Math.Clamp(t / FlashSeconds, 0, 1))));
        // The animator is switched off between flashes; Update enables it again before the next
        // Play.
        anim.ClipEnded += s => { if (s == "flash") { Restore(); anim.Enabled = false; } };
        anim.Enabled = false;
        StartRoutine(Rearm());
    }

    private void Restore()
    {
        Glow = 0;
        color = orginal;
    }

    private IEnumerator Rearm()
    {
        while (true)
        {
            yield return new WaitForSeconds(RearmSeconds);
            if (MyTurn) first = false;
        }
    }

    protected override void Update()
    {
        // With the keyboard the controller places the piece at the cursor, so the pointer must not
        // pull it away.
        if (dragging && !moveController.KeyboardHeld)
        {
            var at = moveController.BoardPoint(Host.Input.PointerPosition);
            Owner.LocalPosition = new Vector3(at, distance);
        }
        if (!pawn.Alive) return;
        if (!MyTurn)
        {
            // Clearing this off turn makes the piece flash at once when the turn comes back.
            first = false;
            return;
        }
        if (first || anim == null) return;
        anim.Enabled = true;
        anim.Play("flash");
        first = true;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (moveController.MayTouch(this)) moveController.StartHolding(this);
    }

    public void OnPointerUp(PointerEventData e)
    {
        // A pointer release must not drop a piece that was picked up with the keyboard.
        if (dragging && !moveController.KeyboardHeld) moveController.StopHolding(this);
    }

    public void Draw(Painter p)
    {
        if (Hidden) return;
        var r = Owner.LocalRect;
        var painter = dragging ? p.Scaled(1.14f) : p;
        if (dragging) painter.Circle(r.Center + new Vector2(r.Width * 0.05f, -r.Width * 0.15f), r.Width * 0.43f, new Rgba(0, 0, 0, 70));
        sprite.Draw(painter, r, color);
    }

    /// <summary>The flash: a glowing ring round the piece, drawn above the kept picture of the resting pieces.</summary>
    public void DrawHalo(Painter p)
    {
        if (Hidden || Glow <= 0.01f) return;
        var at = new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        float half = Owner.Size.X / 2;
        // The outer edge of this ring is the inner edge of the fainter one below, so they join at
        // any glow; at full glow they meet at 1.02 of the half width.
        p.Ring(at, half * 0.86f, half * (0.92f + 0.1f * Glow), 0, 360, Palette.Gold.WithAlpha((byte)(230 * Glow)));
        p.Ring(at, half * (0.92f + 0.1f * Glow), half * (0.98f + 0.2f * Glow), 0, 360, Palette.Gold.WithAlpha((byte)(80 * Glow)));
    }

    public void Kill(bool sound = true)
    {
        // Hidden ends drawing, halo and presses, while the node stays and can still play the
        // sound.
        Hidden = true;
        dragging = false;
        Owner.LocalPosition = Owner.LocalPosition with { Z = 200 };
        CachedLayer.Touch(this);
        if (sound) EffectsGate.Play(Host, source, kill);
    }

    public void TransformToQueen()
    {
        sprite = queenSprite;
        CachedLayer.Touch(this);
    }

    public void PlayClick() => EffectsGate.Play(Host, source, click);
}

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Scene;

/// <summary>One stone: its body, its look, its outline and the knock it makes.</summary>
public sealed class Stone : Component
{
    /// <summary>The outline material's colour property.</summary>
    public const string OutlineColorProperty = "_OutlineColor";
    public static readonly Rgba SelectColor = new(0, 255, 0);
    public static readonly Rgba RefuseColor = new(255, 0, 0);

    public AudioSource? Audio;
    /// <summary>The outline: shown while its object is active, in the colour of its material.</summary>
    public GameObject? Outline;
    public SurfaceMaterial Material = SurfaceMaterial.Glass;

    public Rgba Color = Rgba.White;
    public Rgba Band = Rgba.White;

    public readonly RigidBody3D Body = new(new SphereShape(BoardLayout.StoneRadius), 1f)
    {
        Friction = 0.5f, Restitution = 0.3f, RollingFriction = 0.4f, LinearDamping = 0.1f, AngularDamping = 0.3f,
    };

    /// <summary>Out of sight while it is carried from one slot to another.</summary>
    public bool Hidden { get; private set; }

    public bool OutlineShown => Outline is { ActiveSelf: true };

    public Rgba OutlineTint => Outline?.GetComponent<Engine.Graphics.Material>()?.GetColor(OutlineColorProperty, SelectColor) ?? SelectColor;

    protected override void Awake()
    {
        Body.Tag = this;
        Audio = Scene.FindFirst<AudioSource>();
        StoneWorld.Of(Host)?.Add(this);
    }

    protected override void OnDestroy() => StoneWorld.Of(Host)?.Remove(this);

    public void Highlight(bool show, bool canSelect)
    {
        if (Outline == null) return;
        Outline.GetComponent<Engine.Graphics.Material>()?.SetColor(OutlineColorProperty, canSelect ? SelectColor : RefuseColor);
        Outline.SetActive(show);
    }

    /// <summary>Takes the stone out of play for a moment, far away and held still.</summary>
    public void Hide(Vector3 away)
    {
        Body.Teleport(away);
        Body.Frozen = true;
        Hidden = true;
    }

    public void Drop(Vector3 at, Quaternion rotation, Vector3 velocity)
    {
        Body.Frozen = false;
        Body.Teleport(at, rotation);
        Body.Velocity = velocity;
        Hidden = false;
    }

    /// <summary>Plays the knock for what the stone last hit; true when a sound played.</summary>
    public bool Knock()
    {
        var against = Body.LastImpactWith?.Tag is Stone other ? other.Material : BoardObject.Of(Host)?.Material ?? SurfaceMaterial.Wood;
        float volume = Math.Clamp(Body.LastImpactSpeed / 4f, 0.25f, 1f);
        return EffectsGate.Play(Host, Audio, KnockSounds.ClipFor(against), volume);
    }
}

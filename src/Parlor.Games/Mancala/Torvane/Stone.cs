using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>One stone: its body, its look, its outline and the knock it makes.</summary>
public sealed class Stone : Component
{
    public const string OutlineColor = "_OutlineColor";
    public static readonly Rgba SelectColor = new(0, 255, 0);
    public static readonly Rgba RefuseColor = new(255, 0, 0);

    public AudioSource? audioSource;
    /// <summary>The outline: shown while its object is active, in the colour of its material.</summary>
    public GameObject? hightlight;
    public MaterialType materialType = MaterialType.GLASS;

    public Rgba color = Rgba.White;
    public Rgba band = Rgba.White;

    public readonly RigidBody3D body = new(new SphereShape(BoardLayout.StoneRadius), 1f)
    {
        Friction = 0.5f, Restitution = 0.3f, RollingFriction = 0.4f, LinearDamping = 0.1f, AngularDamping = 0.3f,
    };

    /// <summary>Out of sight while it is carried from one slot to another.</summary>
    public bool Hidden { get; private set; }

    public bool OutlineShown => hightlight is { ActiveSelf: true };

    public Rgba OutlineTint => hightlight?.GetComponent<Material>()?.GetColor(OutlineColor, SelectColor) ?? SelectColor;

    protected override void Awake()
    {
        body.Tag = this;
        audioSource = Scene.FindFirst<AudioSource>();
        StoneWorld.Of(Host)?.Add(this);
    }

    protected override void OnDestroy() => StoneWorld.Of(Host)?.Remove(this);

    public void Highlight(bool show, bool canSelect)
    {
        if (hightlight == null) return;
        hightlight.GetComponent<Material>()?.SetColor(OutlineColor, canSelect ? SelectColor : RefuseColor);
        hightlight.SetActive(show);
    }

    /// <summary>Takes the stone out of play for a moment, far away and held still.</summary>
    public void Hide(Vector3 away)
    {
        body.Teleport(away);
        body.Frozen = true;
        Hidden = true;
    }

    public void Drop(Vector3 at, Quaternion rotation, Vector3 velocity)
    {
        body.Frozen = false;
        body.Teleport(at, rotation);
        body.Velocity = velocity;
        Hidden = false;
    }

    /// <summary>Plays the knock for what the stone last hit; true when a sound played.</summary>
    public bool Knock()
    {
        var against = body.LastImpactWith?.Tag is Stone other ? other.materialType : Board.Of(Host)?.materialType ?? MaterialType.WOOD;
        float volume = Math.Clamp(body.LastImpactSpeed / 4f, 0.25f, 1f);
        return EffectsGate.Play(Host, audioSource, ResourcesManager.ClipFor(against), volume);
    }
}

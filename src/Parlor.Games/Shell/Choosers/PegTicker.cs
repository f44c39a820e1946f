using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Physics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The wheel's pointer: it ticks once for every peg that touches it, effects switch or not.</summary>
public sealed class PegTicker : Behaviour, ITriggerEnter2D
{
    public string Clip = "";
    public AudioSource? Source;

    /// <summary>When set, only objects with this tag tick (the wheel's pegs, not the rest of the screen).</summary>
    public string? OnlyTag;

    protected override void Start() => Source = Owner.AddComponent(new AudioSource { Volume = 0.3f });

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (Source == null || (OnlyTag != null && other.Owner.Tag != OnlyTag)) return;
        Source.PlayOneShot(Host.Audio.Clip(Clip));
    }
}

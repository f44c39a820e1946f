using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Physics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The wheel's pointer: it ticks once for every peg that touches it, effects switch or not.</summary>
public sealed class spinner_touch_control : Behaviour, ITriggerEnter2D
{
    public string clip = "";
    public AudioSource? source;

    /// <summary>When set, only objects with this tag tick (the wheel's pegs, not the rest of the screen).</summary>
    public string? OnlyTag;

    protected override void Start() => source = Owner.AddComponent(new AudioSource { Volume = 0.3f });

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (source == null || (OnlyTag != null && other.Owner.Tag != OnlyTag)) return;
        source.PlayOneShot(Host.Audio.Clip(clip));
    }
}

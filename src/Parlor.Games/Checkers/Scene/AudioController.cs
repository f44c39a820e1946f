using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The checkers effects: one clip per type, played once on the effects source. It plays whatever
/// the effects switch says, as the checkers scene always has.
/// </summary>
public sealed class AudioController : Behaviour
{
    public AudioSource? SFXAudioSource;
    public string? MoveAudioClip, WinAudioClip, LoseAudioClip, ClickAudioClip, RandomAudioClip, SuperCheckerAudioClip;

    public static AudioController? Instance(GameHost host) => host.Shared.Instance<AudioController>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    public string? ClipFor(CheckersSound type) => type switch
    {
        CheckersSound.Move => MoveAudioClip,
        CheckersSound.Win => WinAudioClip,
        CheckersSound.Lose => LoseAudioClip,
        CheckersSound.Click => ClickAudioClip,
        CheckersSound.RandomPick => RandomAudioClip,
        CheckersSound.Crown => SuperCheckerAudioClip,
        _ => null,
    };

    public void Play(CheckersSound type)
    {
        if (ClipFor(type) is not string clip || Host.Audio.Clip(clip) == null) return;
        EffectsGate.PlayAlways(Host, SFXAudioSource, clip);
    }
}

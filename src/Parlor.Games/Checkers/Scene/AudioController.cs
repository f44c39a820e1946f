using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The checkers effects: one clip per type, played once on the effects source. It plays whatever
/// the effects switch says, as the checkers scene always has.
/// </summary>
public sealed class AudioController : Behaviour, IAudioPlayer
{
    public AudioSource? SFXAudioSource;
    public string? MoveAudioClip, WinAudioClip, LoseAudioClip, ClickAudioClip, RandomAudioClip, SuperCheckerAudioClip;

    public static AudioController? Instance(GameHost host) => host.Shared.Instance<AudioController>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    public string? ClipFor(AudioType type) => type switch
    {
        AudioType.Move => MoveAudioClip,
        AudioType.Win => WinAudioClip,
        AudioType.Lose => LoseAudioClip,
        AudioType.ClickButton => ClickAudioClip,
        AudioType.Random => RandomAudioClip,
        AudioType.SuperChecker => SuperCheckerAudioClip,
        _ => null,
    };

    public void PlayOneShotAudio(AudioType type)
    {
        if (ClipFor(type) is not string clip || Host.Audio.Clip(clip) == null) return;
        EffectsGate.PlayAlways(Host, SFXAudioSource, clip);
    }
}

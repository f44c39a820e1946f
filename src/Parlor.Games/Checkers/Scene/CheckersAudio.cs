using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The checkers effects: one clip per sound, played once on the effects source. The checkers scene
/// plays its effects whatever the effects switch says.
/// </summary>
public sealed class CheckersAudio : Behaviour
{
    public AudioSource? EffectsSource;
    public string? MoveClip, WinClip, LoseClip, ClickClip, RandomPickClip, CrownClip;

    public static CheckersAudio? Instance(GameHost host) => host.Shared.Instance<CheckersAudio>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    public string? ClipFor(CheckersSound sound) => sound switch
    {
        CheckersSound.Move => MoveClip,
        CheckersSound.Win => WinClip,
        CheckersSound.Lose => LoseClip,
        CheckersSound.Click => ClickClip,
        CheckersSound.RandomPick => RandomPickClip,
        CheckersSound.Crown => CrownClip,
        _ => null,
    };

    public void Play(CheckersSound sound)
    {
        if (ClipFor(sound) is not string clip || Host.Audio.Clip(clip) == null) return;
        EffectsGate.PlayAlways(Host, EffectsSource, clip);
    }
}

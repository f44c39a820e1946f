using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The checkers effects, one clip per sound, each played once. The checkers scene plays its effects
/// whatever the effects switch says.
/// </summary>
public sealed class CheckersAudio : Behaviour
{
    /// <summary>The sources, one per sound.</summary>
    public SoundBag<CheckersSound>? Sounds;

    public static CheckersAudio? Instance(GameHost host) => host.Shared.Instance<CheckersAudio>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    public void Play(CheckersSound sound) => Sounds?.PlayAlways(sound);
}

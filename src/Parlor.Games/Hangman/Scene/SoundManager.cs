using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The game's own sound manager: the key click and the start, hit and error sounds. These play
/// whatever "sfx" says, as they always have; the letter sounds of the checker obey it.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public string click = SoundNames.Click;
    public string start = SoundNames.CountdownBeep;
    public string hit = SoundNames.LadderUp;
    public string error = SoundNames.Lose;
    public AudioSource? source;

    protected override void Awake() => source = Owner.AddComponent(new AudioSource());

    public void Play(string clip, float volume = 1f) => EffectsGate.PlayAlways(Host, source, clip, volume);
}

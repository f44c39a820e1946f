using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The key click and the start, hit and error sounds of the game scene. They play whatever "sfx" says;
/// the letter sounds of the judge obey it.
/// </summary>
public sealed class HangmanSounds : Behaviour
{
    public string ClickSound = SoundNames.Click;
    public string StartSound = SoundNames.CountdownBeep;
    public string HitSound = SoundNames.LadderUp;
    public string ErrorSound = SoundNames.Lose;
    public AudioSource? Source;

    protected override void Awake() => Source = Owner.AddComponent(new AudioSource());

    public void Play(string clip, float volume = 1f) => EffectsGate.PlayAlways(Host, Source, clip, volume);
}

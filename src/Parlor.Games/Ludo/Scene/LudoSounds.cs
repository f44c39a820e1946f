using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// The five sources of a ludo scene, one per cue, made when the scene starts whatever the effects
/// switch says. The button cue clicks even with effects off; the others pass the effects gate.
/// </summary>
public sealed class LudoSounds : Behaviour
{
    public string ButtonClip = SoundNames.Click;
    public string DiceClip = SoundNames.DiceRoll;
    public string WinClip = SoundNames.Win;
    public string SafeHouseClip = SoundNames.Chime;
    public string PlayerClip = SoundNames.PieceSlide;

    private AudioSource? button, dice, win, safeHouse, player;

    protected override void Start()
    {
        button = AddSource(Host.Audio.Clip(ButtonClip), false, false, 1);
        dice = AddSource(Host.Audio.Clip(DiceClip), false, false, 1);
        win = AddSource(Host.Audio.Clip(WinClip), false, false, 1);
        safeHouse = AddSource(Host.Audio.Clip(SafeHouseClip), false, false, 1);
        player = AddSource(Host.Audio.Clip(PlayerClip), false, false, 1);
    }

    public AudioSource AddSource(AudioClip? clip, bool playOnAwake, bool loop, float volume) =>
        Owner.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = playOnAwake, Loop = loop, Volume = volume });

    public void ButtonCue() => button?.Play();
    public void DiceCue() => Gated(dice);
    public void PlayerCue() => Gated(player);
    public void SafeHouseCue() => Gated(safeHouse);
    public void WinCue() => Gated(win);

    private void Gated(AudioSource? source)
    {
        if (source != null && EffectsGate.Open(Host.Settings)) source.Play();
    }
}

/*
 * Plays the sounds of a ludo scene through audio sources on its own object. Start loads the clips
 * by name and makes the sources; the cue methods then only replay them. Until Start has run the
 * sources are null and a cue passes silently.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// The five sources of a ludo scene, one per cue, made when the manager starts whatever the effects
/// switch says. The button cue always clicks; the others pass the effects gate.
/// </summary>
public sealed class SoundManagerScript : Behaviour
{
    /// <summary>
    /// Clip names are read once, in Start, so a replacement has to be set before then; changing one
    /// later leaves the loaded source as it is.
    /// </summary>
    public string buttonAudioClip = SoundNames.Click;
    public string diceAudioClip = SoundNames.DiceRoll;
    public string winAudioClip = SoundNames.Win;
    public string safeHouseAudioClip = SoundNames.Chime;
    public string playerAudioClip = SoundNames.PieceSlide;

    public AudioSource? buttonAudioSource, diceAudioSource, winAudioSource, safeHouseAudioSource, playerAudioSource;

    protected override void Start()
    {
        // Neither played on awake nor looped, at volume 1: the source sounds only when its cue is
        // called.
        buttonAudioSource = AddAudio(Host.Audio.Clip(buttonAudioClip), false, false, 1);
        diceAudioSource = AddAudio(Host.Audio.Clip(diceAudioClip), false, false, 1);
        winAudioSource = AddAudio(Host.Audio.Clip(winAudioClip), false, false, 1);
        safeHouseAudioSource = AddAudio(Host.Audio.Clip(safeHouseAudioClip), false, false, 1);
        playerAudioSource = AddAudio(Host.Audio.Clip(playerAudioClip), false, false, 1);
    }

    public AudioSource AddAudio(AudioClip? clip, bool playOnAwake, bool loop, float volume) =>
        Owner.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = playOnAwake, Loop = loop, Volume = volume });

    /// <summary>
    /// Skips Gated, so the click does not depend on the effects setting.
    /// </summary>
    public void ButtonCue() => buttonAudioSource?.Play();
    public void DiceCue() => Gated(diceAudioSource);
    public void PlayerCue() => Gated(playerAudioSource);
    public void SafeHouseCue() => Gated(safeHouseAudioSource);
    public void WinCue() => Gated(winAudioSource);

    /// <summary>
    /// The gate is asked at each cue, not when the sources are made, so a changed setting applies
    /// from the next cue on.
    /// </summary>
    private void Gated(AudioSource? source)
    {
        if (source != null && EffectsGate.Open(Host.Settings)) source.Play();
    }
}

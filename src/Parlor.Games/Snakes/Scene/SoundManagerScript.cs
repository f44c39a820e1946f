using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Snakes.snake;

public enum SnakeCue { Button, Dice, Snake, Player, Ladder, Win }

/// <summary>
/// The board's effects: one source per cue, made when the board starts with effects on. Effects turned
/// on later in the game make the sources then, so no cue is lost and a missing source never stops play.
/// </summary>
public sealed class SoundManagerScript : Behaviour
{
    public string buttonAudioClip = SoundNames.Click;
    public string diceAudioClip = SoundNames.DiceRoll;
    public string snakeAudioClip = SoundNames.SnakeDown;
    public string playerAudioClip = SoundNames.PieceSlide;
    public string ladderAudioClip = SoundNames.LadderUp;
    public string winAudioClip = SoundNames.Win;

    public AudioSource? buttonAudioSource, diceAudioSource, snakeAudioSource, playerAudioSource, ladderAudioSource, winAudioSource;

    public bool HasSources => buttonAudioSource != null;

    protected override void Start()
    {
        if (EffectsGate.Open(Host.Settings)) CreateSources();
    }

    public AudioSource AddAudio(string clip, bool playOnAwake, bool loop, float volume) =>
        Owner.AddComponent(new AudioSource { Clip = Host.Audio.Clip(clip), PlayOnAwake = playOnAwake, Loop = loop, Volume = volume });

    private void CreateSources()
    {
        buttonAudioSource = AddAudio(buttonAudioClip, false, false, 1);
        diceAudioSource = AddAudio(diceAudioClip, false, false, 1);
        snakeAudioSource = AddAudio(snakeAudioClip, false, false, 1);
        playerAudioSource = AddAudio(playerAudioClip, false, false, 1);
        ladderAudioSource = AddAudio(ladderAudioClip, false, false, 1);
        winAudioSource = AddAudio(winAudioClip, false, false, 1);
    }

    /// <summary>Plays a cue once when effects are on.</summary>
    public void Play(SnakeCue cue)
    {
        if (!EffectsGate.Open(Host.Settings)) return;
        if (!HasSources) CreateSources();
        var (source, clip) = cue switch
        {
            SnakeCue.Button => (buttonAudioSource, buttonAudioClip),
            SnakeCue.Dice => (diceAudioSource, diceAudioClip),
            SnakeCue.Snake => (snakeAudioSource, snakeAudioClip),
            SnakeCue.Player => (playerAudioSource, playerAudioClip),
            SnakeCue.Ladder => (ladderAudioSource, ladderAudioClip),
            _ => (winAudioSource, winAudioClip),
        };
        EffectsGate.Play(Host, source, clip);
    }
}

using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The board's effects: one source per cue, made when the board starts with effects on. Effects turned
/// on later in the game make the sources then, so no cue is lost and a missing source never stops play.
/// </summary>
public sealed class SnakesSounds : Behaviour
{
    public string ButtonClip = SoundNames.Click;
    public string DiceClip = SoundNames.DiceRoll;
    public string SnakeClip = SoundNames.SnakeDown;
    public string PlayerClip = SoundNames.PieceSlide;
    public string LadderClip = SoundNames.LadderUp;
    public string WinClip = SoundNames.Win;

    private AudioSource? button, dice, snake, player, ladder, win;

    public bool HasSources => button != null;

    protected override void Start()
    {
        if (EffectsGate.Open(Host.Settings)) CreateSources();
    }

    public AudioSource AddSource(string clip, bool playOnAwake, bool loop, float volume) =>
        Owner.AddComponent(new AudioSource { Clip = Host.Audio.Clip(clip), PlayOnAwake = playOnAwake, Loop = loop, Volume = volume });

    private void CreateSources()
    {
        button = AddSource(ButtonClip, false, false, 1);
        dice = AddSource(DiceClip, false, false, 1);
        snake = AddSource(SnakeClip, false, false, 1);
        player = AddSource(PlayerClip, false, false, 1);
        ladder = AddSource(LadderClip, false, false, 1);
        win = AddSource(WinClip, false, false, 1);
    }

    /// <summary>Plays a cue once when effects are on.</summary>
    public void Play(SnakesCue cue)
    {
        if (!EffectsGate.Open(Host.Settings)) return;
        if (!HasSources) CreateSources();
        var (source, clip) = cue switch
        {
            SnakesCue.Button => (button, ButtonClip),
            SnakesCue.Dice => (dice, DiceClip),
            SnakesCue.Snake => (snake, SnakeClip),
            SnakesCue.Player => (player, PlayerClip),
            SnakesCue.Ladder => (ladder, LadderClip),
            _ => (win, WinClip),
        };
        EffectsGate.Play(Host, source, clip);
    }
}

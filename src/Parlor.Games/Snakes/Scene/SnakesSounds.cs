using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The board's effects: one source per cue, made when the board starts with effects on. Effects turned
/// on later in the game make the sources then, so no cue is lost and a missing source never stops play.
/// </summary>
public static class SnakesSounds
{
    public static SoundBag<SnakesCue> AddTo(Parlor.Engine.Scene scene) =>
        scene.Add("SoundManager").AddComponent(new SoundBag<SnakesCue> { OnlyWithEffects = true }
            .Cue(SnakesCue.Button, SoundNames.Click)
            .Cue(SnakesCue.Dice, SoundNames.DiceRoll)
            .Cue(SnakesCue.Snake, SoundNames.SnakeDown)
            .Cue(SnakesCue.Player, SoundNames.PieceSlide)
            .Cue(SnakesCue.Ladder, SoundNames.LadderUp)
            .Cue(SnakesCue.Win, SoundNames.Win));
}

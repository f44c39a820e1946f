using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// The sources of a ludo scene, one per cue, made when the scene starts whatever the effects switch
/// says. The button cue clicks even with effects off; the others pass the effects gate.
/// </summary>
public static class LudoSounds
{
    public static SoundBag<LudoCue> AddTo(Parlor.Engine.Scene scene) =>
        scene.Add("SoundManager").AddComponent(new SoundBag<LudoCue>()
            .Cue(LudoCue.Button, SoundNames.Click)
            .Cue(LudoCue.Dice, SoundNames.DiceRoll)
            .Cue(LudoCue.Win, SoundNames.Win)
            .Cue(LudoCue.SafeHouse, SoundNames.Chime)
            .Cue(LudoCue.Player, SoundNames.PieceSlide));
}

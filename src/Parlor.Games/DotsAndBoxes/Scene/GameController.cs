/*
 * Supplies the two-player count, sounds and opening draw to DotsController, which runs the game.
 */
using Parlor.Games.Sounds;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Two players, "play".</summary>
public sealed class GameController : DotsController
{
    public const string SceneName = "play";

    public string click = SoundNames.Click, clickP2 = SoundNames.Pop, dotewin = SoundNames.Chime;

    public override int Players => 2;
    public override string[] TapSounds => [click, clickP2];
    public override string BoxSound => dotewin;

    /// <summary>
    /// A draw of exactly 0.5 goes to player2.
    /// </summary>
    public override player_struct FirstPlayer(float r) => r < 0.5f ? player_struct.player1 : player_struct.player2;
}

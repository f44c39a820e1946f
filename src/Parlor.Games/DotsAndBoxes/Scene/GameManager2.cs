/*
 * Gives DotsController its three-player settings.
 */
using Parlor.Games.Sounds;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Three players, "play2".</summary>
public sealed class GameManager2 : DotsController
{
    public const string SceneName = "play2";

    public string click = SoundNames.Click, clickp2 = SoundNames.Pop, clickp3 = SoundNames.TickClock, dotwin = SoundNames.Chime;

    public override int Players => 3;
    /// <summary>
    /// Indexed by the player on turn, so the order must follow player_struct.
    /// </summary>
    public override string[] TapSounds => [click, clickp2, clickp3];
    public override string BoxSound => dotwin;

    /// <summary>
    /// 0.45 fails the first cut and passes the second, giving player2.
    /// </summary>
    public override player_struct FirstPlayer(float r) =>
        r <= 0.3f ? player_struct.player1 : r <= 0.6f ? player_struct.player2 : player_struct.player3;
}

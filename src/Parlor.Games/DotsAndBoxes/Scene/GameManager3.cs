/*
 * Sets up DotsController for four players, with a tap sound for each and a four-way opening draw.
 */
using Parlor.Games.Sounds;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>Four players, "play3".</summary>
public sealed class GameManager3 : DotsController
{
    public const string SceneName = "play3";

    public string click = SoundNames.Click, clickp2 = SoundNames.Pop, clickp3 = SoundNames.TickClock, clickp4 = SoundNames.WoodKnock,
        dotwin = SoundNames.Chime;

    public override int Players => 4;
    public override string[] TapSounds => [click, clickp2, clickp3, clickp4];
    public override string BoxSound => dotwin;

    /// <summary>
    /// Cuts are inclusive and tested in order: 0.5 fails the first and passes the second, giving
    /// player2.
    /// </summary>
    public override player_struct FirstPlayer(float r) =>
        r <= 0.25f ? player_struct.player1 : r <= 0.5f ? player_struct.player2 : r <= 0.75f ? player_struct.player3 : player_struct.player4;
}

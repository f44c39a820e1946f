using Parlor.Games.Draughts.Scene;

namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>The four-player game's end; replay loads the board again at once.</summary>
public sealed class fourplayer_game_manager : DraughtsManager
{
    public override void reset() => Host.Scenes.Load(Scene.Name);
}

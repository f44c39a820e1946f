using Parlor.Games.Draughts.Scene;

namespace Parlor.Games.Draughts.OneVsOne.checkers;

/// <summary>The two-player game's end; replay fades out and loads the board again.</summary>
public sealed class GameManager : DraughtsManager
{
    public override void reset() => fade?.FadeToScene(Scene.Name);
}

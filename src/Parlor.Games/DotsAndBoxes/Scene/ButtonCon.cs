using Parlor.Engine;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The three player-count buttons, each opening its board at once.</summary>
public sealed class ButtonCon : Behaviour
{
    public void player2game() => Host.Scenes.Load(GameController.SceneName);
    public void player3game() => Host.Scenes.Load(GameManager2.SceneName);
    public void player4game() => Host.Scenes.Load(GameManager3.SceneName);
}

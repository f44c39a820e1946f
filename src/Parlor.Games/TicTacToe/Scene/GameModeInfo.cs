using Parlor.Engine;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The settings a board-size button stands for.</summary>
public sealed class GameModeInfo : Component
{
    public GameInfo info = new(3, true);
}

using Parlor.Engine;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The settings a board-size card stands for.</summary>
public sealed class SizeChoice : Component
{
    public MatchSettings Settings = new(3, true);
}

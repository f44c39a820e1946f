using Parlor.Games.Draughts.Scene;

namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>The four-player board's drag and drop.</summary>
public sealed class MoveManager : PieceMover
{
    public TurnManager Turn => new(game);
}

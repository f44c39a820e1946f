using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.FourPlayers;

/// <summary>Whose turn it is on the cross, by side.</summary>
public readonly struct TurnManager(DraughtsGame game)
{
    public PlayerPosition turn => (PlayerPosition)game.turn;
}

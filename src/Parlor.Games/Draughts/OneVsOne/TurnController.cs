using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Draughts.OneVsOne;

/// <summary>Whose turn it is on the two-player board, by side.</summary>
public readonly struct TurnController(DraughtsGame game)
{
    public PlayerPosition turn => (PlayerPosition)game.turn;

    public static PlayerPosition GetOppositePosition(PlayerPosition pos) =>
        pos == PlayerPosition.Bottom ? PlayerPosition.Upper : PlayerPosition.Bottom;
}

using Parlor.Games.Draughts.Scene;

namespace Parlor.Games.Draughts.OneVsOne;

/// <summary>The two-player board's drag and drop.</summary>
public sealed class MoveController : PieceMover
{
    public TurnController Turn => new(game);
}

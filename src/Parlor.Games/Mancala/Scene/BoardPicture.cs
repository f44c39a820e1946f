using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Keeps the table, the board and the resting stones as one picture while nothing on them changes
/// (most of a game is spent waiting for a pit to be picked); while a stone rolls or a slot's light
/// or an outline changes, the board is drawn afresh each frame.
/// </summary>
public sealed class BoardPicture : StillPictureWatch
{
    public BoardView? View;

    protected override int? CurrentLook(out bool moving)
    {
        moving = false;
        return View?.Look(out moving);
    }
}

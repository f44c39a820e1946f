using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Keeps the table, the board and the resting stones as one picture while nothing on them changes
/// (most of a game is spent waiting for a pit to be picked); while a stone rolls or a slot's light
/// or an outline changes, the board is drawn afresh each frame.
/// </summary>
public sealed class BoardPicture : Behaviour
{
    public CachedLayer? Layer;
    public BoardView? View;

    private int last;
    private int quietFrames;

    protected override void LateUpdate()
    {
        if (Layer == null || View == null) return;
        int now = View.Look(out bool moving);
        if (moving || now != last)
        {
            // A picture that changes every frame would only add a copy.
            last = now;
            quietFrames = 0;
            Layer.Enabled = false;
            return;
        }
        if (++quietFrames != 2) return;
        Layer.Invalidate();
        Layer.Enabled = true;
    }
}

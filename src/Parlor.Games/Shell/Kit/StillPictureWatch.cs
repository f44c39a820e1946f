using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// Keeps a board's drawing as one picture while nothing on it changes (most frames of a board game
/// are spent waiting for the player); while something moves or its look changes, the board is drawn
/// afresh each frame. A game says what its look is made of in <see cref="CurrentLook"/>.
/// </summary>
public abstract class StillPictureWatch : Behaviour
{
    public CachedLayer? Layer;

    private int last;
    private int quietFrames;

    /// <summary>A number that changes whenever the picture would; null while the board is not ready.</summary>
    protected abstract int? CurrentLook(out bool moving);

    protected override void LateUpdate()
    {
        if (Layer == null || CurrentLook(out bool moving) is not int now) return;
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

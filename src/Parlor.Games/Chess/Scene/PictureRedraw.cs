using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>Redraws a kept picture of the board when the number that sums up its look changes.</summary>
public sealed class PictureRedraw : Behaviour
{
    public Func<int>? Signature;
    public CachedLayer? Layer;
    private int seen;

    protected override void LateUpdate()
    {
        if (Signature == null || Layer == null) return;
        int now = Signature();
        if (now == seen) return;
        seen = now;
        Layer.Invalidate();
    }
}

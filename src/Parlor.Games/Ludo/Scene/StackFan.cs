/*
 * Keeps pieces that share a ludo square apart. It listens to the controller's PiecesSettled event
 * from Start until it is destroyed, and each time regroups the resting pieces by square, then sets
 * their size and slides them into place. Nothing is remembered between calls, so a piece left
 * alone returns to the centre at full size.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// Spreads pieces that rest on one square a little apart and makes them smaller, so each stays visible
/// and can be tapped. The spread stays well inside the square, so no contact changes.
/// </summary>
public sealed class StackFan : Behaviour
{
    public LudoController? Game;
    public const float Spread = LudoLook.Cell * 0.18f;

    protected override void Start()
    {
        // Game must be set before Start runs, or nothing is subscribed, and must stay the same so
        // that OnDestroy detaches from the same controller.
        if (Game != null) Game.PiecesSettled += Arrange;
    }

    protected override void OnDestroy()
    {
        if (Game != null) Game.PiecesSettled -= Arrange;
    }

    public void Arrange()
    {
        if (Game == null) return;
        var groups = new Dictionary<GameObject, List<LudoPiece>>();
        foreach (var side in Game.Sides.Values)
            foreach (var p in side.Pieces)
            {
                // A moving piece is left out so that this tween does not compete with its own
                // move.
                if (!p.Object.ActiveSelf || p.Moving) continue;
                int steps = Game.Steps(p);
                // Zero steps means the piece is in its yard: only its size is reset, and its
                // position is left alone.
                if (steps == 0)
                {
                    p.Object.LocalScale = Vector3.One;
                    continue;
                }
                // Steps count from 1 on the path, so step 1 is Path[0]. Grouping by the square's
                // object lets pieces of different colours share a fan.
                var square = side.Path[steps - 1];
                if (!groups.TryGetValue(square, out var list)) groups[square] = list = new List<LudoPiece>();
                list.Add(p);
            }
        foreach (var (square, pieces) in groups)
        {
            int n = pieces.Count;
            for (int i = 0; i < n; i++)
            {
                var offset = n == 1 ? Vector2.Zero : Offset(i, n);
                var to = square.Position + new Vector3(offset, 0);
                float s = n == 1 ? 1 : 0.8f;
                pieces[i].Object.LocalScale = new Vector3(s, s, 1);
                // Pieces already within half a unit of their place get no new tween.
                if (Vector3.Distance(pieces[i].Object.Position, to) > 0.5f) Host.Tweens.Move(pieces[i].Object, to, 0.18f);
            }
        }
    }

    private static Vector2 Offset(int i, int n)
    {
        // Angles start at 135 degrees and divide the circle evenly: two pieces sit at 135 and 315
        // degrees, each 7.2 units from the centre.
        float a = MathF.PI * 0.75f + i * 2 * MathF.PI / n;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * Spread;
    }
}

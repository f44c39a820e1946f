using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// A board piece's moves through the tweener. Each first stops whatever still moves the piece, so a
/// piece taken again mid-slide goes on from where it is and two slides never pull it two ways.
/// </summary>
public static class PieceGlide
{
    /// <summary>Slides the piece's local position straight to <paramref name="to"/>.</summary>
    public static Tween Slide(GameHost host, GameObject piece, Vector3 to, float seconds, Ease ease)
    {
        host.Tweens.KillAll(piece);
        return host.Tweens.MoveLocal(piece, to, seconds).SetEase(ease);
    }

    /// <summary>Moves the piece's world position straight to <paramref name="to"/>.</summary>
    public static Tween Move(GameHost host, GameObject piece, Vector3 to, float seconds, Ease ease = Ease.OutQuad)
    {
        host.Tweens.KillAll(piece);
        return host.Tweens.Move(piece, to, seconds).SetEase(ease);
    }

    /// <summary>Moves the piece (world positions) through the points at an even speed.</summary>
    public static Tween Path(GameHost host, GameObject piece, IReadOnlyList<Vector3> points, float seconds, Ease ease = Ease.OutQuad)
    {
        host.Tweens.KillAll(piece);
        return host.Tweens.MovePath(piece, points, seconds).SetEase(ease);
    }

    /// <summary>Hops the piece (world positions) from point to point, each hop eased on its own.</summary>
    public static Tween Hops(GameHost host, GameObject piece, IReadOnlyList<Vector3> points, float secondsPerHop, Ease hopEase,
        float maxOvershoot = float.PositiveInfinity)
    {
        host.Tweens.KillAll(piece);
        return host.Tweens.MoveAlong(piece, points, secondsPerHop, hopEase, maxOvershoot);
    }
}

/*
 * Answers ray and point queries from the world bounds of the active colliders, and raises trigger
 * events by comparing overlaps between steps. Raycast clips the ray against each box through
 * Intersect and Slab and keeps the nearest hit. Step tests each trigger against the other
 * colliders and remembers the overlapping pairs in touching, so a lasting overlap is reported
 * once, when it starts.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Physics;

public readonly record struct RaycastHit2D(BoxCollider2D Collider, Vector2 Point, float Distance)
{
    public GameObject Object => Collider.Owner;
}

/// <summary>Ray casts against the colliders of live objects, and trigger contacts once per frame.</summary>
public sealed class Physics2D
{
    private readonly GameHost host;
    /// <summary>
    /// Pairs are ordered, trigger first, so two overlapping triggers make two entries and each
    /// owner is told.
    /// </summary>
    private readonly HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();

    internal Physics2D(GameHost host) => this.host = host;

    private IEnumerable<BoxCollider2D> Live() =>
        host.AllComponents<BoxCollider2D>().Where(c => c.IsActiveAndEnabled);

    /// <summary>The nearest collider along the ray; a ray that starts inside a collider hits it at distance 0.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        // A zero vector has no direction and would normalize to NaN.
        if (direction == Vector2.Zero) return null;
        var dir = Vector2.Normalize(direction);
        RaycastHit2D? best = null;
        foreach (var c in Live())
        {
            // The strict comparison keeps the first collider found when two are equally far.
            if (Intersect(c.WorldBounds, origin, dir) is float d && d <= maxDistance && (best == null || d < best.Value.Distance))
                best = new RaycastHit2D(c, origin + dir * d, d);
        }
        return best;
    }

    public IEnumerable<BoxCollider2D> OverlapPoint(Vector2 p) => Live().Where(c => c.WorldBounds.Contains(p));

    private static float? Intersect(Rect r, Vector2 o, Vector2 d)
    {
        if (r.Contains(o)) return 0;
        float tMin = 0, tMax = float.PositiveInfinity;
        if (!Slab(o.X, d.X, r.Left, r.Right, ref tMin, ref tMax)) return null;
        if (!Slab(o.Y, d.Y, r.Bottom, r.Top, ref tMin, ref tMax)) return null;
        return tMin;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        // A ray parallel to this pair of edges never crosses them, so it passes only if it starts
        // between them; this also avoids dividing by nearly zero.
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        // A negative direction meets the far edge first, so the two are put in order.
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        // The ray hits while the ranges of both axes still overlap: entering x at 2 to 4 and y at
        // 3 to 6 leaves 3 to 4, a hit at 3. As tMin starts at 0, a box behind the ray fails here.
        return tMin <= tMax;
    }

    internal void Step()
    {
        var all = Live().ToList();
        // Forgetting the pairs lets an overlap be reported anew once a trigger is active again.
        if (!all.Any(c => c.IsTrigger)) { touching.Clear(); return; }
        var now = new HashSet<(BoxCollider2D, BoxCollider2D)>();
        // Each collider's bounds once per step: a trigger meets every other collider.
        var bounds = new Rect[all.Count];
        for (int i = 0; i < all.Count; i++) bounds[i] = all[i].WorldBounds;
        for (int ia = 0; ia < all.Count; ia++)
        {
            var a = all[ia];
            if (!a.IsTrigger) continue;
            var ra = bounds[ia];
            for (int ib = 0; ib < all.Count; ib++)
            {
                var b = all[ib];
                if (a == b || a.Owner == b.Owner) continue;
                var rb = bounds[ib];
                // Strict comparisons, so boxes that share only an edge count as touching.
                if (ra.Right < rb.Left || rb.Right < ra.Left || ra.Top < rb.Bottom || rb.Top < ra.Bottom) continue;
                now.Add((a, b));
                // The array copy lets a handler add or remove components during the loop. Bounds
                // were taken beforehand, so a move made by a handler counts from the next step.
                if (!touching.Contains((a, b)))
                    foreach (var l in a.Owner.GetComponents<ITriggerEnter2D>().ToArray()) l.OnTriggerEnter2D(b);
            }
        }
        // Replaced only after the loop; pairs that came apart drop out and are reported again if
        // they meet later.
        touching.Clear();
        touching.UnionWith(now);
    }
}

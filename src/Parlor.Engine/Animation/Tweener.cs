using System.Numerics;
using Parlor.Engine.Services;

namespace Parlor.Engine.Animation;

/// <summary>Makes and runs tweens: moves, turns, scales, shakes, values, and moves along a path of points.</summary>
public sealed class Tweener
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> snapshot = new();
    private readonly RandomSource random;

    internal Tweener(RandomSource random) => this.random = random;

    /// <summary>Told of a tween whose step or callback threw; that tween is killed and the others go on.</summary>
    internal Action<Exception>? Faulted { get; set; }

    public int Count => tweens.Count(t => t.IsAlive);

    public Tween Value(float from, float to, float duration, Action<float> setter, GameObject? owner = null) =>
        Add(new Tween(owner, duration, t => setter(from + (to - from) * t)));

    public Tween Move(GameObject go, Vector3 to, float duration)
    {
        var from = go.Position;
        return Add(new Tween(go, duration, t => go.Position = Vector3.Lerp(from, to, t)));
    }

    public Tween MoveLocal(GameObject go, Vector3 to, float duration)
    {
        var from = go.LocalPosition;
        return Add(new Tween(go, duration, t => go.LocalPosition = Vector3.Lerp(from, to, t)));
    }

    public Tween Scale(GameObject go, Vector3 to, float duration)
    {
        var from = go.LocalScale;
        return Add(new Tween(go, duration, t => go.LocalScale = Vector3.Lerp(from, to, t)));
    }

    /// <summary>Turns to an angle in degrees; the long way round when the target says so (a wheel's spins).</summary>
    public Tween Rotate(GameObject go, float toDegrees, float duration)
    {
        var from = go.LocalRotation;
        return Add(new Tween(go, duration, t => go.LocalRotation = from + (toDegrees - from) * t));
    }

    /// <summary>Moves through the points in order at an even speed along the path (world positions).</summary>
    public Tween MovePath(GameObject go, IReadOnlyList<Vector3> points, float duration)
    {
        var path = new List<Vector3> { go.Position };
        path.AddRange(points);
        var lengths = new float[path.Count];
        for (int i = 1; i < path.Count; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        float total = lengths[^1];
        return Add(new Tween(go, duration, t =>
        {
            if (total <= 0) { go.Position = path[^1]; return; }
            float d = t * total;
            int i = 1;
            while (i < path.Count - 1 && lengths[i] < d) i++;
            float seg = lengths[i] - lengths[i - 1];
            float u = seg <= 0 ? 1 : (d - lengths[i - 1]) / seg;
            go.Position = Vector3.Lerp(path[i - 1], path[i], Math.Clamp(u, 0, 1));
        }));
    }

    /// <summary>
    /// Hops from point to point in order (world positions), each hop taking <paramref name="secondsPerHop"/>
    /// and eased on its own, so every point on the way is reached and an overshooting ease springs about
    /// each one. <paramref name="maxOvershoot"/> bounds how far (in world units) a spring may carry past a
    /// point, so a long hop springs no wider than a short one. A single point is one hop straight to it.
    /// </summary>
    public Tween MoveAlong(GameObject go, IReadOnlyList<Vector3> points, float secondsPerHop, Ease hopEase,
        float maxOvershoot = float.PositiveInfinity)
    {
        var path = new Vector3[points.Count + 1];
        path[0] = go.Position;
        for (int i = 0; i < points.Count; i++) path[i + 1] = points[i];
        int hops = points.Count;
        var (reach, peak) = Overshoot(hopEase);
        var tween = new Tween(go, MathF.Max(0, secondsPerHop) * hops, t =>
        {
            if (hops == 0) return;
            float at = t * hops;
            int i = Math.Min((int)at, hops - 1);
            float u = at - i;
            float e = Easing.Apply(hopEase, u);
            var step = path[i + 1] - path[i];
            float length = step.Length();
            // Once the ease has first reached the point, its swing about it is scaled to the bound.
            if (u >= reach && peak > 0 && length > 0)
            {
                float k = MathF.Min(1, maxOvershoot / (peak * length));
                go.Position = path[i + 1] + step * ((e - 1) * k);
            }
            else go.Position = path[i] + step * e;
        });
        tween.SetEase(Ease.Linear);
        return Add(tween);
    }

    /// <summary>Where an ease first reaches 1 and how far past 1 it swings at most (0 for none).</summary>
    private static (float Reach, float Peak) Overshoot(Ease ease)
    {
        const int samples = 400;
        float reach = 1, peak = 0;
        for (int n = 1; n <= samples; n++)
        {
            float u = n / (float)samples, e = Easing.Apply(ease, u);
            if (reach >= 1 && e >= 1 && n < samples) reach = u;
            if (reach < 1) peak = MathF.Max(peak, MathF.Abs(e - 1));
        }
        return (reach, peak);
    }

    /// <summary>Shakes the local position around where it is, dying away, and puts it back at the end.</summary>
    public Tween Shake(GameObject go, float duration, float strength, int vibrato = 10)
    {
        var home = go.LocalPosition;
        var tween = new Tween(go, duration, t =>
        {
            if (t >= 1) { go.LocalPosition = home; return; }
            float amp = strength * (1 - t);
            float phase = t * vibrato * MathF.PI * 2;
            var offset = new Vector3(MathF.Sin(phase) * amp * random.Range(0.6f, 1f), MathF.Cos(phase * 1.3f) * amp * random.Range(0f, 0.6f), 0);
            go.LocalPosition = home + offset;
        });
        tween.SetEase(Ease.Linear);
        return Add(tween);
    }

    public void KillAll(GameObject target)
    {
        foreach (var t in tweens) if (t.Target == target) t.Kill();
    }

    private Tween Add(Tween t)
    {
        tweens.Add(t);
        return t;
    }

    internal void Tick(float scaled, float unscaled)
    {
        snapshot.Clear();
        snapshot.AddRange(tweens);
        foreach (var t in snapshot)
        {
            try { t.Tick(scaled, unscaled); }
            catch (Exception e)
            {
                t.Kill();
                if (Faulted == null) throw;
                Faulted(e);
            }
        }
        tweens.RemoveAll(t => !t.IsAlive);
    }
}

using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The lettering of marks: an X and an O written with a pen, a little uneven as by hand, and written
/// stroke by stroke while <c>progress</c> runs from 0 to 1. Each cell gets its own slight wobble.
/// </summary>
public sealed class PenFont
{
    /// <summary>Pen width as a share of the mark's size.</summary>
    public float Weight { get; init; } = 0.11f;

    /// <summary>How long writing a mark takes, in seconds.</summary>
    public float WriteSeconds { get; init; } = 0.18f;

    public void Draw(Painter p, Rect r, char mark, Rgba color, float progress, int seed)
    {
        if (progress <= 0) return;
        progress = MathF.Min(progress, 1);
        float size = MathF.Min(r.Width, r.Height) * 0.62f;
        var c = r.Center;
        float w = MathF.Max(1.5f, size * Weight);
        float j1 = Jitter(seed, 1), j2 = Jitter(seed, 2), j3 = Jitter(seed, 3);
        if (mark == Marks.X)
        {
            float h = size / 2;
            var a0 = c + new Vector2(-h + j1 * size * 0.05f, h);
            var a1 = c + new Vector2(h, -h + j2 * size * 0.05f);
            var b0 = c + new Vector2(h + j3 * size * 0.04f, h - j1 * size * 0.04f);
            var b1 = c + new Vector2(-h, -h + j3 * size * 0.05f);
            Stroke(p, a0, a1, size * 0.05f * (1 + j2), w, color, Math.Clamp(progress * 2, 0, 1));
            Stroke(p, b0, b1, -size * 0.05f * (1 + j1), w * 0.92f, color, Math.Clamp(progress * 2 - 1, 0, 1));
            return;
        }
        if (mark == Marks.O)
        {
            float radius = size * 0.47f;
            float start = 100 + j1 * 30;
            float sweep = 372 * progress;
            var centre = c + new Vector2(j2 * size * 0.02f, j3 * size * 0.02f);
            // The pen overshoots its start a little, slightly outside the first turn, as a hand does.
            p.Ring(centre, radius - w / 2, radius + w / 2, start, start + MathF.Min(sweep, 345), color);
            if (sweep > 345)
                p.Ring(centre + new Vector2(size * 0.015f, size * 0.02f), radius - w * 0.45f, radius + w * 0.45f,
                    start + 335, start + sweep, color);
        }
    }

    /// <summary>A pen line bowed sideways by <paramref name="bow"/>, drawn up to <paramref name="upTo"/> of its length.</summary>
    private static void Stroke(Painter p, Vector2 from, Vector2 to, float bow, float width, Rgba color, float upTo)
    {
        if (upTo <= 0) return;
        var dir = to - from;
        var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
        var mid = from + dir * 0.5f + normal * bow;
        p.Circle(from, width / 2, color);
        if (upTo <= 0.5f)
        {
            var end = Vector2.Lerp(from, mid, upTo * 2);
            p.Line(from, end, width, color);
            p.Circle(end, width / 2, color);
            return;
        }
        var tip = Vector2.Lerp(mid, to, (upTo - 0.5f) * 2);
        p.Line(from, mid, width, color);
        p.Circle(mid, width / 2, color);
        p.Line(mid, tip, width * 0.9f, color);
        p.Circle(tip, width * 0.45f, color);
    }

    /// <summary>A steady number in [-1, 1] for a cell and a purpose.</summary>
    private static float Jitter(int seed, int salt)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(salt * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h % 2001) / 1000f - 1f;
    }
}

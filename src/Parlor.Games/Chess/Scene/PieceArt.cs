/*
 * Turns lists of coordinates into flat drawings of the six chess pieces and paints them at any
 * size. Build runs once, when the type is initialised, and Offset and Outward work out the rim of
 * each polygon there. Draw then picks the art by kind, maps its unit coordinates into the target
 * rectangle and paints in three passes: rims, fills, details. Since the rims of all shapes go down
 * before the first fill, overlapping parts merge into one silhouette with no rim lines across its
 * inside.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The flat pieces: classic silhouettes filled in ivory or ebony with a dark rim, drawn in a unit box
/// (x and y from -0.5 to 0.5, y up). Each shape's rim is a copy pushed outwards once, when the art is
/// built, so a piece costs two fills a shape.
/// </summary>
public static class PieceArt
{
    public static readonly Rgba WhiteFill = Rgba.FromHex(0xF6F0E1);
    public static readonly Rgba WhiteShade = Rgba.FromHex(0xD9CFB8);
    public static readonly Rgba WhiteRim = Rgba.FromHex(0x2A2420);
    public static readonly Rgba BlackFill = Rgba.FromHex(0x34303A);
    public static readonly Rgba BlackShade = Rgba.FromHex(0x1D1A21);
    public static readonly Rgba BlackRim = Rgba.FromHex(0x0B090D);
    public static readonly Rgba BlackDetail = Rgba.FromHex(0x9C93A8);

    private const float RimWidth = 0.035f;

    /// <summary>
    /// Fill and Rim hold the same number of points in the same order for a polygon, which leaves
    /// Centre and Radius at zero. A circle has both arrays empty and uses only Centre and Radius.
    /// </summary>
    private sealed record Shape(Vector2[] Fill, Vector2[] Rim, Vector2 Centre, float Radius)
    {
        public bool IsCircle => Fill.Length == 0;
    }

    /// <summary>
    /// For a dot, From is the centre, Width is the radius and To is ignored; otherwise it is a line
    /// of that width.
    /// </summary>
    private sealed record Detail(Vector2 From, Vector2 To, float Width, bool Dot);

    private sealed record Art(Shape[] Shapes, Detail[] Details);

    private static readonly Art[] Kinds = Build();

    /// <summary>Draws a piece of kind 1 (pawn) to 6 (king) filling <paramref name="r"/>.</summary>
    public static void Draw(Painter p, Rect r, int kind, bool white, Rgba tint)
    {
        // Kinds outside 1 to 6 draw nothing; without this, kind 0 would index the array at -1.
        if (kind < 1 || kind > 6) return;
        var art = Kinds[kind - 1];
        // The shorter side sets the scale, so the piece keeps its proportions: in a 100 by 60
        // rectangle s is 60, and the point (0.5, 0) lands 30 to the right of the centre.
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        Vector2 M(Vector2 v) => c + v * s;
        var rim = (white ? WhiteRim : BlackRim).Tint(tint);
        var fill = (white ? WhiteFill : BlackFill).Tint(tint);
        var shade = (white ? WhiteShade : BlackShade).Tint(tint);
        // One buffer serves each polygon in turn. The longest outline, the knight's, has 15
        // points; one with more than 32 would throw when the buffer is filled.
        Span<Vector2> pts = stackalloc Vector2[32];
        foreach (var shape in art.Shapes)
        {
            // A circle's rim is only a larger radius, so it needs no stored outline.
            if (shape.IsCircle) { p.Circle(M(shape.Centre), (shape.Radius + RimWidth) * s, rim); continue; }
            for (int i = 0; i < shape.Rim.Length; i++) pts[i] = M(shape.Rim[i]);
            p.Polygon(pts[..shape.Rim.Length], rim);
        }
        foreach (var shape in art.Shapes)
        {
            if (shape.IsCircle)
            {
                p.Circle(M(shape.Centre), shape.Radius * s, fill);
                // A little shade on the far side gives the round parts some body.
                p.Ring(M(shape.Centre), shape.Radius * s * 0.55f, shape.Radius * s, -80, 10, shade);
                continue;
            }
            for (int i = 0; i < shape.Fill.Length; i++) pts[i] = M(shape.Fill[i]);
            p.Polygon(pts[..shape.Fill.Length], fill);
        }
        // Details on a black piece need a light colour, as its rim is nearly as dark as its fill.
        var ink = white ? rim : BlackDetail.Tint(tint);
        foreach (var d in art.Details)
        {
            if (d.Dot) p.Circle(M(d.From), d.Width * s, ink);
            else p.Line(M(d.From), M(d.To), d.Width * s, ink);
        }
    }

    private static Art[] Build()
    {
        // Takes x, y pairs, in either winding. The outline closes itself, so the first point must
        // not be repeated at the end: that edge would have no length and Outward could not
        // normalise it.
        Shape Poly(params float[] xy)
        {
            var pts = new Vector2[xy.Length / 2];
            for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
            return new Shape(pts, Offset(pts, RimWidth), Vector2.Zero, 0);
        }
        Shape Circle(float x, float y, float radius) => new(Array.Empty<Vector2>(), Array.Empty<Vector2>(), new Vector2(x, y), radius);
        Detail Line(float x0, float y0, float x1, float y1, float w) => new(new Vector2(x0, y0), new Vector2(x1, y1), w, false);
        Detail Dot(float x, float y, float radius) => new(new Vector2(x, y), Vector2.Zero, radius, true);

        // The same plinth instance stands under all six kinds, so a change here alters each of
        // them.
        var plinth = Poly(-0.33f, -0.43f, 0.33f, -0.43f, 0.33f, -0.35f, 0.27f, -0.30f, -0.27f, -0.30f, -0.33f, -0.35f);
        var pawn = new Art(new[]
        {
            plinth,
            Poly(-0.22f, -0.31f, 0.22f, -0.31f, 0.12f, -0.12f, 0.08f, 0.02f, -0.08f, 0.02f, -0.12f, -0.12f),
            Poly(-0.17f, -0.01f, 0.17f, -0.01f, 0.15f, 0.06f, -0.15f, 0.06f),
            Circle(0, 0.19f, 0.145f),
        }, Array.Empty<Detail>());
        var rook = new Art(new[]
        {
            plinth,
            Poly(-0.22f, -0.31f, 0.22f, -0.31f, 0.17f, 0.15f, -0.17f, 0.15f),
            Poly(-0.26f, 0.14f, 0.26f, 0.14f, 0.26f, 0.40f, 0.15f, 0.40f, 0.15f, 0.31f, 0.055f, 0.31f, 0.055f, 0.40f,
                -0.055f, 0.40f, -0.055f, 0.31f, -0.15f, 0.31f, -0.15f, 0.40f, -0.26f, 0.40f),
        }, new[] { Line(-0.18f, 0.15f, 0.18f, 0.15f, 0.025f), Line(-0.2f, -0.2f, 0.2f, -0.2f, 0.02f) });
        var knight = new Art(new[]
        {
            plinth,
            Poly(0.23f, -0.31f, 0.27f, -0.02f, 0.23f, 0.19f, 0.13f, 0.33f, 0.06f, 0.45f, 0.0f, 0.37f, -0.09f, 0.34f,
                -0.21f, 0.21f, -0.33f, 0.05f, -0.35f, -0.04f, -0.29f, -0.10f, -0.16f, -0.05f, -0.06f, -0.02f,
                -0.15f, -0.17f, -0.22f, -0.31f),
        }, new[]
        {
            Dot(-0.09f, 0.21f, 0.032f), Dot(-0.28f, -0.01f, 0.02f),
            Line(0.15f, 0.30f, 0.22f, 0.06f, 0.022f), Line(0.2f, 0.1f, 0.2f, -0.2f, 0.018f),
        });
        // Thirteen points at steps of 1/13 turn, starting at the bottom (0, 0.02) and stopping one
        // step short of the start so that no point is doubled. None falls exactly at the top: i =
        // 6 and i = 7 form a narrow tip at about x ±0.024, y 0.39.
        var mitre = new List<float>();
        for (int i = 0; i <= 12; i++)
        {
            // An egg with a pointed top: the upper half narrows to a tip.
            float a = -MathF.PI / 2 + i * MathF.PI * 2 / 13;
            float x = MathF.Cos(a) * 0.15f, y = MathF.Sin(a);
            y = y > 0 ? y * 0.23f : y * 0.15f;
            if (y > 0) x *= 1 - 0.35f * y / 0.23f;
            mitre.Add(x);
            mitre.Add(0.17f + y);
        }
        var bishop = new Art(new[]
        {
            plinth,
            Poly(-0.21f, -0.31f, 0.21f, -0.31f, 0.09f, -0.1f, 0.07f, 0.0f, -0.07f, 0.0f, -0.09f, -0.1f),
            Poly(-0.16f, -0.03f, 0.16f, -0.03f, 0.14f, 0.04f, -0.14f, 0.04f),
            Poly(mitre.ToArray()),
            Circle(0, 0.43f, 0.045f),
        }, new[] { Line(0.015f, 0.12f, 0.085f, 0.27f, 0.03f) });
        var queen = new Art(new[]
        {
            plinth,
            Poly(-0.23f, -0.31f, 0.23f, -0.31f, 0.11f, -0.08f, 0.09f, 0.04f, -0.09f, 0.04f, -0.11f, -0.08f),
            Poly(-0.17f, 0.02f, 0.17f, 0.02f, 0.16f, 0.09f, -0.16f, 0.09f),
            Poly(-0.16f, 0.09f, 0.16f, 0.09f, 0.28f, 0.33f, 0.13f, 0.19f, 0.08f, 0.37f, 0f, 0.21f, -0.08f, 0.37f,
                -0.13f, 0.19f, -0.28f, 0.33f),
            Circle(0.28f, 0.35f, 0.04f), Circle(0.085f, 0.39f, 0.04f), Circle(-0.085f, 0.39f, 0.04f), Circle(-0.28f, 0.35f, 0.04f),
        }, new[] { Line(-0.14f, 0.13f, 0.14f, 0.13f, 0.02f) });
        var king = new Art(new[]
        {
            plinth,
            Poly(-0.23f, -0.31f, 0.23f, -0.31f, 0.12f, -0.08f, 0.1f, 0.04f, -0.1f, 0.04f, -0.12f, -0.08f),
            Poly(-0.18f, 0.02f, 0.18f, 0.02f, 0.17f, 0.09f, -0.17f, 0.09f),
            Poly(-0.17f, 0.09f, 0.17f, 0.09f, 0.25f, 0.22f, 0.22f, 0.29f, 0.08f, 0.31f, 0f, 0.27f, -0.08f, 0.31f, -0.22f, 0.29f, -0.25f, 0.22f),
            Poly(-0.03f, 0.28f, 0.03f, 0.28f, 0.03f, 0.35f, 0.095f, 0.35f, 0.095f, 0.4f, 0.03f, 0.4f, 0.03f, 0.47f,
                -0.03f, 0.47f, -0.03f, 0.4f, -0.095f, 0.4f, -0.095f, 0.35f, -0.03f, 0.35f),
        }, new[] { Line(-0.15f, 0.13f, 0.15f, 0.13f, 0.02f) });
        // The order must follow the absolute values of ChessPiece.PieceType, since Draw looks up
        // kind - 1: rook is 2 and sits at index 1.
        return new[] { pawn, rook, knight, bishop, queen, king };
    }

    /// <summary>The outline pushed outwards by <paramref name="by"/>, corners mitred (and capped when sharp).</summary>
    private static Vector2[] Offset(Vector2[] pts, float by)
    {
        int n = pts.Length;
        float area = 0;
        // The shoelace sum gives twice the signed area, positive when the points run
        // counter-clockwise with y up. Only its sign is used, to tell which side of an edge is
        // outside.
        for (int i = 0; i < n; i++) area += pts[i].X * pts[(i + 1) % n].Y - pts[(i + 1) % n].X * pts[i].Y;
        float side = area > 0 ? 1 : -1;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // Adding n before the remainder keeps the index from going negative at i = 0.
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var n0 = Outward(cur - prev, side);
            var n1 = Outward(next - cur, side);
            // The corner moves along the bisector of its two edge normals. An edge that doubles
            // straight back would make them cancel out and leave nothing to normalise.
            var mid = Vector2.Normalize(n0 + n1);
            // Dividing by the cosine moves both edges out by the full distance: at a right angle
            // it is about 0.707, so a width of 0.035 moves the corner 0.0495. The floor of 0.35
            // limits the move to 0.1, or a sharp tip such as the queen's crown could grow a long
            // spike.
            float cos = MathF.Max(0.35f, Vector2.Dot(mid, n1));
            result[i] = cur + mid * (by / cos);
        }
        return result;
    }

    /// <summary>
    /// Turns the edge's direction by a quarter to the outer side: a counter-clockwise outline's
    /// bottom edge (1, 0) gives (0, -1), straight down.
    /// </summary>
    private static Vector2 Outward(Vector2 edge, float side)
    {
        var d = Vector2.Normalize(edge);
        return side > 0 ? new Vector2(d.Y, -d.X) : new Vector2(-d.Y, d.X);
    }
}

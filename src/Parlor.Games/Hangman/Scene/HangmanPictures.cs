using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Hangman.Rules;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The seven hangman pictures drawn in ink: the empty gallows, then head, body, arms and legs one by one.
/// Each wrong letter adds one part, so the sixth completes the figure and loses the word.
/// </summary>
public static class HangmanPictures
{
    /// <summary>The empty gallows and one picture for each miss a word allows.</summary>
    public const int Count = HangmanRules.MissesPerWord + 1;

    /// <summary>The wrong letters a word allows: one for each picture after the empty gallows.</summary>
    public const int Misses = Count - 1;

    public static readonly IReadOnlyList<Sprite> All = Enumerable.Range(0, Count)
        .Select(stage => Sprite.From($"hangman_{stage}", (p, r, tint) => Draw(p, r, tint, stage)))
        .ToArray();

    public static void Draw(Painter p, Rect r, Rgba tint, int stage)
    {
        float u = MathF.Min(r.Width, r.Height) / 10f;
        var o = new Vector2(r.Center.X - 5 * u, r.Center.Y - 5 * u);
        Vector2 At(float x, float y) => o + new Vector2(x * u, y * u);
        var wood = Palette.WoodDark.Tint(tint);
        var ink = Palette.Ink.Tint(tint);
        float beam = 0.36f * u, line = 0.26f * u;

        // The gallows: ground, post, beam, brace and rope.
        p.RoundedRect(new Rect(At(0.8f, 0.6f).X, At(0.8f, 0.6f).Y, 6.4f * u, 0.5f * u), 0.2f * u, wood);
        p.Line(At(2.2f, 1f), At(2.2f, 9.2f), beam, wood);
        p.Line(At(2f, 9.1f), At(7.1f, 9.1f), beam, wood);
        p.Line(At(2.2f, 7.6f), At(3.7f, 9.1f), beam * 0.8f, wood);
        p.Line(At(6.6f, 9.1f), At(6.6f, 8.1f), line * 0.7f, Palette.WoodLight.Darker(0.2f).Tint(tint));

        if (stage >= 1)
        {
            p.CircleOutline(At(6.6f, 7.35f), 0.75f * u, line, ink);
            if (stage >= Count - 1)
            {
                // The full figure: eyes crossed out.
                foreach (float ex in new[] { 6.3f, 6.9f })
                {
                    p.Line(At(ex - 0.13f, 7.5f), At(ex + 0.13f, 7.24f), line * 0.45f, ink);
                    p.Line(At(ex - 0.13f, 7.24f), At(ex + 0.13f, 7.5f), line * 0.45f, ink);
                }
            }
            else
            {
                p.Circle(At(6.33f, 7.45f), 0.09f * u, ink);
                p.Circle(At(6.87f, 7.45f), 0.09f * u, ink);
            }
        }
        if (stage >= 2) p.Line(At(6.6f, 6.6f), At(6.6f, 4.3f), line, ink);
        if (stage >= 3) p.Line(At(6.6f, 6.1f), At(5.5f, 5f), line, ink);
        if (stage >= 4) p.Line(At(6.6f, 6.1f), At(7.7f, 5f), line, ink);
        if (stage >= 5) p.Line(At(6.6f, 4.35f), At(5.7f, 2.7f), line, ink);
        if (stage >= 6) p.Line(At(6.6f, 4.35f), At(7.5f, 2.7f), line, ink);
    }
}

/*
 * Stores a colour as four bytes and returns changed copies; fading and blending go through floats
 * and are rounded back to bytes.
 */
namespace Parlor.Engine.Graphics;

/// <summary>An 8-bit colour with alpha; the one colour type of the collection.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>
    /// The casts keep the low 8 bits of each shift, so 0xFF8000 gives 255, 128, 0 and bits above
    /// the lowest 24 are ignored.
    /// </summary>
    public static Rgba FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>
    /// Clamped before the cast so that a scale above 1 stops at 255 instead of wrapping.
    /// </summary>
    public Rgba Faded(float alphaScale) =>
        this with { A = (byte)Math.Clamp(MathF.Round(A * alphaScale), 0, 255) };

    /// <summary>Component-wise product, as a tint multiplies a colour.</summary>
    public Rgba Tint(Rgba tint) => new(
        (byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
    }

    /// <summary>
    /// The target takes this colour's alpha, so only red, green and blue move.
    /// </summary>
    public Rgba Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);
    public Rgba Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);
}

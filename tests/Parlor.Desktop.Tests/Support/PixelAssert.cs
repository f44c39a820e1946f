namespace Parlor.Desktop.Tests.Support;

/// <summary>Colour checks on single pixels of a saved frame.</summary>
public static class PixelAssert
{
    /// <summary>Whether each channel is within the tolerance (exclusive) of the colour.</summary>
    public static bool IsNear((byte R, byte G, byte B, byte A) p, int r, int g, int b, int tolerance) =>
        Math.Abs(p.R - r) < tolerance && Math.Abs(p.G - g) < tolerance && Math.Abs(p.B - b) < tolerance;

    /// <summary>Fails with what the pixel should have shown unless it is near the colour.</summary>
    public static void Near((byte R, byte G, byte B, byte A) p, int r, int g, int b, string what, int tolerance = 24) =>
        Assert.True(IsNear(p, r, g, b, tolerance), $"{what}: {p}");
}

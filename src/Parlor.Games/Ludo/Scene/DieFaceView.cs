using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// One face of the die. When it is shown the die tumbles for a moment through other faces, turning,
/// and comes to rest on this one.
/// </summary>
public sealed class DieFaceView : Behaviour, IDrawable
{
    public const float Tumble = 0.45f;
    public int Face { get; init; }

    private long lastFrame = -10;
    private float shown;

    protected override void Update()
    {
        if (Clock.FrameCount != lastFrame + 1) shown = 0;
        else shown += Clock.DeltaTime;
        lastFrame = Clock.FrameCount;
    }

    public void Draw(Painter p)
    {
        var r = Owner.LocalRect;
        int face = Face;
        var painter = p;
        // Shown this very frame, before its first update.
        float t = Host.Clock.FrameCount - lastFrame > 1 ? 0 : shown;
        if (t < Tumble)
        {
            float k = t / Tumble;
            face = 1 + (int)(t * 23 + Face * 2) % 6;
            painter = p.Rotated((1 - k) * (1 - k) * 220);
            painter = painter.Scaled(1 + 0.18f * MathF.Sin(k * MathF.PI));
        }
        DieFaces.Draw(painter, r, face, Palette.Paper, Palette.Ink);
    }
}

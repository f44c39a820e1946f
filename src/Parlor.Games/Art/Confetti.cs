using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Art;

/// <summary>
/// A shower of paper flakes over the whole canvas, started afresh each time its object is shown.
/// The flakes are kept in one array and drawn as turned rectangles, so a shower costs no garbage.
/// </summary>
public sealed class Confetti : Behaviour, IDrawable
{
    private struct Flake
    {
        public Vector2 At, Velocity;
        public float Angle, Spin, Flutter, Size;
        public Rgba Color;
    }

    private static readonly Rgba[] Colors =
    {
        Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange, Palette.Teal, Rgba.White,
    };

    public int Count { get; init; } = 140;
    public float Seconds { get; init; } = 4.5f;

    private Flake[] flakes = Array.Empty<Flake>();
    private float age;
    private long lastFrame = long.MinValue / 2;

    protected override void Update()
    {
        // A gap in the frames means the object was hidden: showing it again throws a new shower.
        if (Clock.FrameCount - lastFrame > 1) Burst();
        lastFrame = Clock.FrameCount;
        float dt = Clock.UnscaledDeltaTime;
        age += dt;
        for (int i = 0; i < flakes.Length; i++)
        {
            ref var f = ref flakes[i];
            f.Velocity.Y -= 260 * dt;
            f.Velocity *= MathF.Pow(0.55f, dt);
            f.At += (f.Velocity + new Vector2(MathF.Sin((float)age * 3 + f.Flutter) * 40, 0)) * dt;
            f.Angle += f.Spin * dt;
        }
    }

    private void Burst()
    {
        age = 0;
        var r = Host.Random;
        flakes = new Flake[Count];
        for (int i = 0; i < flakes.Length; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            flakes[i] = new Flake
            {
                At = new Vector2(side * r.Range(120f, 560f), r.Range(-380f, -300f)),
                Velocity = new Vector2(-side * r.Range(40f, 320f), r.Range(620f, 980f)),
                Angle = r.Range(0f, 360f),
                Spin = r.Range(-420f, 420f),
                Flutter = r.Range(0f, 6.28f),
                Size = r.Range(8f, 15f),
                Color = Colors[r.Range(0, Colors.Length)],
            };
        }
    }

    public void Draw(Painter p)
    {
        if (age > Seconds) return;
        float fade = Math.Clamp((Seconds - age) / 1.2f, 0, 1);
        foreach (var f in flakes)
        {
            float squash = MathF.Abs(MathF.Cos(f.Angle * 0.03f));
            var c = f.Color.Faded(fade);
            p.Renderer.FillRect(p.Map(f.At), new Vector2(f.Size, f.Size * (0.35f + 0.5f * squash)) * p.Scale, f.Angle, c);
        }
    }
}

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>A little wheel of eight colours, the sign of the random panel.</summary>
public sealed class WheelIcon : Component, IDrawable
{
    public void Draw(Painter p)
    {
        float r = Owner.Size.X / 2;
        p.Circle(Vector2.Zero, r, Palette.GoldDeep);
        for (int s = 0; s < 8; s++)
            p.Ring(Vector2.Zero, 0, r - 3, s * 45, s * 45 + 45, WheelFace.Colors[s]);
        p.Circle(Vector2.Zero, r * 0.22f, Palette.Gold);
    }
}

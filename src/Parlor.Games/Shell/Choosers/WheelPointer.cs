using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The fixed pointer over the top of the wheel: a gold flap pointing down at the sector.</summary>
public sealed class WheelPointer : Component, IDrawable
{
    public void Draw(Painter p)
    {
        p.Triangle(new Vector2(-26, 30), new Vector2(26, 30), new Vector2(0, -22), Palette.Shadow);
        p.Triangle(new Vector2(-22, 34), new Vector2(22, 34), new Vector2(0, -18), Palette.Red);
        p.Triangle(new Vector2(-22, 34), new Vector2(0, 34), new Vector2(0, -18), Palette.Red.Lighter(0.2f));
        p.Circle(new Vector2(0, 30), 11, Palette.GoldDeep);
        p.Circle(new Vector2(0, 30), 7, Palette.Gold);
    }
}

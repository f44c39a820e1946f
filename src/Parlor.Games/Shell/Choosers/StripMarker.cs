using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The strip's centre marker: a gold line with a notch above and below the window.</summary>
public sealed class StripMarker : Component, IDrawable
{
    public void Draw(Painter p)
    {
        float h = Owner.Size.Y / 2;
        p.Rect(new Rect(-2, -h + 14, 4, 2 * h - 28), Palette.Gold.WithAlpha(200));
        p.Triangle(new Vector2(-16, h), new Vector2(16, h), new Vector2(0, h - 22), Palette.Gold);
        p.Triangle(new Vector2(-16, -h), new Vector2(0, -h + 22), new Vector2(16, -h), Palette.Gold);
    }
}

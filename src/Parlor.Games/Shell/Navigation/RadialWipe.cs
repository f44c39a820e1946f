using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Navigation;

/// <summary>Draws the emblem on its medallion and covers the part that the wipe has not reached yet.</summary>
public sealed class RadialWipe : Component, IDrawable
{
    public void Draw(Painter p)
    {
        float cutoff = Math.Clamp(Owner.GetComponent<Material>()?.GetFloat("_Cutoff") ?? 0, 0, 1);
        var r = Owner.LocalRect;
        float radius = r.Width / 2;
        p.Circle(r.Center, radius + 8, Palette.Gold.WithAlpha(60));
        p.Circle(r.Center, radius, Palette.SkyTop);
        Emblem.Draw(p, Rect.FromCenter(r.Center, r.Size * 0.62f), Rgba.White);
        if (cutoff >= 1) return;
        // Revealed clockwise from twelve o'clock: the rest stays under the ground colour.
        float shown = 360 * cutoff;
        p.Ring(r.Center, 0, radius + 10, 90 - 360, 90 - shown, SplashScene.Ground);
    }
}

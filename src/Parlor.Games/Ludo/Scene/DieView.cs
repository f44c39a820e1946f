using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The die between rolls: a blank white die in a ring of the turn's colour, glowing while it may be tapped.</summary>
public sealed class DieView : Component, IDrawable
{
    public LudoController? Game { get; init; }

    public void Draw(Painter p)
    {
        if (Game == null) return;
        var r = Owner.LocalRect;
        float side = MathF.Min(r.Width, r.Height);
        var turn = Game.Match.TurnColour;
        // The ring follows the lit frame: during a move the turn may already have passed on.
        LudoColour? shown = null;
        foreach (var s in Game.Sides.Values)
            if (s.Frame is { ActiveSelf: true }) shown = s.Colour;
        var ring = shown is LudoColour c ? LudoLook.Of(c) : Palette.TextDim;
        bool ready = Game.DieButton is { Interactable: true } && turn != null;
        float pulse = ready ? 0.5f + 0.5f * MathF.Sin((float)Host.Clock.UnscaledTime * 4) : 0;
        p.Circle(Vector2.Zero, side * 0.78f + 4 * pulse, ring.WithAlpha((byte)(ready ? 70 + 50 * pulse : 40)));
        p.CircleOutline(Vector2.Zero, side * 0.74f, 4, ring);
        if (Game.RolledFaces.Any(f => f is { ActiveSelf: true })) return;
        DieFaces.Draw(p, r, 0, Palette.Paper, Palette.Ink);
        if (ready) p.Text("?", new Vector2(0, side * 0.04f), side * 0.55f, ring.Darker(0.15f));
    }
}

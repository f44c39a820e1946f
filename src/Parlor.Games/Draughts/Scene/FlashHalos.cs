using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Draughts.Scene;

/// <summary>Draws the turn flash of every piece that is flashing, beneath the pieces' kept picture.</summary>
public sealed class FlashHalos : Component, IDrawable
{
    public required DraughtsController Controller { get; init; }

    public void Draw(Painter p)
    {
        foreach (var v in Controller.Views.Values) v.DrawHalo(p);
    }
}

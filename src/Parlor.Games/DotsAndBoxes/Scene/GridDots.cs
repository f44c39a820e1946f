using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The dots at the grid's corners, drawn over the laid-out segments.</summary>
public sealed class GridDots : Component, IDrawable
{
    public GridLayout? Grid;

    private Vector2[] dots = [];

    /// <summary>Reads the dots off the laid-out grid.</summary>
    public void Refresh() => dots = GridCorners.Read(Grid).Dots;

    public void Draw(Painter p)
    {
        foreach (var c in dots) p.Circle(c, GridArt.Dot, GridArt.Ink);
    }
}

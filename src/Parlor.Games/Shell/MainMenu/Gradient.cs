using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>A vertical colour gradient over an image's face, from <see cref="BottomColor"/> up to <see cref="TopColor"/>.</summary>
public sealed class Gradient : Component, IGraphicEffect
{
    public Rgba TopColor = Rgba.White;
    public Rgba BottomColor = Rgba.Black;

    public bool Active => IsActiveAndEnabled;

    public Rgba ColorAt(float t) => Rgba.Lerp(BottomColor, TopColor, t);

    /// <summary>The colour of each vertex, by its height between the lowest and the highest.</summary>
    public Rgba[] ColorsFor(IReadOnlyList<float> vertexHeights)
    {
        if (vertexHeights.Count == 0) return Array.Empty<Rgba>();
        float low = vertexHeights.Min(), high = vertexHeights.Max();
        return vertexHeights.Select(y => ColorAt(high > low ? (y - low) / (high - low) : 0)).ToArray();
    }
}

using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>Recolours an image's plain face by height: t is 0 at its lowest point and 1 at its highest.</summary>
public interface IGraphicEffect
{
    bool Active { get; }
    Rgba ColorAt(float t);
}

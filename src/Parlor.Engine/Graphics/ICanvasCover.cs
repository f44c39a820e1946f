namespace Parlor.Engine.Graphics;

/// <summary>
/// A component of a root that may paint the whole canvas with solid colour (a fade's veil). While it
/// does, the roots drawn before it cannot show, so they are not drawn at all.
/// </summary>
public interface ICanvasCover
{
    bool CoversCanvas { get; }
}

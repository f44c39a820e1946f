namespace Parlor.Engine.Graphics;

/// <summary>A component that paints its object; the painter is already in the object's own units.</summary>
public interface IDrawable
{
    void Draw(Painter painter);
}

/// <summary>A component that paints after its object's children (an outline, a mask's end).</summary>
public interface ILateDrawable
{
    void DrawAfterChildren(Painter painter);
}

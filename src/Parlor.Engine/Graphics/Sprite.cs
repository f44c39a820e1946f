namespace Parlor.Engine.Graphics;

/// <summary>
/// A picture drawn in code into a rectangle of the object's own units. Art never comes from files:
/// each sprite is a small drawing routine, crisp at any window size.
/// </summary>
public abstract class Sprite
{
    protected Sprite(string name) => Name = name;

    public string Name { get; }

    /// <summary>Paints into <paramref name="rect"/>, tinted by <paramref name="tint"/>.</summary>
    public abstract void Draw(Painter painter, Rect rect, Rgba tint);

    public override string ToString() => Name;

    public static Sprite From(string name, Action<Painter, Rect, Rgba> draw) => new DrawnSprite(name, draw);

    private sealed class DrawnSprite(string name, Action<Painter, Rect, Rgba> draw) : Sprite(name)
    {
        public override void Draw(Painter painter, Rect rect, Rgba tint) => draw(painter, rect, tint);
    }
}

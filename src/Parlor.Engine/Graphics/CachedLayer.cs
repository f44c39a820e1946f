namespace Parlor.Engine.Graphics;

/// <summary>
/// Marks a branch whose picture rarely changes (a backdrop, a board's grid): the renderer may keep it
/// and draw the kept picture, which costs far less than drawing every shape again. Call
/// <see cref="Invalidate"/> when anything in the branch changes its look. The kept picture has colour
/// only, no depth: keep 3D views out of kept layers.
/// </summary>
public sealed class CachedLayer : Component
{
    public int Version { get; private set; }

    /// <summary>The branch paints every pixel of its rectangle with solid colour.</summary>
    public bool Opaque { get; init; }
    public void Invalidate() => Version++;

    /// <summary>Tells the kept picture holding a component's object, if any, that its look changed.</summary>
    public static void Touch(Component c)
    {
        if (!c.IsAttached) return;
        for (var o = c.Owner; o != null; o = o.Parent)
            if (o.GetComponent<CachedLayer>() is { } layer) { layer.Invalidate(); return; }
    }
}

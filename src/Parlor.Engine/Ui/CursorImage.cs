using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Engine.Ui;

/// <summary>A pointer picture drawn by the application, with its hot spot at the picture's corner.</summary>
public sealed record CursorImage(Sprite Sprite, Vector2 Size);

/// <summary>Which cursor shows; null is the system's own arrow.</summary>
public sealed class CursorState
{
    public CursorImage? Current { get; private set; }
    public void Set(CursorImage? image) => Current = image;
    public void Reset() => Current = null;
}

using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>One square of the 3D board; its highlight marks a square offered to the selected piece.</summary>
public sealed class SquareVisual : Component
{
    public int Id;
    public Rgba Color;

    /// <summary>The highlight of an offered square.</summary>
    public bool IsHighlighted;

    public void Init(int id) => Id = id;

    public void OnTap()
    {
        if (Host.Shared.Instance<BoardView>() is { } board) board.OnSquareTapped(Id);
    }
}

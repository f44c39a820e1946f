using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>One square of the 3D board; its highlight marks a square offered to the selected piece.</summary>
public sealed class SquareVisual : Component
{
    public int Id;
    public Rgba SquareMaterial;

    /// <summary>The highlight of an offered square.</summary>
    public bool ShadowRenderer;

    public void Init(int id) => Id = id;

    public void OnTap()
    {
        if (Host.Shared.Instance<BoardController>() is { } board) board.OnSquareClicked(Id);
    }
}

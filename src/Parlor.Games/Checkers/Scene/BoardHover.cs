using System.Numerics;
using Parlor.Engine;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>Lights the piece under the pointer when it is one the player to move may tap.</summary>
public sealed class BoardHover : Behaviour
{
    public BoardView? Board;
    public GameObject? Surface;

    private Vector2 lastPointer = new(float.NaN);

    protected override void Update()
    {
        if (Board == null) return;
        var pointer = Host.Input.PointerPosition;
        if (pointer == lastPointer && Board.HoverId == null) return;
        lastPointer = pointer;
        Board.HoverId = null;
        if (Board.Controller is not { IsGameRunning: true, Rules: { IsOver: false } core } game) return;
        // Only when the pointer is on the table, not on a panel or button above it.
        if (Surface != null && Host.Ui.Hovered != Surface) return;
        bool computerToMove = game.Mode == GameMode.PlayerVsAI && core.SideToMove == CheckerColor.Black;
        if (computerToMove || Board.IsDealing) return;
        if (Board.PickAt(pointer) is PieceVisual piece && core.PieceById(piece.Id)?.Color == core.SideToMove)
            Board.HoverId = piece.Id;
    }
}

using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// One piece on the 3D board. Its object's local position is the piece's place in board units
/// (x across, y up, z toward Black's side); the board renderer draws it as a lit disc.
/// </summary>
public sealed class PieceVisual : Component
{
    public int Id;

    /// <summary>The colour the board draws this piece in, its side's drawn colour.</summary>
    public Rgba DrawnColor = Rgba.White;

    /// <summary>While false the piece takes no taps (it is flying off the board).</summary>
    public bool TakesTaps = true;

    /// <summary>The crown on top: shown or hidden, and which crown it shows.</summary>
    public bool ShowsCrown;
    public CrownLook? Crown;

    /// <summary>The animation that moves the piece now, if any.</summary>
    public Tween? Motion;

    public void Init(int id) => Id = id;

    public void OnTap()
    {
        if (Host.Shared.Instance<BoardView>() is { } board) board.OnPieceTapped(Id);
    }

    public void StopAnimation()
    {
        Motion?.Kill();
        Motion = null;
    }
}

using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// One piece on the 3D board. Its object's local position is the piece's place in board units
/// (x across, y up, z toward Black's side); the board renderer draws it as a lit disc.
/// </summary>
public sealed class CheckerVisual : Component
{
    public int Id;

    /// <summary>The drawn colour: the material copy the board gave this piece.</summary>
    public Rgba CheckerRenderer = Rgba.White;

    /// <summary>While false the piece takes no taps (it is flying off the board).</summary>
    public bool CheckerCollider = true;

    /// <summary>The crown on top: shown or hidden, and which crown picture it shows.</summary>
    public bool SuperCheckerRenderer;
    public CrownSprite? Crown;

    /// <summary>The animation that moves the piece now, if any.</summary>
    public Tween? Running;

    public void Init(int id) => Id = id;

    public void OnTap()
    {
        if (Host.Shared.Instance<BoardController>() is { } board) board.OnCheckerClicked(Id);
    }

    public void StopAnimation()
    {
        Running?.Kill();
        Running = null;
    }
}

/// <summary>A crown picture for crowned pieces: the colour it is drawn in.</summary>
public sealed record CrownSprite(string Name, Rgba Color);

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// Keeps the board's view as one kept picture while nothing on it changes: most frames of a game are
/// a player thinking. The picture is drawn afresh while the view moves, a mark or a stroke is being
/// written, or the pointer moves onto another cell.
/// </summary>
public sealed class BoardLayer : Behaviour
{
    public CachedLayer? Layer;
    public GameObject? Content;
    public Func<double>? LastChange;

    /// <summary>How long after a change the board keeps being redrawn (the pen's writing time).</summary>
    public float Settle = 0.35f;

    private Vector3 lastContent;
    private GameObject? lastHovered;

    protected override void LateUpdate()
    {
        if (Layer == null) return;
        var hovered = Host.Ui.Hovered;
        var content = Content?.LocalPosition ?? Vector3.Zero;
        bool busy = LastChange != null && Host.Clock.Time - LastChange() < Settle;
        if (busy || hovered != lastHovered || content != lastContent) Layer.Invalidate();
        lastHovered = hovered;
        lastContent = content;
    }
}

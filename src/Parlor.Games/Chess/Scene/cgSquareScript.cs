using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// A square of the board, named after its square ("a8" … "h1") and placed at its centre in board units.
/// Its colour is its mark: the start colour when plain, or a highlight colour for a while.
/// </summary>
public sealed class cgSquareScript : Behaviour, IDrawable
{
    public string uniqueName = "";
    public Rgba startColor = Rgba.White;
    public Rgba recentMoveColor = new(255, 0, 0);
    public Rgba legalMoveToColor = new(255, 0, 255);

    /// <summary>The colour the square shows now.</summary>
    public Rgba color;

    /// <summary>Square index on the board.</summary>
    public int index;

    /// <summary>Drawn flat by itself; off while the board is shown in 3D.</summary>
    public bool drawFlat = true;

    /// <summary>Tells the board's kept picture that a square changed.</summary>
    public Action? Changed;

    /// <summary>Whether a piece stands on the square, for the look of a legal-move mark.</summary>
    public Func<bool>? occupied;

    private Routine? highlight;

    /// <summary>The square's centre in the board's plane, in board units.</summary>
    public System.Numerics.Vector2 BoardPoint => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);

    public bool IsLight => (index / 8 + index % 8) % 2 == 0;

    /// <summary>A legal destination of the held piece is marked with this colour.</summary>
    public bool ShowsLegalMove => color == legalMoveToColor && color != startColor;

    public void changeColor(Rgba c)
    {
        if (color == c) return;
        color = c;
        Changed?.Invoke();
    }

    /// <summary>Shows <paramref name="c"/> for 5 s, then the start colour again.</summary>
    public void highlightTemporarily(Rgba c)
    {
        // A newer mark on the same square runs its full time.
        StopRoutine(highlight);
        highlight = StartRoutine(Highlight(c));
    }

    /// <summary>Ends a mark at once: the start colour, and no timed mark left to come back.</summary>
    public void clearHighlight()
    {
        StopRoutine(highlight);
        highlight = null;
        changeColor(startColor);
    }

    private IEnumerator Highlight(Rgba c)
    {
        changeColor(c);
        yield return new WaitForSeconds(5);
        changeColor(startColor);
    }

    /// <summary>The colour as the board shows it: marks are laid over the wood, not painted instead of it.</summary>
    public Rgba Shown => color == startColor || ShowsLegalMove ? startColor : Rgba.Lerp(startColor, color.WithAlpha(255), 0.55f);

    public void Draw(Painter p)
    {
        if (!drawFlat) return;
        var r = Owner.LocalRect;
        p.Rect(r, Shown);
        if (!ShowsLegalMove) return;
        var mark = new Rgba(20, 30, 20, 70);
        // A free square gets a dot; a capture gets a ring round the piece that can be taken.
        if (occupied?.Invoke() == true) p.Ring(r.Center, r.Width * 0.4f, r.Width * 0.5f, 0, 360, mark);
        else p.Circle(r.Center, r.Width * 0.16f, mark);
    }
}

using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// A square of the board, named after its square ("a8" … "h1") and placed at its centre in board units.
/// Its colour is its mark: the start colour when plain, or a highlight colour for a while.
/// </summary>
public sealed class BoardSquare : Behaviour, IDrawable
{
    public string SquareName = "";
    public Rgba StartColor = Rgba.White;
    public Rgba RecentMoveColor = new(255, 0, 0);
    public Rgba LegalMoveColor = new(255, 0, 255);

    /// <summary>The colour the square shows now.</summary>
    public Rgba Color;

    /// <summary>Square index on the board.</summary>
    public int Index;

    /// <summary>Drawn flat by itself; off while the board is shown in 3D.</summary>
    public bool DrawFlat = true;

    /// <summary>Tells the board's kept picture that a square changed.</summary>
    public Action? Changed;

    /// <summary>Whether a piece stands on the square, for the look of a legal-move mark.</summary>
    public Func<bool>? Occupied;

    private Routine? highlight;

    /// <summary>The square's centre in the board's plane, in board units.</summary>
    public System.Numerics.Vector2 BoardPoint => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);

    public bool IsLight => (Index / 8 + Index % 8) % 2 == 0;

    /// <summary>A legal destination of the held piece is marked with this colour.</summary>
    public bool ShowsLegalMove => Color == LegalMoveColor && Color != StartColor;

    public void ChangeColor(Rgba c)
    {
        if (Color == c) return;
        Color = c;
        Changed?.Invoke();
    }

    /// <summary>Shows <paramref name="c"/> for 5 s, then the start colour again.</summary>
    public void HighlightTemporarily(Rgba c)
    {
        // A newer mark on the same square runs its full time.
        StopRoutine(highlight);
        highlight = StartRoutine(Highlight(c));
    }

    /// <summary>Ends a mark at once: the start colour, and no timed mark left to come back.</summary>
    public void ClearHighlight()
    {
        StopRoutine(highlight);
        highlight = null;
        ChangeColor(StartColor);
    }

    private IEnumerator Highlight(Rgba c)
    {
        ChangeColor(c);
        yield return new WaitForSeconds(5);
        ChangeColor(StartColor);
    }

    /// <summary>The colour as the board shows it: marks are laid over the wood, not painted instead of it.</summary>
    public Rgba Shown => Color == StartColor || ShowsLegalMove ? StartColor : Rgba.Lerp(StartColor, Color.WithAlpha(255), 0.55f);

    public void Draw(Painter p)
    {
        if (!DrawFlat) return;
        var r = Owner.LocalRect;
        p.Rect(r, Shown);
        if (!ShowsLegalMove) return;
        var mark = new Rgba(20, 30, 20, 70);
        // A free square gets a dot; a capture gets a ring round the piece that can be taken.
        if (Occupied?.Invoke() == true) p.Ring(r.Center, r.Width * 0.4f, r.Width * 0.5f, 0, 360, mark);
        else p.Circle(r.Center, r.Width * 0.16f, mark);
    }
}

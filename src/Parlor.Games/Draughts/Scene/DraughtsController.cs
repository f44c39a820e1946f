using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// Runs a draughts game on its board: it takes the pieces' pick-ups and drops to the rules and shows
/// what the rules did: a refused drop goes back where it was picked up, taken pieces disappear,
/// crowned ones turn into queens. The keyboard plays too: the arrows move a cursor over the squares,
/// Enter or Space picks up and puts down.
/// </summary>
public sealed class DraughtsController : Behaviour
{
    /// <summary>How long a refused piece takes to slide back to its square.</summary>
    public const float ReturnSeconds = 0.18f;

    public required DraughtsMatch Match { get; init; }

    /// <summary>The board's bottom-left corner, the origin of the board's units.</summary>
    public required GameObject Corner { get; init; }

    public required SideLook[] Sides { get; init; }

    public Board Board => Match.Board;

    public DraughtsResult? Result;

    /// <summary>The resting pieces (part of a kept picture) and the node a piece is lifted into while it is held.</summary>
    public GameObject? Pieces, Held;
    public Toast? Toast;

    /// <summary>The piece being moved.</summary>
    public PieceView? InHand { get; private set; }

    public readonly Dictionary<Piece, PieceView> Views = new();

    public bool KeyboardHeld { get; private set; }
    public (int X, int Y) Cursor { get; private set; }
    public bool CursorShown { get; private set; }

    /// <summary>Where the piece in hand may go, for the marks on the board.</summary>
    public IReadOnlyList<Move> Targets => targets;
    private List<Move> targets = new();
    private Vector3 startPosition;
    private long takenSoundFrame = -1;

    protected override void Start()
    {
        Match.Taken += p =>
        {
            // A side put out loses every piece at once: one knock says it.
            bool sound = takenSoundFrame != Clock.FrameCount;
            takenSoundFrame = Clock.FrameCount;
            if (Views.TryGetValue(p, out var v)) v.ShowTaken(sound);
            Result?.CheckForEnd();
        };
        Match.Crowned += p =>
        {
            if (Views.TryGetValue(p, out var v)) v.ShowQueen();
            EffectsGate.Play(Host, v?.Source, SoundNames.Chime, 0.7f);
        };
        Match.SideOut += (side, why) => Toast?.Show(why == SideOutReason.NoMoves
            ? $"{Sides[side].Name} cannot move and is out"
            : $"{Sides[side].Name} has no pieces left and is out", Sides[side].Color);
    }

    public bool IsToMove(int side) => !Match.Over && Match.Turn == side;

    public bool MayTouch(PieceView piece) =>
        !Match.Over && InHand == null && piece.Piece.Alive && piece.Side == Match.Turn;

    public void StartHolding(PieceView piece)
    {
        InHand = piece;
        // A piece still sliding back from a refused drop is taken from where it rests.
        Host.Tweens.KillAll(piece.Owner);
        var s = piece.Piece.Square!;
        startPosition = Board.CentreOf(s.X, s.Y);
        piece.Dragging = true;
        if (Held != null) piece.Owner.SetParent(Held);
        Refresh();
        targets = Match.LegalMoves(piece.Piece).ToList();
        piece.PlayClick();
    }

    public void StopHolding(PieceView piece)
    {
        var at = piece.Owner.LocalPosition;
        int endX = Board.ColumnAt(at.X), endY = Board.RowAt(at.Y);
        InHand = piece;
        bool moved = TryDrop(piece, endX, endY);
        piece.Dragging = false;
        if (moved) Settle(piece);
        else PieceGlide.Slide(Host, piece.Owner, startPosition, ReturnSeconds, Ease.OutCubic).OnComplete(() => Settle(piece));
        InHand = null;
        KeyboardHeld = false;
        targets.Clear();
        piece.PlayClick();
    }

    /// <summary>Plays the piece's drop on (endX, endY) when the rules allow it, and stands it there.</summary>
    private bool TryDrop(PieceView piece, int endX, int endY)
    {
        if (!IsToMove(piece.Side)) return false;
        bool queen = piece.Piece.IsQueen;
        if (!Match.TryMove(piece.Piece, endX, endY).Legal) return false;
        if (queen) Host.Log.Debug("QUEEN MOVE");
        piece.Owner.LocalPosition = Board.CentreOf(endX, endY);
        return true;
    }

    private void Settle(PieceView piece)
    {
        if (piece.Dragging) return;
        if (Pieces != null) piece.Owner.SetParent(Pieces);
        Refresh();
    }

    private void Refresh()
    {
        if (Pieces == null) return;
        for (var o = Pieces; o != null; o = o.Parent)
            if (o.GetComponent<CachedLayer>() is { } layer) { layer.Invalidate(); return; }
    }

    /// <summary>A canvas point in the board's units.</summary>
    public Vector2 BoardPoint(Vector2 canvas)
    {
        Matrix3x2.Invert(Corner.WorldMatrix, out var inv);
        return Vector2.Transform(canvas, inv);
    }

    protected override void Update()
    {
        if (Match.Over) return;
        var input = Host.Input;
        int dx = (input.KeyDown(Key.Right) ? 1 : 0) - (input.KeyDown(Key.Left) ? 1 : 0);
        int dy = (input.KeyDown(Key.Down) ? 1 : 0) - (input.KeyDown(Key.Up) ? 1 : 0);
        if (dx != 0 || dy != 0)
        {
            if (!CursorShown) ShowCursor();
            else Cursor = Step(Cursor, dx, dy);
        }
        if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space))
        {
            if (!CursorShown) ShowCursor();
            else if (InHand == null) PickAtCursor();
            else if (KeyboardHeld) StopHolding(InHand);
        }
        if (KeyboardHeld && InHand != null)
            InHand.Owner.LocalPosition = Board.CentreOf(Cursor.X, Cursor.Y) with { Z = PieceView.HeldDepth };
    }

    private void ShowCursor()
    {
        CursorShown = true;
        var first = Match.Pieces(Match.Turn).FirstOrDefault(p => p.Alive && Match.LegalMoves(p).Any());
        if (first?.Square is { } s) Cursor = (s.X, s.Y);
    }

    private void PickAtCursor()
    {
        if (Board[Cursor.X, Cursor.Y].Piece is not { } piece || !Views.TryGetValue(piece, out var view) || !MayTouch(view)) return;
        StartHolding(view);
        KeyboardHeld = true;
    }

    /// <summary>One square on in the direction pressed, hopping over squares that are not part of the board.</summary>
    private (int, int) Step((int X, int Y) from, int dx, int dy)
    {
        var shape = Match.Shape;
        int x = from.X, y = from.Y;
        for (int i = 0; i < shape.Size; i++)
        {
            x += dx;
            y += dy;
            if (!shape.OnGrid(x, y)) return from;
            if (shape.InArea(x, y)) return (x, y);
        }
        return from;
    }
}

using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// Takes the pieces' pick-ups and drops to the rules and shows what the rules did: a refused drop goes
/// back where it was picked up, taken pieces disappear, crowned ones turn into queens. The keyboard
/// plays too: the arrows move a cursor over the squares, Enter or Space picks up and puts down.
/// </summary>
public abstract class PieceMover : Behaviour
{
    public required DraughtsGame game { get; init; }

    /// <summary>The board's bottom-left corner, the origin of the board's units.</summary>
    public required GameObject corner { get; init; }

    public required SideLook[] sides { get; init; }

    public Board board => game.board;
    public BeatChecker beatChecker => game.beatChecker;
    public BeatOrDieChecker beatOrDieChecker => game.beatOrDieChecker;

    public DraughtsManager? manager;

    /// <summary>The resting pieces (part of a kept picture) and the node a piece is lifted into while it is held.</summary>
    public GameObject? pieces, held;
    public Toast? toast;
    public TargetMarks? marks;

    /// <summary>The piece being moved.</summary>
    public PawnController? pawnController;
    public Vector3 startPosition;
    public int posStartX, posStartY, posEndX, posEndY, beatX, beatY;
    public bool move, queen, beat;

    public readonly Dictionary<Pawn, PawnController> views = new();

    public bool KeyboardHeld { get; private set; }
    public (int X, int Y) Cursor { get; private set; }
    public bool CursorShown { get; private set; }

    /// <summary>Where the piece in hand may go, for the marks on the board.</summary>
    public IReadOnlyList<Move> Targets => targets;
    private List<Move> targets = new();
    private long killSoundFrame = -1;

    protected override void Start()
    {
        game.Killed += p =>
        {
            // A side put out loses every piece at once: one knock says it.
            bool sound = killSoundFrame != Clock.FrameCount;
            killSoundFrame = Clock.FrameCount;
            if (views.TryGetValue(p, out var v)) v.Kill(sound);
            manager?.control();
        };
        game.Crowned += p =>
        {
            if (views.TryGetValue(p, out var v)) v.TransformToQueen();
            EffectsGate.Play(Host, v?.source, SoundNames.Chime, 0.7f);
        };
        game.SideOut += (side, why) => toast?.Show(why == OutReason.NoMoves
            ? $"{sides[side].Name} cannot move and is out"
            : $"{sides[side].Name} has no pieces left and is out", sides[side].Color);
    }

    public bool IsToMove(int side) => !game.Over && game.turn == side;

    public bool MayTouch(PawnController piece) =>
        !game.Over && pawnController == null && piece.pawn.Alive && piece.playerPosition == game.turn;

    public void StartHolding(PawnController piece)
    {
        pawnController = piece;
        // A piece still sliding back from a refused drop is taken from where it rests.
        Host.Tweens.KillAll(piece.Owner);
        var f = piece.pawn.Field!;
        startPosition = board.CalculatePosition(f.X, f.Y);
        posStartX = board.CalculateFieldX(startPosition.X);
        posStartY = board.CalculateFieldY(startPosition.Y);
        piece.dragging = true;
        if (held != null) piece.Owner.SetParent(held);
        Refresh();
        targets = game.LegalMoves(piece.pawn).ToList();
        piece.PlayClick();
    }

    public void StopHolding(PawnController piece)
    {
        var at = piece.Owner.LocalPosition;
        posEndX = board.CalculateFieldX(at.X);
        posEndY = board.CalculateFieldY(at.Y);
        pawnController = piece;
        bool moved = CanMove();
        if (moved) ExecuteMove(piece);
        move = queen = beat = false;
        piece.dragging = false;
        if (moved) Settle(piece);
        else Host.Tweens.MoveLocal(piece.Owner, startPosition, ReturnSeconds).SetEase(Ease.OutCubic).OnComplete(() => Settle(piece));
        pawnController = null;
        KeyboardHeld = false;
        targets.Clear();
        piece.PlayClick();
    }

    /// <summary>Whether the piece in hand may go to the end square; sets what kind of move it would be.</summary>
    public bool CanMove()
    {
        if (pawnController == null || !IsToMove(pawnController.playerPosition)) return false;
        var judged = game.CanMove(pawnController.pawn, posEndX, posEndY);
        if (judged.Kind == MoveKind.Refused) return false;
        if (pawnController.pawn.IsQueen) Host.Log.Debug("QUEEN MOVE");
        move = judged.Kind == MoveKind.Plain;
        beat = judged.Kind == MoveKind.Capture;
        queen = judged.Crowns;
        if (judged.Captured is { } f) (beatX, beatY) = (f.X, f.Y);
        return true;
    }

    public void ExecuteMove(PawnController piece)
    {
        if (!game.TryMove(piece.pawn, posEndX, posEndY).Legal) return;
        piece.Owner.LocalPosition = board.CalculatePosition(posEndX, posEndY);
    }

    /// <summary>How long a refused piece takes to slide back to its square.</summary>
    public const float ReturnSeconds = 0.18f;

    private void Settle(PawnController piece)
    {
        if (piece.dragging) return;
        if (pieces != null) piece.Owner.SetParent(pieces);
        Refresh();
    }

    private void Refresh()
    {
        if (pieces == null) return;
        for (var o = pieces; o != null; o = o.Parent)
            if (o.GetComponent<CachedLayer>() is { } layer) { layer.Invalidate(); return; }
    }

    public bool CheckQueen(Field startF, Field endF) =>
        startF.PawnController is { state: State.Counter } p && game.Shape.Crowns(p.Side, endF.X, endF.Y);

    /// <summary>A canvas point in the board's units.</summary>
    public Vector2 BoardPoint(Vector2 canvas)
    {
        System.Numerics.Matrix3x2.Invert(corner.WorldMatrix, out var inv);
        return Vector2.Transform(canvas, inv);
    }

    protected override void Update()
    {
        if (game.Over) return;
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
            else if (pawnController == null) PickAtCursor();
            else if (KeyboardHeld) StopHolding(pawnController);
        }
        if (KeyboardHeld && pawnController != null)
            pawnController.Owner.LocalPosition = board.CalculatePosition(Cursor.X, Cursor.Y) with { Z = pawnController.distance };
    }

    private void ShowCursor()
    {
        CursorShown = true;
        var first = game.Pawns(game.turn).FirstOrDefault(p => p.Alive && game.LegalMoves(p).Any());
        if (first?.Field is { } f) Cursor = (f.X, f.Y);
    }

    private void PickAtCursor()
    {
        if (board[Cursor.X, Cursor.Y].PawnController is not { } pawn || !views.TryGetValue(pawn, out var piece) || !MayTouch(piece)) return;
        StartHolding(piece);
        KeyboardHeld = true;
    }

    /// <summary>One square on in the direction pressed, hopping over squares that are not part of the board.</summary>
    private (int, int) Step((int X, int Y) from, int dx, int dy)
    {
        var shape = game.Shape;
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

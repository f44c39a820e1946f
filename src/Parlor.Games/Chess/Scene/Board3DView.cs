using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The board in 3D: a wooden board of blocks with the squares' colours, the pieces as lit solids and
/// the captured ones beside it, seen by a camera that looks down on the board 23.46° from straight
/// above, from white's side. The board's plane is the world's floor (y up); a board point (x, y)
/// lies at (x, 0, -y), turned with the board when it is flipped.
/// </summary>
public sealed class Board3DView : Component, IDrawable
{
    public ChessController? Board;

    public enum Parts { Still, Moving }

    /// <summary>The board and the pieces at rest, or only the pieces that are held or sliding.</summary>
    public Parts Part = Parts.Still;

    /// <summary>The camera's place over the board: height above it, and the tilt from looking straight down.</summary>
    public float CameraHeight = 12.58f;
    public float CameraTilt = 23.46f;
    public float FieldOfView = 41f;

    /// <summary>Moves the view sideways so the board sits left of the panel, in board units.</summary>
    public float ShiftX = 1.5f;

    public static readonly Rgba FrameWood = Rgba.FromHex(0x5A3A22);
    public static readonly Rgba FrameEdge = Rgba.FromHex(0x3E2716);

    public Camera3D Camera
    {
        get
        {
            float tilt = CameraTilt * MathF.PI / 180;
            var target = new Vector3(ShiftX, 0, -0.35f);
            return new Camera3D
            {
                Position = target + new Vector3(0, CameraHeight, CameraHeight * MathF.Tan(tilt)),
                Target = target,
                Up = Vector3.UnitY,
                FieldOfView = FieldOfView,
            };
        }
    }

    private bool Flipped => Board?.Flipped == true;

    public Vector3 World(Vector2 boardPoint, float lift = 0)
    {
        var p = Flipped ? -boardPoint : boardPoint;
        return new Vector3(p.X, lift, -p.Y);
    }

    public Vector2 BoardPointOf(Vector3 world)
    {
        var p = new Vector2(world.X, -world.Z);
        return Flipped ? -p : p;
    }

    /// <summary>Where the pointer's ray meets a level plane at <paramref name="height"/> over the board.</summary>
    public Vector2? PointerToBoard(Vector2 canvas, float height = 0.18f)
    {
        var (o, d) = Camera.RayThrough(canvas);
        if (MathF.Abs(d.Y) < 1e-5f) return null;
        float t = (height - o.Y) / d.Y;
        if (t <= 0) return null;
        return BoardPointOf(o + d * t);
    }

    /// <summary>The nearest standing piece that the pointer's ray passes through.</summary>
    public ChessPiece? PieceUnderPointer(Vector2 canvas)
    {
        if (Board == null) return null;
        var (o, d) = Camera.RayThrough(canvas);
        ChessPiece? best = null;
        float bestT = float.MaxValue;
        foreach (var p in Board.LivePieces)
        {
            if (p.Captured) continue;
            if (HitsUpright(o, d, World(p.BoardPoint), 0.3f, PieceSolids.Height(p.Kind)) is not float t) continue;
            if (t < bestT) { bestT = t; best = p; }
        }
        if (best != null) return best;
        if (PointerToBoard(canvas, 0) is not Vector2 at || MathF.Abs(at.X) > 4 || MathF.Abs(at.Y) > 4) return null;
        return Board.NearestSquare(at) is { } s ? Board.PieceOn(s.Index) : null;
    }

    /// <summary>Where the ray first meets an upright cylinder standing on <paramref name="foot"/>, or null.</summary>
    public static float? HitsUpright(Vector3 o, Vector3 d, Vector3 foot, float radius, float height)
    {
        var w = new Vector2(o.X - foot.X, o.Z - foot.Z);
        var dh = new Vector2(d.X, d.Z);
        float qa = Vector2.Dot(dh, dh), qb = 2 * Vector2.Dot(w, dh), qc = Vector2.Dot(w, w) - radius * radius;
        float lo, hi;
        if (qa < 1e-8f)
        {
            if (qc > 0) return null;
            lo = 0; hi = float.MaxValue;
        }
        else
        {
            float disc = qb * qb - 4 * qa * qc;
            if (disc < 0) return null;
            float root = MathF.Sqrt(disc);
            lo = (-qb - root) / (2 * qa);
            hi = (-qb + root) / (2 * qa);
        }
        // Within the round's span the ray must also be between the foot and the top.
        if (MathF.Abs(d.Y) > 1e-8f)
        {
            float t0 = (foot.Y - o.Y) / d.Y, t1 = (foot.Y + height - o.Y) / d.Y;
            lo = MathF.Max(lo, MathF.Min(t0, t1));
            hi = MathF.Min(hi, MathF.Max(t0, t1));
        }
        if (hi < lo || hi < 0) return null;
        return MathF.Max(lo, 0);
    }

    public void Draw(Painter painter)
    {
        if (Board is not { DisplayAs3D: true, Started: true }) return;
        var r = painter.Renderer;
        if (Part == Parts.Moving)
        {
            if (!Board.LivePieces.Any(ChessController.IsMoving)) return;
            r.Begin3D(Camera);
            DrawPieces(r, Board.LivePieces, 1, moving: true);
            r.End3D();
            return;
        }
        r.Begin3D(Camera);
        r.Cube(new Vector3(0, -0.2f, 0), new Vector3(8.9f, 0.36f, 8.9f), FrameWood);
        r.Cube(new Vector3(0, -0.41f, 0), new Vector3(9.2f, 0.1f, 9.2f), FrameEdge);
        foreach (var s in Board.Squares)
        {
            var c = World(s.BoardPoint, -0.025f);
            var shown = s.ShowsLegalMove ? Rgba.Lerp(s.StartColor, new Rgba(70, 160, 90), 0.5f) : s.Shown;
            r.Cube(c, new Vector3(1, 0.05f, 1), shown);
        }
        if (Board.CursorShown && Board.Square(Board.CursorIndex) is { } cur) Frame(r, World(cur.BoardPoint), CursorColours.Cursor);
        if (Board.KeyboardPicked >= 0 && Board.Square(Board.KeyboardPicked) is { } picked) Frame(r, World(picked.BoardPoint), CursorColours.Picked);
        // The stacks of captured pieces stand on a little tray of their own.
        DrawPieces(r, Board.TakenPieces, ChessController.TakenScale, moving: false);
        DrawPieces(r, Board.LivePieces, 1, moving: false);
        r.End3D();
    }

    public int StillSignature() => Board is { DisplayAs3D: true, Started: true } ? Board.StillSignature() : 0;

    private void DrawPieces(IRenderer r, List<ChessPiece> pieces, float scale, bool moving)
    {
        foreach (var p in pieces)
        {
            if (ChessController.IsMoving(p) != moving) continue;
            var at = World(p.BoardPoint, p.Lift);
            // The knights of each side look across the board toward the other side's king's wing.
            float facing = (p.White ? -1 : 1) * (Flipped ? -1 : 1);
            // A soft dark foot grounds each piece on its square.
            r.Frustum(World(p.BoardPoint, 0.001f), 0.36f * scale, 0.36f * scale, 0.004f, new Rgba(30, 20, 12, 255));
            PieceSolids.Draw(r, at, p.Kind, p.White, scale, facing);
        }
    }

    private static void Frame(IRenderer r, Vector3 c, Rgba colour)
    {
        const float w = 0.06f, h = 0.03f;
        r.Cube(c + new Vector3(0, h / 2, 0.5f - w / 2), new Vector3(1, h, w), colour);
        r.Cube(c + new Vector3(0, h / 2, -0.5f + w / 2), new Vector3(1, h, w), colour);
        r.Cube(c + new Vector3(0.5f - w / 2, h / 2, 0), new Vector3(w, h, 1), colour);
        r.Cube(c + new Vector3(-0.5f + w / 2, h / 2, 0), new Vector3(w, h, 1), colour);
    }
}

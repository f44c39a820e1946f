using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// Draws the 3D board: a round table, the wooden frame, the squares with their highlights, the
/// pieces as lit discs with crowns, the keyboard cursor, and the labels that stand beside the board.
/// </summary>
public sealed class BoardRenderer : Component, IDrawable
{
    public BoardView? Board;
    public CameraRig? Cameras;
    public List<BoardLabel> Labels = new();

    public Rgba Table = Rgba.FromHex(0x2F6B55);
    public Rgba TableEdge = Rgba.FromHex(0x5A361D);
    public Rgba Frame = Palette.WoodDark;
    public Rgba DarkSquare = Rgba.FromHex(0x6B4226);
    public Rgba LightSquare = Rgba.FromHex(0xEBCB98);
    public Rgba CursorColor = Palette.Gold;


    private readonly Camera3D drawCamera = new();

    public void Draw(Painter painter)
    {
        if (Board == null || Cameras?.Pivot is not { } pivot) return;
        var r = painter.Renderer;
        var camera = Cameras.BoardCamera(drawCamera);
        // The renderer lights every solid by its own faces, so the board's colours go to it as they are.
        const float face = 1f;

        r.Begin3D(camera);
        int size = Board.BoardSize;
        float half = size / 2f + 0.35f;
        // The board sits between two trays that hold the waiting and the captured pieces. Nothing is
        // drawn under the squares: every pixel filled twice costs time on a software renderer.
        float rim = half - size / 2f;
        var frame = Shade(Frame, face);
        var tray = Shade(Table, face);
        var trayEdge = Shade(TableEdge, face);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            r.Cube(new Vector3(side * (half + 1.35f), -0.32f, 0), new Vector3(2.7f, 0.24f, half * 2 + 0.3f), trayEdge);
            r.Cube(new Vector3(side * (half + 1.3f), -0.16f, 0), new Vector3(2.5f, 0.12f, half * 2 - 0.2f), tray);
            r.Cube(new Vector3(side * (half - rim / 2), 0.03f, 0), new Vector3(rim, 0.34f, half * 2), frame);
            r.Cube(new Vector3(0, 0.03f, side * (half - rim / 2)), new Vector3(size, 0.34f, rim), frame);
        }

        foreach (var view in Board.AllSquares())
        {
            var square = view.Require<SquareVisual>();
            var c = BoardSpace.ToSolid(view.LocalPosition);
            r.Cube(c with { Y = 0.2f }, new Vector3(1, 0.04f, 1), Shade(square.Color, face));
        }
        const byte glow = 190;
        foreach (var view in Board.AllSquares())
        {
            if (!view.Require<SquareVisual>().IsHighlighted) continue;
            var c = BoardSpace.ToSolid(view.LocalPosition);
            r.Cube(c with { Y = 0.226f }, new Vector3(0.84f, 0.012f, 0.84f), Board.HighlightColor.WithAlpha(glow));
        }
        if (Board.Cursor is var (cx, cy))
        {
            var c = BoardSpace.ToSolid(BoardSpace.SquarePosition(cx, cy, size));
            const float t = 0.07f;
            r.Cube(c + new Vector3(0, 0.235f, 0.5f - t / 2), new Vector3(1, 0.02f, t), CursorColor);
            r.Cube(c + new Vector3(0, 0.235f, -0.5f + t / 2), new Vector3(1, 0.02f, t), CursorColor);
            r.Cube(c + new Vector3(0.5f - t / 2, 0.235f, 0), new Vector3(t, 0.02f, 1), CursorColor);
            r.Cube(c + new Vector3(-0.5f + t / 2, 0.235f, 0), new Vector3(t, 0.02f, 1), CursorColor);
        }

        var selected = Board.Controller?.Rules?.SelectedPiece?.Id;
        foreach (var view in Board.PieceObjects)
        {
            if (!view.ActiveSelf) continue;
            var piece = view.Require<PieceVisual>();
            var at = BoardSpace.ToSolid(view.LocalPosition);
            if (Board.HoverId == piece.Id && selected != piece.Id)
                r.Cylinder(at with { Y = at.Y - 0.079f }, 0.49f, 0.04f, Board.HighlightColor);
            DrawPiece(r, at, piece, face, selected == piece.Id && Board.PieceViews.ContainsKey(piece.Id));
        }
        r.End3D();

        foreach (var label in Labels) DrawLabel(painter, pivot, label);
    }

    private void DrawPiece(IRenderer r, Vector3 c, PieceVisual piece, float face, bool selected)
    {
        var color = piece.DrawnColor;
        float bottom = c.Y - 0.075f, top = c.Y + 0.075f;
        if (selected) r.Cylinder(new Vector3(c.X, bottom - 0.004f, c.Z), 0.47f, 0.05f, Palette.Gold);
        r.Cylinder(new Vector3(c.X, bottom, c.Z), 0.4f, 0.15f, color);
        // A dark seam at the foot, so stacked pieces read one by one.
        r.Cylinder(new Vector3(c.X, bottom, c.Z), 0.404f, 0.018f, Shade(color, 0.6f));
        r.Cylinder(new Vector3(c.X, top, c.Z), 0.385f, 0.006f, Shade(color, face));
        r.Cylinder(new Vector3(c.X, top, c.Z), 0.28f, 0.012f, Shade(color, face * 0.84f));
        r.Cylinder(new Vector3(c.X, top, c.Z), 0.24f, 0.016f, Shade(color, face * 0.97f));
        if (!piece.ShowsCrown || piece.Crown is not { } crown) return;
        var cc = Shade(crown.Color, face);
        // A band with five posts, each topped by a ball.
        float band = top + 0.016f;
        r.Cylinder(new Vector3(c.X, band, c.Z), 0.24f, 0.07f, Shade(crown.Color, face * 0.85f));
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 + MathF.PI / 2;
            var foot = new Vector3(c.X + MathF.Cos(a) * 0.19f, band + 0.06f, c.Z + MathF.Sin(a) * 0.19f);
            r.Cylinder(foot, 0.045f, 0.09f, cc);
            r.Sphere(foot + new Vector3(0, 0.12f, 0), 0.055f, cc);
        }
    }

    private void DrawLabel(Painter painter, BoardPivot pivot, BoardLabel label)
    {
        if (string.IsNullOrEmpty(label.Text) || Cameras == null || !label.Owner.ActiveInHierarchy) return;
        if (Place(pivot, label.Under ?? label) is not var (point, scale)) return;
        float size = label.Size * scale;
        if (label.Under != null) point -= new Vector2(0, (label.Under.Size * 0.6f + label.Size * 0.55f) * scale);
        painter.Text(label.Text, point + new Vector2(size * 0.05f, -size * 0.06f), size, new Rgba(0, 0, 0, 110));
        painter.Text(label.Text, point, size, label.Color);
    }

    /// <summary>Where a label shows and how many canvas units a board unit takes there.</summary>
    private (Vector2 Point, float Scale)? Place(BoardPivot pivot, BoardLabel label)
    {
        var camera = Cameras!.Camera;
        if (BoardSpace.Project(camera, pivot.ToView(label.Owner.LocalPosition)) is not var (point, depth)) return null;
        // Labels grow as they come nearer, but only so far.
        float rest = Vector3.Distance(camera.Position, camera.Target);
        return (point, BoardSpace.PixelsPerUnit(camera, MathF.Max(depth, rest * 0.85f)));
    }

    private static Rgba Shade(Rgba c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0, 255), (byte)Math.Clamp(c.G * k, 0, 255), (byte)Math.Clamp(c.B * k, 0, 255), c.A);
}

/*
 * Draws the 3D board in one Begin3D/End3D pass and sums up its look in a number, which
 * BoardPicture reads to tell whether the board has changed. Camera, board, stones and controller
 * are looked up through the host on each call, and any of them may be absent: without a camera
 * nothing is drawn, without a BoardObject only the table. Anything new that Draw shows and that
 * can change must also go into Look, or a kept picture could go stale.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Draws the table, the carved board, its lit slots and the stones through the scene's camera.</summary>
public sealed class BoardView : Component, IDrawable
{
    public static readonly Rgba Table = Rgba.FromHex(0x1F3A33);
    public static readonly Rgba Rail = Rgba.FromHex(0xA9692F);
    public static readonly Rgba Glow = Rgba.FromHex(0xFFD45A);

    private static readonly Lazy<(Vector3[] P, Vector3[] N, Rgba[] C)> Carved = new(BoardMesh.Build);
    /// <summary>
    /// Indexed by slot number, 0 to 13. BoardMesh.Glow returns positions only, so the colour comes
    /// from GlowColor.
    /// </summary>
    private static readonly Lazy<Vector3[][]> Glows = new(() => Enumerable.Range(0, 14).Select(BoardMesh.Glow).ToArray());
    /// <summary>
    /// Must stay below Glow: static fields are initialised in the order they are written, and above
    /// it this would hold a default colour.
    /// </summary>
    private static readonly Rgba[] GlowColor = [Glow];
    private static readonly Rgba[] ShadowColor = [new Rgba(8, 16, 14)];
    private static readonly Vector3[] Shadow = ShadowQuad();

    private readonly StoneMesh stones = new();

    private static Vector3[] ShadowQuad()
    {
        // Gives x = 7.33 and z = 2.28, plus 0.25 more toward player 1. The quad lies 0.002 above
        // the table's top at -1, so the two do not flicker into each other. Both triangles face
        // up.
        float x = BoardLayout.InnerHalf.X + BoardLayout.Frame + 0.35f, z = BoardLayout.InnerHalf.Y + BoardLayout.Frame + 0.3f;
        float y = -BoardLayout.Depth + 0.002f;
        Vector3 a = new(-x, y, -z), b = new(-x, y, z + 0.25f), c = new(x, y, z + 0.25f), d = new(x, y, -z);
        return [a, b, c, a, c, d];
    }

    /// <summary>A number that sums up the look of the board: the camera, each stone's place, turn, colours
    /// and outline, and which slots are lit. <paramref name="moving"/> tells whether a stone is awake.</summary>
    public int Look(out bool moving)
    {
        moving = false;
        var h = new HashCode();
        var host = Owner.Scene!.Host;
        if (BoardCamera.Of(host) is { } cam)
        {
            h.Add(cam.Camera.Position);
            h.Add(cam.Camera.Target);
            h.Add(cam.Camera.FieldOfView);
            h.Add(cam.Camera.Viewport);
        }
        h.Add(BoardObject.Of(host) != null);
        if (StoneWorld.Of(host) is { } world)
            foreach (var s in world.Stones)
            {
                // A hidden stone never counts as moving, though its place still enters the number
                // below.
                if (!s.Hidden && !s.Body.Sleeping) moving = true;
                h.Add(s.Hidden);
                h.Add(s.Body.Position);
                h.Add(s.Body.Rotation);
                h.Add(s.Color);
                h.Add(s.Band);
                h.Add(s.OutlineShown);
                // A tint that changes while the outline is off leaves the number alone, as nothing
                // visible changes.
                if (s.OutlineShown) h.Add(s.OutlineTint);
            }
        if (MancalaController.Of(host) is { } game)
            foreach (var slot in game.Slots)
                h.Add(slot.Target is { Lit: true });
        // HashCode is seeded afresh in each process, so compare these numbers only within one run
        // and do not store them.
        return h.ToHashCode();
    }

    public void Draw(Painter painter)
    {
        // Leaves before Begin3D, so no pass is left open.
        if (BoardCamera.Of(Owner.Scene!.Host) is not { } cam) return;
        var r = painter.Renderer;
        r.Begin3D(cam.Camera);
        float depth = BoardLayout.Depth;
        var host = Owner.Scene.Host;
        // Nearest first, so what lies behind fails the depth test before it is shaded.
        if (BoardObject.Of(host) != null)
        {
            if (StoneWorld.Of(host) is { } world) stones.Draw(r, world.Stones);
            var (p, n, c) = Carved.Value;
            r.Mesh(p, n, c, Carved, 0);
            // The rings are raised 0.004 above the top, so they pass the depth test although the
            // board is already drawn.
            if (MancalaController.Of(host) is { } game)
                foreach (var slot in game.Slots)
                    if (slot.Target is { Lit: true })
                        r.Mesh(Glows.Value[slot.Number], ReadOnlySpan<Vector3>.Empty, GlowColor);
            Frame(r, depth);
            r.Mesh(Shadow, ReadOnlySpan<Vector3>.Empty, ShadowColor);
        }
        // The centre at -1.15 and the height of 0.3 put the table's top at -1, exactly the
        // underside of the board.
        r.Cube(new Vector3(0, -depth - 0.15f, 0), new Vector3(40, 0.3f, 24), Table);
        r.End3D();
    }

    /// <summary>
    /// The long rails run the full 13.96 and fill the corners; the short ones fit between them. All
    /// four reach from -1 to 0, level with the carved top. The floor reaches up to -0.8, below the
    /// deepest bowl at -0.66, and is 0.01 smaller on each side so its edges do not coincide with
    /// the rails' outer faces.
    /// </summary>
    private static void Frame(IRenderer r, float depth)
    {
        var inner = BoardLayout.InnerHalf;
        float f = BoardLayout.Frame, y = -depth / 2;
        float outerX = inner.X + f, outerZ = inner.Y + f;
        r.Cube(new Vector3(0, y, inner.Y + f / 2), new Vector3(outerX * 2, depth, f), Rail);
        r.Cube(new Vector3(0, y, -inner.Y - f / 2), new Vector3(outerX * 2, depth, f), Rail);
        r.Cube(new Vector3(inner.X + f / 2, y, 0), new Vector3(f, depth, inner.Y * 2), Rail);
        r.Cube(new Vector3(-inner.X - f / 2, y, 0), new Vector3(f, depth, inner.Y * 2), Rail);
        // The floor under the bowls closes the board for any view between the rails.
        r.Cube(new Vector3(0, -depth + 0.1f, 0), new Vector3(outerX * 2 - 0.02f, 0.2f, outerZ * 2 - 0.02f), Rail.Darker(0.3f));
    }
}

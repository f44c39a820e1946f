/*
 * Gives the table two forms from the same dimensions: static colliders for the physics world and
 * cubes for the renderer. Draw renders the scene through the main camera and, when the close
 * camera is on and there is a die, once more into Inset, which DrawAfterChildren then frames. Both
 * passes read the die's pose from Control.Body, so the picture follows the simulation.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The table the die is thrown on: a felt floor inside wooden rails, with unseen walls above them
/// so a wild throw stays on it; and its drawing, through the main camera and the die's own camera.</summary>
public sealed class DieTable : Component, IDrawable, ILateDrawable
{
    public const float HalfSize = 6;
    public static readonly Rgba Felt = Rgba.FromHex(0x1F7A55);

    public required DieThrow Control { get; init; }
    /// <summary>
    /// Built from the same ThrownDie.Half as the body's box shape, so the drawn die and the
    /// colliding one have the same size.
    /// </summary>
    public DieMesh Mesh { get; } = new(ThrownDie.Half, Palette.Paper, Palette.Ink, Palette.Red);

    /// <summary>Where the die's own camera shows its close look, in canvas units.</summary>
    public Rect Inset { get; init; }

    public static void AddColliders(PhysicsWorld3D world)
    {
        world.Add(new StaticPlane(Vector3.Zero, Vector3.UnitY) { Friction = 0.6f, Restitution = 0.3f });
        // The walls are 0.25 thick either side of their centres, so centring them at 6.25 puts
        // their inner faces at 6, the edge of the felt. They reach up to y = 6, while the drawn
        // rails end at 0.6.
        float h = HalfSize + 0.25f;
        world.Add(new StaticBox(new Vector3(h, 3, 0), new Vector3(0.25f, 3, h)) { Restitution = 0.4f });
        world.Add(new StaticBox(new Vector3(-h, 3, 0), new Vector3(0.25f, 3, h)) { Restitution = 0.4f });
        world.Add(new StaticBox(new Vector3(0, 3, h), new Vector3(h, 3, 0.25f)) { Restitution = 0.4f });
        // The near wall stands 2 units further out, with its inner face at z = -8, where the drawn
        // felt ends.
        world.Add(new StaticBox(new Vector3(0, 3, -h - 2), new Vector3(h, 3, 0.25f)) { Restitution = 0.4f });
    }

    public void Draw(Painter p)
    {
        var r = p.Renderer;
        var cam = Control.MainCamera;
        r.Begin3D(cam);
        Scene3D(r);
        r.End3D();
        if (Control.CloseCamera is { Enabled: true } close && Control.Body != null)
        {
            close.Camera.Viewport = Inset;
            r.Begin3D(close.Camera);
            Scene3D(r);
            r.End3D();
        }
    }

    public void DrawAfterChildren(Painter p)
    {
        // The same test as in Draw, so the frame appears only together with the close look.
        if (Control.CloseCamera is not { Enabled: true } || Control.Body == null) return;
        p.Renderer.StrokeRoundedRect(Inset, 18, 5, Palette.Gold);
    }

    private void Scene3D(IRenderer r)
    {
        float s = HalfSize;
        // The felt runs from z = -8 to 6, so it is 14 long with its middle at -1. Its top lies at
        // y = 0, level with the physics floor.
        float near = -s - 2, length = 2 * s + 2, mid = (s + near) / 2;
        r.Cube(new Vector3(0, -0.6f, mid), new Vector3(2 * s + 1.2f, 1, length + 1.2f), Palette.WoodDark);
        r.Cube(new Vector3(0, -0.05f, mid), new Vector3(2 * s, 0.1f, length), Felt);
        r.Cube(new Vector3(s + 0.3f, 0.25f, mid), new Vector3(0.6f, 0.7f, length + 1.2f), Palette.Wood);
        r.Cube(new Vector3(-s - 0.3f, 0.25f, mid), new Vector3(0.6f, 0.7f, length + 1.2f), Palette.Wood);
        r.Cube(new Vector3(0, 0.25f, s + 0.3f), new Vector3(2 * s + 1.2f, 0.7f, 0.6f), Palette.Wood);
        r.Cube(new Vector3(0, 0.25f, near - 0.3f), new Vector3(2 * s + 1.2f, 0.7f, 0.6f), Palette.Wood);
        if (Control.Body is not { } body) return;
        // Height of the die's centre above its flat resting place, held at zero in case the body
        // sinks slightly into the floor. The shadow shrinks and fades with it: at lift 0 radius
        // 0.62 and alpha 110, at lift 2 about 0.36 and 55.
        float lift = MathF.Max(0, body.Position.Y - ThrownDie.Half);
        float shadow = 0.62f / (1 + lift * 0.35f);
        r.Cylinder(new Vector3(body.Position.X, 0.004f, body.Position.Z), shadow, 0.01f, new Rgba(0, 0, 0, (byte)(110 / (1 + lift * 0.5f))));
        Mesh.Draw(r, body.Position, body.Rotation);
    }
}

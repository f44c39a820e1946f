/*
 * Gathers a triangle mesh in three parallel lists, where one index describes one vertex. Quad
 * feeds Triangle, which fixes the winding and appends three entries to each list; ToArrays copies
 * the result out. Corners are not shared between triangles.
 */
using System.Numerics;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Collects triangles with normals and colours; each is turned to face the side it is meant to.</summary>
public sealed class MeshBuilder
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Rgba> Colors = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Rgba ca, Rgba cb, Rgba cc, Vector3 facing)
    {
        var cross = Vector3.Cross(b - a, c - a);
        // The cross product's length is twice the area, so slivers and repeated corners are
        // dropped here.
        if (cross.LengthSquared() < 1e-12f) return;
        // Swapping b and c reverses the winding; their normals and colours must move with them.
        if (Vector3.Dot(cross, facing) < 0)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
            (cb, cc) = (cc, cb);
        }
        Positions.Add(a); Positions.Add(b); Positions.Add(c);
        Normals.Add(na); Normals.Add(nb); Normals.Add(nc);
        Colors.Add(ca); Colors.Add(cb); Colors.Add(cc);
    }

    /// <summary>A quad a-b-c-d (in order around it), split in two.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd,
        Rgba ca, Rgba cb, Rgba cc, Rgba cd, Vector3 facing)
    {
        // Both halves share the diagonal a-c, so the corners must run around the outline.
        Triangle(a, b, c, na, nb, nc, ca, cb, cc, facing);
        Triangle(a, c, d, na, nc, nd, ca, cc, cd, facing);
    }

    public (Vector3[] Positions, Vector3[] Normals, Rgba[] Colors) ToArrays() => (Positions.ToArray(), Normals.ToArray(), Colors.ToArray());
}

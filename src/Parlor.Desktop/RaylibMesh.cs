using System.Numerics;
using Parlor.Engine.Graphics;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>Free-form lit triangles (a carved board, a bowl), lit by the same light as the solids.</summary>
public sealed partial class RaylibRenderer
{
    // Well inside one batch, so a long mesh is sent in pieces the batch can always take.
    private const int MeshChunk = 3000;

    public void Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors)
    {
        if (colors.Length == 0) return;
        int count = positions.Length - positions.Length % 3;
        bool lit = normals.Length >= count;
        bool each = colors.Length >= count;
        for (int start = 0; start < count; start += MeshChunk)
        {
            int end = Math.Min(count, start + MeshChunk);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                var c = each ? colors[i] : colors[0];
                if (lit) Lit(positions[i], normals[i], c);
                else
                {
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    Rlgl.Vertex3f(positions[i].X, positions[i].Y, positions[i].Z);
                }
            }
            Rlgl.End();
        }
    }
}

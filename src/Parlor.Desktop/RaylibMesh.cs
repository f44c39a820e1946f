/*
 * Lights triangles on the processor, one colour a vertex, and draws them in one of two ways.
 * Without a key they go through the render batch again at each call; with one, their lit colours
 * are stored in buffers that later calls reuse. Contents are not compared, so a caller must pass a
 * new version whenever positions, normals or colours change.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Raylib_cs;

namespace Parlor.Desktop;

/// <summary>
/// Free-form lit triangles (a carved board, a bowl, a heap of stones), lit by the same light as the
/// solids. A mesh given a key is kept on the graphics card and drawn from there in one call until its
/// version changes, so a board that never moves costs no work a frame.
/// </summary>
public sealed unsafe partial class RaylibRenderer
{
    // Well inside one batch, so a long mesh is sent in pieces the batch can always take.
    private const int MeshChunk = 3000;
    // Where the colours sit among a mesh's buffers.
    private const int ColorBuffer = 3;

    /// <summary>
    /// Version and Count describe what the buffers hold now; Count is in vertices, and a different
    /// one means new buffers.
    /// </summary>
    private sealed class KeptMesh
    {
        public Mesh Mesh;
        public int Version;
        public int Count;
        public bool Uploaded;
    }

    private readonly Dictionary<object, KeptMesh> keptMeshes = new(ReferenceEqualityComparer.Instance);
    private Raylib_cs.Material? meshMaterial;

    /// <summary>
    /// The highlight adds the same white to all three channels and alpha passes through. The clamp
    /// stops overflow: 230 at k = 1.2 with no highlight is 276, kept at 255 instead of wrapping to
    /// 20.
    /// </summary>
    private Rgba Shade(Vector3 n, Rgba c)
    {
        float d = MathF.Max(0, Vector3.Dot(n, LightDir));
        float s = MathF.Pow(MathF.Max(0, Vector3.Dot(n, halfway)), 28) * Specular;
        float k = Ambient + Diffuse * d;
        byte Ch(byte v) => (byte)Math.Clamp(v * k + 255 * s, 0, 255);
        return new Rgba(Ch(c.R), Ch(c.G), Ch(c.B), c.A);
    }

    public void Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors, object? key, int version)
    {
        // Leftover corners that make no whole triangle are dropped: 10 positions draw as 9.
        int count = positions.Length - positions.Length % 3;
        if (colors.Length == 0 || count == 0) return;
        if (key == null)
        {
            Mesh(positions, normals, colors);
            return;
        }
        if (!keptMeshes.TryGetValue(key, out var kept)) keptMeshes[key] = kept = new KeptMesh();
        if (!kept.Uploaded || kept.Version != version || kept.Count != count)
        {
            if (kept.Uploaded && kept.Count != count)
            {
                Raylib.UnloadMesh(kept.Mesh);
                kept.Uploaded = false;
            }
            if (!kept.Uploaded)
            {
                kept.Mesh = new Mesh(count, count / 3);
                kept.Mesh.AllocVertices();
                kept.Mesh.AllocColors();
            }
            Fill(kept.Mesh, positions[..count], normals, colors);
            // Uploaded as dynamic, since a new version with the same count overwrites these
            // buffers in place.
            if (!kept.Uploaded) Raylib.UploadMesh(ref kept.Mesh, true);
            else
            {
                Raylib.UpdateMeshBuffer(kept.Mesh, 0, kept.Mesh.Vertices, count * 3 * sizeof(float), 0);
                Raylib.UpdateMeshBuffer(kept.Mesh, ColorBuffer, kept.Mesh.Colors, count * 4, 0);
            }
            kept.Uploaded = true;
            kept.Version = version;
            kept.Count = count;
        }
        meshMaterial ??= Raylib.LoadMaterialDefault();
        // DrawMesh bypasses the batch, so shapes queued earlier are sent first to keep the drawing
        // order.
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawMesh(kept.Mesh, meshMaterial.Value, Matrix4x4.Identity);
    }

    /// <summary>
    /// The struct arrives as a copy, but its pointers lead to the same memory, so the writes reach
    /// the caller's mesh. With fewer normals than positions the colours stay unlit; with fewer
    /// colours the first serves every vertex.
    /// </summary>
    private void Fill(Mesh mesh, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors)
    {
        bool lit = normals.Length >= positions.Length;
        bool each = colors.Length >= positions.Length;
        var v = mesh.Vertices;
        var c = mesh.Colors;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            v[i * 3] = p.X; v[i * 3 + 1] = p.Y; v[i * 3 + 2] = p.Z;
            var col = each ? colors[i] : colors[0];
            if (lit) col = Shade(normals[i], col);
            c[i * 4] = col.R; c[i * 4 + 1] = col.G; c[i * 4 + 2] = col.B; c[i * 4 + 3] = col.A;
        }
    }

    public void Mesh(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colors)
    {
        if (colors.Length == 0) return;
        int count = positions.Length - positions.Length % 3;
        bool lit = normals.Length >= count;
        bool each = colors.Length >= count;
        // The chunk is a multiple of three, so no triangle is split: 7500 vertices go as 3000,
        // 3000 and 1500.
        for (int start = 0; start < count; start += MeshChunk)
        {
            int end = Math.Min(count, start + MeshChunk);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                var c = each ? colors[i] : colors[0];
                if (lit) c = Shade(normals[i], c);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex3f(positions[i].X, positions[i].Y, positions[i].Z);
            }
            Rlgl.End();
        }
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// Bakes many placed copies of small meshes into a few large ones, so a whole roadside of props costs a few
/// draws. A baked mesh is closed before it passes <see cref="MaxVertices"/>, which keeps every mesh within
/// 16-bit indices.
/// </summary>
public sealed class MeshMerger
{
    public const int MaxVertices = 60000;

    private readonly string name;
    private readonly List<Mesh> done = new();
    private MeshBuilder current = new();

    public MeshMerger(string name) => this.name = name;

    /// <summary>Adds a copy of <paramref name="mesh"/> placed by <paramref name="transform"/> (scale, rotation, then
    /// position), leaving out the triangles inside <paramref name="solids"/> and the vertices only they use.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, ConvexSolids? solids = null)
    {
        var positions = mesh.Positions;
        var indices = mesh.Indices;
        var placed = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++) placed[i] = Vector3.Transform(positions[i], transform);
        var kept = new bool[indices.Length / 3];
        // Without solids every vertex stays, so such a mesh bakes exactly as it always did.
        var needed = new bool[positions.Length];
        if (solids == null) Array.Fill(needed, true);
        for (var t = 0; t < kept.Length; t++)
        {
            int a = indices[3 * t], b = indices[3 * t + 1], c = indices[3 * t + 2];
            if (solids != null && solids.Hide(placed[a], placed[b], placed[c])) continue;
            kept[t] = true;
            needed[a] = needed[b] = needed[c] = true;
        }
        // Each needed vertex's number in the mesh added, in their order; -1 where only hidden triangles use it.
        var index = new int[positions.Length];
        var used = 0;
        for (var i = 0; i < index.Length; i++) index[i] = needed[i] ? used++ : -1;
        if (current.VertexCount + used > MaxVertices) Close();
        // Normals go through the inverse transpose so that stretched shapes keep their faces lit correctly.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var first = current.VertexCount;
        // Kept vertices keep their order.
        for (var i = 0; i < positions.Length; i++)
        {
            if (index[i] < 0) continue;
            index[i] += first;
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            current.AddVertex(placed[i], n, uvs[i], colors[i]);
        }
        for (var t = 0; t < kept.Length; t++)
            if (kept[t]) current.AddTriangle(index[indices[3 * t]], index[indices[3 * t + 1]], index[indices[3 * t + 2]]);
    }

    /// <summary>A placement matrix: scale, then a turn round the vertical axis, then a tilt, then the position.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 scale, float yawDegrees = 0f, float tiltDegrees = 0f) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateRotationZ(tiltDegrees * MathUtil.Deg2Rad)
        * Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad)
        * Matrix4x4.CreateTranslation(position);

    /// <summary>The baked meshes, the open one included; the merger can be reused afterwards.</summary>
    public List<Mesh> Finish()
    {
        Close();
        var result = new List<Mesh>(done);
        done.Clear();
        return result;
    }

    private void Close()
    {
        if (current.VertexCount == 0) return;
        done.Add(current.Build(name));
        current = new MeshBuilder();
    }
}

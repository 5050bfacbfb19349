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

    /// <summary>Adds a copy of <paramref name="mesh"/> placed by <paramref name="transform"/> (scale, rotation, then position).</summary>
    public void Add(Mesh mesh, Matrix4x4 transform)
    {
        if (current.VertexCount + mesh.VertexCount > MaxVertices) Close();
        // Normals go through the inverse transpose so that stretched shapes keep their faces lit correctly.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var first = current.VertexCount;
        for (var i = 0; i < positions.Length; i++)
        {
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            current.AddVertex(Vector3.Transform(positions[i], transform), n, uvs[i], colors[i]);
        }
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3) current.AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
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

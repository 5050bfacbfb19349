using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Triangle geometry, immutable once built (<see cref="Meshes.MeshBuilder"/> makes them), which may carry a
/// simpler look of itself for far off (<see cref="Distant"/>). The backend uploads a
/// mesh once and keeps the upload by <see cref="Id"/>. Triangles wind clockwise when seen from the side their
/// normal faces: the left-handed convention of the engine's frame. The backend keeps the index order and chooses
/// the culled face where it mirrors x for drawing.
/// </summary>
public sealed class Mesh
{
    private static int nextId;
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly VertexColor[] colors;
    private readonly Vector2[] uvs;
    private readonly int[] indices;

    internal Mesh(string name, Vector3[] positions, Vector3[] normals, VertexColor[] colors, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("Every vertex needs a position, a normal, a colour and a uv.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.");
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} vertices.");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.uvs = uvs;
        this.indices = indices;
        Bounds = ComputeBounds(positions);
    }

    /// <summary>Unique for the process; a new mesh never reuses an id.</summary>
    public int Id { get; }
    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<VertexColor> Colors => colors;
    public ReadOnlySpan<Vector2> Uvs => uvs;
    public ReadOnlySpan<int> Indices => indices;
    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;
    /// <summary>Local-space bounds as (min, max).</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; }

    /// <summary>How many pixels across (the ball round its placed bounds) an object must look at least to be drawn
    /// in its full mesh where the mesh has a <see cref="Distant"/> look.</summary>
    public const float DistantBelowPixels = 6f;

    /// <summary>The same shape with fewer facets, drawn in this mesh's place where the object looks less than
    /// <see cref="DistantBelowPixels"/> across: the facets it drops would be smaller than the pixels they cover,
    /// yet each costs the software renderer as much as a large one. Culling and draw order use this mesh's bounds.</summary>
    public Mesh? Distant { get; private set; }

    /// <summary>Gives the mesh its distant look, once, before it is drawn; returns the mesh.</summary>
    public Mesh WithDistant(Mesh distant)
    {
        if (Distant != null) throw new InvalidOperationException($"{Name} has its distant look already.");
        if (distant.Distant != null) throw new ArgumentException("A distant look has no distant look of its own.", nameof(distant));
        Distant = distant;
        return this;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static (Vector3, Vector3) ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// Collects vertices and triangles and builds an immutable <see cref="Mesh"/>. Flat faces get their own vertices
/// with the face normal, which is what gives the generated shapes their faceted look. Faces are wound clockwise
/// seen from the side they face (see <see cref="Mesh"/>); <see cref="AddQuadFacing"/> orders the corners so the face
/// turns towards a given outward direction, whatever order the caller passes them in.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<VertexColor> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color) => AddVertex(position, normal, uv, VertexColor.From(color));

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, VertexColor color)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A flat quad (corners in order round its edge) turned to face <paramref name="outward"/>, as two
    /// triangles sharing one normal; a corner that collapses (a pole) leaves a single triangle.</summary>
    public void AddQuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Vector3 outward, Color color)
    {
        var n = Vector3.Cross(c - a, d - b);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
            n = -n;
        }
        n = Vector3.Normalize(n);
        var abc = HasArea(a, b, c);
        var acd = HasArea(a, c, d);
        // A collapsed quad keeps only the corners of its one triangle: every vertex costs the renderer work.
        if (abc != acd)
        {
            var (p, q, r, up, uq, ur) = abc ? (a, b, c, ua, ub, uc) : (a, c, d, ua, uc, ud);
            var one = AddVertex(p, n, up, color);
            AddVertex(q, n, uq, color);
            AddVertex(r, n, ur, color);
            AddTriangle(one, one + 1, one + 2);
            return;
        }
        if (!abc) return;
        var first = AddVertex(a, n, ua, color);
        AddVertex(b, n, ub, color);
        AddVertex(c, n, uc, color);
        AddVertex(d, n, ud, color);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    public Mesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());

    private static bool HasArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).LengthSquared() >= 1e-14f;
}

using System.Numerics;

namespace ValtrixKart.Engine.Rendering.Meshes;

/// <summary>
/// The placed convex shapes of one opaque baked mesh. A triangle wholly inside one of them can never be seen from
/// outside: the first surface a view ray meets is a shape's outer face, which no shape hides. So the bake leaves
/// such triangles out, as the software renderer pays for every triangle, hidden or not. A triangle must lie
/// <see cref="Margin"/> inside, so that none the depth test might have let through is dropped.
/// </summary>
public sealed class ConvexSolids
{
    /// <summary>How far (world units) inside a shape a triangle must lie to count as hidden.</summary>
    public const float Margin = 0.01f;

    // Each shape's face planes and the box round its corners: a point inside the faces lies inside that box, so the
    // box turns most triangles away before their corners meet the planes (a round shape has a hundred or more).
    private readonly List<(Plane[] Faces, Vector3 Min, Vector3 Max)> solids = new();

    /// <summary>Adds <paramref name="shape"/>, a closed convex mesh round its origin, placed by <paramref name="place"/>.</summary>
    public void Add(Mesh shape, Matrix4x4 place)
    {
        var positions = shape.Positions;
        var indices = shape.Indices;
        var faces = new List<Plane>(indices.Length / 3);
        var placed = new Vector3[positions.Length];
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (var v = 0; v < placed.Length; v++)
        {
            placed[v] = Vector3.Transform(positions[v], place);
            min = Vector3.Min(min, placed[v]);
            max = Vector3.Max(max, placed[v]);
        }
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = placed[indices[i]];
            var n = Vector3.Cross(placed[indices[i + 1]] - a, placed[indices[i + 2]] - a);
            if (n.LengthSquared() < 1e-14f) continue;
            var face = new Plane(Vector3.Normalize(n), 0f);
            face.D = -Vector3.Dot(face.Normal, a);
            // Outward, whichever way the triangle winds: the shape's placed origin lies inside.
            if (Plane.DotCoordinate(face, place.Translation) > 0f) face = new Plane(-face.Normal, -face.D);
            faces.Add(face);
        }
        if (faces.Count > 0) solids.Add((faces.ToArray(), min, max));
    }

    /// <summary>Whether the triangle (world corners) lies inside one shape: shapes are convex, so its corners decide.</summary>
    public bool Hide(Vector3 a, Vector3 b, Vector3 c)
    {
        var low = Vector3.Min(a, Vector3.Min(b, c));
        var high = Vector3.Max(a, Vector3.Max(b, c));
        foreach (var (faces, min, max) in solids)
            if (Vector3.LessThanOrEqualAll(min, low) && Vector3.LessThanOrEqualAll(high, max)
                && Inside(a, faces) && Inside(b, faces) && Inside(c, faces)) return true;
        return false;
    }

    private static bool Inside(Vector3 point, Plane[] faces)
    {
        foreach (var face in faces)
            if (Plane.DotCoordinate(face, point) > -Margin) return false;
        return true;
    }
}

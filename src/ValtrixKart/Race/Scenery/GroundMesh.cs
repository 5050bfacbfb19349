using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The ground's meshes over a rectangle, following a height field: flat-faced squares of <see cref="Cell"/>, in
/// patches of <see cref="Patch"/> that the camera's culling drops when out of view. A patch whose corners all lie
/// at one height (the plain far from a rising road) is a fan round its centre over the points of its edges, which
/// its neighbours share, so no crack opens between them: the same ground in a sixth of the triangles. Those fans
/// cost so little that <see cref="FansPerSide"/> by as many of them share one mesh: fewer draws. Triangles that
/// lie wholly under the road are left out: the software renderer would test every one of their pixels against the
/// road's depth only to drop it.
/// </summary>
public static class GroundMesh
{
    /// <summary>Side of one square: its faces are flat, as the props' are.</summary>
    public const float Cell = 25f;
    /// <summary>Side of one patch.</summary>
    public const float Patch = 300f;
    /// <summary>The level patches of a square of this many by this many patches are one mesh.</summary>
    public const int FansPerSide = 3;

    /// <summary>The patches over <paramref name="size"/> from <paramref name="corner"/> (x and z seen from above),
    /// the ground at <paramref name="heightAt"/> of each square's corners, without the triangles whose every point
    /// <paramref name="hidden"/> says something always covers.</summary>
    public static List<Mesh> Build(Vector2 corner, Vector2 size, Func<float, float, float> heightAt, Color color, Func<Vector3, bool>? hidden = null)
    {
        hidden ??= static _ => false;
        var columns = (int)MathF.Ceiling(size.X / Cell);
        var rows = (int)MathF.Ceiling(size.Y / Cell);
        var heights = new float[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
            for (var k = 0; k <= rows; k++)
                heights[i, k] = heightAt(corner.X + i * Cell, corner.Y + k * Cell);
        Vector3 At(int i, int k) => new(corner.X + i * Cell, heights[i, k], corner.Y + k * Cell);
        var perPatch = (int)(Patch / Cell);
        var patches = new List<Mesh>();
        var fans = new SortedDictionary<(int, int), MeshBuilder>();
        for (var pi = 0; pi < columns; pi += perPatch)
            for (var pk = 0; pk < rows; pk += perPatch)
            {
                var (ei, ek) = (Math.Min(pi + perPatch, columns), Math.Min(pk + perPatch, rows));
                if (IsLevel(heights, pi, pk, ei, ek))
                {
                    var key = (pi / (perPatch * FansPerSide), pk / (perPatch * FansPerSide));
                    if (!fans.TryGetValue(key, out var fan)) fans[key] = fan = new MeshBuilder();
                    Fan(fan, Edge(pi, pk, ei, ek).Select(p => At(p.I, p.K)).ToList(), color, hidden);
                    continue;
                }
                var b = new MeshBuilder();
                Squares(b, pi, pk, ei, ek, At, color, hidden);
                if (b.VertexCount > 0) patches.Add(b.Build("Ground"));
            }
        foreach (var fan in fans.Values)
            if (fan.VertexCount > 0) patches.Add(fan.Build("Ground"));
        return patches;
    }

    private static bool IsLevel(float[,] heights, int pi, int pk, int ei, int ek)
    {
        for (var i = pi; i <= ei; i++)
            for (var k = pk; k <= ek; k++)
                if (heights[i, k] != heights[pi, pk]) return false;
        return true;
    }

    /// <summary>Each square as two triangles with its own normal; squares that lie the same way share their corners
    /// (all the level ones do), so the renderer shades each such corner once.</summary>
    private static void Squares(MeshBuilder b, int pi, int pk, int ei, int ek, Func<int, int, Vector3> at, Color color, Func<Vector3, bool> hidden)
    {
        var corners = new Dictionary<(Vector3, Vector3), int>();
        int Corner(Vector3 p, Vector3 n)
        {
            if (!corners.TryGetValue((p, n), out var v)) corners[(p, n)] = v = b.AddVertex(p, n, default, color);
            return v;
        }
        for (var i = pi; i < ei; i++)
            for (var k = pk; k < ek; k++)
            {
                var (p0, p1, p2, p3) = (at(i, k), at(i, k + 1), at(i + 1, k + 1), at(i + 1, k));
                // Corners in this order turn the face up: the ground never leans past upright.
                var n = Vector3.Normalize(Vector3.Cross(p2 - p0, p3 - p1));
                if (!Hidden(p0, p1, p2, hidden)) b.AddTriangle(Corner(p0, n), Corner(p1, n), Corner(p2, n));
                if (!Hidden(p0, p2, p3, hidden)) b.AddTriangle(Corner(p0, n), Corner(p2, n), Corner(p3, n));
            }
    }

    /// <summary>The grid points round a patch's edge, once each, turning the way that leaves the fan facing up.</summary>
    private static IEnumerable<(int I, int K)> Edge(int pi, int pk, int ei, int ek)
    {
        for (var k = pk; k < ek; k++) yield return (pi, k);
        for (var i = pi; i < ei; i++) yield return (i, ek);
        for (var k = ek; k > pk; k--) yield return (ei, k);
        for (var i = ei; i > pi; i--) yield return (i, pk);
    }

    private static void Fan(MeshBuilder b, List<Vector3> edge, Color color, Func<Vector3, bool> hidden)
    {
        var middle = (edge[0] + edge[edge.Count / 2]) * 0.5f;
        var kept = Enumerable.Range(0, edge.Count).Where(j => !Hidden(middle, edge[j], edge[(j + 1) % edge.Count], hidden)).ToList();
        if (kept.Count == 0) return;
        var centre = b.AddVertex(middle, Vector3.UnitY, default, color);
        foreach (var p in edge) b.AddVertex(p, Vector3.UnitY, default, color);
        foreach (var j in kept) b.AddTriangle(centre, centre + 1 + j, centre + 1 + (j + 1) % edge.Count);
    }

    /// <summary>Whether the triangle's corners, the middles of its sides and its centre are all hidden: the points
    /// lie close enough that a cover reaching over all of them reaches over the whole triangle.</summary>
    private static bool Hidden(Vector3 a, Vector3 b, Vector3 c, Func<Vector3, bool> hidden) =>
        hidden(a) && hidden(b) && hidden(c) && hidden((a + b) * 0.5f) && hidden((b + c) * 0.5f) && hidden((c + a) * 0.5f) && hidden((a + b + c) / 3f);
}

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
/// cost so little that <see cref="FansPerSide"/> by as many of them share one mesh: fewer draws.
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
    /// the ground at <paramref name="heightAt"/> of each square's corners.</summary>
    public static List<Mesh> Build(Vector2 corner, Vector2 size, Func<float, float, float> heightAt, Color color)
    {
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
                    Fan(fan, Edge(pi, pk, ei, ek).Select(p => At(p.I, p.K)).ToList(), color);
                    continue;
                }
                var b = new MeshBuilder();
                Squares(b, pi, pk, ei, ek, At, color);
                patches.Add(b.Build("Ground"));
            }
        foreach (var fan in fans.Values) patches.Add(fan.Build("Ground"));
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
    private static void Squares(MeshBuilder b, int pi, int pk, int ei, int ek, Func<int, int, Vector3> at, Color color)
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
                var (v0, v1, v2, v3) = (Corner(p0, n), Corner(p1, n), Corner(p2, n), Corner(p3, n));
                b.AddTriangle(v0, v1, v2);
                b.AddTriangle(v0, v2, v3);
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

    private static void Fan(MeshBuilder b, List<Vector3> edge, Color color)
    {
        var centre = b.AddVertex((edge[0] + edge[edge.Count / 2]) * 0.5f, Vector3.UnitY, default, color);
        foreach (var p in edge) b.AddVertex(p, Vector3.UnitY, default, color);
        for (var j = 0; j < edge.Count; j++) b.AddTriangle(centre, centre + 1 + j, centre + 1 + (j + 1) % edge.Count);
    }
}

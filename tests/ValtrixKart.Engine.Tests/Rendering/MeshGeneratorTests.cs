/*
 * Checks the geometry of the generated shapes: unit normals, winding, closed surfaces, and
 * triangle and vertex counts. The solids are named by strings, so one theory builds each in turn
 * and applies the same checks. Two helpers do the geometric work: one gives the outward direction
 * at a point, the other tests that edges pair up between triangles.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class MeshGeneratorTests
{
    private static readonly Color Paint = new(0.2f, 0.6f, 0.9f);

    public static TheoryData<string> Solids => new() { "box", "sphere", "cylinder", "cone", "capsule", "torus" };

    /// <summary>
    /// Names must match those in Solids; an unknown one throws, so a mistyped name fails its test.
    /// The torus ring radius of 2 is repeated in Outward, and the two must change together.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box" => Shapes.Box(new Vector3(2f, 1f, 3f), Paint),
        "sphere" => Shapes.Sphere(1.5f, Paint, 12, 8),
        "cylinder" => Shapes.Cylinder(1f, 2f, Paint, 10),
        "cone" => Shapes.Cone(1f, 2f, Paint, 10),
        "capsule" => Shapes.Capsule(0.5f, 3f, Paint, 10, 6),
        "torus" => Shapes.Torus(2f, 0.5f, Paint, 16, 8),
        _ => throw new ArgumentException(name),
    };

    [Theory, MemberData(nameof(Solids))]
    public void SolidsAreClosedWithUnitNormalsWoundClockwiseFromOutside(string name)
    {
        var mesh = Make(name);
        Assert.True(mesh.TriangleCount > 0);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        foreach (var c in mesh.Colors) Assert.Equal(VertexColor.From(Paint), c);

        var idx = mesh.Indices;
        var pos = mesh.Positions;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var (a, b, c) = (pos[idx[t]], pos[idx[t + 1]], pos[idx[t + 2]]);
            // Checked in two steps: the winding must agree with the stored normal, and that normal
            // must point away from the body. Either alone would pass a shape turned inside out
            // consistently.
            var face = Vector3.Cross(b - a, c - a);
            // Clockwise seen from the front in the left-handed frame: this cross product points along the normal.
            Assert.True(Vector3.Dot(face, mesh.Normals[idx[t]]) > 0f, $"{name}: triangle {t / 3} is wound against its normal");
            Assert.True(Vector3.Dot(mesh.Normals[idx[t]], Outward(name, (a + b + c) / 3f)) > 0f, $"{name}: triangle {t / 3} faces inwards");
        }
        Assert.True(IsClosed(mesh), $"{name} has open edges");
    }

    /// <summary>
    /// Each face has four vertices of its own, 6 * 4 = 24, because corners shared between faces
    /// would need three different normals. The bounds are half the size either side of the origin.
    /// </summary>
    [Fact]
    public void BoxHasSixFacesOfTwoTrianglesSpanningItsSize()
    {
        var mesh = Shapes.Box(new Vector3(2f, 1f, 3f), Paint);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal((new Vector3(-1f, -0.5f, -1.5f), new Vector3(1f, 0.5f, 1.5f)), mesh.Bounds);
    }

    [Fact]
    public void LatheCountsFollowSegmentsAndCapsCollapseToTriangles()
    {
        // Cylinder of 10 segments: 10 bottom-cap triangles, 20 side triangles, 10 top-cap triangles.
        Assert.Equal(40, Shapes.Cylinder(1f, 2f, Paint, 10).TriangleCount);
        // A cone has 10 base triangles and 10 side triangles; its side quads collapse at the tip.
        Assert.Equal(20, Shapes.Cone(1f, 2f, Paint, 10).TriangleCount);
        // A cap's triangle keeps three corners, a side's quad four; no vertex is left without a triangle.
        Assert.Equal(10 * 3 + 10 * 4 + 10 * 3, Shapes.Cylinder(1f, 2f, Paint, 10).VertexCount);
        Assert.Equal(10 * 3 + 10 * 3, Shapes.Cone(1f, 2f, Paint, 10).VertexCount);
        // A tube is the cylinder's side alone: every face looks sideways.
        var tube = Shapes.Tube(1f, 2f, Paint, 10);
        Assert.Equal(20, tube.TriangleCount);
        Assert.All(tube.Normals.ToArray(), n => Assert.True(MathF.Abs(n.Y) < 1e-4f));
        foreach (var mesh in new[] { Shapes.Sphere(1f, Paint, 7, 4), Shapes.Capsule(1f, 3f, Paint), Shapes.Torus(1f, 0.3f, Paint) })
        {
            // Collects the distinct indices in use. Equal counts mean that no vertex is left over,
            // for instance where quads collapse at the poles of a sphere.
            var used = new HashSet<int>(mesh.Indices.ToArray());
            Assert.Equal(mesh.VertexCount, used.Count);
        }
    }

    [Fact]
    public void PlaneFacesUpAndQuadFacesACameraLookingAlongZ()
    {
        var plane = Shapes.Plane(4f, 2f, Paint);
        var quad = Shapes.Quad(1f, 1f, Paint);
        foreach (var n in plane.Normals) Assert.Equal(Vector3.UnitY, n);
        // The normal points to -z, back towards a camera that looks along +z.
        foreach (var n in quad.Normals) Assert.Equal(-Vector3.UnitZ, n);
        Assert.Equal(2, plane.TriangleCount);
        // An open sheet has border edges belonging to a single triangle. This also shows that
        // IsClosed can fail, which gives its use on the solids some weight.
        Assert.False(IsClosed(plane));
    }

    /// <summary>
    /// Equal arguments must still give separate ids, so an id stands for one mesh and not for its
    /// content.
    /// </summary>
    [Fact]
    public void EveryMeshHasItsOwnId()
    {
        var a = Shapes.Cube(1f, Paint);
        var b = Shapes.Cube(1f, Paint);
        Assert.NotEqual(a.Id, b.Id);
    }

    /// <summary>
    /// The convex solids surround the origin, so a surface point is itself an outward direction.
    /// For the torus the nearest point on the ring's centre circle is subtracted instead.
    /// </summary>
    private static Vector3 Outward(string name, Vector3 p) => name == "torus"
        ? p - 2f * Vector3.Normalize(new Vector3(p.X, 0f, p.Z))
        : p;

    /// <summary>Every edge, with corners welded by position, belongs to exactly two triangles, once each way.</summary>
    private static bool IsClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        var idx = mesh.Indices;
        var pos = mesh.Positions;
        // Faces keep separate vertices at the same corner, so edges are compared by position.
        // Rounding to four decimals absorbs small differences in the computed coordinates.
        static Vector3 Key(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
        for (var t = 0; t < idx.Length; t += 3)
        for (var k = 0; k < 3; k++)
        {
            // Edges are stored with their direction. Neighbours wound the same way cross a shared
            // edge in opposite directions, so a repeated direction means a flipped or doubled
            // triangle, and a missing reverse means a hole.
            var e = (Key(pos[idx[t + k]]), Key(pos[idx[t + (k + 1) % 3]]));
            edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        foreach (var ((a, b), count) in edges)
            if (count != 1 || edges.GetValueOrDefault((b, a)) != 1) return false;
        return true;
    }
}

/*
 * Checks that baking meshes together leaves out triangles buried inside convex solids. A solid is
 * registered with its mesh and placement, then MeshMerger asks the set about each triangle it
 * adds, and a triangle is dropped when it lies wholly inside. The tests count surviving triangles
 * by colour, probe a faceted ball directly, and confirm that a merge without solids keeps each
 * vertex and index.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class ConvexSolidsTests
{
    /// <summary>
    /// Two distinct colours let the triangles of each box be counted after both have been merged
    /// into one mesh.
    /// </summary>
    private static readonly Color Outer = new(0.9f, 0.1f, 0.1f), Inner = new(0.1f, 0.1f, 0.9f);

    /// <summary>A 2-unit box hiding, and a half-unit box placed at <paramref name="at"/>.</summary>
    private static Mesh BakeInBox(Vector3 at)
    {
        var solids = new ConvexSolids();
        var outer = Shapes.Box(Vector3.One, Outer);
        var place = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);
        solids.Add(outer, place);
        var merger = new MeshMerger("Test");
        merger.Add(outer, place, solids);
        // The translation is applied before the shared placement, so the offset is in the outer
        // box's own space, where that box spans -0.5 to 0.5 and the inner one reaches 0.25 either
        // side of the offset. The rotation makes the test cover tilted faces too.
        merger.Add(Shapes.Box(new Vector3(0.5f), Inner), Matrix4x4.CreateTranslation(at) * place, solids);
        return merger.Finish().Single();
    }

    /// <summary>
    /// Looks at the first corner of each triangle, which is enough because each box has a single
    /// colour.
    /// </summary>
    private static int TrianglesOf(Mesh mesh, Color color)
    {
        var seen = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            if (mesh.Colors[mesh.Indices[t]] == VertexColor.From(color)) seen++;
        return seen;
    }

    public static TheoryData<string, Vector3, int> Placements => new()
    {
        { "well inside: hidden", new(0.1f, -0.2f, 0f), 0 },
        { "across a corner: all show", new(0.5f, 0.5f, 0.5f), 12 },
        // Through the outer +x face only the inner -x face is wholly inside.
        { "through a face: the inner end hidden", new(0.5f, 0f, 0f), 10 },
        // Flush with the outer +x face: what touches the surface stays.
        { "flush with a face: the touching faces stay", new(0.25f, 0f, 0f), 10 },
    };

    [Theory, MemberData(nameof(Placements))]
    public void OnlyTrianglesWhollyInsideAreLeftOut(string why, Vector3 at, int innerLeft)
    {
        var mesh = BakeInBox(at);
        Assert.True(innerLeft == TrianglesOf(mesh, Inner), why);
        // The outer box is tested against its own solid as well; its faces lie on the surface, not
        // inside, so all 12 triangles stay.
        Assert.Equal(12, TrianglesOf(mesh, Outer));
        // No vertex is kept for the triangles left out.
        Assert.Equal(24 + 2 * innerLeft, mesh.VertexCount);
    }

    /// <summary>
    /// Hiding by the true sphere would remove triangles that can be seen just outside the flat
    /// facets.
    /// </summary>
    [Fact]
    public void ARoundShapeHidesByItsFacetsNotByTheRoundSurface()
    {
        var ball = Shapes.Sphere(1f, Outer, 12, 8);
        var solids = new ConvexSolids();
        solids.Add(ball, Matrix4x4.Identity);
        // A facet's centre lies inside the true sphere; just past it, a speck still shows through the facet.
        var i = ball.Indices;
        var facet = (ball.Positions[i[30]] + ball.Positions[i[31]] + ball.Positions[i[32]]) / 3f;
        // Offsets each corner along a different axis by 0.001, giving a tiny triangle near the
        // scaled facet centre.
        Vector3 Speck(float along, int corner) => facet * along + new Vector3(corner == 0 ? 0.001f : 0f, corner == 1 ? 0.001f : 0f, corner == 2 ? 0.001f : 0f);
        Assert.True(facet.Length() * 1.01f < 1f, $"{facet.Length()}");
        Assert.False(solids.Hide(Speck(1.01f, 0), Speck(1.01f, 1), Speck(1.01f, 2)));
        Assert.True(solids.Hide(Speck(0.95f, 0), Speck(0.95f, 1), Speck(0.95f, 2)));
    }

    /// <summary>
    /// Compares with exact equality, so both the vertex order and the transform arithmetic must
    /// match.
    /// </summary>
    [Fact]
    public void WithoutSolidsAMeshBakesVertexForVertex()
    {
        var ball = Shapes.Sphere(1f, Outer, 12, 8);
        var place = Matrix4x4.CreateScale(1.5f, 0.5f, 1f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        var merger = new MeshMerger("Test");
        merger.Add(ball, place);
        var baked = merger.Finish().Single();
        Assert.Equal(ball.VertexCount, baked.VertexCount);
        for (var v = 0; v < ball.VertexCount; v++) Assert.Equal(Vector3.Transform(ball.Positions[v], place), baked.Positions[v]);
        Assert.Equal(ball.Indices.ToArray(), baked.Indices.ToArray());
    }
}

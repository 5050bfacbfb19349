using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Models;

public sealed class ShapePartsTests
{
    /// <summary>A baked group keeps its name and place either way; its parts are built and baked (once for every
    /// copy) only in a run that draws.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABakedGroupIsBuiltOnlyWhereItIsDrawn(bool drawsNothing)
    {
        using var host = new GameTestHost(drawsNothing: drawsNothing);
        var builds = 0;
        void Build(Transform t)
        {
            builds++;
            ShapeParts.Part(t, "Body", "Box", Vector3.One, Color.White, Vector3.Zero);
            ShapeParts.Part(t, "Shell", "Sphere", Vector3.One, Color.White, Vector3.UnitY, material: ShapeParts.Glass);
        }
        var key = "ShapePartsTests" + drawsNothing;
        var root = new GameObject("item");
        var group = ShapeParts.Baked(root.Transform, "Model", new Vector3(0f, 2f, 0f), key, Build);
        ShapeParts.Baked(root.Transform, "Model2", Vector3.Zero, key, Build);

        Assert.Same(group, root.Transform.Find("Model"));
        Assert.Equal(new Vector3(0f, 2f, 0f), group.LocalPosition);
        var renderers = new List<MeshRenderer>();
        group.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.Equal(drawsNothing ? 0 : 1, builds);
        Assert.Equal(drawsNothing ? 1 : 2, renderers.Count);
        Assert.Equal(drawsNothing, renderers.All(r => r.Mesh is { VertexCount: 0 }));
    }

    /// <summary>Round parts give a baked group a distant look with fewer facets that stays within the full look's
    /// bounds and nearly fills them; a group of flat-sided parts has none, since it has no facets to spare.</summary>
    [Theory]
    [InlineData("Cylinder", true)]
    [InlineData("Sphere", true)]
    [InlineData("Torus", true)]
    [InlineData("Box", false)]
    public void RoundPartsGiveABakedGroupASimplerDistantLookWithinItsBounds(string shape, bool simpler)
    {
        using var host = new GameTestHost();
        var root = new GameObject("item");
        var group = ShapeParts.Baked(root.Transform, "Model", Vector3.Zero, "ShapePartsDistant" + shape, t =>
        {
            ShapeParts.Part(t, "Base", "Box", new Vector3(2f, 0.2f, 2f), Color.White, Vector3.Zero);
            ShapeParts.Part(t, "Top", shape, new Vector3(1f, 0.5f, 0f), Color.White, new Vector3(0f, 1f, 0f), new Vector3(90f, 0f, 0f));
        });
        var renderer = group.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(simpler, renderer.Distant != null);
        if (renderer.Distant is not { } distant) return;
        var (min, max) = renderer.Mesh!.Bounds;
        var (farMin, farMax) = distant.Bounds;
        Assert.True(distant.TriangleCount * 2 < renderer.Mesh.TriangleCount, $"{distant.TriangleCount} of {renderer.Mesh.TriangleCount} triangles");
        Assert.True(Vector3.Min(farMin, min) == min && Vector3.Max(farMax, max) == max, "within the full look's bounds");
        Assert.True((farMax - farMin).Length() > 0.9f * (max - min).Length(), "nearly as large");
    }
}

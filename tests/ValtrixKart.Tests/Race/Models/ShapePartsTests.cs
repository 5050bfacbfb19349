using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Models;

public sealed class ShapePartsTests
{
    /// <summary>A baked group keeps its name and place either way; its parts are built and baked (once for every
    /// copy) and drawn by its renderers only in a run that draws.</summary>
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
        Assert.Equal(drawsNothing ? 0 : 2, renderers.Count);
        Assert.All(renderers, r => Assert.True(r.Mesh is { VertexCount: > 0 }));
    }

    /// <summary>Round parts give a baked group a distant look with fewer facets and nearly the full look's bounds; a
    /// group of flat-sided parts has none, since it has no facets to spare.</summary>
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
        Assert.Equal(simpler, renderer.Mesh!.Distant != null);
        if (simpler) AssertSimplerWithin(renderer.Mesh, 0.5f);
    }

    /// <summary>Every hero's baked parts, all holding round shapes among their boxes, carry distant looks of the same kind.
    /// Both looks leave out what their boxes hide, which narrows the gap where round ends sink into a box (the
    /// mecha heads' horns).</summary>
    [Fact]
    public void EveryHerosPartsCarryASimplerDistantLookWithinTheirBounds()
    {
        foreach (var look in HeroLooks.All)
        {
            var (kart, driver, mecha) = (KartMeshes.Build(look), DriverMeshes.Build(look), MechaMeshes.Build(look));
            foreach (var part in new[] { kart.Chassis, kart.Wheel, driver.Torso, driver.Head, driver.Arm })
                AssertSimplerWithin(part, 0.75f);
            AssertSimplerWithin(mecha.Head, 0.8f);
        }
    }

    private static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    /// <summary>The mesh's distant look has at most <paramref name="share"/> of its triangles, and its bounds lie within half a pixel of the full look's wherever it is drawn.</summary>
    private static void AssertSimplerWithin(Mesh mesh, float share)
    {
        var distant = mesh.Distant;
        Assert.True(distant != null, $"{mesh.Name} has a distant look");
        var (min, max) = mesh.Bounds;
        var (farMin, farMax) = distant.Bounds;
        Assert.True(distant.TriangleCount <= share * mesh.TriangleCount, $"{mesh.Name}: {distant.TriangleCount} of {mesh.TriangleCount} triangles");
        // Its fewer facets cut the round shapes' curves a little inside, by at most half a pixel where it is drawn:
        // the ball round the bounds then looks at most the threshold across.
        var slack = 0.5f * (max - min).Length() / Mesh.DistantBelowPixels;
        var apart = MathF.Max(MaxComponent(Vector3.Abs(farMin - min)), MaxComponent(Vector3.Abs(farMax - max)));
        Assert.True(apart <= slack, $"{mesh.Name}: bounds {apart} apart, at most {slack}");
    }
}

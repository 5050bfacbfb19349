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
}

using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;
using ValtrixKart.Tests.Race.Road;

namespace ValtrixKart.Tests.Race.Scenery;

public sealed class SceneryDetailTests : IDisposable
{
    private readonly GameTestHost host = new();

    public SceneryDetailTests() => RoadTemplates.Register();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APatchShowsItsFarBakeOnlyWhileEveryCameraThatShowsItStandsFarOff()
    {
        var root = new GameObject("Scenery");
        var detail = root.AddComponent<SceneryDetail>();
        var (near, far) = (Shapes.Sphere(5f, Color.White, 7, 4), Shapes.Sphere(5f, Color.White, 5, 3));
        detail.Add(root, "Props", [near], [far], new Material());
        var renderer = root.Transform.Children.Single().GameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(near, renderer.Mesh);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // How far the camera stands from the sphere's side, and the bake then shown: back nearer only past the hysteresis.
        const float f = SceneryDetail.FarFrom, h = SceneryDetail.Hysteresis;
        foreach (var (distance, shown) in new[] { (10f, near), (f + 5f, far), (f - 5f, far), (f - h - 5f, near), (f - 5f, near), (f + 5f, far) })
        {
            camera.Transform.Position = new Vector3(5f + distance, 0f, 0f);
            host.Step();
            Assert.True(ReferenceEquals(shown, renderer.Mesh), $"at {distance} the {(shown == near ? "near" : "far")} bake should show");
        }
        // A second camera beside the patch brings the near bake back, unless it does not show the scenery.
        var beside = new GameObject("Beside").AddComponent<Camera>();
        host.Step();
        Assert.Same(near, renderer.Mesh);
        beside.CullMask = 0;
        host.Step();
        Assert.Same(far, renderer.Mesh);
    }

    /// <summary>Each road with its scene, and whether that scene has round props (the canyon's are all boxes and rocks).</summary>
    public static TheoryData<int, bool> Roads() => new() { { 1, true }, { 2, true }, { 3, false }, { 4, true }, { 5, true }, { 6, true } };

    [Theory]
    [MemberData(nameof(Roads))]
    public void FarOffEveryPatchShowsTheSamePropsInNoMoreFacetsAndNearItsNearBakeAgain(int road, bool round)
    {
        var race = RoadScenes.Manager(road, RoadTemplates.RoadModelName(road), WuJingScenePathConfig.Instance.GetSceneName(road));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = race.Path.Samples[0] + new Vector3(0f, 10f, 0f);
        host.Step();
        var renderers = new List<MeshRenderer>();
        race.sceneModel!.GetComponentsInChildren(renderers);
        renderers = renderers.Where(r => r.GameObject.Name is "Props" or "Glow").ToList();
        var near = renderers.Select(r => r.Mesh).ToList();
        Assert.All(near, Assert.NotNull);

        camera.Transform.Position = new Vector3(1e5f, 0f, 0f);
        host.Step();
        var far = renderers.Select(r => r.Mesh).ToList();
        for (var i = 0; i < renderers.Count; i++)
        {
            Assert.NotNull(far[i]);
            Assert.True(far[i]!.TriangleCount <= near[i]!.TriangleCount, $"{far[i]!.TriangleCount} far triangles against {near[i]!.TriangleCount}");
            // The coarser round shapes lie inside the near ones' circles, short of their outermost points by a fifth of a
            // radius at most (the widest pine's is 7.2).
            var (min, max) = (Vector3.Abs(far[i]!.Bounds.Min - near[i]!.Bounds.Min), Vector3.Abs(far[i]!.Bounds.Max - near[i]!.Bounds.Max));
            Assert.True(MathF.Max(MathF.Max(min.X, min.Y), min.Z) < 1.5f && MathF.Max(MathF.Max(max.X, max.Y), max.Z) < 1.5f,
                $"the far bake spans {far[i]!.Bounds} where the near one spans {near[i]!.Bounds}");
        }
        Assert.Equal(round, far.Sum(m => m!.TriangleCount) < near.Sum(m => m!.TriangleCount));

        camera.Transform.Position = race.Path.Samples[0] + new Vector3(0f, 10f, 0f);
        host.Step();
        // The patches round the start are near again; those farther than the far distance from it stay far.
        Assert.Contains(renderers, r => ReferenceEquals(r.Mesh, near[renderers.IndexOf(r)]));
        Assert.All(renderers, r => Assert.True(ReferenceEquals(r.Mesh, near[renderers.IndexOf(r)]) || ReferenceEquals(r.Mesh, far[renderers.IndexOf(r)])));
    }
}

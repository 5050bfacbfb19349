using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Scenery;

public sealed class SceneBackdropsTests
{
    /// <summary>The glowing sky (clouds, lit windows) is baked in pieces round the ring: a camera in the middle of the
    /// circuit looking out along the ground culls the pieces behind it, whichever way it looks.</summary>
    [Theory]
    [InlineData(SceneBackdrop.Hills)]
    [InlineData(SceneBackdrop.Mountains)]
    [InlineData(SceneBackdrop.Skyline)]
    public void ACameraInTheMiddleLookingOutCullsMostOfTheGlowingSky(SceneBackdrop backdrop)
    {
        using var host = new GameTestHost();
        var style = SceneryStyles.All.First(s => s.Backdrop == backdrop);
        var road = RoadPath.FromRoadTable(1);
        var root = new GameObject("Backdrop");
        SceneBackdrops.Build(root, style, road, seed: 7);
        var glows = new List<MeshRenderer>();
        root.GetComponentsInChildren(glows, includeInactive: true);
        glows.RemoveAll(r => r.GameObject.Name != "BackdropGlow");
        var total = glows.Sum(r => r.Mesh!.TriangleCount);
        var (min, max) = road.BoundsFromAbove();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClip = 1500f;
        camera.Transform.Position = new Vector3((min.X + max.X) * 0.5f, 5f, (min.Y + max.Y) * 0.5f);
        for (var yaw = 0f; yaw < 360f; yaw += 45f)
        {
            camera.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
            var view = new ViewVolume(camera);
            var seen = glows.Where(view.MaySee).Sum(r => r.Mesh!.TriangleCount);
            Assert.True(seen * 3 < total * 2, $"looking at {yaw} degrees the view keeps {seen} of {total} glowing triangles");
        }
    }
}

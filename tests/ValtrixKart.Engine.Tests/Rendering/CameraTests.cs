/*
 * Checks how a camera maps world points to canvas units and back, and how the rendering registry
 * orders cameras and picks visible renderers. Canvas units have their origin in the middle of the
 * canvas with y upwards, and the third component carries the depth in front of the camera. Cameras
 * and renderers enter the registry by being added to objects, so the tests build a small scene and
 * read the result.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// With a 90 degree field of view the half height, 360 units, is reached where y equals z. The
    /// last row gives -5 / 10 * 360 = -180 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f)]
    [InlineData(0f, 10f, 10f, 0f, 360f)]     // 45 degrees up with a 90 degree field of view: the top edge
    [InlineData(10f, 0f, 10f, 360f, 0f)]     // 45 degrees right: 1 / aspect of the half width
    [InlineData(-5f, -5f, 10f, -180f, -180f)]
    public void WorldPointsMapToCanvasUnits(float x, float y, float z, float sx, float sy)
    {
        using var host = new TestHost();
        var camera = new GameObject("Cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;

        var s = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        Assert.Equal(z, s.Z, 4);
    }

    [Fact]
    public void ATurnedAndMovedCameraConvertsBothWays()
    {
        using var host = new TestHost();
        var go = new GameObject("Cam");
        go.Transform.Position = new Vector3(5f, 2f, -3f);
        go.Transform.EulerAngles = new Vector3(20f, 90f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.Viewport = new Rect(0.5f, 0f, 0.5f, 1f);

        var ahead = go.Transform.Position + go.Transform.Forward * 7f;
        var centre = camera.WorldToScreenPoint(ahead);
        // The right half of the canvas runs from 0 to 640 units, so its middle is 320.
        Assert.Equal(320f, centre.X, 2); // centre of the right half of the canvas
        Assert.Equal(0f, centre.Y, 2);

        var world = new Vector3(9f, -1f, 4f);
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
        // A point behind the camera keeps a negative depth, which is how callers can tell it from
        // one in front.
        Assert.True(camera.WorldToScreenPoint(go.Transform.Position - go.Transform.Forward).Z < 0f);
    }

    [Fact]
    public void RegistrySortsCamerasByDepthAndPutsTranslucentRenderersAfterOpaqueFarthestFirst()
    {
        using var host = new TestHost();
        var rendering = host.Host.Context.Rendering;
        var front = new GameObject("Front").AddComponent<Camera>();
        front.Depth = 5f;
        var back = new GameObject("Back").AddComponent<Camera>();
        back.Depth = -1f;
        // The camera made last comes first, because the order follows Depth (-1 before 5) and not
        // creation.
        Assert.Equal([back, front], rendering.Cameras);

        var mesh = Shapes.Cube(1f, Color.White);
        MeshRenderer Add(string name, float z, bool translucent, int layer = 0)
        {
            var go = new GameObject(name) { Layer = layer };
            go.Transform.Position = new Vector3(0f, 0f, z);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = new Material { Translucent = translucent };
            return r;
        }
        // The near pane is added before the far one, so the expected order cannot come from
        // insertion. Translucent surfaces are blended over what is already drawn, hence farthest
        // first.
        var nearGlass = Add("NearGlass", 2f, true);
        var farGlass = Add("FarGlass", 20f, true);
        var wall = Add("Wall", 10f, false);
        Add("Hidden", 5f, false, layer: 3);
        var off = Add("Off", 5f, false);
        off.GameObject.SetActive(false);
        // Clears bit 3, the layer of "Hidden". "Off" has a visible layer and is left out because
        // its object is inactive.
        front.CullMask = ~(1 << 3);

        var opaque = new List<MeshRenderer>();
        var translucent = new List<MeshRenderer>();
        rendering.CollectVisible(front, opaque, translucent);

        Assert.Equal([wall], opaque);
        Assert.Equal([farGlass, nearGlass], translucent);
    }
}

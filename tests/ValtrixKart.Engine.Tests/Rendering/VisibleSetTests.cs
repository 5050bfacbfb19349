using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public sealed class VisibleSetTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera;
    private readonly List<MeshRenderer> opaque = new();
    private readonly List<MeshRenderer> translucent = new();

    public VisibleSetTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FarClip = 500f;
    }

    public void Dispose() => host.Dispose();

    private static MeshRenderer Box(Vector3 at, float size = 1f)
    {
        var r = new GameObject("Box").AddComponent<MeshRenderer>();
        r.Mesh = Shapes.Cube(size, Color.White);
        r.Transform.Position = at;
        return r;
    }

    [Theory]
    [InlineData(0f, 0f, 20f, true)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(60f, 0f, 20f, false)]
    [InlineData(0f, 40f, 20f, false)]
    [InlineData(0f, 0f, 900f, false)]
    [InlineData(14f, 0f, 20f, true)]
    public void OnlyRenderersThatReachIntoTheViewAreCollected(float x, float y, float z, bool seen)
    {
        var box = Box(new Vector3(x, y, z));
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Equal(seen, opaque.Contains(box));
    }

    [Fact]
    public void ABigObjectWhoseCentreIsOutsideButWhoseBulkReachesInIsKept()
    {
        var wall = Box(new Vector3(40f, 0f, 20f), 60f);
        var turned = Box(new Vector3(0f, 0f, 40f));
        camera.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.DoesNotContain(turned, opaque);
        camera.Transform.Rotation = Quaternion.Identity;
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Contains(wall, opaque);
        Assert.Contains(turned, opaque);
    }

    [Fact]
    public void AFadingObjectIsDrawnWithTheTranslucentOnesNotAtAllWhenGoneAndBackWhenOpaque()
    {
        var box = Box(new Vector3(0f, 0f, 10f));
        box.Material.Color = Color.White.WithAlpha(0.4f);
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Contains(box, translucent);
        Assert.DoesNotContain(box, opaque);
        box.Material.Color = Color.White.WithAlpha(0f);
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.DoesNotContain(box, translucent);
        Assert.DoesNotContain(box, opaque);
        box.Material.Color = Color.White;
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Contains(box, opaque);
    }

    [Fact]
    public void EmittersAreListedWhileEnabledOnActiveObjects()
    {
        var emitter = new GameObject("Fx").AddComponent<ParticleEmitter>();
        Assert.Contains(emitter, Runtime.Rendering.Emitters);
        emitter.GameObject.SetActive(false);
        Assert.DoesNotContain(emitter, Runtime.Rendering.Emitters);
        emitter.GameObject.SetActive(true);
        Assert.Single(Runtime.Rendering.Emitters, e => e == emitter);
        GameObject.Destroy(emitter.GameObject);
        host.Step();
        Assert.DoesNotContain(emitter, Runtime.Rendering.Emitters);
    }

    [Fact]
    public void ABillboardFacesTheCameraThatDrawsIt()
    {
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        var sign = new GameObject("Sign").AddComponent<Billboard>();
        host.Step();
        var toCamera = Vector3.Normalize(camera.Transform.Position - sign.Transform.Position);
        Assert.True(Vector3.Dot(-sign.Transform.Forward, toCamera) > 0.99f);

        sign.KeepUpright = true;
        host.Step();
        Assert.True(MathF.Abs(sign.Transform.Up.Y - 1f) < 1e-4f, "an upright billboard only turns about y");
        Assert.True(Vector3.Dot(-sign.Transform.Forward, Vector3.Normalize(toCamera with { Y = 0f })) > 0.99f);
    }
}

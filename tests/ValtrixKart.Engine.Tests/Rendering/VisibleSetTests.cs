/*
 * Checks what the renderer picks for drawing from a camera: which renderers reach into the view,
 * which of two lists they land in, and when the simpler distant mesh replaces the full one. The
 * tests place objects in the world held by a shared host, call CollectVisible with the camera and
 * the two lists, and look for the object in them. Emitter registration and billboards are tested
 * through the same host, stepping frames where the engine has to act first. xUnit builds a new
 * instance of the class for each test case, so host, camera and lists start fresh.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Engine.Tests.Rendering;

public sealed class VisibleSetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor creates the camera's object.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Camera camera;
    /// <summary>
    /// Tests pass the same two lists to several collections and expect objects no longer seen to be
    /// gone, so CollectVisible has to replace their contents rather than add to them.
    /// </summary>
    private readonly List<MeshRenderer> opaque = new();
    private readonly List<MeshRenderer> translucent = new();

    public VisibleSetTests()
    {
        camera = new GameObject("Camera").AddComponent<Camera>();
        // Puts the far limit between the cases: a box 20 ahead is within it, the one 900 ahead is
        // beyond it.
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

    /// <summary>
    /// At z = 20 the view reaches about 20.5 to each side and 11.5 up. So x = 14 is inside, while x
    /// = 60 and y = 40 are outside by far more than the unit box's size.
    /// </summary>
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
        // The wall spans x from 10 to 70, and at z = 20 the view ends at about 20.5: the centre at
        // 40 is outside, the near part inside.
        var wall = Box(new Vector3(40f, 0f, 20f), 60f);
        var turned = Box(new Vector3(0f, 0f, 40f));
        // Turned half round, the camera looks along -z and the box at z = 40 is behind it. Turning
        // back must bring the box back, so the view has to be worked out anew from the camera's
        // current rotation.
        camera.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.DoesNotContain(turned, opaque);
        camera.Transform.Rotation = Quaternion.Identity;
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Contains(wall, opaque);
        Assert.Contains(turned, opaque);
    }

    /// <summary>Wide flat patches and long thin stretches, whose bounding balls all reach into the view: only those
    /// whose boxes do are kept. The camera looks along +z over a 16:9 view (sides at 45.7 degrees from z).</summary>
    [Theory]
    [InlineData(400f, 1f, 400f, 0f, 0f, 300f, 300f, false)]
    [InlineData(400f, 1f, 400f, 0f, 0f, 150f, 300f, true)]
    [InlineData(400f, 1f, 400f, 0f, 0f, -300f, 300f, false)]
    [InlineData(1f, 1f, 600f, 45.7f, 400f, 0f, 200f, false)]
    [InlineData(1f, 1f, 600f, -45f, 300f, 0f, 300f, true)]
    [InlineData(1f, 1f, 600f, 45f, 300f, 0f, 300f, true)]
    public void FlatOrLongBoundsAreTestedAsTheBoxTheyAreNotTheBallRoundThem(float width, float height, float length, float yaw, float x, float y, float z, bool seen)
    {
        var r = new GameObject("Patch").AddComponent<MeshRenderer>();
        r.Mesh = Shapes.Box(new Vector3(width, height, length), Color.White);
        r.Transform.Position = new Vector3(x, y, z);
        r.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        var (min, max) = r.Mesh.Bounds;
        // Guards the case itself: if the ball round the bounds missed the view, a rejection would
        // prove nothing about the box test. The 400 x 1 x 400 patch has a ball of radius 283,
        // which reaches in from y = 300, yet at its far edge, z = 500, the view is only 289 high.
        Assert.True(new ViewVolume(camera).MaySee(r.Transform.Position, (max - min).Length() * 0.5f), "the case's ball reaches into the view");
        Runtime.Rendering.CollectVisible(camera, opaque, translucent);
        Assert.Equal(seen, opaque.Contains(r));
    }

    /// <summary>A unit ball 100 ahead in a 720-pixel picture under a 60-degree view looks 720 / (100 tan 30) =
    /// 12.5 pixels across; the distant look is drawn below the threshold, and never without one or at the eye.</summary>
    [Theory]
    [InlineData(100f, 720, true, 12.47f, false)]
    [InlineData(250f, 720, true, 4.99f, true)]
    [InlineData(250f, 720, false, 4.99f, false)]
    [InlineData(100f, 240, true, 4.16f, true)]
    [InlineData(0.5f, 720, true, float.PositiveInfinity, false)]
    public void TheDistantLookIsDrawnWhereTheObjectLooksSmallerThanItsThreshold(float distance, int pictureHeight, bool hasDistant, float pixels, bool distant)
    {
        var r = new GameObject("Coin").AddComponent<MeshRenderer>();
        // A cube with side 2/√3 has a diagonal of 2, so the ball round it has radius 1. At
        // distance 0.5 the camera is inside that ball, which is the case with infinite size.
        r.Mesh = Shapes.Cube(2f / MathF.Sqrt(3f), Color.White);
        if (hasDistant) r.Mesh.WithDistant(Shapes.Cube(1f, Color.White));
        r.Transform.Position = new Vector3(0f, 0f, distance);
        var view = new ViewVolume(camera);
        Assert.Equal(pixels, view.PixelsAcross(r, pictureHeight), 0.01f);
        Assert.Equal(distant, view.DrawsDistant(r, pictureHeight));
    }

    [Fact]
    public void AFadingObjectIsDrawnWithTheTranslucentOnesNotAtAllWhenGoneAndBackWhenOpaque()
    {
        var box = Box(new Vector3(0f, 0f, 10f));
        // The list is chosen from the material's alpha at each collection: 0.4 goes to the
        // translucent list, 0 to neither, and full alpha to the opaque one.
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
        // Single rather than Contains, so that an emitter listed twice after being switched back
        // on fails the test.
        Assert.Single(Runtime.Rendering.Emitters, e => e == emitter);
        GameObject.Destroy(emitter.GameObject);
        // Removal is only required once a frame has run after Destroy.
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
        // The billboard's forward axis points away from the camera, so its negative is compared. A
        // dot product above 0.99 allows about 8 degrees of error.
        var toCamera = Vector3.Normalize(camera.Transform.Position - sign.Transform.Position);
        Assert.True(Vector3.Dot(-sign.Transform.Forward, toCamera) > 0.99f);

        sign.KeepUpright = true;
        host.Step();
        Assert.True(MathF.Abs(sign.Transform.Up.Y - 1f) < 1e-4f, "an upright billboard only turns about y");
        // The direction is flattened and normalised again: without that its length would be about
        // 0.894 here, and the dot product could not pass 0.99.
        Assert.True(Vector3.Dot(-sign.Transform.Forward, Vector3.Normalize(toCamera with { Y = 0f })) > 0.99f);
    }
}

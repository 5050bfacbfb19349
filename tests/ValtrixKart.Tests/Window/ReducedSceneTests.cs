using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// A scene drawn smaller than the window and stretched onto it: the streaks hung on the camera are drawn over it at
/// full size, as bright as over a scene at full size, and still hidden behind what the scene has nearer. On a
/// software renderer, the route of a blurred frame is drawn once, unseen, after the start-up.
/// </summary>
public class ReducedSceneTests
{
    private static Picture Shoot(string name, float sceneScale) => WindowScene.Run(name, _ =>
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.Black;
        // A grey wall over the right half of the view, nearer than the streaks ever come.
        var wall = new GameObject("Wall").AddComponent<MeshRenderer>();
        wall.Mesh = Shapes.Box(new Vector3(6f, 6f, 0.2f), Color.White);
        wall.Material = new Material(new Color(0.3f, 0.3f, 0.3f)) { Unlit = true };
        wall.Transform.Position = new Vector3(3f, 0f, 3f);
        // Streaks born on a ring ahead of the camera that rush back towards it and fade out before the wall.
        var lines = new GameObject("Lines", camera.Transform).AddComponent<ParticleEmitter>();
        lines.Transform.LocalPosition = new Vector3(0f, 0f, 8f);
        lines.RingRadius = 2f;
        lines.Direction = -Vector3.UnitZ;
        lines.ConeAngle = 0f;
        lines.Speed = FloatRange.Constant(10f);
        lines.Lifetime = FloatRange.Constant(0.4f);
        lines.RateOverTime = 200f;
        lines.StartSize = FloatRange.Constant(0.04f);
        lines.StretchWithVelocity = 0.05f;
        lines.Additive = true;
        lines.MaxParticles = 200;
    }, seconds: 0.6f, sceneScale: sceneScale);

    [WindowFact]
    public void TheFrameThatDrawsTheBlurredRouteUnseenLooksAsTheFramesBesideIt()
    {
        const int Limit = 900;
        var folder = Path.Combine(WindowScene.Folder, "blurred-route");
        // A picture left by an earlier run must not stand in for one this run did not take.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var calls = new List<long>();
        string Frame(int i) => Path.Combine(folder, $"frame-{i}.png");
        bool software;
        using (var window = WindowScene.Open(new WindowSettings { Width = 320, Height = 180 }))
        using (var host = WindowScene.Host(window))
        {
            software = DesktopWindow.IsSoftwareRenderer(window.RendererName);
            // A still scene: lit, unlit and translucent meshes under the sky, so every frame draws the same picture.
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 1f, -6f);
            foreach (var (x, material) in new[] { (-2f, new Material(Color.Red)), (0f, new Material(Color.White) { Unlit = true }), (2f, new Material(new Color(0.2f, 0.4f, 1f, 0.5f))) })
            {
                var box = new GameObject("Box").AddComponent<MeshRenderer>();
                box.Mesh = Shapes.Box(Vector3.One, Color.White);
                box.Material = material;
                box.Transform.Position = new Vector3(x, 0.5f, 0f);
            }
            window.Captures.Enqueue(Frame(0));
            window.FrameDrawn += _ =>
            {
                calls.Add(window.Drawn!.Calls);
                // Until the frame that drew the route once more and the one after it, every frame is kept.
                if (calls.Count >= Limit || (WarmFrame(calls) is { } k && calls.Count > k + 1)) host.RequestExit();
                else window.Captures.Enqueue(Frame(calls.Count));
            };
            window.Run(host);
        }
        var warm = WarmFrame(calls);
        Assert.True(software == (warm != null), $"the route drawn once on a software renderer only (software {software}, frame {warm})");
        if (warm is not { } w) return;
        var drawn = Picture.Load(Frame(w));
        foreach (var beside in new[] { w - 1, w + 1 })
            Assert.Equal(0, drawn.PixelsUnlike(Picture.Load(Frame(beside))));
    }

    /// <summary>The frame that sent more mesh draws than the frames before and after it (the counts run from the window's start).</summary>
    private static int? WarmFrame(List<long> calls)
    {
        long Sent(int i) => calls[i] - (i > 0 ? calls[i - 1] : 0);
        for (var i = 1; i + 1 < calls.Count; i++)
            if (Sent(i) > Sent(i - 1) && Sent(i) > Sent(i + 1)) return i;
        return null;
    }

    private static bool Lit((byte R, byte G, byte B) p) => Picture.Brightness(p) > 200;

    [WindowFact]
    public void StreaksOnTheCameraStayAsBrightOverASmallerSceneAndBehindWhatIsNearer()
    {
        var whole = Shoot("reduced-scene-whole", 1f);
        var reduced = Shoot("reduced-scene-smaller", 0.75f);
        var (fullStreaks, smallStreaks) = (whole.Share(0, 0, 600, 720, Lit), reduced.Share(0, 0, 600, 720, Lit));
        Assert.True(fullStreaks > 0.0005f, $"streaks over the open half ({fullStreaks:P2})");
        // Drawn inside the smaller picture they would thin out to about three quarters, and fade further when stretched.
        Assert.True(smallStreaks > fullStreaks * 0.9f, $"as many streak pixels over the smaller scene ({smallStreaks:P2} against {fullStreaks:P2})");
        foreach (var (picture, size) in new[] { (whole, "whole"), (reduced, "smaller") })
        {
            var behind = picture.Share(700, 100, 580, 520, p => Picture.Brightness(p) > 110);
            Assert.True(behind < 0.001f, $"the wall hides the streaks behind it in the {size} scene ({behind:P2})");
        }
    }
}

/*
 * Builds a fixed scene in an uncapped window and collects the milliseconds that FrameDrawn hands
 * over for each frame. Run registers the sprites and fills the scene before the window's loop
 * starts; the handler drops the warm-up frames and asks for the exit once enough are measured. The
 * statistics are worked out after host and window are disposed.
 */
using System.Numerics;
using System.Text;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Bench;

/// <summary>
/// Frame draw time at 1280 x 720 with 300 coloured meshes, 200 UI sprites and 2000 characters of text, drawn
/// as fast as the machine allows (no vsync); reports the median and the 95th percentile.
/// </summary>
internal static class WindowDrawBenchmark
{
    private const int Warmup = 30;
    private const int Measured = 300;

    public static void Run()
    {
        var times = new List<double>();
        using (var window = new DesktopWindow(new WindowSettings { Uncapped = true }))
        {
            using var host = new EngineHost(new EngineOptions { Seed = 1, OpenAudio = window.OpenAudio,
                DataDir = Directory.CreateTempSubdirectory("vk-bench-data").FullName }, useWallClockForRealTime: true);
            BenchScenes.RegisterSprites(host.Context.Sprites, 20);
            BuildScene();
            var frames = 0;
            window.FrameDrawn += ms =>
            {
                // Frames 1 to 30 are dropped and frame 31 is the first kept; the exit is asked for
                // at frame 330, which leaves 300 times.
                if (++frames > Warmup) times.Add(ms);
                if (frames >= Warmup + Measured) host.RequestExit();
            };
            window.Run(host);
        }
        // Both percentiles are read by position, so the list must be in order: of 300 times, the
        // median is index 150 and p95 index 285.
        times.Sort();
        Console.WriteLine($"draw: {times.Count} frames at 1280x720, 300 meshes, 200 widgets, 2000 characters: " +
            $"median {times[times.Count / 2]:F2} ms, p95 {times[(int)(times.Count * 0.95)]:F2} ms, mean {times.Average():F2} ms; target < 8 ms");
    }

    private static void BuildScene()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 12f, -30f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        Mesh[] meshes = [Shapes.Box(Vector3.One, Color.White), Shapes.Sphere(0.6f, Color.White), Shapes.Cylinder(0.5f, 1f, Color.White), Shapes.Cone(0.6f, 1f, Color.White)];
        for (var i = 0; i < 300; i++)
        {
            var r = new GameObject($"Mesh{i}").AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            // The remainders 7, 5 and 3 share no factor, so a colour repeats only after 105
            // meshes. The channels stay below 1: red ends at 0.9, green near 0.87, blue at 0.8.
            r.Material = new Material(new Color(0.3f + i % 7 / 10f, 0.2f + i % 5 / 6f, 0.3f + i % 3 / 4f));
            // Twenty columns two units apart; the whole-number division i / 20 gives the row. Mesh
            // 45 is in column 5 of row 2, at x -10 and z 4.
            r.Transform.Position = new Vector3(i % 20 * 2f - 20f, 0.5f, i / 20 * 2f);
        }
        new GameObject("UiCamera").AddComponent<UiCamera>();
        var root = new GameObject("Ui").AddComponent<Panel>().Transform;
        for (var i = 0; i < 200; i++)
        {
            var s = new GameObject($"Widget{i}", root).AddComponent<Sprite>();
            s.SpriteName = $"sprite{i % 20}";
            // The cast walks the type values 0 to 3. As 4 divides 20, a given sprite name comes
            // with the same type each time.
            s.Type = (SpriteType)(i % 4);
            s.Size = new Vector2(60f, 40f);
            s.Transform.LocalPosition = new Vector3(i % 20 * 62f - 600f, i / 20 * 42f - 340f, 0f);
        }
        var line = new StringBuilder();
        // Every third character is a Chinese one, 13 code points after the last, and the rest are
        // Latin letters: 34 and 66 in a line of 100, which the 20 labels below repeat to make
        // 2000.
        for (var i = 0; i < 100; i++) line.Append(i % 3 == 0 ? (char)(0x4E00 + i * 13) : (char)('a' + i % 26));
        for (var i = 0; i < 20; i++)
        {
            var label = new GameObject($"Text{i}", root).AddComponent<Label>();
            label.Text = line.ToString();
            label.Size = new Vector2(1200f, 30f);
            label.FontSize = 18f;
            label.OutlineEnabled = i % 2 == 0;
            label.Transform.LocalPosition = new Vector3(0f, 340f - i * 34f, 0f);
        }
    }
}

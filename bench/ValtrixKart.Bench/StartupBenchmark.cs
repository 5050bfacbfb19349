/*
 * Fills a temporary resources folder, opens a window, registers sprites and sounds on a host and
 * runs until a frame has been drawn. The FrameDrawn handler takes the time and asks for the exit,
 * which ends the window's loop. One stopwatch, started after the resources are made, times both
 * the window's opening and the first frame.
 */
using System.Diagnostics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Bench;

/// <summary>
/// Time from the program's start to its first drawn frame, with the font atlas (2000 Chinese characters plus
/// Latin), 80 painted sprites and 40 synthesised sounds plus a music loop made on the way.
/// </summary>
internal static class StartupBenchmark
{
    public static void Run()
    {
        var resources = BenchScenes.ResourcesWithText(2000);
        // The process's age just before the stopwatch starts, so the two add up: an age of 200 ms
        // and a first frame at 500 ms print as 700 ms after the process started.
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var clock = Stopwatch.StartNew();
        double firstFrame = 0;
        var glyphs = 0;
        using (var window = new DesktopWindow(new WindowSettings()))
        {
            var opened = clock.Elapsed.TotalMilliseconds;
            using var host = new EngineHost(new EngineOptions { Seed = 1, ResourcesRoot = resources, OpenAudio = window.OpenAudio,
                DataDir = Directory.CreateTempSubdirectory("vk-bench-data").FullName }, useWallClockForRealTime: true);
            BenchScenes.RegisterSprites(host.Context.Sprites, 80);
            BenchScenes.RegisterSounds(host.Context.Sounds, 40);
            window.FrameDrawn += _ =>
            {
                // Zero means no frame yet, so a further frame drawn before the exit takes effect
                // cannot overwrite the time.
                if (firstFrame == 0) firstFrame = clock.Elapsed.TotalMilliseconds;
                glyphs = window.Font?.GlyphCount ?? 0;
                host.RequestExit();
            };
            new GameObject("Camera").AddComponent<ValtrixKart.Engine.Rendering.Camera>();
            window.Run(host);
            Console.WriteLine($"start-up: window open {opened:F0} ms; font atlas of {glyphs} glyphs");
        }
        Console.WriteLine($"start-up: first frame drawn {firstFrame:F0} ms after Main's work began " +
            $"({sinceLaunch.TotalMilliseconds + firstFrame:F0} ms after the process started); target < 1000 ms");
        Directory.Delete(resources, recursive: true);
    }
}

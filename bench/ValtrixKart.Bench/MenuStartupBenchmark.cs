using System.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Bench;

/// <summary>
/// A newcomer's cold start in the real window: from the program's work beginning (window, font, sprites, sounds,
/// the game's boot, the menu scene and its dialogs) to the first drawn frame that shows the main menu with the
/// loading page gone.
/// </summary>
internal static class MenuStartupBenchmark
{
    public static void Run()
    {
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var clock = Stopwatch.StartNew();
        double firstMenuFrame = 0, firstFrame = 0, menuBuilt = 0;
        var data = Directory.CreateTempSubdirectory("vk-bench-menu").FullName;
        using (var window = new DesktopWindow(new WindowSettings()))
        using (var host = new EngineHost(new EngineOptions { Seed = 1, DataDir = data, OpenAudio = window.OpenAudio }, useWallClockForRealTime: true))
        {
            window.FrameDrawn += _ =>
            {
                if (firstFrame == 0) firstFrame = clock.Elapsed.TotalMilliseconds;
                var menu = MainInterfaceControllor.Instance;
                if (menu != null && menuBuilt == 0) menuBuilt = clock.Elapsed.TotalMilliseconds;
                if (menu == null || !menu.GameObject.ActiveInHierarchy || LoadingPage.Instance is { GameObject.ActiveSelf: true }) return;
                firstMenuFrame = clock.Elapsed.TotalMilliseconds;
                host.RequestExit();
            };
            GameApp.Boot();
            window.Run(host);
        }
        Console.WriteLine($"menu start-up: first frame {firstFrame:F0} ms, main menu built (under the loading page) {menuBuilt:F0} ms, first uncovered main-menu frame {firstMenuFrame:F0} ms after Main's work began " +
            $"({sinceLaunch.TotalMilliseconds + firstFrame:F0} / {sinceLaunch.TotalMilliseconds + menuBuilt:F0} / {sinceLaunch.TotalMilliseconds + firstMenuFrame:F0} ms after the process started); " +
            "targets of the published build 300 ms to the first frame, 500 ms to the menu built (VK_STARTUP_LOG=1 shows its steps)");
        Directory.Delete(data, recursive: true);
    }
}

using System.Diagnostics;
using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Bench;

/// <summary>
/// The game's own window race on real time, as the program runs it (level 27, the player's kart on autoplay, by a
/// player who has come that far, so no guide waits for a key), sampled every five seconds for three minutes or the
/// seconds given: the resident memory then and at its peak so far, and the managed heap. The race ends inside three
/// minutes, so its results are sampled too.
/// </summary>
internal static class RaceMemoryBenchmark
{
    private const double Every = 5;
    private const int Level = 27;

    public static void Run(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 180;
        var samples = new List<(double At, long Resident, long Peak, long Managed)>();
        var data = Directory.CreateTempSubdirectory("vk-bench-memory").FullName;
        using (var window = new DesktopWindow(new WindowSettings()))
        {
            using var host = new EngineHost(new EngineOptions { Seed = 1, OpenAudio = window.OpenAudio, DataDir = data }, useWallClockForRealTime: true);
            GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse(Level.ToString(CultureInfo.InvariantCulture)), Autoplay = true });
            PlayerDataManager.Instance.SetCurrentChallengeLevel(Level);
            var clock = Stopwatch.StartNew();
            var process = Process.GetCurrentProcess();
            window.FrameDrawn += _ =>
            {
                var now = clock.Elapsed.TotalSeconds;
                if (now < samples.Count * Every) return;
                process.Refresh();
                samples.Add((now, process.WorkingSet64, process.PeakWorkingSet64, GC.GetTotalMemory(false)));
                if (now >= seconds) host.RequestExit();
            };
            window.Run(host);
        }
        Directory.Delete(data, recursive: true);
        foreach (var (at, resident, peak, managed) in samples)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"race memory: {at,5:F0} s resident {Mb(resident),4:F0} MB, peak {Mb(peak),4:F0} MB, managed {Mb(managed),3:F0} MB"));
        if (samples.Count == 0) return;
        var last = samples[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race memory: after {last.At:F0} s resident {Mb(last.Resident):F0} MB, peak {Mb(last.Peak):F0} MB; target 200 MB (the published game's own race is measured the same way from outside)"));
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}

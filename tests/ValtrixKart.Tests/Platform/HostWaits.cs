using System.Diagnostics;

namespace ValtrixKart.Tests.Platform;

/// <summary>Stepping a headless game while work on other threads (web requests) completes.</summary>
public static class HostWaits
{
    /// <summary>Steps frames until the condition holds or the wall-clock limit passes; returns whether it held.</summary>
    public static bool StepUntil(this GameTestHost host, Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}

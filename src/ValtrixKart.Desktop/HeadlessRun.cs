using ValtrixKart.Engine.Hosting;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Desktop;

/// <summary>Runs the game without a window, on the simulated clock.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        using var host = new HeadlessHost(EngineOptionsFor(options) with { DrawsNothing = true });
        using var signals = new ExitSignals(host.Host);
        return FailedRunSave.Run(host.Host, () =>
        {
            GameApp.Boot(options.GameOptions);
            var code = 0;
            if (options.Race is { } race)
            {
                var outcome = HeadlessRace.Run(host, race, frameLimit: options.Frames);
                Console.Out.WriteLine(outcome.ToJson());
                // A race stopped where --frames asked is no failure; one that gave up without a result is.
                code = outcome.Finished || outcome.Frames == options.Frames ? 0 : 1;
            }
            else if (options.Frames is { } frames) host.Run(frames);
            else while (!host.Host.ShouldClose) host.Step();
            host.Host.RequestExit();
            return signals.ExitCode ?? code;
        });
    }

    public static EngineOptions EngineOptionsFor(LaunchOptions options) => new()
    {
        Seed = options.Seed ?? Environment.TickCount,
        DataDir = options.DataDir,
        DevelopmentMode = options.Dev,
        Headless = options.Headless,
    };
}

using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Desktop;

/// <summary>Runs the game without a window, on the simulated clock.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        using var host = new HeadlessHost(EngineOptionsFor(options));
        GameApp.Boot(options.GameOptions);
        if (options.Frames is { } frames) host.Run(frames);
        else while (!host.Host.ShouldClose) host.Step();
        host.Host.RequestExit();
        return 0;
    }

    public static EngineOptions EngineOptionsFor(LaunchOptions options) => new()
    {
        Seed = options.Seed ?? Environment.TickCount,
        DataDir = options.DataDir,
        DevelopmentMode = options.Dev,
        Headless = options.Headless,
    };
}

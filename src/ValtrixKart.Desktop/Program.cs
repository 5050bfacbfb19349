using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = CommandLineDefinition.Build(Launch);
        return command.Parse(args).Invoke();
    }

    /// <summary>Starts the run the options ask for; an unhandled exception leaves a crash report.</summary>
    public static int Launch(LaunchOptions options)
    {
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
        }
        catch (Exception e)
        {
            var folder = options.DataDir ?? DataFolder.DefaultRoot();
            var report = Log.WriteCrashReport(folder, e);
            Console.Error.WriteLine($"Valtrix Kart stopped: {e.Message}" + (report != null ? $" (report: {report})" : ""));
            return 1;
        }
    }
}

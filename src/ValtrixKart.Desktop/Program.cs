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
            if (options.Headless) return HeadlessRun.Run(options);
            Console.Error.WriteLine("The window is not available in this build; run with --headless.");
            return 2;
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

using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Desktop;

public static class Program
{
    /// <summary>The exit code of a window run on a machine without a display.</summary>
    public const int NoDisplayExitCode = NoDisplayException.ExitCode;

    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        var command = CommandLineDefinition.Build(Launch);
        return command.Parse(args).Invoke();
    }

    /// <summary>Starts the run the options ask for; an unhandled exception leaves a crash report.</summary>
    public static int Launch(LaunchOptions options)
    {
        StartupTimeline.Mark("command line parsed");
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(e.Message);
            return NoDisplayExitCode;
        }
        catch (Exception e)
        {
            ReportCrash(options.DataDir ?? DataFolder.DefaultRoot(), e);
            return 1;
        }
    }

    /// <summary>Writes the crash report into the folder and says so on standard error.</summary>
    internal static void ReportCrash(string folder, Exception e)
    {
        var report = Log.WriteCrashReport(folder, e);
        Console.Error.WriteLine($"Valtrix Kart stopped: {e.Message}" + (report != null ? $" (report: {report})" : ""));
    }
}

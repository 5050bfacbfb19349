using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Desktop;

/// <summary>
/// A run that fails with an exception makes the exit save before it ends in the crash report, as every other way
/// out does: the player's changes since the last write (which follows a change by half a second) are kept. An
/// exception escaping another thread ends the process as soon as that thread's handlers return, so its handler
/// writes the crash report, asks the run's thread for the exit (which saves there, between frames) and waits for
/// the run to end; the run then ends as failed.
/// </summary>
public sealed class FailedRunSave
{
    /// <summary>How long another thread's failure waits for the exit save: the save waits for the disk.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    private readonly EngineHost host;
    private readonly ManualResetEventSlim ended = new();
    private int failedElsewhere;

    internal FailedRunSave(EngineHost host) => this.host = host;

    /// <summary>Runs the game's part of a run; an exception escaping it runs the host's exit first and goes on.</summary>
    public static int Run(EngineHost host, Func<int> run) => new FailedRunSave(host).Watch(run);

    internal int Watch(Func<int> run)
    {
        UnhandledExceptionEventHandler onUnhandled = (_, e) => FailedElsewhere(e.ExceptionObject as Exception ?? new InvalidOperationException("A thread failed."));
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        try
        {
            var code = run();
            return Volatile.Read(ref failedElsewhere) != 0 ? 1 : code;
        }
        catch
        {
            host.RequestExit();
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
            ended.Set();
        }
    }

    /// <summary>An exception that escaped a thread other than the run's (called on that thread).</summary>
    internal void FailedElsewhere(Exception exception)
    {
        Interlocked.Exchange(ref failedElsewhere, 1);
        Program.ReportCrash(host.Context.Data.Root, exception);
        host.PostExitRequest();
        if (!ended.Wait(ExitWait)) Console.Error.WriteLine("The game could not save before it stopped.");
    }
}

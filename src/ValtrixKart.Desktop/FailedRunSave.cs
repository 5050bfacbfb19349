using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Desktop;

/// <summary>
/// A run that fails with an exception makes the exit save before it ends in the crash report, as every other way
/// out does: the player's changes since the last write (which follows a change by half a second) are kept.
/// </summary>
public static class FailedRunSave
{
    /// <summary>Runs the game's part of a run; an exception escaping it runs the host's exit first and goes on.</summary>
    public static int Run(EngineHost host, Func<int> run)
    {
        try
        {
            return run();
        }
        catch
        {
            host.RequestExit();
            throw;
        }
    }
}

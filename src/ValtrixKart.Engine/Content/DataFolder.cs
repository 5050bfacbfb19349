using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>
/// The per-user folder of every file the game writes: --data-dir when given, else
/// $XDG_DATA_HOME/ValtrixKart (or ~/.local/share/ValtrixKart) on Linux and the local application-data
/// folder elsewhere.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Opens the folder (made when missing) and sweeps the temporary files that interrupted writes left.</summary>
    public DataFolder(string? overridePath = null)
    {
        Root = Path.GetFullPath(overridePath ?? DefaultRoot());
        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            // The run goes on with what it has in memory; each write reports its own failure.
            Log.Error($"The data folder '{Root}' cannot be made: {e.Message}");
            return;
        }
        SafeFile.SweepStale(Root);
    }

    public string Root { get; }

    public string PathOf(string fileName) => Path.Combine(Root, fileName);

    public static string DefaultRoot()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = string.IsNullOrEmpty(xdg)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : xdg;
            return Path.Combine(baseDir, "ValtrixKart");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "ValtrixKart");
    }
}

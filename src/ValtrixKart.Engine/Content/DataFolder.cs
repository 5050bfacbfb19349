namespace ValtrixKart.Engine.Content;

/// <summary>
/// The per-user folder of every file the game writes: --data-dir when given, else
/// $XDG_DATA_HOME/ValtrixKart (or ~/.local/share/ValtrixKart) on Linux and the local application-data
/// folder elsewhere.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string? overridePath = null)
    {
        Root = Path.GetFullPath(overridePath ?? DefaultRoot());
        Directory.CreateDirectory(Root);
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

using System.Text;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>Files written whole or not at all, and unreadable files kept aside instead of overwritten.</summary>
public static class SafeFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Writes the text to a temporary file beside the target, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text, bool ownerOnly = false) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text), ownerOnly);

    public static void WriteAllBytes(string path, byte[] bytes, bool ownerOnly = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            if (ownerOnly && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames an unusable file with a time stamp so that nothing is lost; returns the new path.</summary>
    public static string? KeepAside(string path, string reason)
    {
        if (!File.Exists(path)) return null;
        var aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"'{Path.GetFileName(path)}' could not be used ({reason}); kept as '{Path.GetFileName(aside)}'.");
            return aside;
        }
        catch (IOException e)
        {
            Log.Error($"'{path}' could not be kept aside: {e.Message}");
            return null;
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Content;

/// <summary>Files written whole or not at all, and unreadable files kept aside instead of overwritten.</summary>
public static class SafeFile
{
    private const string TempSuffix = ".tmp";
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Whether the exception is a failed file operation: an I/O error or a refused access.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>Writes the text to a temporary file beside the target, then renames it over the target.</summary>
    public static void WriteAllText(string path, string text, bool ownerOnly = false, bool durable = true) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text), ownerOnly, durable);

    /// <summary>Writes the bytes whole or not at all; a failed write removes its temporary file and throws. A write
    /// that is not <paramref name="durable"/> skips waiting for the disk: for files the game can make again from
    /// what it ships, where a crash leaving an unreadable file only means the file is made again.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool durable = true)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}{TempSuffix}");
        // A new file, never one emptied: emptying a file has the file system write it out as it is closed, which a
        // write that is not durable must not wait for. A temporary a killed run of the same process id left goes first.
        if (File.Exists(temp)) TryDelete(temp);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                if (ownerOnly && !OperatingSystem.IsWindows())
                    File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The content of a file the game reads back, through its parser: null when there is no file. A file that
    /// cannot be read, or whose text the parser refuses in any way (it throws, whatever it throws, or gives
    /// null), is kept aside with the reason and null is returned, so the caller goes on with its defaults.
    /// Bytes that are no UTF-8 read as replacement characters and are the parser's to refuse.
    /// </summary>
    public static T? ReadContent<T>(string path, Func<string, T?> parse, bool firstLineOnly = false) where T : class
    {
        if (!File.Exists(path)) return null;
        string reason;
        try
        {
            using var reader = new StreamReader(path, Utf8NoBom, detectEncodingFromByteOrderMarks: false);
            var text = (firstLineOnly ? reader.ReadLine() : reader.ReadToEnd()) ?? "";
            if (parse(text) is { } content) return content;
            reason = "no usable content";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = e.Message;
        }
        KeepAside(path, reason);
        return null;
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
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"'{path}' could not be kept aside: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Removes the temporary files (".NAME.PID.tmp") that interrupted writes left in the folder and below it,
    /// except those of processes still running. Returns how many were removed.
    /// </summary>
    public static int SweepStale(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix, SearchOption.AllDirectories))
            {
                if (WriterOf(Path.GetFileName(file)) is not { } pid || IsRunning(pid)) continue;
                if (TryDelete(file)) removed++;
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Warning($"Left-over temporary files in '{folder}' not swept: {e.Message}");
        }
        return removed;
    }

    // ".PlayerData.1234.tmp" was written by process 1234.
    private static int? WriterOf(string name)
    {
        var stem = name[..^TempSuffix.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Warning($"'{file}' not removed: {e.Message}");
            return false;
        }
    }
}

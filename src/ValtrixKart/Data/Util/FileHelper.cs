using System.Text;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Content;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Data.Util;

/// <summary>The game's local text files, all in the per-user data folder.</summary>
public static class FileHelper
{
    /// <summary>The data folder, ending in "/".</summary>
    public static string RootPath => Runtime.Data.Root.TrimEnd('/', '\\') + "/";

    /// <summary>The file's path in the data folder; a name that would lead outside it is refused.</summary>
    public static string FullPath(string fileName)
    {
        var root = Path.GetFullPath(RootPath);
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        if (fileName.Length == 0 || !full.StartsWith(root, StringComparison.Ordinal) || full.Length == root.Length)
            throw new ArgumentException($"'{fileName}' is no file name inside the data folder.", nameof(fileName));
        return full;
    }

    public static bool IsFileExists(string fileName) => File.Exists(FullPath(fileName));

    /// <summary>
    /// The first line without its line end (null for an empty file) or the whole text; null, after logging
    /// the reason, when the file cannot be read.
    /// </summary>
    public static string? ReadFile(string fileName, bool onlyreadline)
    {
        try
        {
            using var reader = new StreamReader(FullPath(fileName), Encoding.UTF8);
            return onlyreadline ? reader.ReadLine() : reader.ReadToEnd();
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Info(e.Message);
            return null;
        }
    }

    /// <summary>
    /// The JSON object a data-folder file holds (its first line, or the whole text), if its shape check finds
    /// nothing wrong; the check names the first fault or gives null. Null when there is no file; a file that
    /// cannot be read, is no JSON object or fails the check is kept aside and logged, and null is returned.
    /// </summary>
    public static JsonMap? ReadJsonObject(string fileName, bool onlyreadline, Func<JsonMap, string?>? shapeFault = null) =>
        ReadContent(fileName, onlyreadline, text =>
        {
            var map = JsonCodec.Deserialize(text) as JsonMap ?? throw new InvalidDataException("not a JSON object");
            return shapeFault?.Invoke(map) is { } fault ? throw new InvalidDataException(fault) : map;
        });

    /// <summary>A data-folder file through its parser (see <see cref="SafeFile.ReadContent"/>): null when absent or refused.</summary>
    public static T? ReadContent<T>(string fileName, bool onlyreadline, Func<string, T?> parse) where T : class =>
        SafeFile.ReadContent(FullPath(fileName), parse, onlyreadline);

    /// <summary>
    /// Replaces the file with the text and one line end, whole or not at all (a temporary file renamed over
    /// the old one). A failed write is logged and the old file stays as it was.
    /// </summary>
    public static void createORwriteFile(string fileName, string info, bool durable = true) =>
        WriteBytes(fileName, Encoding.UTF8.GetBytes(info + "\n"), durable);

    /// <summary>Replaces the file with the bytes, as <see cref="createORwriteFile"/> does with its text.</summary>
    public static void WriteBytes(string fileName, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        try
        {
            SafeFile.WriteAllBytes(FullPath(fileName), bytes, durable: durable);
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Error($"'{fileName}' not written: {e.Message}");
        }
    }

    /// <summary>
    /// Writes the value as one line of JSON (see <see cref="createORwriteFile"/>). A value JSON cannot hold (a NaN,
    /// nesting past the codec's depth) is logged and nothing is written, so the file on disk stays readable.
    /// </summary>
    public static void WriteJson(string fileName, object? value)
    {
        string text;
        try
        {
            text = JsonCodec.Serialize(value);
        }
        catch (FormatException e)
        {
            Log.Error($"'{fileName}' not written: {e.Message}");
            return;
        }
        createORwriteFile(fileName, text);
    }

    /// <summary>Renames an unusable file with a time stamp, so that writing the defaults loses nothing.</summary>
    public static void KeepAside(string fileName, string reason) => SafeFile.KeepAside(FullPath(fileName), reason);

    /// <summary>Deletes a file of the data folder; a missing file is no error, a failed delete is logged.</summary>
    public static void DelectFile(string fileName)
    {
        try
        {
            File.Delete(FullPath(fileName));
        }
        catch (Exception e) when (SafeFile.IsFileError(e))
        {
            Log.Error($"'{fileName}' not deleted: {e.Message}");
        }
    }

    /// <summary>
    /// Copies one file, whole or not at all (<see cref="SafeFile"/>). Without <paramref name="overWrite"/> an
    /// existing target is an error.
    /// </summary>
    public static void CopyFile(string from, string to, bool overWrite)
    {
        if (!overWrite && File.Exists(to)) throw new IOException($"'{to}' exists already.");
        SafeFile.WriteAllBytes(to, File.ReadAllBytes(from));
    }

    /// <summary>
    /// Copies a folder with its sub-folders into the target folder (made when missing), replacing files there.
    /// A target inside the source is refused, as it would copy itself without end.
    /// </summary>
    public static void CopyFolder(string from, string to)
    {
        var source = Path.TrimEndingDirectorySeparator(Path.GetFullPath(from)) + Path.DirectorySeparatorChar;
        var target = Path.TrimEndingDirectorySeparator(Path.GetFullPath(to)) + Path.DirectorySeparatorChar;
        if (target.StartsWith(source, StringComparison.Ordinal))
            throw new IOException($"'{to}' lies inside '{from}'.");
        Directory.CreateDirectory(target);
        foreach (var folder in Directory.GetDirectories(source))
            CopyFolder(folder, target + Path.GetFileName(folder) + "/");
        foreach (var file in Directory.GetFiles(source))
            CopyFile(file, target + Path.GetFileName(file), overWrite: true);
    }
}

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

    public static string FullPath(string fileName) => RootPath + fileName;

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Replaces the file with the text and one line end, whole or not at all (a temporary file renamed over
    /// the old one). A failed write is logged and the old file stays as it was.
    /// </summary>
    public static void createORwriteFile(string fileName, string info)
    {
        try
        {
            SafeFile.WriteAllText(FullPath(fileName), info + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{fileName}' not written: {e.Message}");
        }
    }

    /// <summary>Renames an unusable file with a time stamp, so that writing the defaults loses nothing.</summary>
    public static void KeepAside(string fileName, string reason) => SafeFile.KeepAside(FullPath(fileName), reason);
}

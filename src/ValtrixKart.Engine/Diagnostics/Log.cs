namespace ValtrixKart.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. Lines reach standard error only in development mode; the last lines are kept in
/// memory either way (tests read them). Crash reports are always written to the data folder.
/// </summary>
public static class Log
{
    private const int Kept = 256;
    // Made at its full size: a line logged in a race frame never grows it.
    private static readonly Queue<(LogLevel Level, string Text)> RecentLines = new(Kept + 1);

    public static bool DevelopmentMode { get; set; }

    /// <summary>The kept lines as they are now: a copy, since other threads (file writers, workers) log while it is read.</summary>
    public static IReadOnlyCollection<(LogLevel Level, string Text)> Recent
    {
        get { lock (RecentLines) return RecentLines.ToArray(); }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var (l, t) in Recent)
            if ((level == null || l == level) && t.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public static void ClearRecent()
    {
        lock (RecentLines) RecentLines.Clear();
    }

    /// <summary>Writes a crash report file to the folder and returns its path (null when even that fails).</summary>
    public static string? WriteCrashReport(string folder, Exception exception)
    {
        Write(LogLevel.Error, $"Unhandled exception: {exception}");
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.txt");
            File.WriteAllText(path, $"Valtrix Kart crash report, {DateTime.UtcNow:O}\n{exception}\n");
            return path;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        lock (RecentLines)
        {
            RecentLines.Enqueue((level, text));
            while (RecentLines.Count > Kept) RecentLines.Dequeue();
        }
        if (DevelopmentMode) Console.Error.WriteLine($"[{level}] {text}");
    }
}

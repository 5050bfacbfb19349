using System.Diagnostics;
using System.Globalization;

namespace ValtrixKart.Engine.Diagnostics;

/// <summary>
/// Marks of the start-up in milliseconds since the process started, written to standard error when the
/// environment sets VK_STARTUP_LOG: where the time before the first frame goes, in the published build too.
/// Each mark is written once; without the variable a mark costs one test.
/// </summary>
public static class StartupTimeline
{
    public const string Variable = "VK_STARTUP_LOG";
    private static readonly bool Enabled = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));
    private static readonly HashSet<string> Marked = new(StringComparer.Ordinal);
    private static readonly long FirstStamp = Stopwatch.GetTimestamp();
    // Milliseconds from the process's start to the first mark; the marks after it follow the stopwatch.
    private static readonly double StartOffset = Enabled ? OffsetFromProcessStart() : 0;

    public static void Mark(string step)
    {
        if (!Enabled) return;
        lock (Marked)
            if (!Marked.Add(step)) return;
        var ms = StartOffset + Stopwatch.GetElapsedTime(FirstStamp).TotalMilliseconds;
        Console.Error.WriteLine($"startup {ms,6:F0} ms  {step}");
    }

    /// <summary>The start time in clock ticks from a /proc/PID/stat line: field 22, counted after the command's
    /// closing parenthesis (the command itself may hold spaces and parentheses); null when it cannot be read.</summary>
    internal static long? StartTicks(string statLine)
    {
        var close = statLine.LastIndexOf(')');
        if (close < 0) return null;
        var fields = statLine[(close + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Field 3 (the state) is the first after the command; the start time is field 22.
        return fields.Length > 19 && long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var t) ? t : null;
    }

    // Both the uptime and the start are counted on the boot clock in hundredths of a second (Linux's clock tick).
    private static double OffsetFromProcessStart()
    {
        try
        {
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return StartTicks(File.ReadAllText("/proc/self/stat")) is { } ticks ? Math.Max(0, (uptime - ticks / 100.0) * 1000) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}

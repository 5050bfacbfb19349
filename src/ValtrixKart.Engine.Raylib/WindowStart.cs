using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Opens the window without the crash the window library makes when its display fails it: raylib goes on after a
/// failed platform start and calls into a GL context it never made, so a display that answered the probe and then
/// turned the window library away (a busy X server) killed the process with a segmentation fault. The start's
/// messages are watched instead: a failed platform start ends the run there, with the no-display message and
/// <see cref="NoDisplayException.ExitCode"/>, before raylib reaches the missing context.
/// </summary>
internal static unsafe partial class WindowStart
{
    // The platform start's failures, each followed in raylib by the calls that crash.
    private static readonly string[] FatalMessages =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "PLATFORM: Failed to initialize graphic"];

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatNative(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    public static void Open(int width, int height, string title)
    {
        Rl.SetTraceLogCallback(&OnMessage);
        try
        {
            Rl.InitWindow(width, height, title);
        }
        finally
        {
            Rl.SetTraceLogCallback(null);
        }
    }

    /// <summary>Whether raylib's message tells of a platform start that failed.</summary>
    internal static bool IsFatal(string message)
    {
        foreach (var fatal in FatalMessages)
            if (message.StartsWith(fatal, StringComparison.Ordinal)) return true;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        var text = Format(format, arguments);
        // Only warnings and worse reach here (the window sets the level); printed as raylib prints them.
        Console.Error.WriteLine($"{LevelName(level)}: {text}");
        if (!IsFatal(text)) return;
        Console.Error.WriteLine(new NoDisplayException().Message);
        // Returning would let raylib go on into the context it has not got.
        Environment.Exit(NoDisplayException.ExitCode);
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        const int size = 1024;
        var buffer = stackalloc byte[size];
        try
        {
            var length = FormatNative(buffer, size, format, arguments);
            return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, size - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new string(format);
        }
    }

    private static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        _ => "INFO",
    };
}

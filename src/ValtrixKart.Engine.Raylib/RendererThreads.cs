using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// How many threads the software renderer (Mesa's llvmpipe) fills pixels with. Left to itself it starts one a core
/// and wakes every one of them for each batch of work it is handed (a flush, a change of target, a picture read back
/// as a texture): in a race frame with the speed-up blur each thread sleeps and wakes about twenty times, for batches
/// several of which are small (the blur's copies cover a few tiles), so on a machine of many cores the wakes cost
/// more processor time than the extra threads save. The program asks for fewer unless the user chose a number. The renderer reads the choice when the
/// GL context is made, so it is set before the window opens, in the process's native environment (the runtime's own
/// copy is not what the driver reads).
/// </summary>
internal static partial class RendererThreads
{
    public const string Variable = "LP_NUM_THREADS";
    /// <summary>The most asked for: a window's few hundred tiles gain little from more, and each thread adds its wakes.</summary>
    public const int Most = 8;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);

    /// <summary>The number of threads for a machine of <paramref name="cores"/> cores: half of them (the game's own
    /// thread and the system's keep the rest), at most <see cref="Most"/>.</summary>
    public static int For(int cores) => Math.Clamp(cores / 2, 1, Most);

    /// <summary>The value to set, or null where the user's own (<paramref name="userValue"/>) stands.</summary>
    public static string? Choice(string? userValue, int cores) =>
        string.IsNullOrWhiteSpace(userValue) ? For(cores).ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Sets the choice for this process's renderer, unless the user set one.</summary>
    public static void Choose()
    {
        if (Choice(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) is not { } value) return;
        try
        {
            SetNative(Variable, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the renderer keeps its own count.
        }
    }
}

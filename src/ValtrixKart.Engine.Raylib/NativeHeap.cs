using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The C heap under raylib and the renderer. Loading a scene or building an atlas (thousands of glyphs
/// rasterised on all cores) frees much native memory, which the C library keeps in its threads' arenas rather
/// than hand back: after such a frame the run gives it back, where the library can.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the heap's free pages to the system (the GNU C library's trim); elsewhere nothing happens.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Other C libraries (musl) have no trim.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the font rasteriser and the GL driver allocate from. Freed blocks stay resident in its
/// arenas (one per thread that allocated, the atlas workers' among them) until trimmed; after a load the free
/// pages are handed back to the system, as the collector does with the managed heap's.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 1024 * 1024;
    /// <summary>The free room kept at a heap's top between trims, so blocks freed and taken again each frame stay mapped.</summary>
    private const int KeptTop = 4 * LargeBlock;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>
    /// Keeps blocks of 1 MB and more in mappings of their own, which go back to the system when freed. The C
    /// library's default raises that size to each large block freed (up to 32 MB), so that texture stores and vertex
    /// copies come from the heap after the first frames and their freed pages stay resident there (about 20 MB in a
    /// race window). Smaller blocks stay in the heap: the software renderer takes and frees its vertex buffers of a
    /// few hundred kilobytes at every draw, and as mappings of their own each was faulted in page by page again (some
    /// hundreds of faults and a millisecond of the drawing thread's processor time a race frame). Set as the window
    /// opens, before its textures.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        try
        {
            MallOpt(MmapThresholdOption, LargeBlock);
            MallOpt(TrimThresholdOption, KeptTop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own rule.
        }
    }

    public static void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it keeps its pages; nothing is lost but memory.
        }
    }
}

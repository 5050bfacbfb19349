using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the font rasteriser and the GL driver allocate from. Freed blocks stay resident in its
/// arenas (one per thread that allocated, the atlas workers' among them) until trimmed; after a load the free
/// pages are handed back to the system, as the collector does with the managed heap's.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlock = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>
    /// Keeps blocks of 128 KB and more in mappings of their own, which go back to the system when freed. The C
    /// library's default raises that size to each large block freed (up to 32 MB), so that texture stores, vertex
    /// copies and the software renderer's per-draw vertex buffers come from the heap after the first frames and
    /// their freed pages stay resident there (about 20 MB in a race window). Set as the window opens, before its textures.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        try
        {
            MallOpt(MmapThresholdOption, LargeBlock);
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

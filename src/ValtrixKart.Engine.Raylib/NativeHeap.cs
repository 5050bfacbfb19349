using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// The C heap that raylib, the font rasteriser and the GL driver allocate from. Freed blocks stay resident in its
/// arenas (one per thread that allocated, the atlas workers' among them) until trimmed; after a load the free
/// pages are handed back to the system, as the collector does with the managed heap's.
/// </summary>
internal static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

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

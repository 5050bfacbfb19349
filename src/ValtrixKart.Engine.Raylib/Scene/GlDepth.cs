using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>The two GL calls raylib does not wrap: clearing only the depth buffer, and handing the queued work to the GPU.</summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly nint Library = LoadGl();
    private static readonly unsafe delegate* unmanaged<uint, void> ClearFunction =
        Library != 0 && NativeLibrary.TryGetExport(Library, "glClear", out var f) ? (delegate* unmanaged<uint, void>)f : null;
    private static readonly unsafe delegate* unmanaged<void> FlushFunction =
        Library != 0 && NativeLibrary.TryGetExport(Library, "glFlush", out var f) ? (delegate* unmanaged<void>)f : null;

    /// <summary>Clears the depth buffer only (raylib clears colour and depth together); the scissor box limits it.</summary>
    public static unsafe void Clear()
    {
        if (ClearFunction != null) ClearFunction(DepthBufferBit);
    }

    /// <summary>Starts drawing what is queued: the software renderer then fills pixels on its threads while the
    /// next part of the frame is prepared.</summary>
    public static unsafe void Flush()
    {
        if (FlushFunction != null) FlushFunction();
    }

    private static nint LoadGl()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }
}

using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>Clears only the depth buffer (raylib clears colour and depth together); the scissor box limits it.</summary>
internal static partial class GlDepth
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly nint Library = LoadGl();
    private static readonly unsafe delegate* unmanaged<uint, void> ClearFunction =
        Library != 0 && NativeLibrary.TryGetExport(Library, "glClear", out var f) ? (delegate* unmanaged<uint, void>)f : null;

    public static unsafe void Clear()
    {
        if (ClearFunction != null) ClearFunction(DepthBufferBit);
    }

    private static nint LoadGl()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }
}

using System.Runtime.InteropServices;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>The GL calls raylib does not wrap: clearing only the depth buffer or all three in one, handing the queued work to the GPU and waiting for it,
/// a filtered copy out of the window's picture, a plain copy into it, blue-first textures, a texture's channel swizzle, and the renderer's name and version.</summary>
internal static class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint StencilBufferBit = 0x00000400;
    private const uint RendererName = 0x1F01;
    private const uint VersionName = 0x1F02;
    private static readonly nint Library = LoadGl();
    private static readonly unsafe delegate* unmanaged<uint, void> ClearFunction = (delegate* unmanaged<uint, void>)Export("glClear");
    private static readonly unsafe delegate* unmanaged<float, float, float, float, void> ClearColorFunction =
        (delegate* unmanaged<float, float, float, float, void>)Export("glClearColor");
    private static readonly unsafe delegate* unmanaged<void> FlushFunction = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly unsafe delegate* unmanaged<void> FinishFunction = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly unsafe delegate* unmanaged<uint, byte*> StringFunction = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly unsafe delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFunction =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Export("glBlitFramebuffer");
    private static readonly unsafe delegate* unmanaged<uint, uint, int*, void> TexParameterFunction =
        (delegate* unmanaged<uint, uint, int*, void>)Export("glTexParameteriv");
    private static readonly unsafe delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImageFunction =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Export("glTexImage2D");
    private static readonly unsafe delegate* unmanaged<uint, int, uint, void*, int, uint, void> DrawElementsFromFunction =
        (delegate* unmanaged<uint, int, uint, void*, int, uint, void>)Export("glDrawElementsInstancedBaseInstance");
    private static readonly unsafe delegate* unmanaged<uint, int, int, int, uint, void> DrawArraysFromFunction =
        (delegate* unmanaged<uint, int, int, int, uint, void>)Export("glDrawArraysInstancedBaseInstance");
    private const uint Triangles = 0x0004;
    private const uint UnsignedShort = 0x1403;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;
    private const uint ColorBufferBit = 0x00004000;
    private const uint Linear = 0x2601;
    private const uint Nearest = 0x2600;
    private const int UnsizedRgba = 0x1908;
    private const uint BlueFirst = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    /// <summary>Clears the depth buffer only (raylib clears colour and depth together); the scissor box limits it. The
    /// stencil, which nothing uses, is cleared with it: the window's depth shares its words with the stencil, and
    /// the software renderer clears depth alone one masked word at a time, but both at once as a plain fill.</summary>
    public static unsafe void ClearDepth()
    {
        if (ClearFunction != null) ClearFunction(DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Clears the colour to <paramref name="colour"/>, with the depth and the stencil as
    /// <see cref="ClearDepth"/> does, in one clear; the scissor box limits it.</summary>
    public static unsafe void Clear(Core.Color colour)
    {
        if (ClearFunction == null || ClearColorFunction == null) return;
        ClearColorFunction(colour.R, colour.G, colour.B, colour.A);
        ClearFunction(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Starts drawing what is queued: the software renderer then fills pixels on its threads while the
    /// next part of the frame is prepared.</summary>
    public static unsafe void Flush()
    {
        if (FlushFunction != null) FlushFunction();
    }

    /// <summary>Waits until everything queued is drawn (benchmarks time the parts of a frame with it).</summary>
    public static unsafe void Finish()
    {
        if (FinishFunction != null) FinishFunction();
    }

    /// <summary>Whether <see cref="Blit"/> can be called: the library exports the copy.</summary>
    public static unsafe bool CanBlit => BlitFunction != null;

    /// <summary>Copies a rectangle of a framebuffer's picture (0: the window's; GL's pixel frame, y up) into the whole
    /// of a render texture's framebuffer, scaled with linear filtering.</summary>
    public static unsafe void Blit(uint source, int x, int y, int width, int height, uint framebuffer, int targetWidth, int targetHeight)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        BlitFunction(x, y, x + width, y + height, 0, 0, targetWidth, targetHeight, ColorBufferBit, Linear);
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>Copies the whole of a framebuffer's picture, <paramref name="width"/> x <paramref name="height"/>,
    /// into the window at <paramref name="x"/>, <paramref name="y"/> (GL's pixel frame, y up), unscaled and upside
    /// down. The software renderer keeps the window's rows top first and a framebuffer's bottom first, so a picture
    /// drawn upside down into a blue-first framebuffer reaches the window as a plain copy of memory.</summary>
    public static unsafe void CopyUpsideDownToWindow(uint source, int width, int height, int x, int y)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, source);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFunction(0, 0, width, height, x, y + height, x + width, y, ColorBufferBit, Nearest);
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>Gives the texture new storage of <paramref name="width"/> x <paramref name="height"/> 8-bit pixels kept
    /// blue first, its contents undefined: the software renderer stretches and blends such textures into such targets
    /// span by span, several times faster than through its general shader path.</summary>
    public static unsafe void MakeBlueFirst(uint texture, int width, int height)
    {
        if (TexImageFunction == null) return;
        Raylib_cs.Rlgl.EnableTexture(texture);
        // An unsized internal format lets the driver keep the bytes in the order they are given in.
        TexImageFunction(Texture2D, 0, UnsizedRgba, width, height, 0, BlueFirst, UnsignedByte, null);
        Raylib_cs.Rlgl.DisableTexture();
    }

    /// <summary>Whether textures can have their channels swizzled (core from GL 3.3 on).</summary>
    public static unsafe bool CanSwizzle =>
        TexParameterFunction != null && Raylib_cs.Rlgl.GetVersion() is Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43;

    /// <summary>Makes a one-channel texture sample as white with its channel as the alpha (coverage masks).</summary>
    public static unsafe void SwizzleWhiteAlpha(uint texture)
    {
        var mask = stackalloc int[] { One, One, One, Red };
        Raylib_cs.Rlgl.EnableTexture(texture);
        TexParameterFunction(Texture2D, TextureSwizzleRgba, mask);
        Raylib_cs.Rlgl.DisableTexture();
    }

    /// <summary>Whether instanced draws can start at an instance past the first (core from GL 4.2 on): the libraries
    /// export the calls and the driver's version has them.</summary>
    public static unsafe bool CanDrawFromInstance =>
        DrawElementsFromFunction != null && DrawArraysFromFunction != null && VersionAtLeast(Version, 4, 2);

    /// <summary>Draws <paramref name="instances"/> copies of the bound vertex array's indexed (16-bit) triangles,
    /// their instance attributes read from <paramref name="firstInstance"/> on.</summary>
    public static unsafe void DrawElementsFrom(int indexCount, int instances, int firstInstance) =>
        DrawElementsFromFunction(Triangles, indexCount, UnsignedShort, null, instances, (uint)firstInstance);

    /// <summary>As <see cref="DrawElementsFrom"/>, for a vertex array without indices.</summary>
    public static unsafe void DrawArraysFrom(int vertexCount, int instances, int firstInstance) =>
        DrawArraysFromFunction(Triangles, 0, vertexCount, instances, (uint)firstInstance);

    /// <summary>Whether a GL version string ("4.5 (Core Profile) Mesa ...", "OpenGL ES 3.2 ...") names a desktop
    /// GL of at least <paramref name="major"/>.<paramref name="minor"/>.</summary>
    internal static bool VersionAtLeast(string? version, int major, int minor)
    {
        if (version == null || version.Length < 3 || !char.IsAsciiDigit(version[0]) || version[1] != '.' || !char.IsAsciiDigit(version[2])) return false;
        var (a, b) = (version[0] - '0', version[2] - '0');
        return a > major || (a == major && b >= minor);
    }

    /// <summary>The renderer's name, as its driver reports it (null without a current context).</summary>
    public static string? Renderer => Text(RendererName);

    /// <summary>The GL version and driver, as the driver reports them (null without a current context).</summary>
    public static string? Version => Text(VersionName);

    private static unsafe string? Text(uint name)
    {
        if (StringFunction == null) return null;
        var text = StringFunction(name);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : 0;

    private static nint LoadGl()
    {
        foreach (var name in new[] { "libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib;

/// <summary>
/// Binds raylib's entry points on a worker while the window opens. The runtime binds each entry point at its first
/// call and makes a string of the library's name every time: a race's first boost (the blur's textures), its first
/// particles or a mesh let go was a frame that allocated. Bound ahead, no call does, and the main thread compiles no
/// call stub. A program compiled ahead of time binds without allocating, and there is nothing to do.
/// </summary>
internal static class NativeEntryPoints
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task BindInBackground()
    {
        if (!RuntimeFeature.IsDynamicCodeSupported) return Task.CompletedTask;
        return Task.Run(static () =>
        {
            Bind(typeof(Rl).GetMethods(Declared));
            Bind(typeof(Rlgl).GetMethods(Declared));
            Bind(typeof(Raymath).GetMethods(Declared));
        });
    }

    private static void Bind(MethodInfo[] methods)
    {
        foreach (var method in methods)
        {
            if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
            // The wrapper declares a few functions this build of the library lacks; no one calls them.
            try { Marshal.Prelink(method); }
            catch (EntryPointNotFoundException) { }
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// Compiles, on a worker while the first race scene loads, the methods marked to be optimised at their first call:
/// the ahead-of-time image never holds them, and compiling them on the main thread at their first call stalled the
/// first race's first steps (the kart's motion, the props', the camera's) for tens of milliseconds. They are found
/// in the libraries' metadata, without loading every type. A program compiled ahead of time has nothing to do.
/// </summary>
internal static class RaceCodeWarmup
{
    private static int started;

    public static void Start()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled || Interlocked.Exchange(ref started, 1) == 1) return;
        // A thread of its own: the first work queued to the pool starts the pool, which held the main thread for
        // several milliseconds.
        new Thread(Compile) { IsBackground = true, Name = "race code warm-up" }.Start();
    }

    private static void Compile()
    {
        try
        {
            foreach (var module in (Module[])[typeof(RaceCodeWarmup).Module, typeof(Transform).Module])
                foreach (var method in OptimisedAtFirstCall(module))
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        // A library that cannot be read is compiled at its first calls, as without the warm-up; a worker's fault
        // must not end the game.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            Log.Warning($"The race code warm-up stopped: {e.Message}");
        }
    }

    /// <summary>The module's methods marked to be optimised at their first call that can be compiled as they are:
    /// a generic one is compiled per instantiation, at its first call.</summary>
    // Only a program that compiles at run time gets here: it is neither trimmed nor a single file.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("SingleFile", "IL3000", Justification = "Not reached in a single file.")]
    internal static List<MethodBase> OptimisedAtFirstCall(Module module)
    {
        var found = new List<MethodBase>();
        if (module.Assembly.Location.Length == 0) return found;
        using var image = new PEReader(File.OpenRead(module.Assembly.Location));
        var reader = image.GetMetadataReader();
        foreach (var handle in reader.MethodDefinitions)
        {
            if ((reader.GetMethodDefinition(handle).ImplAttributes & MethodImplAttributes.AggressiveOptimization) == 0) continue;
            var method = module.ResolveMethod(MetadataTokens.GetToken(handle));
            if (method != null && !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true) found.Add(method);
        }
        return found;
    }
}

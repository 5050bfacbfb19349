using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// Compiles, on a worker while the first race scene loads, the methods marked to be optimised at their first call
/// and what the library's rotation from angles calls:
/// the ahead-of-time image never holds them, and compiling them on the main thread at their first call stalled the
/// first race's first steps (the kart's motion, the props', the camera's) for tens of milliseconds. A program
/// compiled ahead of time has nothing to do.
/// </summary>
internal static class RaceCodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int started;

    /// <summary>Every method marked so, in the order a race first calls them (the tests hold the list to the
    /// libraries): named rather than searched for, since reading the libraries' metadata cost the worker more than
    /// compiling them.</summary>
    // Only a program that compiles at run time, never trimmed, looks them up.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Not reached when trimmed.")]
    internal static MethodInfo[] OptimisedAtFirstCall()
    {
        var shape = typeof(Transform).Assembly.GetType("ValtrixKart.Engine.Physics.ColliderShape", throwOnError: true)!;
        return
        [
            Method(typeof(BoxCollider), "TryRough"),
            Method(typeof(BoxCollider), "ComputeShape"),
            Method(typeof(BoxCollider), "SurelyHolds"),
            Method(typeof(SphereCollider), "ComputeShape"),
            Method(shape, "Box"),
            Method(typeof(Transform), nameof(Transform.SetPositionAndRotation)),
            Method(typeof(Transform), "RefreshWorld"),
            Method(typeof(Transform), "RefreshWorldRotation"),
            Method(typeof(CarCameraFollow), "StepOrbit"),
            Method(typeof(CarMove), "Advance"),
            Method(typeof(BehaviourBase), "PlaceOnRoad"),
            Method(typeof(MissileBehaviour), nameof(MissileBehaviour.StepRace)),
            Method(typeof(FlyingBody), "Integrate"),
            Method(typeof(CarCameraFollow), "Trail"),
        ];

        static MethodInfo Method(Type type, string name) =>
            type.GetMethod(name, Declared) ?? throw new MissingMethodException(type.FullName, name);
    }

    /// <summary>Half angles in radians that take each path of the vector sine and cosine: small, a race's, and ones
    /// that need the long reduction.</summary>
    private static readonly Vector128<float>[] AnglesOfEveryPath =
        [Vector128<float>.Zero, Vector128.Create(0.17f, 1.2f, 2.4f, 0f), Vector128.Create(1e4f, -3e6f, 1e30f, 0f)];

    /// <summary>The vector sine and cosine of the rotation from angles once the runtime has optimised it: that copy
    /// takes the wider vector path, which the runtime's image leaves out, and its first call, some races in, held the
    /// main thread for milliseconds. Null where the runtime has no such method.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Not reached when trimmed.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Not reached when compiled ahead of time.")]
    internal static MethodInfo? WidenedSineAndCosine() =>
        typeof(Vector128).Assembly.GetType("System.Runtime.Intrinsics.VectorMath")
            ?.GetMethod("SinCosSingle", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?.MakeGenericMethod(typeof(Vector128<float>), typeof(Vector128<int>), typeof(Vector256<double>), typeof(Vector256<long>));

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
            // The library's rotation from angles (the setter of Euler angles) is left out of the ahead-of-time image
            // with the vector sine and cosine it calls: their first call, by the start camera as the scene's objects
            // start, held the main thread for milliseconds. A rotation made here first, at angles like the camera's
            // (no angles at all take a shorter path), compiles them all and changes nothing.
            _ = MathUtil.FromEulerDegrees(new Vector3(20f, 135f, 0f));
            // The image calls the library's scalar multiply-add out of line (its vector arithmetic does too), and
            // its first call came as the race started. Compiled here, the race calls the same method.
            _ = float.MultiplyAddEstimate(0.5f, 2f, 1f);
            foreach (var method in OptimisedAtFirstCall()) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            if (WidenedSineAndCosine() is { } sinCos)
                foreach (var angles in AnglesOfEveryPath) sinCos.Invoke(null, [angles]);
        }
        // A method renamed past the tests is compiled at its first call, as without the warm-up; a worker's fault
        // must not end the game.
        catch (Exception e) when (e is MissingMethodException or AmbiguousMatchException or TypeLoadException or ArgumentException or TargetInvocationException)
        {
            Log.Warning($"The race code warm-up stopped: {e.Message}");
        }
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Race.Flow;

public class RaceCodeWarmupTests
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static string NameOf(MethodBase m) => $"{m.DeclaringType!.FullName}.{m.Name}";

    /// <summary>A method newly marked to be optimised at its first call, or one renamed, must be in the list: left
    /// out, the first race compiles it on the main thread again.</summary>
    [Fact]
    public void TheListHoldsEveryMethodOfTheLibrariesMarkedSo()
    {
        var marked = new[] { typeof(RaceCodeWarmup).Assembly, typeof(Transform).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            .Where(m => (m.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0)
            .Select(NameOf).Order().ToList();
        Assert.NotEmpty(marked);
        Assert.Equal(marked, RaceCodeWarmup.OptimisedAtFirstCall().Select(NameOf).Order());
    }

    /// <summary>What the worker compiles compiles as it is: a generic method, or one of a generic type, would stop it.</summary>
    [Fact]
    public void EveryListedMethodCompilesAsItIs()
    {
        foreach (var method in RaceCodeWarmup.OptimisedAtFirstCall())
        {
            Assert.False(method.ContainsGenericParameters, NameOf(method));
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }

    /// <summary>The runtime's wider vector sine and cosine is found by name: renamed in a runtime update, the race that
    /// first makes an optimised rotation would compile it on the main thread again.</summary>
    [Fact]
    public void TheWiderSineAndCosineIsFoundAndAgreesWithThePublicOne()
    {
        var sinCos = RaceCodeWarmup.WidenedSineAndCosine();
        Assert.NotNull(sinCos);
        var angles = Vector128.Create(0.17f, 1.2f, 2.4f, 0f);
        var (sin, cos) = ((Vector128<float>, Vector128<float>))sinCos.Invoke(null, [angles])!;
        Assert.Equal(Vector128.Sin(angles), sin);
        Assert.Equal(Vector128.Cos(angles), cos);
    }
}

using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Tests.Race.Flow;

public class RaceCodeWarmupTests
{
    private static class Marked
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static int Closed(int x) => x + 1;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static T Open<T>(T x) => x;

        public static int Plain(int x) => x - 1;
    }

    private sealed class MarkedInGeneric<T>
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public T Same(T x) => x;
    }

    /// <summary>The worker compiles what it finds as it is: a generic method, or one of a generic type, would throw on
    /// the worker and take the process down.</summary>
    [Fact]
    public void FindsTheMarkedMethodsThatCompileAsTheyAre()
    {
        var found = RaceCodeWarmup.OptimisedAtFirstCall(typeof(RaceCodeWarmupTests).Module);
        var fixture = found.Where(m => m.DeclaringType == typeof(Marked) || m.DeclaringType == typeof(MarkedInGeneric<>)).Select(m => m.Name);
        Assert.Equal([nameof(Marked.Closed)], fixture);
        foreach (var method in found) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    [Theory]
    [InlineData(typeof(CarMove), "Advance")]
    [InlineData(typeof(FlyingBody), "Integrate")]
    public void FindsTheRacesOwn(Type type, string name) =>
        Assert.Contains(RaceCodeWarmup.OptimisedAtFirstCall(type.Module), m => m.DeclaringType == type && m.Name == name);
}

using Raylib_cs;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class NativeEntryPointsTests
{
    /// <summary>A raylib function a run first calls late (a race's first boost makes the blur's textures, a mesh not
    /// drawn for a while is let go) allocates nothing at that first call: its entry point was bound ahead.</summary>
    [Fact]
    public async Task AFunctionFirstCalledOnceTheEntryPointsAreBoundAllocatesNothing()
    {
        await NativeEntryPoints.BindInBackground();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clamped = Raymath.Clamp(2f, 0f, 1f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1f, clamped);
        Assert.Equal(0, bytes);
    }
}

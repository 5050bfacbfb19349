using ValtrixKart.Engine.Raylib.Scene;
using ValtrixKart.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace ValtrixKart.Tests.Window;

public class InstancedMeshesTests
{
    /// <summary>A view of as many renderers as the registry keeps room for, every one a mesh of its own (a run each),
    /// is gathered into the instances and runs made with the drawer: a busy race view grows no list in a frame.</summary>
    [Fact]
    public void AViewOfEveryRendererInARunOfItsOwnCollectsWithoutAllocating()
    {
        var drawer = new InstancedMeshes();
        drawer.Begin(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < RenderRegistry.RendererRoom; i++) drawer.Add(new RlMesh { VaoId = (uint)i + 1 }, default);
        var runs = drawer.EndGroup();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(RenderRegistry.RendererRoom, runs);
        Assert.Equal(0, bytes);
    }
}

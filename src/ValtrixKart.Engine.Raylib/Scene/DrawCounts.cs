namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>What the mesh draws sent to the renderer since the window started: calls, objects and triangles, for
/// benchmarks.</summary>
internal sealed class DrawCounts
{
    public long Calls { get; private set; }
    public long Objects { get; private set; }
    public long Triangles { get; private set; }

    /// <summary>One instanced call of <paramref name="instances"/> copies of a mesh of <paramref name="triangles"/>.</summary>
    public void Add(int instances, int triangles)
    {
        Calls++;
        Objects += instances;
        Triangles += (long)instances * triangles;
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;
using ValtrixKart.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// Draws runs of renderers that share a mesh with one instanced call each: per-object data goes into one
/// instance buffer per camera, uploaded once before the camera's first draw. The software renderer spends far
/// more on a draw call and its uniform changes than on the vertices, so a scene of many copies of few meshes
/// costs a handful of calls.
/// </summary>
internal sealed unsafe class InstancedMeshes : IDisposable
{
    private const int GlFloat = 0x1406;
    private static readonly int Stride = sizeof(MeshInstance);

    /// <summary>A run of instances of one mesh, all textured or all not.</summary>
    private readonly record struct Run(RlMesh Mesh, int First, int Count, bool Textured);

    private readonly List<(uint Id, int Capacity)> buffers = new();
    // Room for every renderer the registry keeps room for, each a run of its own, so a busy view grows nothing in a race.
    private readonly List<Run> runs = new(RenderRegistry.RendererRoom);
    private MeshInstance[] instances = new MeshInstance[RenderRegistry.RendererRoom];
    private int count;
    private int slot;
    private int joinFrom;
    /// <summary>A pass of at least this many triangles is handed to the renderer's threads halfway (see <see cref="Draw"/>).</summary>
    private const int TrianglesToSplit = 10000;

    /// <summary>The instance buffer each mesh's vertex array reads its instance attributes from, from its start: a
    /// draw that starts at its run's instance leaves the array as it was, so the driver neither takes eleven
    /// attribute pointers a draw nor works the array's layout out again.</summary>
    private readonly Dictionary<uint, uint> pointedAt = new(RenderRegistry.RendererRoom);
    /// <summary>Whether the driver draws from an instance past the first, asked at the first draw (with a context).</summary>
    private bool? fromInstance;

    /// <summary>What the draws of the run so far sent to the renderer, for benchmarks.</summary>
    public DrawCounts Drawn { get; } = new();

    /// <summary>Starts collecting for a camera: its instances go to the buffer of that camera's slot in the frame.</summary>
    public void Begin(int cameraSlot)
    {
        while (buffers.Count <= cameraSlot) buffers.Add((0, 0));
        slot = cameraSlot;
        count = joinFrom = 0;
        runs.Clear();
    }

    /// <summary>Adds an object; it joins the current run when it has the run's mesh and texturing. Returns the run's index.</summary>
    public int Add(RlMesh mesh, in MeshInstance instance)
    {
        if (count == instances.Length) Array.Resize(ref instances, count * 2);
        instances[count] = instance;
        var last = runs.Count - 1;
        var textured = instance.IsTextured;
        if (last >= joinFrom && runs[last].Mesh.VaoId == mesh.VaoId && runs[last].Textured == textured && runs[last].First + runs[last].Count == count)
            runs[last] = runs[last] with { Count = runs[last].Count + 1 };
        else runs.Add(new Run(mesh, count, 1, textured));
        count++;
        return runs.Count - 1;
    }

    /// <summary>Closes the runs so far (the next add starts a new one) and returns their count: opaque and
    /// translucent objects draw at different times.</summary>
    public int EndGroup() => joinFrom = runs.Count;

    /// <summary>Uploads the camera's instances; call after the last <see cref="Add"/> and before drawing.</summary>
    public void Upload()
    {
        if (count == 0) return;
        var (id, capacity) = buffers[slot];
        var bytes = count * Stride;
        if (bytes > capacity)
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
            // The new buffer may take a released one's id, which vertex arrays still pointing there do not read.
            pointedAt.Clear();
            capacity = Math.Max(bytes, capacity * 2);
            id = Rlgl.LoadVertexBuffer(null, capacity, true);
            buffers[slot] = (id, capacity);
        }
        fixed (MeshInstance* data = instances) Rlgl.UpdateVertexBuffer(id, data, bytes, 0);
    }

    /// <summary>Draws the runs from <paramref name="firstRun"/> up to (not including) <paramref name="endRun"/>, each
    /// with the shader for its texturing.</summary>
    public void Draw(int firstRun, int endRun, uint plainShader, uint texturedShader)
    {
        var id = buffers[slot].Id;
        fromInstance ??= GlNative.CanDrawFromInstance;
        uint shader = 0;
        // The software renderer starts filling what it was sent at a flush, on its own threads, while this thread
        // goes on setting up the next triangles; without one it fills the whole pass at the end. Every flush wakes
        // all its threads, which costs processor time, so a large pass is handed over once, halfway.
        var triangles = 0;
        for (var r = firstRun; r < endRun; r++) triangles += runs[r].Count * runs[r].Mesh.TriangleCount;
        var split = triangles >= TrianglesToSplit ? triangles / 2 : int.MaxValue;
        var sent = 0;
        for (var r = firstRun; r < endRun; r++)
        {
            var run = runs[r];
            var wanted = run.Textured ? texturedShader : plainShader;
            if (wanted != shader) Rlgl.EnableShader(shader = wanted);
            var mesh = run.Mesh;
            Drawn.Add(run.Count, mesh.TriangleCount);
            if (sent < split && sent + run.Count * mesh.TriangleCount >= split) GlNative.Flush();
            sent += run.Count * mesh.TriangleCount;
            if (!Rlgl.EnableVertexArray(mesh.VaoId)) throw new InvalidOperationException("Meshes need vertex array objects (GL 3.3).");
            if (fromInstance == true)
            {
                // The mesh's vertex array keeps pointing at the buffer's start; the draw names its first instance.
                if (!pointedAt.TryGetValue(mesh.VaoId, out var pointed) || pointed != id)
                {
                    PointInstances(id, 0);
                    pointedAt[mesh.VaoId] = id;
                }
                if (mesh.Indices != null) GlNative.DrawElementsFrom(mesh.TriangleCount * 3, run.Count, run.First);
                else GlNative.DrawArraysFrom(mesh.VertexCount, run.Count, run.First);
                continue;
            }
            PointInstances(id, run.First);
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, run.Count);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, run.Count);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    /// <summary>Points the bound vertex array's instance attributes at the buffer <paramref name="id"/>, from the
    /// instance <paramref name="first"/> on.</summary>
    private static void PointInstances(uint id, int first)
    {
        Rlgl.EnableVertexBuffer(id);
        for (var a = 0; a < MeshInstance.Attributes.Length; a++)
        {
            var (components, offset) = MeshInstance.Attributes[a];
            var location = (uint)(MeshInstance.FirstLocation + a);
            Rlgl.SetVertexAttribute(location, components, GlFloat, false, Stride, first * Stride + offset);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
    }

    /// <summary>A mesh's vertex array was made anew (its id may be a released one's): it points at no instances yet.</summary>
    public void Forget(uint vaoId) => pointedAt.Remove(vaoId);

    public void Dispose()
    {
        foreach (var (id, _) in buffers)
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
        buffers.Clear();
    }
}

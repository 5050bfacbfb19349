using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = ValtrixKart.Engine.Rendering.Mesh;
using RenderRegistry = ValtrixKart.Engine.Rendering.RenderRegistry;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// GPU copies of the engine's meshes, uploaded once per mesh id and released when the mesh has not been drawn
/// for a while. Meshes past 16-bit indices are uploaded unindexed.
/// </summary>
/// <param name="uploaded">Told each new vertex array's id (it may be a released mesh's).</param>
internal sealed unsafe class MeshCache(Action<uint> uploaded) : IDisposable
{
    // Room for a mesh of each renderer the registry keeps room for, so a mesh first seen in a race grows no table.
    private readonly DrawCache<int, Mesh> entries = new(unusedFramesBeforeRelease: 300, Unload, RenderRegistry.RendererRoom);
    /// <summary>What an indexed upload keeps in its index pointer: raylib reads the pointer only to choose indexed
    /// drawing (the indices themselves are on the GPU), so one marker stands for every mesh's copy.</summary>
    private static readonly ushort* IndexedMarker = (ushort*)NativeMemory.Alloc(sizeof(ushort));

    public Mesh Get(EngineMesh mesh)
    {
        if (!entries.TryGet(mesh.Id, out var drawn))
        {
            drawn = Upload(mesh);
            entries.Add(mesh.Id, drawn);
            uploaded(drawn.VaoId);
        }
        return drawn;
    }

    /// <summary>Called once per drawn frame: releases meshes nobody drew lately.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Clear();

    /// <summary>Clears the index marker, which raylib must not free, then frees the GPU buffers.</summary>
    private static void Unload(Mesh mesh)
    {
        mesh.Indices = null;
        Rl.UnloadMesh(mesh);
    }

    private static Mesh Upload(EngineMesh source)
    {
        var indices = source.Indices;
        var indexed = source.VertexCount <= ushort.MaxValue;
        var count = indexed ? source.VertexCount : indices.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            TexCoords = Alloc<float>(count * 2),
            Colors = Alloc<byte>(count * 4),
            Indices = indexed ? Alloc<ushort>(indices.Length) : null,
        };
        for (var k = 0; k < count; k++)
        {
            var i = indexed ? k : indices[k];
            var p = source.Positions[i];
            var n = source.Normals[i];
            var uv = source.Uvs[i];
            var c = source.Colors[i];
            mesh.Vertices[k * 3] = p.X; mesh.Vertices[k * 3 + 1] = p.Y; mesh.Vertices[k * 3 + 2] = p.Z;
            mesh.Normals[k * 3] = n.X; mesh.Normals[k * 3 + 1] = n.Y; mesh.Normals[k * 3 + 2] = n.Z;
            mesh.TexCoords[k * 2] = uv.X; mesh.TexCoords[k * 2 + 1] = uv.Y;
            mesh.Colors[k * 4] = c.R; mesh.Colors[k * 4 + 1] = c.G; mesh.Colors[k * 4 + 2] = c.B; mesh.Colors[k * 4 + 3] = c.A;
        }
        if (indexed)
            for (var k = 0; k < indices.Length; k++) mesh.Indices[k] = (ushort)indices[k];
        Rl.UploadMesh(&mesh, false);
        // The GPU has its copy; freeing ours here keeps raylib from freeing memory it did not allocate.
        NativeMemory.Free(mesh.Vertices); mesh.Vertices = null;
        NativeMemory.Free(mesh.Normals); mesh.Normals = null;
        NativeMemory.Free(mesh.TexCoords); mesh.TexCoords = null;
        NativeMemory.Free(mesh.Colors); mesh.Colors = null;
        if (indexed)
        {
            NativeMemory.Free(mesh.Indices);
            mesh.Indices = IndexedMarker;
        }
        return mesh;
    }

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)Math.Max(1, count), (nuint)sizeof(T));
}

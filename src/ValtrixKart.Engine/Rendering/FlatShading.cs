using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>
/// Lit vertex colours for a mesh under the scene's light. The generated meshes give every face its own
/// vertices with the face's normal, so lighting per vertex shades each face flat.
/// </summary>
public static class FlatShading
{
    /// <summary>Writes one lit colour per vertex: vertex colour times the tint, shaded by the normal turned
    /// into the world by <paramref name="rotation"/>. <paramref name="destination"/> must hold every vertex.</summary>
    public static void Shade(Mesh mesh, Quaternion rotation, Lighting lighting, Color tint, Span<Color> destination)
    {
        if (destination.Length < mesh.VertexCount)
            throw new ArgumentException($"Needs room for {mesh.VertexCount} colours.", nameof(destination));
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (var i = 0; i < normals.Length; i++)
            destination[i] = lighting.Shade(Vector3.Transform(normals[i], rotation), colors[i].ToColor() * tint);
    }
}

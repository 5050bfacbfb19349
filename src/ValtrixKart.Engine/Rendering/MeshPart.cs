using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Rendering;

/// <summary>Makes the child objects that draw one mesh each, as baked road and scenery pieces are.</summary>
public static class MeshPart
{
    /// <summary>A child of <paramref name="root"/> named <paramref name="name"/> that draws <paramref name="mesh"/>.</summary>
    public static GameObject Add(GameObject root, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name, root.Transform);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>Puts a hero model (the kart with its driver, the mecha) together from its baked meshes: a part drawing
/// a given mesh, and the shadow on the ground. Road items and props are built from shapes by <c>ShapeParts</c>.</summary>
public static class HeroModelParts
{
    /// <summary>A child at a local position, drawing a mesh when one is given.</summary>
    public static GameObject Part(Transform parent, string name, Vector3 at, Mesh? mesh = null, Material? material = null)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        if (mesh != null)
        {
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material ?? new Material();
        }
        return part;
    }

    /// <summary>A soft shadow of the given radii (x, z) on the ground under the model.</summary>
    public static GameObject Shadow(Transform parent, string name, Vector3 centre, float radiusX, float radiusZ)
    {
        var shadow = Part(parent, name, centre with { Y = 0.04f }, ModelMeshCache.Shadow, ModelMeshCache.ShadowMaterial());
        shadow.Transform.LocalScale = new Vector3(radiusX, 1f, radiusZ);
        return shadow;
    }
}

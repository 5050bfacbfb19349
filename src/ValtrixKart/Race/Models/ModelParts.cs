using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Models;

/// <summary>Small helpers that put a model's parts together.</summary>
public static class ModelParts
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

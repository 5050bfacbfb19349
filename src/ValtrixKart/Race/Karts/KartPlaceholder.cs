using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Karts;

/// <summary>A neutral grey block standing in for a hero or mecha model whose template is not registered.</summary>
public static class KartPlaceholder
{
    private static readonly Color Grey = new(0.6f, 0.6f, 0.62f);

    public static GameObject Build(string template, Transform parent)
    {
        var go = new GameObject(template, parent);
        var block = new GameObject("Block", go.Transform);
        block.Transform.LocalPosition = new Vector3(0f, 0.6f, 1.8f);
        block.AddComponent<MeshRenderer>().Mesh = Shapes.Box(new Vector3(2f, 1.2f, 3.2f), Grey);
        return go;
    }
}

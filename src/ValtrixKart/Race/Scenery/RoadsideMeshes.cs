using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The pieces along the road that share one material (the surface beside the kerbs, the barriers, the banners'
/// posts, the gantry's frame), baked together per stretch of road as the road is: one draw per stretch, which
/// the camera's culling drops when out of view, instead of one for each kind of piece.
/// </summary>
public sealed class RoadsideMeshes
{
    private readonly string name;
    private readonly Material material;
    private readonly SortedDictionary<int, MeshMerger> stretches = new();

    public RoadsideMeshes(string name, Material material)
    {
        this.name = name;
        this.material = material;
    }

    /// <summary>The stretch a distance along the road falls in, as the road's own stretches are cut.</summary>
    public static int StretchOf(float distance) => (int)(distance / RoadModelBuilder.Stretch);

    /// <summary>A copy of <paramref name="mesh"/> placed by <paramref name="place"/> into stretch <paramref name="stretch"/>.</summary>
    public void Add(int stretch, Mesh mesh, Matrix4x4 place)
    {
        if (!stretches.TryGetValue(stretch, out var merger)) stretches[stretch] = merger = new MeshMerger(name);
        merger.Add(mesh, place);
    }

    /// <summary>Puts the stretches under <paramref name="root"/>, each named as the pieces are.</summary>
    public void Finish(GameObject root)
    {
        foreach (var merger in stretches.Values)
            foreach (var mesh in merger.Finish()) MeshPart.Add(root, name, mesh, material);
        stretches.Clear();
    }
}

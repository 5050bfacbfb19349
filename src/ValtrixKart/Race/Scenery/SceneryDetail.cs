using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Draws each patch of props in its far bake (fewer facets) while every camera that shows the scenery stands at
/// least <see cref="FarFrom"/> from the patch's nearest point, and in its near bake otherwise: a far prop is a few
/// pixels tall and hazed by the fog, and its facets cost the software renderer as much as a near one's.
/// </summary>
public sealed class SceneryDetail : Component
{
    /// <summary>From this far off a patch shows its far bake.</summary>
    public const float FarFrom = 500f;
    /// <summary>A patch turns back to its near bake only this much nearer, so one at the edge does not flicker.</summary>
    public const float Hysteresis = 25f;

    private sealed class Patch(MeshRenderer[] renderers, Mesh?[] near, Mesh?[] far, Vector3 min, Vector3 max)
    {
        public readonly MeshRenderer[] Renderers = renderers;
        public readonly Mesh?[] Near = near, Far = far;
        public readonly Vector3 Min = min, Max = max;
        public bool IsFar;
    }

    private readonly List<Patch> patches = new();

    /// <summary>A patch's meshes as parts of <paramref name="root"/> named <paramref name="name"/>, showing the near bake.</summary>
    public void Add(GameObject root, string name, List<Mesh> near, List<Mesh> far, Material material)
    {
        var count = Math.Max(near.Count, far.Count);
        if (count == 0) return;
        var renderers = new MeshRenderer[count];
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var mesh in near.Concat(far)) (min, max) = (Vector3.Min(min, mesh.Bounds.Min), Vector3.Max(max, mesh.Bounds.Max));
        Mesh? At(List<Mesh> meshes, int i) => i < meshes.Count ? meshes[i] : null;
        for (var i = 0; i < count; i++)
        {
            renderers[i] = MeshPart.Add(root, name, (At(near, i) ?? At(far, i))!, material).GetComponent<MeshRenderer>()!;
            renderers[i].Mesh = At(near, i);
        }
        patches.Add(new Patch(renderers, [.. Enumerable.Range(0, count).Select(i => At(near, i))], [.. Enumerable.Range(0, count).Select(i => At(far, i))], min, max));
    }

    protected override void LateUpdate()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var cameras = Runtime.Rendering.Cameras;
        for (var p = 0; p < patches.Count; p++)
        {
            var patch = patches[p];
            var nearest = float.MaxValue;
            for (var c = 0; c < cameras.Count; c++)
            {
                var camera = cameras[c];
                if (!camera.Draws(GameObject.Layer)) continue;
                var eye = camera.Transform.Position;
                nearest = MathF.Min(nearest, Vector3.Distance(eye, Vector3.Clamp(eye, patch.Min, patch.Max)));
            }
            var far = nearest > (patch.IsFar ? FarFrom - Hysteresis : FarFrom);
            if (far == patch.IsFar) continue;
            patch.IsFar = far;
            for (var i = 0; i < patch.Renderers.Length; i++) patch.Renderers[i].Mesh = far ? patch.Far[i] : patch.Near[i];
        }
    }
}

using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Builds the road items' and props' models from primitive shapes. Meshes are made once per shape, size and
/// colour and shared by every copy; the colour lives in the vertices, so copies share the plain materials too.
/// </summary>
public static class ShapeParts
{
    private static readonly Dictionary<(string, Vector3, Color), Mesh> MeshCache = new();

    private static readonly Dictionary<string, List<(Material Material, Mesh Mesh)>> BakedCache = new();

    static ShapeParts() => SingletonRegistry.Register(() =>
    {
        MeshCache.Clear();
        BakedCache.Clear();
    });

    /// <summary>Lit, opaque, white tint: the vertex colours show as they are.</summary>
    public static readonly Material Lit = new();
    /// <summary>Glowing parts (sparks, fire, the bolt), drawn without the scene's light.</summary>
    public static readonly Material Glow = new() { Unlit = true };
    /// <summary>See-through parts (the question box's shell).</summary>
    public static readonly Material Glass = new(new Color(1f, 1f, 1f, 0.55f)) { Translucent = true };

    /// <summary>A child object named <paramref name="name"/> drawing a shape: "Box" (size), "Sphere" (radius
    /// in x), "Cylinder" and "Cone" (radius, height), "Torus" (radius, tube).</summary>
    public static GameObject Part(Transform parent, string name, string shape, Vector3 size, Color color, Vector3 position,
        Vector3? euler = null, Vector3? scale = null, Material? material = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (euler.HasValue) go.Transform.LocalRotation = MathUtil.FromEulerDegrees(euler.Value);
        if (scale.HasValue) go.Transform.LocalScale = scale.Value;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh(shape, size, color);
        renderer.Material = material ?? Lit;
        return go;
    }

    /// <summary>An empty child, to group parts that move together.</summary>
    public static Transform Group(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>
    /// A child group whose parts are built once per <paramref name="key"/> and baked into one mesh per material,
    /// so that a copy of the model is one or two renderers however many shapes it is made of. In a run that
    /// draws nothing the group is bare: nothing reads these renderers, and a race's load made some two hundred.
    /// </summary>
    public static Transform Baked(Transform parent, string name, Vector3 position, string key, Action<Transform> build)
    {
        var group = Group(parent, name, position);
        if (ModelMeshCache.DrawsNothing) return group;
        if (!BakedCache.TryGetValue(key, out var parts))
        {
            parts = Bake(build);
            BakedCache[key] = parts;
        }
        for (var i = 0; i < parts.Count; i++)
        {
            var holder = i == 0 ? group.GameObject : new GameObject(name + i, group);
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = parts[i].Mesh;
            renderer.Material = parts[i].Material;
        }
        return group;
    }

    /// <summary>The parts' meshes merged per material, each with its distant look merged from the parts' own
    /// (a part without one gives its full mesh), or none where no part is simpler far off.</summary>
    private static List<(Material, Mesh)> Bake(Action<Transform> build)
    {
        var scratch = new GameObject("BakeScratch");
        try
        {
            build(scratch.Transform);
            var renderers = new List<MeshRenderer>();
            scratch.GetComponentsInChildren(renderers, includeInactive: true);
            var byMaterial = new List<(Material Material, MeshMerger Merger, MeshMerger Distant, bool Simpler)>();
            foreach (var r in renderers)
            {
                if (r.Mesh == null) continue;
                var at = byMaterial.FindIndex(b => ReferenceEquals(b.Material, r.Material));
                if (at < 0)
                {
                    byMaterial.Add((r.Material, new MeshMerger("Baked"), new MeshMerger("BakedDistant"), false));
                    at = byMaterial.Count - 1;
                }
                var matrix = r.Transform.LocalToWorldMatrix;
                byMaterial[at].Merger.Add(r.Mesh, matrix);
                byMaterial[at].Distant.Add(r.Mesh.Distant ?? r.Mesh, matrix);
                if (r.Mesh.Distant != null) byMaterial[at] = byMaterial[at] with { Simpler = true };
            }
            var parts = new List<(Material, Mesh)>();
            foreach (var (material, merger, distant, simpler) in byMaterial)
            {
                var meshes = merger.Finish();
                var distantMeshes = distant.Finish();
                // Past one mesh's room the two bakes may split apart at different parts: no distant look then.
                if (simpler && meshes.Count == 1 && distantMeshes.Count == 1) meshes[0].WithDistant(distantMeshes[0]);
                foreach (var mesh in meshes) parts.Add((material, mesh));
            }
            return parts;
        }
        finally
        {
            GameObject.Destroy(scratch);
        }
    }

    /// <summary>The shared mesh of a shape, with its distant look where it is round; in a run that draws nothing, the blank mesh.</summary>
    public static Mesh Mesh(string shape, Vector3 size, Color color)
    {
        if (ModelMeshCache.DrawsNothing) return ModelMeshCache.Blank;
        var key = (shape, size, color);
        if (MeshCache.TryGetValue(key, out var mesh)) return mesh;
        mesh = shape switch
        {
            "Box" => Shapes.Box(size, color),
            "Sphere" => Shapes.Sphere(size.X, color),
            "Cylinder" => Shapes.Cylinder(size.X, size.Y, color),
            "Cone" => Shapes.Cone(size.X, size.Y, color),
            "Torus" => Shapes.Torus(size.X, size.Y, color),
            "Plane" => Shapes.Plane(size.X, size.Z, color),
            _ => throw new ArgumentException($"No shape named '{shape}'.", nameof(shape)),
        };
        if (FewerFacets(shape, size, color) is { } distant) mesh.WithDistant(distant);
        MeshCache[key] = mesh;
        return mesh;
    }

    /// <summary>A new mesh of a round shape with a third of its facets round, which at
    /// <see cref="Engine.Rendering.Mesh.DistantBelowPixels"/> across strays less than half a pixel from the full
    /// one; none for a shape with no facets to spare.</summary>
    internal static Mesh? FewerFacets(string shape, Vector3 size, Color color) => shape switch
    {
        "Sphere" => Shapes.Sphere(size.X, color, 6, 4),
        "Cylinder" => Shapes.Cylinder(size.X, size.Y, color, 6),
        "Cone" => Shapes.Cone(size.X, size.Y, color, 6),
        "Torus" => Shapes.Torus(size.X, size.Y, color, 8, 4),
        _ => null,
    };
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Race.Models;

/// <summary>
/// Bakes coloured primitive shapes, each placed by a position, a size and Euler angles, into one mesh: a model
/// part (a chassis, a torso, a head) is one draw however many shapes make it. Its round shapes are baked again with
/// fewer facets into the mesh's distant look. The parts are drawn opaque, so what lies inside another shape of the
/// part is left out of both.
/// </summary>
public sealed class ShapeBaker
{
    private readonly MeshMerger merger;
    private readonly MeshMerger distant;
    private bool simpler;
    private readonly List<(Mesh Unit, Matrix4x4 Place)> shapes = new();
    private readonly ConvexSolids solids = new();
    private readonly ConvexSolids distantSolids = new();
    private readonly Dictionary<(string, Color), Mesh> unitShapes = new();

    public ShapeBaker(string name)
    {
        merger = new MeshMerger(name);
        distant = new MeshMerger(name + "Distant");
    }

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/>.</summary>
    public ShapeBaker Box(Color color, Vector3 size, Vector3 at, Vector3 euler = default) => Add("Box", color, size, at, euler);

    /// <summary>An ellipsoid with radii <paramref name="radii"/>.</summary>
    public ShapeBaker Ball(Color color, Vector3 radii, Vector3 at, Vector3 euler = default) => Add("Sphere", color, radii, at, euler);

    /// <summary>An upright cylinder: x and z radii, y height.</summary>
    public ShapeBaker Tube(Color color, Vector3 size, Vector3 at, Vector3 euler = default) => Add("Cylinder", color, size, at, euler);

    /// <summary>An upright cone, tip up: x and z radii, y height.</summary>
    public ShapeBaker Spike(Color color, Vector3 size, Vector3 at, Vector3 euler = default) => Add("Cone", color, size, at, euler);

    /// <summary>A flat ring round the y axis: radius and thickness scaled by <paramref name="size"/>.</summary>
    public ShapeBaker Ring(Color color, Vector3 size, Vector3 at, Vector3 euler = default) => Add("Torus", color, size, at, euler);

    /// <summary>The one mesh (a model part stays far below the merger's vertex limit), with its distant look where
    /// it has round shapes.</summary>
    public Mesh Build()
    {
        foreach (var (unit, place) in shapes)
        {
            merger.Add(unit, place, solids);
            distant.Add(unit.Distant ?? unit, place, distantSolids);
        }
        var meshes = merger.Finish();
        if (meshes.Count != 1) throw new InvalidOperationException($"A model part bakes into one mesh, not {meshes.Count}.");
        return simpler ? meshes[0].WithDistant(distant.Finish().Single()) : meshes[0];
    }

    private ShapeBaker Add(string kind, Color color, Vector3 size, Vector3 at, Vector3 euler)
    {
        if (!unitShapes.TryGetValue((kind, color), out var unit))
        {
            var unitSize = kind == "Torus" ? new Vector3(1f, 0.25f, 0f) : Vector3.One;
            unit = kind switch
            {
                "Box" => Shapes.Box(Vector3.One, color),
                "Sphere" => Shapes.Sphere(1f, color, 12, 8),
                "Cylinder" => Shapes.Cylinder(1f, 1f, color, 14),
                "Cone" => Shapes.Cone(1f, 1f, color, 12),
                _ => Shapes.Torus(1f, 0.25f, color, 18, 6),
            };
            if (ShapeParts.FewerFacets(kind, unitSize, color) is { } fewerFacets) unit.WithDistant(fewerFacets);
            unitShapes[(kind, color)] = unit;
        }
        var place = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(euler))
            * Matrix4x4.CreateTranslation(at);
        shapes.Add((unit, place));
        // Every shape but the ring is convex.
        if (kind != "Torus")
        {
            solids.Add(unit, place);
            distantSolids.Add(unit.Distant ?? unit, place);
        }
        simpler |= unit.Distant != null;
        return this;
    }
}

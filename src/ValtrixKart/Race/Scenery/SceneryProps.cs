using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Builds roadside props from the primitive shapes, baked into two mergers: lit parts and glowing parts
/// (lamp heads, lit windows), which are drawn without the scene's light. Props stand on y = 0 at their spot.
/// </summary>
public sealed class SceneryProps
{
    private static readonly Color Bark = new(0.45f, 0.3f, 0.18f), Leaves = new(0.2f, 0.55f, 0.22f), LightLeaves = new(0.4f, 0.7f, 0.25f),
        PineGreen = new(0.12f, 0.4f, 0.3f), Snow = new(0.97f, 0.98f, 1f), Stone = new(0.55f, 0.55f, 0.58f), RedStone = new(0.72f, 0.42f, 0.26f),
        PalmTrunk = new(0.62f, 0.48f, 0.3f), PalmLeaves = new(0.2f, 0.66f, 0.3f), Metal = new(0.3f, 0.32f, 0.36f), LampGlow = new(1f, 0.9f, 0.55f),
        Window = new(1f, 0.85f, 0.45f), Door = new(0.4f, 0.26f, 0.18f);
    private static readonly Color[] Walls = { new(0.96f, 0.88f, 0.7f), new(0.85f, 0.93f, 0.98f), new(0.98f, 0.8f, 0.78f), new(0.88f, 0.96f, 0.8f) };
    private static readonly Color[] Roofs = { new(0.8f, 0.25f, 0.2f), new(0.25f, 0.4f, 0.75f), new(0.35f, 0.3f, 0.3f) };
    private static readonly Color[] Concrete = { new(0.2f, 0.24f, 0.36f), new(0.28f, 0.26f, 0.4f), new(0.16f, 0.2f, 0.28f) };

    private readonly MeshMerger lit;
    private readonly MeshMerger glow;
    private readonly Dictionary<(string, Color, Vector3), Mesh> shapes = new();

    public SceneryProps(MeshMerger lit, MeshMerger glow)
    {
        this.lit = lit;
        this.glow = glow;
    }

    /// <summary>How far a prop of this kind and scale reaches from its spot, seen from above.</summary>
    public static float Radius(SceneryProp kind, float scale) => scale * kind switch
    {
        SceneryProp.Tree => 2.8f,
        SceneryProp.Pine => 3.2f,
        SceneryProp.House => 5.5f,
        SceneryProp.Rock => 4f,
        SceneryProp.Mesa => 16f,
        SceneryProp.SnowMound => 4.5f,
        SceneryProp.Palm => 5.5f,
        SceneryProp.Lamp => 0.8f,
        SceneryProp.Tower => 11.5f,
        _ => 1f,
    };

    public void Add(SceneryProp kind, Vector3 at, float scale, float yaw, GameRandom random)
    {
        var place = MeshMerger.Place(at, new Vector3(scale), yaw);
        switch (kind)
        {
            case SceneryProp.Tree:
                // Trunks stand in the ground and end inside the leaves: their ends are never seen.
                Part(lit, "Trunk", Bark, new(0.5f, 3f, 0f), new(0f, 1.5f, 0f), place);
                Part(lit, "Sphere", random.Value < 0.5f ? Leaves : LightLeaves, new(2.6f, 0f, 0f), new(0f, 5f, 0f), place);
                break;
            case SceneryProp.Pine:
                Part(lit, "Trunk", Bark, new(0.45f, 2f, 0f), new(0f, 1f, 0f), place);
                Part(lit, "Cone", PineGreen, new(3.2f, 4f, 0f), new(0f, 4f, 0f), place);
                Part(lit, "Cone", PineGreen, new(2.3f, 3.4f, 0f), new(0f, 6.2f, 0f), place);
                Part(lit, "Cone", Snow, new(1.2f, 1.8f, 0f), new(0f, 8.2f, 0f), place);
                break;
            case SceneryProp.House:
                var wall = Walls[random.Range(0, Walls.Length)];
                Part(lit, "Box", wall, new(7f, 5f, 6f), new(0f, 2.5f, 0f), place);
                // A four-sided cone turned by 45 degrees is a pyramid roof over the box.
                Part(lit, "Roof", Roofs[random.Range(0, Roofs.Length)], new(5.6f, 3.2f, 0f), new(0f, 6.6f, 0f), Matrix4x4.CreateRotationY(MathF.PI / 4f) * place);
                Part(lit, "Box", Door, new(1.5f, 2.6f, 0.2f), new(0f, 1.3f, -3.05f), place);
                break;
            case SceneryProp.Rock:
                var squash = new Vector3(1f + random.Value, 0.6f + 0.5f * random.Value, 1f + random.Value);
                lit.Add(Shape("Rock", Stone, new(2f, 0f, 0f)), Matrix4x4.CreateScale(squash) * Matrix4x4.CreateTranslation(0f, 1.2f * squash.Y, 0f) * place);
                break;
            case SceneryProp.Mesa:
                var height = 18f + 14f * random.Value;
                Part(lit, "Box", RedStone, new(22f, height, 16f), new(0f, height / 2f, 0f), place);
                Part(lit, "Box", RedStone, new(16f, 4f, 12f), new(0f, height + 2f, 0f), place);
                break;
            case SceneryProp.SnowMound:
                lit.Add(Shape("Rock", Snow, new(3f, 0f, 0f)), Matrix4x4.CreateScale(1.4f, 0.45f, 1.1f) * place);
                break;
            case SceneryProp.Palm:
                for (var i = 0; i < 4; i++) Part(lit, "Cylinder", PalmTrunk, new(0.45f - 0.05f * i, 2.2f, 0f), new(0.35f * i, 1.1f + 2.1f * i, 0f), place);
                for (var i = 0; i < 6; i++)
                {
                    var leaf = Matrix4x4.CreateTranslation(0f, 0f, 2f) * Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(i * MathF.PI / 3f)
                        * Matrix4x4.CreateTranslation(1.2f, 8.6f, 0f);
                    Part(lit, "Box", PalmLeaves, new(1.2f, 0.2f, 4.2f), Vector3.Zero, leaf * place);
                }
                break;
            case SceneryProp.Lamp:
                Part(lit, "Trunk", Metal, new(0.22f, 7f, 0f), new(0f, 3.5f, 0f), place);
                Part(glow, "Sphere", LampGlow, new(0.7f, 0f, 0f), new(0f, 7.4f, 0f), place);
                break;
            case SceneryProp.Tower:
                var floors = random.Range(5, 14);
                var size = new Vector3(10f + 6f * random.Value, floors * 4f, 10f + 6f * random.Value);
                Part(lit, "Box", Concrete[random.Range(0, Concrete.Length)], size, new(0f, size.Y / 2f, 0f), place);
                // Bands of lit windows wrapped round the tower, one per floor.
                for (var f = 1; f < floors; f++)
                    Part(glow, "Box", Window, new(size.X + 0.2f, 1.2f, size.Z + 0.2f), new(0f, f * 4f, 0f), place);
                break;
        }
    }

    /// <summary>A shape moved by <paramref name="offset"/> within the prop, then placed with it.</summary>
    private void Part(MeshMerger into, string shape, Color color, Vector3 size, Vector3 offset, Matrix4x4 place) =>
        into.Add(Shape(shape, color, size), Matrix4x4.CreateTranslation(offset) * place);

    /// <summary>Each shape of a size and colour is built once per scenery and copied for every prop.</summary>
    private Mesh Shape(string shape, Color color, Vector3 size)
    {
        if (shapes.TryGetValue((shape, color, size), out var mesh)) return mesh;
        mesh = shape switch
        {
            "Box" => Shapes.Box(size, color),
            "Cylinder" => Shapes.Cylinder(size.X, size.Y, color, 6),
            "Trunk" => Shapes.Tube(size.X, size.Y, color, 6),
            "Cone" => Shapes.Cone(size.X, size.Y, color, 7),
            "Roof" => Shapes.Cone(size.X, size.Y, color, 4),
            "Sphere" => Shapes.Sphere(size.X, color, 7, 4),
            _ => Shapes.Sphere(size.X, color, 6, 3), // rocks: few facets
        };
        shapes[(shape, color, size)] = mesh;
        return mesh;
    }
}

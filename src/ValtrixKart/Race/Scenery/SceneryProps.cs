using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Randomness;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// Builds roadside props from the primitive shapes, baked into two mergers: lit parts and glowing parts
/// (lamp heads, lit windows), which are drawn without the scene's light. Props stand on y = 0 at their spot.
/// Each is baked twice: as seen near, and with fewer facets on its round shapes for when it stands far off
/// (<see cref="SceneryDetail"/>), where those facets are a pixel or two.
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

    private const bool Lit = false, Glowing = true;
    private readonly (MeshMerger Lit, MeshMerger Glow) near, far;
    private readonly Dictionary<(string, Color, Vector3, bool), Mesh> shapes = new();

    public SceneryProps((MeshMerger Lit, MeshMerger Glow) near, (MeshMerger Lit, MeshMerger Glow) far)
    {
        this.near = near;
        this.far = far;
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
                Part(Lit, "Trunk", Bark, new(0.5f, 3f, 0f), new(0f, 1.5f, 0f), place);
                Part(Lit, "Sphere", random.Value < 0.5f ? Leaves : LightLeaves, new(2.6f, 0f, 0f), new(0f, 5f, 0f), place);
                break;
            case SceneryProp.Pine:
                Part(Lit, "Trunk", Bark, new(0.45f, 2f, 0f), new(0f, 1f, 0f), place);
                Part(Lit, "Cone", PineGreen, new(3.2f, 4f, 0f), new(0f, 4f, 0f), place);
                Part(Lit, "Cone", PineGreen, new(2.3f, 3.4f, 0f), new(0f, 6.2f, 0f), place);
                Part(Lit, "Cone", Snow, new(1.2f, 1.8f, 0f), new(0f, 8.2f, 0f), place);
                break;
            case SceneryProp.House:
                var wall = Walls[random.Range(0, Walls.Length)];
                Part(Lit, "Box", wall, new(7f, 5f, 6f), new(0f, 2.5f, 0f), place);
                // A four-sided cone turned by 45 degrees is a pyramid roof over the box.
                Part(Lit, "Roof", Roofs[random.Range(0, Roofs.Length)], new(5.6f, 3.2f, 0f), new(0f, 6.6f, 0f), Matrix4x4.CreateRotationY(MathF.PI / 4f) * place);
                Part(Lit, "Box", Door, new(1.5f, 2.6f, 0.2f), new(0f, 1.3f, -3.05f), place);
                break;
            case SceneryProp.Rock:
                var squash = new Vector3(1f + random.Value, 0.6f + 0.5f * random.Value, 1f + random.Value);
                Part(Lit, "Rock", Stone, new(2f, 0f, 0f), Matrix4x4.CreateScale(squash) * Matrix4x4.CreateTranslation(0f, 1.2f * squash.Y, 0f) * place);
                break;
            case SceneryProp.Mesa:
                var height = 18f + 14f * random.Value;
                Part(Lit, "Box", RedStone, new(22f, height, 16f), new(0f, height / 2f, 0f), place);
                Part(Lit, "Box", RedStone, new(16f, 4f, 12f), new(0f, height + 2f, 0f), place);
                break;
            case SceneryProp.SnowMound:
                Part(Lit, "Rock", Snow, new(3f, 0f, 0f), Matrix4x4.CreateScale(1.4f, 0.45f, 1.1f) * place);
                break;
            case SceneryProp.Palm:
                for (var i = 0; i < 4; i++) Part(Lit, "Cylinder", PalmTrunk, new(0.45f - 0.05f * i, 2.2f, 0f), new(0.35f * i, 1.1f + 2.1f * i, 0f), place);
                for (var i = 0; i < 6; i++)
                {
                    var leaf = Matrix4x4.CreateTranslation(0f, 0f, 2f) * Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(i * MathF.PI / 3f)
                        * Matrix4x4.CreateTranslation(1.2f, 8.6f, 0f);
                    Part(Lit, "Box", PalmLeaves, new(1.2f, 0.2f, 4.2f), Vector3.Zero, leaf * place);
                }
                break;
            case SceneryProp.Lamp:
                Part(Lit, "Trunk", Metal, new(0.22f, 7f, 0f), new(0f, 3.5f, 0f), place);
                Part(Glowing, "Sphere", LampGlow, new(0.7f, 0f, 0f), new(0f, 7.4f, 0f), place);
                break;
            case SceneryProp.Tower:
                var floors = random.Range(5, 14);
                var size = new Vector3(10f + 6f * random.Value, floors * 4f, 10f + 6f * random.Value);
                Part(Lit, "Box", Concrete[random.Range(0, Concrete.Length)], size, new(0f, size.Y / 2f, 0f), place);
                // Bands of lit windows wrapped round the tower, one per floor.
                for (var f = 1; f < floors; f++)
                    Part(Glowing, "Box", Window, new(size.X + 0.2f, 1.2f, size.Z + 0.2f), new(0f, f * 4f, 0f), place);
                break;
        }
    }

    /// <summary>A shape moved by <paramref name="offset"/> within the prop, then placed with it.</summary>
    private void Part(bool glowing, string shape, Color color, Vector3 size, Vector3 offset, Matrix4x4 place) =>
        Part(glowing, shape, color, size, Matrix4x4.CreateTranslation(offset) * place);

    /// <summary>A shape placed by <paramref name="place"/>, into the near and the far bake.</summary>
    private void Part(bool glowing, string shape, Color color, Vector3 size, Matrix4x4 place)
    {
        (glowing ? near.Glow : near.Lit).Add(Shape(shape, color, size, isFar: false), place);
        (glowing ? far.Glow : far.Lit).Add(Shape(shape, color, size, isFar: true), place);
    }

    /// <summary>Each shape of a size and colour is built once per scenery and copied for every prop.</summary>
    private Mesh Shape(string shape, Color color, Vector3 size, bool isFar)
    {
        // Boxes, roofs and rocks have few facets as they are: near and far share them.
        isFar &= shape is "Cylinder" or "Trunk" or "Cone" or "Sphere";
        if (shapes.TryGetValue((shape, color, size, isFar), out var mesh)) return mesh;
        mesh = shape switch
        {
            "Box" => Shapes.Box(size, color),
            "Cylinder" => Shapes.Cylinder(size.X, size.Y, color, isFar ? 4 : 6),
            "Trunk" => Shapes.Tube(size.X, size.Y, color, isFar ? 4 : 6),
            "Cone" => Shapes.Cone(size.X, size.Y, color, isFar ? 5 : 7),
            "Roof" => Shapes.Cone(size.X, size.Y, color, 4),
            "Sphere" => isFar ? Shapes.Sphere(size.X, color, 5, 3) : Shapes.Sphere(size.X, color, 7, 4),
            _ => Shapes.Sphere(size.X, color, 6, 3), // rocks: few facets
        };
        shapes[(shape, color, size, isFar)] = mesh;
        return mesh;
    }
}

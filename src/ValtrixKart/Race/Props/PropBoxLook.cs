using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Race.Props;

/// <summary>A question box shows its "?" while it draws at random, or a badge in its fixed prop's colour and
/// shape.</summary>
public sealed class PropBoxLook : Component
{
    public const string MarkName = "Mark";
    public const string BadgeName = "BadgeGroup";

    /// <summary>The colour that stands for a prop on boxes and badges.</summary>
    public static Color ColourOf(int propId) => (PropType)propId switch
    {
        PropType.ShapeShift => new(0.6f, 0.35f, 0.95f),
        PropType.Missile => new(0.95f, 0.35f, 0.15f),
        PropType.BananaPeel => new(1f, 0.9f, 0.25f),
        PropType.Mushroom => new(0.95f, 0.25f, 0.3f),
        PropType.FireBall => new(1f, 0.55f, 0.1f),
        PropType.Mine => new(0.3f, 0.3f, 0.35f),
        PropType.Gloves => new(0.85f, 0.1f, 0.15f),
        PropType.CuttleFish => new(0.35f, 0.2f, 0.45f),
        PropType.GreenTurtleShell => new(0.2f, 0.75f, 0.3f),
        PropType.RedTurtleShell => new(0.9f, 0.15f, 0.15f),
        PropType.Lighting => new(1f, 0.95f, 0.3f),
        PropType.SpeedAdd => new(0.2f, 0.85f, 0.95f),
        _ => new(0.9f, 0.9f, 0.9f),
    };

    private static string ShapeOf(int propId) => (PropType)propId switch
    {
        PropType.Missile or PropType.Lighting or PropType.SpeedAdd => "Cone",
        PropType.ShapeShift or PropType.Mine => "Box",
        _ => "Sphere",
    };

    public void Apply(int propId)
    {
        var mark = Transform.FindDeep(MarkName);
        var badge = Transform.FindDeep(BadgeName);
        mark?.GameObject.SetActive(propId == 0);
        if (badge == null) return;
        badge.GameObject.SetActive(propId != 0);
        if (propId == 0) return;
        var renderer = badge.GetChild(0).GameObject.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        // A run that draws nothing keeps the blank mesh.
        if (ModelMeshCache.DrawsNothing) return;
        renderer.Mesh = BadgeMesh(propId);
    }

    /// <summary>Makes every prop's badge mesh, so that the first box of a prop laid in a race makes none.</summary>
    public static void MakeBadges()
    {
        foreach (var prop in Enum.GetValues<PropType>()) BadgeMesh((int)prop);
    }

    private static Mesh BadgeMesh(int propId)
    {
        var shape = ShapeOf(propId);
        var size = shape == "Box" ? new Vector3(1.2f) : shape == "Cone" ? new Vector3(0.8f, 1.5f, 0f) : new Vector3(0.8f, 0f, 0f);
        return ShapeParts.Mesh(shape, size, ColourOf(propId));
    }
}

using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>The look of one scene type: ground and sky colours, its props and how densely they stand.</summary>
/// <param name="Name">The scene type as the level and endless tables name it.</param>
/// <param name="Spacing">Average distance along the road between two props on one side.</param>
public sealed record SceneryStyle(string Name, Color Ground, Color SkyTop, Color SkyBottom, float Spacing, IReadOnlyList<SceneryKitEntry> Kit)
{
    /// <summary>The sun's colour and strength.</summary>
    public Color Sun { get; init; } = new(1f, 0.97f, 0.9f);
    public float SunIntensity { get; init; } = 0.62f;
    /// <summary>Light from the sky on faces that look up.</summary>
    public Color SkyLight { get; init; } = new(0.55f, 0.6f, 0.7f);
    /// <summary>Light bounced from the ground on faces that look down.</summary>
    public Color GroundLight { get; init; } = new(0.42f, 0.42f, 0.4f);
    /// <summary>Where the fog (in the colour of the sky's horizon) begins and where it hides everything.</summary>
    public float FogStart { get; init; } = 320f;
    public float FogEnd { get; init; } = 1400f;
    public SceneSurface Surface { get; init; }
    /// <summary>The grain and tint of the road's asphalt in this scene.</summary>
    public AsphaltLook Asphalt { get; init; } = AsphaltLook.Plain;
    public SceneBackdrop Backdrop { get; init; }
    /// <summary>How far the ground reaches beyond the road (the sea begins there by the seaside).</summary>
    public float GroundMargin { get; init; } = 600f;

    public int TotalWeight => Kit.Sum(e => e.Weight);

    /// <summary>The entry a number from 0 up to <see cref="TotalWeight"/> falls on.</summary>
    public SceneryKitEntry Pick(int roll)
    {
        foreach (var entry in Kit)
        {
            if (roll < entry.Weight) return entry;
            roll -= entry.Weight;
        }
        return Kit[^1];
    }
}

using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Scenery;

/// <summary>The look of one scene type: ground and sky colours, its props and how densely they stand.</summary>
/// <param name="Name">The scene type as the level and endless tables name it.</param>
/// <param name="Spacing">Average distance along the road between two props on one side.</param>
public sealed record SceneryStyle(string Name, Color Ground, Color SkyTop, Color SkyBottom, float Spacing, IReadOnlyList<SceneryKitEntry> Kit)
{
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

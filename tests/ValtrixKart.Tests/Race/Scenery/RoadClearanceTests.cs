using System.Numerics;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Race.Scenery;

public sealed class RoadClearanceTests
{
    /// <summary>A road along x at height 10, and a second part of the loop crossing it at height 0.</summary>
    private static readonly RoadClearance Crossing = new(new RoadPath([new(-100f, 10f, 0f), new(100f, 10f, 0f), new(100f, 0f, 50f), new(0f, 0f, 50f), new(0f, 0f, -100f), new(-100f, 10f, 0f)]));

    public static TheoryData<string, Vector3, bool> Points() => new()
    {
        { "just under the high road", new(-50f, 9.5f, 3f), true },
        { "just under the low road", new(2f, -0.5f, -60f), true },
        { "far under the high road", new(-20f, 0f, 2f), false },
        { "on the low road beside the crossing", new(-3f, -0.2f, -2f), true },
        { "over the road", new(-50f, 10.5f, 0f), false },
        { "beside the high road, out of reach", new(-50f, 9.5f, 6f), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APointLiesUnderTheRoadOnlyWithinReachAndJustBeneathItsSurface(string where, Vector3 point, bool under)
    {
        Assert.True(Crossing.LiesUnder(point, reach: 5f, above: 2f) == under, where);
        // Seen from above the height does not count: the road is near all of them but the last.
        Assert.Equal(where.Contains("out of reach"), Crossing.IsClear(point, 5f));
    }
}

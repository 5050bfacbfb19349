using System.Numerics;
using ValtrixKart.Engine.Raylib.Scene;

namespace ValtrixKart.Tests.Window;

/// <summary>Opaque objects are drawn nearest first, measured to the nearest point of their placed bounds.</summary>
public class OpaqueOrderTests
{
    private static readonly (Vector3, Vector3) UnitBox = (new Vector3(-0.5f), new Vector3(0.5f));

    public static TheoryData<string, Matrix4x4, Vector3, float> Placements => new()
    {
        { "eye inside", Matrix4x4.Identity, new Vector3(0.2f, 0f, 0f), 0f },
        { "straight ahead", Matrix4x4.CreateTranslation(0f, 0f, 10f), Vector3.Zero, 9.5f },
        // The ground under the camera is as near as the camera is high, though its middle lies far away.
        { "ground below", Matrix4x4.CreateScale(2000f, 0.1f, 2000f) * Matrix4x4.CreateTranslation(800f, -0.05f, 800f), new Vector3(0f, 3f, 0f), 3f },
        // A stretch along x turned to lie along z reaches the eye's side.
        { "turned and stretched", Matrix4x4.CreateScale(40f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(3f, 0f, 0f), new Vector3(0f, 0f, 15f), 2.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void DistanceIsToTheNearestPointOfThePlacedBounds(string placement, Matrix4x4 toWorld, Vector3 eye, float expected) =>
        Assert.True(Math.Abs(OpaqueOrder.NearestDistance(eye, UnitBox, toWorld) - expected) < 1e-3f, placement);

    [Fact]
    public void RenderQueueComesFirstThenTheNearestThenTheOrderGiven()
    {
        OpaqueOrder[] keys = [new(2000, 1f, 0), new(1000, 50f, 1), new(1000, 5f, 2), new(1000, 5f, 3), new(1000, 0f, 4)];
        Array.Sort(keys);
        Assert.Equal([4, 2, 3, 1, 0], keys.Select(k => k.Index));
    }

    /// <summary>Copies of one mesh with one texturing are drawn together where the nearest of them comes; a copy
    /// in another queue or with another texturing keeps its own place. Sorted again in a later frame, nothing is made.</summary>
    [Fact]
    public void CopiesThatCanShareARunAreDrawnTogetherWhereTheNearestComesWithoutAllocating()
    {
        OpaqueOrder[] keys =
        [
            new(1000, 30f, 0, Run: 7), new(1000, 5f, 1, Run: 3), new(1000, 10f, 2, Run: 7), new(1000, 20f, 3, Run: 4),
            new(2000, 0f, 4, Run: 7), new(1000, 12f, 5, Run: 8), new(1000, 40f, 6, Run: 7), new(1000, 15f, 7, Run: 3),
        ];
        var items = keys.Select(k => k.Index).ToArray();
        OpaqueOrder.JoinRuns(keys, items.AsSpan());
        Assert.Equal([1, 7, 2, 0, 6, 5, 3, 4], items);
        Assert.Equal(items, keys.Select(k => k.Index));
        var before = GC.GetAllocatedBytesForCurrentThread();
        OpaqueOrder.JoinRuns(keys, items.AsSpan());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/*
 * Checks which shapes ShapeBaker drops as hidden, by baking the same group with and without an
 * inner shape and comparing positions or triangle counts.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Models;

public class ShapeBakerTests
{
    private static readonly Color Shell = new(0.8f, 0.2f, 0.2f), Core = new(0.2f, 0.2f, 0.8f);

    [Fact]
    public void ABallInsideABoxIsLeftOutOfTheFullAndTheDistantLook()
    {
        var withBall = new ShapeBaker("Test").Box(Shell, new(2f, 2f, 2f), Vector3.Zero).Ball(Core, new(0.5f, 0.6f, 0.4f), new(0.1f, 0f, 0f)).Build();
        var boxAlone = new ShapeBaker("Test").Box(Shell, new(2f, 2f, 2f), Vector3.Zero).Build();
        Assert.Equal(boxAlone.Positions.ToArray(), withBall.Positions.ToArray());
        // The ball still gives the mesh a distant look, though nothing of the ball is left in
        // either look.
        Assert.NotNull(withBall.Distant);
        Assert.Equal(boxAlone.Positions.ToArray(), withBall.Distant!.Positions.ToArray());
    }

    [Fact]
    public void ARingHidesNothingInItsHole()
    {
        // The ring is not solid: a box in its hole shows through it.
        var ring = new ShapeBaker("Test").Ring(Shell, new(1f, 1f, 1f), Vector3.Zero).Build();
        var withBox = new ShapeBaker("Test").Ring(Shell, new(1f, 1f, 1f), Vector3.Zero).Box(Core, new(0.2f, 0.1f, 0.2f), Vector3.Zero).Build();
        // A box has six faces of two triangles, so 12 more means that none of its faces was
        // dropped.
        Assert.Equal(ring.TriangleCount + 12, withBox.TriangleCount);
    }
}

using System.Numerics;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class BoxOverlapTests
{
    /// <summary>Pairs of turned boxes (a at the origin, b at <c>At</c>; turns in degrees of yaw, pitch and roll) that
    /// exactly one of the fifteen separating axes keeps apart, in the order a's faces, b's faces, then the cross
    /// axes of a's edge i with b's edge j (i major). Each pair meets once b is moved a fifth of the way towards a.</summary>
    public static TheoryData<int, Vector3, Vector3, Vector3, Vector3, Vector3> ApartByOneAxis => new()
    {
        { 0, new(0, 30, 45), new(0.5f, 1f, 0.5f), new(30, 60, 0), new(0.5f), new(0.6f, 1.5f, -0.1f) },
        { 1, new(60, 45, 0), new(0.5f), new(0, 60, 0), new(1f, 0.5f, 0.5f), new(1.5f, 1.1f, -0.1f) },
        { 2, new(0, 0, 0), new(0.5f, 1.5f, 0.5f), new(30, 0, 45), new(1.5f, 0.5f, 0.5f), new(-1.1f, -0.6f, 1.7f) },
        { 3, new(0, 0, 60), new(0.5f, 1f, 0.5f), new(45, 30, 30), new(1f, 0.5f, 0.5f), new(-1.8f, -0.5f, 1.2f) },
        { 4, new(0, 45, 45), new(0.5f), new(60, 0, 0), new(1.5f, 0.5f, 0.5f), new(0.2f, -1.5f, -1.2f) },
        { 5, new(45, 45, 45), new(0.5f, 1f, 0.5f), new(45, 0, 45), new(1.5f, 0.5f, 0.5f), new(-1.4f, -1.1f, -1f) },
        { 6, new(0, 60, 60), new(0.5f, 1f, 0.5f), new(60, 0, 60), new(1.5f, 0.5f, 0.5f), new(-1.9f, -0.2f, 0.8f) },
        { 7, new(45, 60, 45), new(0.5f), new(30, 0, 45), new(1.5f, 0.5f, 0.5f), new(0.3f, 1.1f, -1.7f) },
        { 8, new(60, 0, 45), new(0.5f), new(45, 30, 60), new(0.5f), new(-0.3f, -1.5f, -0.4f) },
        { 9, new(30, 30, 30), new(0.5f, 1.5f, 0.5f), new(30, 60, 60), new(1.5f, 0.5f, 0.5f), new(0.1f, 0.7f, -1.4f) },
        { 10, new(60, 60, 30), new(0.5f, 1f, 0.5f), new(0, 45, 30), new(1f, 0.5f, 0.5f), new(-1f, -1.4f, 0.3f) },
        { 11, new(30, 60, 0), new(0.5f, 1f, 0.5f), new(0, 45, 30), new(0.5f), new(1.3f, -0.8f, 0.1f) },
        { 12, new(60, 60, 45), new(0.5f), new(30, 0, 30), new(1.5f, 0.5f, 0.5f), new(1.7f, 1.5f, 0.4f) },
        { 13, new(45, 45, 30), new(0.5f), new(30, 0, 0), new(0.5f), new(0.7f, -0.5f, -1.2f) },
        { 14, new(30, 45, 60), new(0.5f, 1f, 0.5f), new(45, 0, 30), new(1f, 0.5f, 0.5f), new(1.8f, 0f, -1.4f) },
    };

    [Theory]
    [MemberData(nameof(ApartByOneAxis))]
    public void BoxesKeptApartByASingleAxisMeetOnceCloser(int axis, Vector3 aTurn, Vector3 aHalf, Vector3 bTurn, Vector3 bHalf, Vector3 at)
    {
        var a = Shape(Vector3.Zero, aTurn, aHalf);
        Assert.False(ShapeMath.Overlap(a, Shape(at, bTurn, bHalf)), $"axis {axis}: apart");
        Assert.False(ShapeMath.Overlap(Shape(at, bTurn, bHalf), a), $"axis {axis}: apart, b first");
        Assert.True(ShapeMath.Overlap(a, Shape(at * 0.8f, bTurn, bHalf)), $"axis {axis}: closer");
    }

    private static ColliderShape Shape(Vector3 centre, Vector3 turnDegrees, Vector3 halfExtents)
    {
        var turn = turnDegrees * (MathF.PI / 180f);
        var shape = new ColliderShape();
        ColliderShape.Box(ref shape, centre, Quaternion.CreateFromYawPitchRoll(turn.X, turn.Y, turn.Z), halfExtents);
        return shape;
    }
}

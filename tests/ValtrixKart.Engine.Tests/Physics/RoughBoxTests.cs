using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class RoughBoxTests
{
    /// <summary>Boxes turned every way on scaled, turned parents (a mirrored scale, a flat one, a tiny one, a huge
    /// offset): the rough box keeps the shape's centre bit for bit and holds the shape's whole box, so pairing by
    /// it misses nothing and the sweep's axis is chosen as from the shapes.</summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.One, Vector3.Zero, new(0, 37, 0), Vector3.One, new(2f, 1.5f, 3.5f) },
        { new(5, 0, -3), new(1, 1, 1), new(0.2f, 0.5f, 0), new(30, 60, 45), new(1, 2, 1), new(2f, 1.5f, 3.5f) },
        { new(-40, 2, 900), new(2, 2, 2), new(1, 0, 1), new(89, 1, 0), new(-1, 1, 1), new(0.5f, 3f, 0.1f) },
        { Vector3.Zero, new(3, 0.5f, 1), new(0, 1, 0), new(45, 45, 45), new(1, 1, -2), Vector3.One },
        { new(1e5f, 0, -1e5f), Vector3.One, new(0, 0.5f, 0), new(0, 179, 0), Vector3.One, new(2f, 1.5f, 3.5f) },
        { Vector3.Zero, new(1e-3f), new(0, 2, 0), new(10, 20, 30), new(1e-3f), new(1e-2f, 1e-2f, 1e-2f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheRoughBoxHoldsTheShapeAndSharesItsCentre(Vector3 parentAt, Vector3 parentScale, Vector3 centre, Vector3 turn, Vector3 scale, Vector3 size)
    {
        using var t = new TestHost();
        var parent = new GameObject("stand");
        parent.Transform.SetPositionAndRotation(parentAt, Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        parent.Transform.LocalScale = parentScale;
        var box = new GameObject("box", parent.Transform).AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        box.Transform.LocalPosition = new Vector3(1f, 0.5f, -2f);
        box.Transform.LocalEulerAngles = turn;
        box.Transform.LocalScale = scale;

        box.RefreshRough(exact: false);
        var (low, high, roughCentre) = (box.roughLow, box.roughHigh, box.roughCentre);
        ref readonly var shape = ref box.CurrentShape();
        Assert.Equal(shape.Center, roughCentre);
        Assert.True(Vector3.Min(low, shape.Min) == low && Vector3.Max(high, shape.Max) == high,
            $"rough {low}..{high} does not hold {shape.Min}..{shape.Max}");
        // Rough, not loose: no farther out than the half diagonal.
        Assert.True((high - low).X <= (shape.Max - shape.Min).Length() * 1.01f);
    }

    [Fact]
    public void AShapeWorkedOutFirstIsItsOwnRoughBoxAndASettingChangeRedoesIt()
    {
        using var t = new TestHost();
        var box = new GameObject("box").AddComponent<BoxCollider>();
        box.Transform.SetPositionAndRotation(new Vector3(3f, 0f, 4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        ref readonly var shape = ref box.CurrentShape();
        box.RefreshRough(exact: false);
        Assert.Equal((shape.Min, shape.Max), (box.roughLow, box.roughHigh));

        box.Size = new Vector3(4f, 1f, 1f);
        box.RefreshRough(exact: false);
        Assert.True(box.roughHigh.X - box.roughLow.X > 4f, "the rough box kept the old size");
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

/// <summary>
/// Casts pass over a box whose rays surely start inside it without working its shape out: every answer must still
/// be the one a plain ray test of every collider's shape gives, bit for bit, from points on and near the faces.
/// </summary>
public class RaysFromInsideTests
{
    // Fractions of a half extent along each axis: the centre, inside, a hair inside, on the face, a hair outside.
    private static readonly float[] Fractions = [0f, 0.5f, 0.9999f, 0.999999f, 1f, 1.000001f, 1.0001f];

    private static readonly Vector3[] Directions =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, new(1f, 1f, 1f), new(-0.3f, 0.1f, 1f)];

    /// <summary>A kart-like box, a turned one and one scaled on a turned and scaled parent, all moving, and a ball.</summary>
    private static (BoxCollider[] Boxes, Collider[] All) BuildField()
    {
        var kart = Box("kart", new Vector3(2.4f, 1.4f, 3.6f), new Vector3(0f, 0.7f, 0f));
        var turned = Box("turned", new Vector3(1f, 2f, 3f), Vector3.Zero);
        var child = Box("child", new Vector3(0.5f, 1f, 1.5f), new Vector3(0.1f, 0f, -0.2f));
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(1.5f, 0.75f, 2f);
        parent.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(10f, 33f, -7f));
        child.Transform.SetParent(parent.Transform);
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.IsTrigger = true;
        ball.Transform.Position = new Vector3(3f, 0.5f, 1f);
        return ([kart, turned, child], [kart, turned, child, ball]);
    }

    private static BoxCollider Box(string name, Vector3 size, Vector3 center)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>Moves every box, so that its shape is stale when the next cast meets it.</summary>
    private static void Move(BoxCollider[] boxes, int step)
    {
        for (var i = 0; i < boxes.Length; i++)
        {
            var t = boxes[i].Transform;
            var a = step * 0.37f + i;
            t.LocalPosition = new Vector3(MathF.Cos(a) * (6f + i), 0.2f * i, MathF.Sin(a) * (6f + i));
            t.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(i * 5f, step * 23f + i * 40f, i * -3f));
        }
    }

    /// <summary>The nearest hit by testing every collider's current shape, lowest id among equals.</summary>
    private static (Collider? Hit, float Distance, Vector3 Normal) Plain(Collider[] all, Vector3 origin, Vector3 direction, float reach)
    {
        (Collider? Hit, float Distance, Vector3 Normal) best = (null, 0f, Vector3.Zero);
        direction = Vector3.Normalize(direction);
        foreach (var c in all)
        {
            if (!ShapeMath.Raycast(c.CurrentShape(), origin, direction, reach, out var distance, out var normal)) continue;
            if (best.Hit != null && (distance > best.Distance || (distance == best.Distance && c.physicsId > best.Hit.physicsId))) continue;
            best = (c, distance, normal);
        }
        return best;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CastsFromOnAndNearAFaceAnswerAsEveryShapeTestedDoes(bool roughBoxesFirst)
    {
        using var t = new TestHost();
        var physics = Runtime.Physics;
        physics.RoughBoxesFirst = roughBoxesFirst;
        var (boxes, all) = BuildField();
        t.Step(1);
        var step = 0;
        foreach (var from in boxes)
        foreach (var fx in Fractions)
        foreach (var fz in Fractions)
        foreach (var direction in Directions)
        {
            Move(boxes, ++step);
            // A point placed through the shape's own axes, on a corner's edge when both fractions are whole.
            var shape = from.CurrentShape();
            Move(boxes, step);
            var origin = shape.Center + shape.AxisX * (fx * shape.HalfExtents.X) + shape.AxisY * (0.5f * shape.HalfExtents.Y)
                - shape.AxisZ * (fz * shape.HalfExtents.Z);
            var other = shape.Center - shape.AxisX * (fz * shape.HalfExtents.X) + shape.AxisZ * (fx * shape.HalfExtents.Z);
            var what = $"{from.Name} at {fx}, {fz} toward {direction}";
            var found = physics.Raycast(origin, direction, 4f, LayerMask.All, out var hit);
            var any = physics.RaycastAny(origin, direction, 4f, LayerMask.All);
            var either = physics.RaycastAny(origin, other, direction, 4f, LayerMask.All);
            var plain = Plain(all, origin, direction, 4f);
            Assert.True(found == (plain.Hit != null), what);
            Assert.True(any == found, what);
            Assert.True(either == (found || Plain(all, other, direction, 4f).Hit != null), what);
            if (!found) continue;
            Assert.Same(plain.Hit, hit.Collider);
            Assert.Equal(plain.Distance, hit.Distance);
            Assert.Equal(plain.Normal, hit.Normal);
        }
    }
}

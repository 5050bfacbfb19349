using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildFollowsParentPositionRotationAndScale()
    {
        using var t = new TestHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // +90 about y turns forward (+z) to the right (+x).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void ReparentingKeepsWorldPose()
    {
        using var t = new TestHost();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(5, 5, 5);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(5, 5, 5), b.Transform.Position);
        Assert.Same(b.Transform, a.Transform.Find("b"));
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>Children come, go and move among their siblings as in a plain list, whichever parent they leave
    /// from which place (a pool's root gives out its parked objects from among hundreds), and a child moved without
    /// keeping its world pose takes its local pose under the new parent.</summary>
    [Fact]
    public void ChildrenKeepTheOrderOfAListAsTheyComeGoAndMove()
    {
        using var t = new TestHost();
        var parents = new[] { new GameObject("a").Transform, new GameObject("b").Transform };
        parents[1].Position = new Vector3(3, 0, 0);
        parents[1].LocalEulerAngles = new Vector3(0, 90, 0);
        var lists = new[] { new List<Transform>(), new List<Transform>() };
        var random = new Random(5);
        var made = 0;
        for (var i = 0; i < 2000; i++)
        {
            var side = random.Next(2);
            var list = lists[side];
            var op = list.Count == 0 ? 0 : random.Next(5);
            if (op == 0)
            {
                var child = new GameObject($"c{made++}", parents[side]).Transform;
                list.Add(child);
            }
            else
            {
                var child = list[random.Next(list.Count)];
                switch (op)
                {
                    case 1:
                        var index = random.Next(list.Count + 1);
                        child.SetSiblingIndex(index);
                        list.Remove(child);
                        list.Insert(Math.Min(index, list.Count), child);
                        break;
                    case 2:
                        GameObject.Destroy(child.GameObject);
                        list.Remove(child);
                        break;
                    default:
                        var keepWorld = op == 3;
                        child.LocalPosition = new Vector3(random.Next(5), 0, 1);
                        var world = child.Position;
                        child.SetParent(parents[1 - side], keepWorld);
                        list.Remove(child);
                        lists[1 - side].Add(child);
                        if (keepWorld) Near(world, child.Position);
                        else Assert.Equal(Vector3.Transform(child.LocalPosition, parents[1 - side].LocalToWorldMatrix), child.Position);
                        break;
                }
            }
            for (var p = 0; p < 2; p++) Assert.Equal(lists[p], parents[p].Children);
        }
    }

    /// <summary>Under a moved, turned and scaled parent (or none), the pose set at once is the pose the two setters
    /// give, to the last bit, and a child follows it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PositionAndRotationSetTogetherEqualTheTwoSetters(bool parented)
    {
        using var t = new TestHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(3.7f, -1.1f, 12.9f);
        parent.Transform.LocalEulerAngles = new Vector3(5, 33, -7);
        parent.Transform.LocalScale = new Vector3(1.5f, 0.8f, 2.2f);
        var apart = new GameObject("apart", parented ? parent.Transform : null).Transform;
        var together = new GameObject("together", parented ? parent.Transform : null).Transform;
        var child = new GameObject("child", together).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        _ = child.Position;
        var position = new Vector3(-41.3f, 2.25f, 118.6f);
        var rotation = MathUtil.LookRotation(new Vector3(0.3f, 0.1f, -0.9f), Vector3.UnitY);

        apart.Position = position;
        apart.Rotation = rotation;
        var childVersion = child.version;
        together.SetPositionAndRotation(position, rotation);

        Assert.Equal(apart.LocalPosition, together.LocalPosition);
        Assert.Equal(apart.LocalRotation, together.LocalRotation);
        Assert.Equal(apart.LocalToWorldMatrix, together.LocalToWorldMatrix);
        Assert.Equal(childVersion + 1, child.version);
        Near(together.TransformPoint(new Vector3(0, 0, 1)), child.Position);
    }

    /// <summary>The kept inverse follows every move of the parent: a world setter after the move lands where asked.</summary>
    [Fact]
    public void WorldSettersUnderAParentThatMovesLandWhereAsked()
    {
        using var t = new TestHost();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;
        var target = new Vector3(4f, 1f, -2f);
        child.Position = target;
        Near(target, child.Position);
        Assert.Equal(Matrix4x4.Identity, parent.WorldToLocalMatrix);

        parent.Position = new Vector3(10f, 0f, 5f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Near(Vector3.Zero, Vector3.Transform(parent.Position, parent.WorldToLocalMatrix));
        child.Position = target;
        Near(target, child.Position);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        child.SetPositionAndRotation(target, Quaternion.Identity);
        Near(target, child.Position);
        Near(Vector3.Zero, parent.InverseTransformPoint(parent.Position));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 180)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void LookRotationFacesTarget()
    {
        var q = MathUtil.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
    }

    /// <summary>A look rotation is the library's rotation of the matrix of its normalised basis, normalised, bit for
    /// bit: for directions of any length (down to the smallest it turns and past a float's square root of the
    /// largest), of unit length already and level ones among them (whose side is of unit length too, as a kart's on
    /// level ground), along the up direction (whose side comes from +z, or is +x along it too) and with signed zeros.</summary>
    [Fact]
    public void ALookRotationIsTheLibrarysRotationOfItsNormalisedBasisBitForBit()
    {
        var random = new Random(5);
        float Any() => random.Next(9) switch
        {
            0 => 0f,
            1 => -0f,
            2 => 1f,
            3 => (float)(random.NextDouble() * 2e-6 - 1e-6),
            4 => (float)(random.NextDouble() * 2e19 - 1e19),
            _ => (float)(random.NextDouble() * 4 - 2),
        };
        Vector3[] ups = [Vector3.UnitY, Vector3.UnitZ, new Vector3(0f, 0.3f, -2f), new Vector3(-0f, 1f, -0f)];
        var (units, levelUnits) = (0, 0);
        for (var i = 0; i < 60_000; i++)
        {
            var up = i % 5 < 3 ? ups[i % ups.Length] : new Vector3(Any(), Any(), Any());
            var forward = i % 7 == 0 ? up * Any() : new Vector3(Any(), Any(), Any());
            if (i % 3 == 1) forward = Vector3.Normalize(forward with { Y = i % 2 == 0 ? 0f : forward.Y });
            if (IsOneOrJustAbove(forward.LengthSquared()))
            {
                units++;
                if (forward.Y == 0f && up == Vector3.UnitY && IsOneOrJustAbove(forward.X * forward.X + forward.Z * forward.Z)) levelUnits++;
            }
            Assert.Equal(Bits(Reference(forward, up)), Bits(MathUtil.LookRotation(forward, up)));
        }
        Assert.True(units > 2_000 && levelUnits > 500, $"{units} of unit length, {levelUnits} level");

        static Quaternion Reference(Vector3 forward, Vector3 up)
        {
            if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
            var f = Vector3.Normalize(forward);
            var r = Vector3.Cross(up, f);
            if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
            if (r.LengthSquared() < 1e-12f) r = Vector3.UnitX;
            r = Vector3.Normalize(r);
            var u = Vector3.Cross(f, r);
            var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        }
        static int[] Bits(Quaternion q) => [.. new[] { q.X, q.Y, q.Z, q.W }.Select(BitConverter.SingleToInt32Bits)];
        static bool IsOneOrJustAbove(float value) => value == 1f || value == MathF.BitIncrement(1f);
    }

    /// <summary>Floats to compare arithmetic bit for bit on: the given ones, tiny ones (whose squares are subnormal or
    /// zero), huge ones (whose squares overflow) and, most often, ordinary ones.</summary>
    private static Func<float> SomeFloats(int seed, params float[] given)
    {
        var random = new Random(seed);
        return () =>
        {
            var pick = random.Next(given.Length + 6);
            if (pick < given.Length) return given[pick];
            var scale = (pick - given.Length) switch { 0 => 1e-20, 1 => 1e20, _ => 2 };
            return (float)((random.NextDouble() * 2 - 1) * scale);
        };
    }

    /// <summary>The squared length summed float by float is the library's, bit for bit: for lengths that round in
    /// every term, overflow, underflow to subnormals or zero, and for signed zeros and non-finite parts.</summary>
    [Fact]
    public void ASquaredLengthIsTheLibrarysBitForBit()
    {
        var Any = SomeFloats(3, 0f, -0f, float.NaN, float.NegativeInfinity);
        for (var i = 0; i < 60_000; i++)
        {
            var v = new Vector3(Any(), Any(), Any());
            Assert.Equal(BitConverter.SingleToInt32Bits(v.LengthSquared()), BitConverter.SingleToInt32Bits(MathUtil.LengthSquared(v)));
        }
    }

    /// <summary>A normalised rotation is the library's, bit for bit: for rotations already of unit length or a float
    /// above it (passed through untouched), a float below it, far from it, tiny, huge, with signed zeros and none at all.</summary>
    [Fact]
    public void ANormalisedRotationIsTheLibrarysBitForBit()
    {
        var Any = SomeFloats(9, 0f, -0f);
        var (units, justAbove, justBelow) = (0, 0, 0);
        for (var i = 0; i < 60_000; i++)
        {
            var q = new Quaternion(Any(), Any(), Any(), Any());
            // Every other one is of unit length already, or close to it, as a look rotation's are.
            if (i % 2 == 0) q = Quaternion.Normalize(q);
            if (i % 6 == 2) q.W = MathF.BitIncrement(q.W);
            if (i % 6 == 4) q.W = MathF.BitDecrement(q.W);
            var lengthSquared = Quaternion.Dot(q, q);
            if (lengthSquared == 1f) units++;
            else if (lengthSquared == MathF.BitIncrement(1f)) justAbove++;
            else if (lengthSquared == MathF.BitDecrement(1f)) justBelow++;
            var expected = Quaternion.Normalize(q);
            var actual = MathUtil.Normalize(q);
            Assert.Equal(new[] { expected.X, expected.Y, expected.Z, expected.W }.Select(BitConverter.SingleToInt32Bits),
                new[] { actual.X, actual.Y, actual.Z, actual.W }.Select(BitConverter.SingleToInt32Bits));
        }
        Assert.True(units > 5_000 && justAbove > 1_000 && justBelow > 1_000, $"{units} of unit length, {justAbove} a float above, {justBelow} below");
    }

    /// <summary>The squared lengths a rotation is passed through untouched at are exactly those whose root is 1: of the
    /// floats around 1, only 1 and the next one up.</summary>
    [Fact]
    public void OnlyOneAndTheFloatAboveItHaveARootOfOne()
    {
        var value = 1f;
        for (var i = 0; i < 64; i++) value = MathF.BitDecrement(value);
        for (var i = 0; i < 128; i++, value = MathF.BitIncrement(value))
            Assert.Equal(MathF.Sqrt(value) == 1f, MathUtil.IsOneOrJustAbove(value));
        Assert.True(MathUtil.IsOneOrJustAbove(1f) && MathUtil.IsOneOrJustAbove(MathF.BitIncrement(1f)));
        Assert.False(MathUtil.IsOneOrJustAbove(0f) || MathUtil.IsOneOrJustAbove(-1f) || MathUtil.IsOneOrJustAbove(float.NaN));
    }

    /// <summary>The rotation of a basis is worked out without its matrix, with the library's own arithmetic: every
    /// float the same, in each of its four cases, for the bases look rotations build and for any rows at all
    /// (ties between the diagonal's entries and signed zeros included).</summary>
    [Fact]
    public void TheRotationOfABasisIsTheLibrarysRotationOfItsMatrixBitForBit()
    {
        var random = new Random(7);
        float Any() => random.Next(8) switch
        {
            0 => 0f,
            1 => -0f,
            2 => 0.5f,
            _ => (float)(random.NextDouble() * 4 - 2),
        };
        var cases = new int[4];
        for (var i = 0; i < 60_000; i++)
        {
            Vector3 r, u, f;
            if (i % 2 == 0)
            {
                f = Vector3.Normalize(new Vector3(Any(), Any(), Any()) + new Vector3(0f, 0f, 1e-3f));
                r = Vector3.Normalize(Vector3.Cross(i % 4 == 0 ? Vector3.UnitY : new Vector3(Any(), 1f, Any()), f));
                u = Vector3.Cross(f, r);
            }
            else
            {
                (r, u, f) = (new Vector3(Any(), Any(), Any()), new Vector3(Any(), Any(), Any()), new Vector3(Any(), Any(), Any()));
            }
            var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
            var expected = Quaternion.CreateFromRotationMatrix(m);
            var actual = MathUtil.FromBasis(r, u, f);
            var bits = new[] { expected.X, expected.Y, expected.Z, expected.W }.Select(BitConverter.SingleToInt32Bits);
            Assert.Equal(bits, new[] { actual.X, actual.Y, actual.Z, actual.W }.Select(BitConverter.SingleToInt32Bits));
            cases[r.X + u.Y + f.Z > 0f ? 0 : r.X >= u.Y && r.X >= f.Z ? 1 : u.Y > f.Z ? 2 : 3]++;
        }
        Assert.All(cases, n => Assert.True(n > 500, string.Join(", ", cases)));
    }

    [Fact]
    public void AComposedPoseIsTheLibrarysProductOfScaleRotationAndTranslationBitForBit()
    {
        var random = new Random(11);
        float Any() => random.Next(6) switch
        {
            0 => 0f,
            1 => -0f,
            2 => 1f,
            _ => (float)(random.NextDouble() * 200 - 100),
        };
        for (var i = 0; i < 20_000; i++)
        {
            var scale = new Vector3(Any(), Any(), Any());
            // Rotations with zero parts too: about one axis, a half turn, none.
            var rotation = i % 3 == 0
                ? new Quaternion(Any(), Any(), Any(), Any())
                : Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any()) + new Quaternion(0f, 0f, 0f, 1e-3f));
            var position = new Vector3(Any(), Any(), Any());
            var expected = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            var actual = MathUtil.Compose(scale, rotation, position);
            // A composed matrix is also its own product with the identity (as under a root that stays put).
            var underIdentity = actual * Matrix4x4.Identity;
            for (var k = 0; k < 16; k++)
            {
                Assert.Equal(BitConverter.SingleToInt32Bits(expected[k / 4, k % 4]), BitConverter.SingleToInt32Bits(actual[k / 4, k % 4]));
                Assert.Equal(BitConverter.SingleToInt32Bits(expected[k / 4, k % 4]), BitConverter.SingleToInt32Bits(underIdentity[k / 4, k % 4]));
            }
        }
    }

    /// <summary>A world position set under a parent whose world matrix is the identity (a scene's root, or one turned
    /// and moved back there) lands where the product with the parent's inverse puts it, bit for bit: signed zeros too,
    /// whether set alone or with a rotation.</summary>
    [Fact]
    public void AWorldPositionUnderAnIdentityParentIsTheInversesProductBitForBit()
    {
        using var t = new TestHost();
        var root = new GameObject("root").Transform;
        var moved = new GameObject("moved").Transform;
        moved.SetPositionAndRotation(new Vector3(3f, -2f, 5f), Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0.25f));
        moved.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var floats = SomeFloats(17, 0f, -0f, 1f, -1f, 1e-30f, float.Epsilon);
        foreach (var parent in new[] { root, moved })
        {
            Assert.True(Matrix4x4.Invert(parent.LocalToWorldMatrix, out var inverse));
            var child = new GameObject("child", parent).Transform;
            for (var i = 0; i < 5000; i++)
            {
                var world = new Vector3(floats(), floats(), floats());
                if (i % 2 == 0) child.Position = world;
                else child.SetPositionAndRotation(world, Quaternion.Identity);
                var expected = Vector3.Transform(world, inverse);
                Assert.Equal(
                    new[] { expected.X, expected.Y, expected.Z }.Select(BitConverter.SingleToInt32Bits),
                    new[] { child.LocalPosition.X, child.LocalPosition.Y, child.LocalPosition.Z }.Select(BitConverter.SingleToInt32Bits));
            }
        }
    }

    /// <summary>A rotation times the identity, whatever the signs of the identity's zeros, or turned into the frame of
    /// a parent whose rotation is the identity (a root, or one turned and turned back), is the library's product bit
    /// for bit: for rotations of ordinary, tiny and subnormal floats, about one axis alone, with positive zeros (the
    /// product is the rotation itself), and with negative zeros, infinite and missing parts, where it is not.</summary>
    [Fact]
    public void ARotationTimesTheIdentityIsTheLibrarysProductBitForBit()
    {
        var Any = SomeFloats(21, 0f, -0f, 1f, -1f, float.Epsilon, -1e-40f, float.PositiveInfinity, float.NaN);
        Quaternion[] identities = [Quaternion.Identity, Quaternion.Inverse(Quaternion.Identity), new(-0f, 0f, -0f, 1f), new(0f, -0f, 0f, 1f)];
        using var t = new TestHost();
        var root = new GameObject("root").Transform;
        var turned = new GameObject("turned").Transform;
        turned.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        var turnedBack = new GameObject("turned back", turned).Transform;
        turnedBack.Rotation = Quaternion.Identity;
        var children = new[] { new GameObject("child", root).Transform, new GameObject("child", turnedBack).Transform };
        var positiveZerosOnly = 0;
        for (var i = 0; i < 40_000; i++)
        {
            var q = new Quaternion(Any(), Any(), Any(), Any());
            if (i % 2 == 0) q = Quaternion.Normalize(q);
            // Some about one axis alone, as a kart's on level ground: the other parts are zeros of either sign.
            if (i % 5 == 0) q = Quaternion.Normalize(new Quaternion(i % 3 == 0 ? Any() : 0f, i % 3 == 1 ? Any() : 0f, i % 3 == 2 ? Any() : 0f, Any()));
            if (HasPositiveZeroAndNoNegativeOne(q)) positiveZerosOnly++;
            var identity = identities[i % identities.Length];
            Assert.True(MathUtil.IsIdentityBarZeroSigns(identity));
            Assert.Equal(Bits(identity * q), Bits(MathUtil.Multiply(identity, true, q)));
            var child = children[i % 2];
            var parentRotation = child.Parent!.Rotation;
            if (i % 4 < 2) child.Rotation = q;
            else child.SetPositionAndRotation(Vector3.One, q);
            Assert.Equal(Bits(Quaternion.Normalize(Quaternion.Inverse(parentRotation) * q)), Bits(child.LocalRotation));
            Assert.Equal(Bits(Quaternion.Normalize(parentRotation * child.LocalRotation)), Bits(child.Rotation));
        }
        Assert.True(positiveZerosOnly > 2_000, $"{positiveZerosOnly} with positive zeros alone");
        Assert.False(MathUtil.IsIdentityBarZeroSigns(new Quaternion(float.Epsilon, 0f, 0f, 1f)));
        Assert.False(MathUtil.IsIdentityBarZeroSigns(new Quaternion(0f, 0f, 0f, -1f)));

        static int[] Bits(Quaternion q) => [.. new[] { q.X, q.Y, q.Z, q.W }.Select(BitConverter.SingleToInt32Bits)];
        static bool HasPositiveZeroAndNoNegativeOne(Quaternion q) =>
            Bits(q).Contains(0) && !Bits(q).Contains(int.MinValue);
    }

    /// <summary>A run that draws records the pose before each physics step to draw between the last two; a run
    /// that draws nothing records none and gives the pose as it is.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PosesAreRecordedForDrawingOnlyInARunThatDraws(bool drawsNothing)
    {
        using var t = new TestHost(drawsNothing: drawsNothing);
        var kart = new GameObject("kart").Transform;
        kart.Interpolate = true;
        kart.Position = new Vector3(1f, 0f, 0f);
        t.Host.RunFrame(GameClock.FixedStep);
        kart.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(drawsNothing ? new Vector3(3f, 0f, 0f) : new Vector3(2f, 0f, 0f), kart.GetDrawPose(0.5f).Position);
    }

    /// <summary>Whatever is read in whatever order (a direction alone, then the matrix, or the other way round)
    /// while poses up and down a tree change, each read gives the floats of a computation from scratch, and so does
    /// each world rotation set.</summary>
    [Fact]
    public void WorldPosesReadInAnyOrderGiveTheFloatsOfAComputationFromScratch()
    {
        using var t = new TestHost();
        var root = new GameObject("root").Transform;
        var mid = new GameObject("mid", root).Transform;
        var leaf = new GameObject("leaf", mid).Transform;
        var side = new GameObject("side", root).Transform;
        Transform[] all = [root, mid, leaf, side];
        var random = new Random(3);
        float Any() => (float)(random.NextDouble() * 20 - 10);
        Quaternion Turn() => Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any()));
        for (var i = 0; i < 3000; i++)
        {
            var x = all[random.Next(all.Length)];
            switch (random.Next(10))
            {
                case 8:
                    // What it holds already, which changes nothing.
                    x.LocalPosition = x.LocalPosition;
                    x.LocalRotation = x.LocalRotation;
                    x.SetPositionAndRotation(x.Position, x.Rotation);
                    break;
                case 9:
                    // A zero of the other sign is a change: kept as set, down to the bit.
                    var zero = BitConverter.SingleToInt32Bits(x.LocalPosition.Y) == 0 ? -0f : 0f;
                    var flipped = x.LocalPosition with { Y = zero };
                    x.LocalPosition = flipped;
                    Assert.Equal(Bits(flipped), Bits(x.LocalPosition));
                    break;
                case 0: x.LocalPosition = new Vector3(Any(), Any(), Any()); break;
                case 1: x.LocalRotation = Turn(); break;
                case 2 when random.Next(3) == 0: x.LocalScale = new Vector3(0.5f + random.Next(3), 1f, 2f); break;
                case 2:
                    // Back to the identity, so that its children take their own matrices as they are.
                    x.SetPositionAndRotation(x.Parent == null ? Vector3.Zero : x.Parent.Position, x.Parent?.Rotation ?? Quaternion.Identity);
                    x.LocalScale = Vector3.One;
                    break;
                case 3:
                    var turn = Turn();
                    if (i % 2 == 0) x.SetPositionAndRotation(new Vector3(Any(), Any(), Any()), turn);
                    else x.Rotation = turn;
                    // The world rotation asked, made local against the parent's rotation as it stands now.
                    var local = x.Parent == null ? turn : Quaternion.Inverse(Rotation(x.Parent)) * turn;
                    Assert.Equal(Bits(Quaternion.Normalize(local)), Bits(x.LocalRotation));
                    break;
                case 4: Assert.Equal(Bits(Rotation(x)), Bits(x.Rotation)); break;
                case 5: Assert.Equal(Vector3.Transform(Vector3.UnitZ, Rotation(x)), x.Forward); break;
                case 6: Assert.Equal(Bits(Matrix(x)), Bits(x.LocalToWorldMatrix)); break;
                default: Assert.Equal(Bits(Matrix(x).Translation), Bits(x.Position)); break;
            }
        }

        static Quaternion Rotation(Transform x) =>
            x.Parent == null ? x.LocalRotation : Quaternion.Normalize(Rotation(x.Parent) * x.LocalRotation);
        static Matrix4x4 Matrix(Transform x)
        {
            var local = MathUtil.Compose(x.LocalScale, x.LocalRotation, x.LocalPosition);
            return x.Parent == null ? local : local * Matrix(x.Parent);
        }
        static int[] Bits<T>(T value) where T : unmanaged =>
            System.Runtime.InteropServices.MemoryMarshal.Cast<T, int>(new ReadOnlySpan<T>(in value)).ToArray();
    }
}

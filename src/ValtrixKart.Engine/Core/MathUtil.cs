using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ValtrixKart.Engine.Core;

/// <summary>Angle and rotation helpers for the engine's frame (y up, +z forward, +x right).</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler degrees applied z first, then x, then y.</summary>
    public static Quaternion FromEulerDegrees(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    /// <summary>Euler degrees in [0, 360) of a rotation, the inverse of <see cref="FromEulerDegrees"/>.</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) >= 0.9999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>The rotation that turns +z towards <paramref name="forward"/> with +y towards <paramref name="up"/>.</summary>
    /// <remarks>This runs for every kart every step, as one chain of roots and divisions. Each vector is normalised as
    /// <see cref="Vector3.Normalize"/> does it (divided by the root of its squared length), from the squared length its
    /// test already took, summed float by float in the library's order (a dot product instruction waits longer), and
    /// the rotation of the basis is worked out in place. Inlined where it is called, so its rotation needs no trip
    /// through memory either. A vector whose root is 1 is left as it is (<see cref="DivideByRoot"/>): on level ground
    /// the side of a unit forward is of that length about every other step.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var length = LengthSquared(forward);
        if (length < 1e-12f) return Quaternion.Identity;
        var f = DivideByRoot(forward, length);
        var r = Vector3.Cross(up, f);
        // Straight up (a kart's up, and most others'), the side is the forward's level part turned, and its squared
        // length is that part's, float for float (its other term is a zero's square, which adds nothing): summed from
        // the forward, it does not wait for the cross product.
        length = up == Vector3.UnitY ? f.Z * f.Z + f.X * f.X : LengthSquared(r);
        if (length < 1e-12f)
        {
            r = Vector3.Cross(Vector3.UnitZ, f);
            length = LengthSquared(r);
            if (length < 1e-12f) (r, length) = (Vector3.UnitX, 1f);
        }
        r = DivideByRoot(r, length);
        var u = Vector3.Cross(f, r);
        return Normalize(FromBasis(r, u, f));
    }

    /// <summary><paramref name="v"/> divided by the root of <paramref name="lengthSquared"/>, float for float, but left as
    /// it is where that root is 1 (<see cref="IsOneOrJustAbove"/>): a division by 1 changes no float, and the root
    /// and the division are left out of the chain they sit in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 DivideByRoot(Vector3 v, float lengthSquared) =>
        IsOneOrJustAbove(lengthSquared) ? v : v / MathF.Sqrt(lengthSquared);

    /// <summary><see cref="Quaternion.Normalize"/>, float for float, but a rotation whose squared length is 1 or the
    /// float just above it (most of those a look rotation builds, and nearly all it is normalised into on the way to
    /// a kart's world rotation) is itself, without the root and the division on the way: the root of either is 1,
    /// and a division by 1 changes no float. (The float just below 1 has a root below 1.)</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Normalize(Quaternion q)
    {
        var lengthSquared = Quaternion.Dot(q, q);
        return IsOneOrJustAbove(lengthSquared) ? q : (q.AsVector4() / MathF.Sqrt(lengthSquared)).AsQuaternion();
    }

    /// <summary>The float is 1 or the next float up, the two whose root is 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsOneOrJustAbove(float value) =>
        (uint)(BitConverter.SingleToInt32Bits(value) - BitConverter.SingleToInt32Bits(1f)) <= 1u;

    /// <summary>Whether a rotation is the identity's, but for the signs of its zeros (the inverse of the identity has
    /// negative ones).</summary>
    public static bool IsIdentityBarZeroSigns(Quaternion q) =>
        ((BitConverter.SingleToInt32Bits(q.X) | BitConverter.SingleToInt32Bits(q.Y) | BitConverter.SingleToInt32Bits(q.Z)) & int.MaxValue) == 0 &&
        BitConverter.SingleToInt32Bits(q.W) == BitConverter.SingleToInt32Bits(1f);

    /// <summary><paramref name="left"/> * <paramref name="right"/>, float for float, where <paramref name="leftIsIdentity"/>
    /// tells that the left one is <see cref="IsIdentityBarZeroSigns">the identity</see>. Then, for a right one with no
    /// negative zero, infinite or missing number, the product is the right one itself: each of its floats is a sum of
    /// that float times 1 and of zeros (a finite float times a zero), and such a sum is the float, in any order: a
    /// float other than zero is left as it is, and a positive zero stays one whatever zeros are added to it (only a
    /// sum of negative zeros is negative). So the chain of multiplications is left out where a parent's rotation is
    /// the identity, as most are, also for a rotation about one axis alone (a kart on level ground), whose other
    /// parts are positive zeros.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Multiply(Quaternion left, bool leftIsIdentity, Quaternion right) =>
        leftIsIdentity && AllFiniteNoNegativeZero(right) ? right : left * right;

    /// <summary>No float of the rotation is a negative zero, infinite or missing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AllFiniteNoNegativeZero(Quaternion q)
    {
        var parts = q.AsVector128();
        var finite = Vector128.LessThan(Vector128.Abs(parts), Vector128.Create(float.PositiveInfinity)).AsInt32();
        var negativeZero = Vector128.Equals(parts.AsInt32(), Vector128.Create(int.MinValue));
        return Vector128.AndNot(finite, negativeZero).ExtractMostSignificantBits() == 0b1111;
    }

    /// <summary>The squared length as <see cref="Vector3.LengthSquared"/> sums it, (x*x + y*y) + z*z.</summary>
    public static float LengthSquared(Vector3 v) => (v.X * v.X + v.Y * v.Y) + v.Z * v.Z;

    /// <summary>The rotation of the matrix whose rows are <paramref name="r"/>, <paramref name="u"/> and
    /// <paramref name="f"/>: the same arithmetic as <see cref="Quaternion.CreateFromRotationMatrix"/>, without
    /// building the matrix (this runs for every kart every step).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        var trace = r.X + u.Y + f.Z;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f);
            var w = s * 0.5f;
            s = 0.5f / s;
            return new Quaternion((u.Z - f.Y) * s, (f.X - r.Z) * s, (r.Y - u.X) * s, w);
        }
        if (r.X >= u.Y && r.X >= f.Z)
        {
            var s = MathF.Sqrt(1f + r.X - u.Y - f.Z);
            var invS = 0.5f / s;
            return new Quaternion(0.5f * s, (r.Y + u.X) * invS, (r.Z + f.X) * invS, (u.Z - f.Y) * invS);
        }
        if (u.Y > f.Z)
        {
            var s = MathF.Sqrt(1f + u.Y - r.X - f.Z);
            var invS = 0.5f / s;
            return new Quaternion((u.X + r.Y) * invS, 0.5f * s, (f.Y + u.Z) * invS, (f.X - r.Z) * invS);
        }
        {
            var s = MathF.Sqrt(1f + f.Z - r.X - u.Y);
            var invS = 0.5f / s;
            return new Quaternion((f.X + r.Z) * invS, (f.Y + u.Z) * invS, 0.5f * s, (r.Y - u.X) * invS);
        }
    }

    /// <summary>The matrix that scales, then rotates, then moves: every float as the library's product
    /// CreateScale * CreateFromQuaternion * CreateTranslation gives it, without the two full products. (Their
    /// terms with a zero factor only turn a negative zero into a positive one, which adding 0 does here.) The
    /// rotation's terms are the library's CreateFromQuaternion, worked out here so that the matrix is built in
    /// registers: built in memory row by row and read back in other widths, each read waited for its stores.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Matrix4x4 Compose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        var xx = x * x;
        var yy = y * y;
        var zz = z * z;
        var xy = x * y;
        var wz = z * w;
        var xz = z * x;
        var wy = y * w;
        var yz = y * z;
        var wx = x * w;
        return Matrix4x4.Create(
            new Vector4((1f - 2f * (yy + zz)) * scale.X + 0f, 2f * (xy + wz) * scale.X + 0f, 2f * (xz - wy) * scale.X + 0f, 0f),
            new Vector4(2f * (xy - wz) * scale.Y + 0f, (1f - 2f * (zz + xx)) * scale.Y + 0f, 2f * (yz + wx) * scale.Y + 0f, 0f),
            new Vector4(2f * (xz + wy) * scale.Z + 0f, 2f * (yz - wx) * scale.Z + 0f, (1f - 2f * (yy + xx)) * scale.Z + 0f, 0f),
            new Vector4(position + Vector3.Zero, 1f));
    }

    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 359.9995f ? 0f : d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}

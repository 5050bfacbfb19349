using System.Numerics;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The draw order of opaque objects: render queue, then nearest first, then the order they came in. The software
/// renderer tests depth before it shades, so what is drawn first hides the fragments behind it before they cost
/// anything; objects that share a mesh still join one instanced run where they come one after the other.
/// </summary>
internal readonly record struct OpaqueOrder(int Queue, float Distance, int Index) : IComparable<OpaqueOrder>
{
    public int CompareTo(OpaqueOrder other)
    {
        var c = Queue.CompareTo(other.Queue);
        if (c == 0) c = Distance.CompareTo(other.Distance);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }

    /// <summary>How far <paramref name="eye"/> is from the nearest point of a mesh's bounds placed by
    /// <paramref name="toWorld"/> (row vectors); 0 inside them. The nearest point, not the centre: a road stretch
    /// or the ground under the camera is near however far its middle lies.</summary>
    public static float NearestDistance(Vector3 eye, (Vector3 Min, Vector3 Max) bounds, in Matrix4x4 toWorld)
    {
        var centre = Vector3.Transform((bounds.Min + bounds.Max) * 0.5f, toWorld);
        var half = (bounds.Max - bounds.Min) * 0.5f;
        // The world box around the placed box: each axis reaches as far as the rotated and scaled half sizes add up to.
        var reach = new Vector3(
            MathF.Abs(toWorld.M11) * half.X + MathF.Abs(toWorld.M21) * half.Y + MathF.Abs(toWorld.M31) * half.Z,
            MathF.Abs(toWorld.M12) * half.X + MathF.Abs(toWorld.M22) * half.Y + MathF.Abs(toWorld.M32) * half.Z,
            MathF.Abs(toWorld.M13) * half.X + MathF.Abs(toWorld.M23) * half.Y + MathF.Abs(toWorld.M33) * half.Z);
        var nearest = Vector3.Clamp(eye, centre - reach, centre + reach);
        return Vector3.Distance(eye, nearest);
    }
}

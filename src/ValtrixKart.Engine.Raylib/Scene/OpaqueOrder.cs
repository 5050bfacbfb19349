using System.Numerics;

namespace ValtrixKart.Engine.Raylib.Scene;

/// <summary>
/// The draw order of opaque objects: render queue, then nearest first, then the order they came in. The software
/// renderer tests depth before it shades, so what is drawn first hides the fragments behind it before they cost
/// anything. Objects that could share an instanced run (<see cref="Run"/>: one mesh, one texturing) are drawn
/// together where the nearest of them comes (<see cref="JoinRuns"/>): every draw call costs the renderer far more
/// than the depth order of a few copies of a small mesh saves.
/// </summary>
internal record struct OpaqueOrder(int Queue, float Distance, int Index, int Run = 0) : IComparable<OpaqueOrder>
{
    // A comparer made once: sorting with a bare comparison wraps it anew at every call.
    private static readonly IComparer<OpaqueOrder> ByRun = Comparer<OpaqueOrder>.Create(static (a, b) =>
    {
        var c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Run.CompareTo(b.Run);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    });

    /// <summary>The distance the object is drawn at: the nearest of those in its queue that share its run.</summary>
    public float RunDistance { get; private set; } = Distance;

    public readonly int CompareTo(OpaqueOrder other)
    {
        var c = Queue.CompareTo(other.Queue);
        if (c == 0) c = RunDistance.CompareTo(other.RunDistance);
        if (c == 0) c = Run.CompareTo(other.Run);
        if (c == 0) c = Distance.CompareTo(other.Distance);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }

    /// <summary>Sorts <paramref name="keys"/> and <paramref name="items"/> with them into the draw order, objects
    /// that share a run next to each other.</summary>
    public static void JoinRuns<T>(Span<OpaqueOrder> keys, Span<T> items)
    {
        keys.Sort(items, ByRun);
        for (var i = 1; i < keys.Length; i++)
            if (keys[i].Queue == keys[i - 1].Queue && keys[i].Run == keys[i - 1].Run) keys[i].RunDistance = keys[i - 1].RunDistance;
        keys.Sort(items);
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

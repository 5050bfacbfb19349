using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>A collider's box and its left and right edges along the sweep's axis, side by side: the step and the rays
/// read them together, and held in one entry they share a cache line, which the frame's other work has mostly
/// pushed out by the step.</summary>
internal readonly struct AxisBox(float min, float max, Vector3 low, Vector3 high)
{
    public readonly float Min = min;
    public readonly float Max = max;
    public readonly Vector3 Low = low;
    public readonly Vector3 High = high;

    /// <summary>The box from <paramref name="low"/> to <paramref name="high"/> with its edges along z when
    /// <paramref name="alongZ"/>, else along x.</summary>
    public static AxisBox Of(Vector3 low, Vector3 high, bool alongZ) =>
        alongZ ? new(low.Z, high.Z, low, high) : new(low.X, high.X, low, high);
}

using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>A resting collider's box and its left and right edges along the sweep's axis, side by side: the step and
/// the rays read them together, and held in one entry they share a cache line, which the frame's other work has
/// mostly pushed out by the step.</summary>
internal readonly struct RestingBox(float min, float max, Vector3 low, Vector3 high)
{
    public readonly float Min = min;
    public readonly float Max = max;
    public readonly Vector3 Low = low;
    public readonly Vector3 High = high;
}

using System.Numerics;
using System.Runtime.Intrinsics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// A kart's turn toward its direction of travel: its forward blended toward the direction, and the rotation that
/// faces the blend. The turn depends on the rotation it starts from, the direction and the blend's weight alone, so
/// the last one is kept with those three and given again when all three are the same bits: a kart that has settled
/// on a straight stretch turns to the very rotation it already has, step after step.
/// </summary>
internal struct KartTurn
{
    private Quaternion from;
    private Vector3 toward;
    private float weight;
    private bool known;
    private bool turns;
    private Quaternion turned;

    /// <summary>The rotation a kart at <paramref name="start"/> turns to, blending its forward toward
    /// <paramref name="direction"/> by <paramref name="blend"/>; false when the blend is too short to face (the kart
    /// keeps its rotation).</summary>
    public bool Turn(Quaternion start, Vector3 direction, float blend, out Quaternion rotation)
    {
        if (!known || !SameBits(start.AsVector128(), from.AsVector128()) ||
            !SameBits(direction.AsVector128(), toward.AsVector128()) || !SameBits(Vector128.CreateScalar(blend), Vector128.CreateScalar(weight)))
        {
            var forward = Vector3.Lerp(Vector3.Transform(Vector3.UnitZ, start), direction, blend);
            turns = forward.LengthSquared() > 1e-10f;
            turned = turns ? MathUtil.LookRotation(forward, Vector3.UnitY) : start;
            from = start;
            toward = direction;
            weight = blend;
            known = true;
        }
        rotation = turned;
        return turns;
    }

    // Bits, not values: a negative zero or a NaN may turn differently from its equal.
    private static bool SameBits(Vector128<float> a, Vector128<float> b) => a.AsInt32() == b.AsInt32();
}

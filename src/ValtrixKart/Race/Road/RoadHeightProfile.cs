using System.Numerics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// A road's rise and fall: height keys at distances along the road seen from above, the height eased from key to
/// key (level at every key, so crests and dips are round) and from the last key round the loop to the first.
/// A road without keys stays as its samples were.
/// </summary>
public static class RoadHeightProfile
{
    /// <summary>
    /// Raises every sample of a closed sample list (first and last coinciding) by the profile's height at its
    /// distance along the loop seen from above; the last sample is given the first one's height, so the loop
    /// closes exactly. Returns the same list.
    /// </summary>
    public static List<Vector3> Raise(List<Vector3> samples, IReadOnlyList<Vector2> keys)
    {
        if (keys.Count == 0 || samples.Count < 2) return samples;
        var flat = new float[samples.Count];
        for (var i = 1; i < samples.Count; i++) flat[i] = flat[i - 1] + FlatDistance(samples[i - 1], samples[i]);
        var lap = flat[^1];
        // The samples' distances grow, and so do the keys': each search goes on from the key the last one found.
        var next = 0;
        for (var i = 0; i < samples.Count - 1; i++)
        {
            while (next < keys.Count && keys[next].X <= flat[i]) next++;
            samples[i] += new Vector3(0f, HeightBefore(keys, next, flat[i], lap), 0f);
        }
        samples[^1] = new Vector3(samples[^1].X, samples[0].Y, samples[^1].Z);
        return samples;
    }

    /// <summary>The height at a distance along a loop of length <paramref name="lap"/> seen from above.</summary>
    public static float HeightAt(IReadOnlyList<Vector2> keys, float distance, float lap)
    {
        var next = 0;
        while (next < keys.Count && keys[next].X <= distance) next++;
        return HeightBefore(keys, next, distance, lap);
    }

    // The height at the distance, eased towards the key at next (the first beyond the distance).
    private static float HeightBefore(IReadOnlyList<Vector2> keys, int next, float distance, float lap)
    {
        if (keys.Count == 1) return keys[0].Y;
        // Before the first key the way comes round from the last one; after the last it goes on to the first.
        var from = next == 0 ? keys[^1] - new Vector2(lap, 0f) : keys[next - 1];
        var to = next == keys.Count ? keys[0] + new Vector2(lap, 0f) : keys[next];
        var run = to.X - from.X;
        var t = run > 0f ? Math.Clamp((distance - from.X) / run, 0f, 1f) : 0f;
        return from.Y + (to.Y - from.Y) * (t * t * (3f - 2f * t));
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
}

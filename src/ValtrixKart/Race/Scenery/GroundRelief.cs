using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Race.Scenery;

/// <summary>
/// The lie of the ground round a road that rises and falls: beside the road it lies a little under the road's
/// height, and away from it eases back to the plain (height 0), so a raised road runs along a ridge or a hill
/// and a lowered one through a cutting. Parts of the loop that pass near each other should not differ much in
/// height: the ground between them climbs from one to the other. The ground round a flat road is the plain everywhere.
/// </summary>
public sealed class GroundRelief
{
    /// <summary>How far under the road the ground beside it lies: the roadside bands cover it.</summary>
    public const float Under = 0.5f;
    /// <summary>Out to this far from the centre line the ground keeps to the road's height.</summary>
    public const float Near = RoadModelBuilder.OuterHalfWidth + 14f;
    /// <summary>Over this much further the ground eases back to the plain.</summary>
    public const float Fade = 140f;
    private const float Cell = 40f;
    /// <summary>Every so many samples of the road stand for it: the ground's points lie far apart anyway.</summary>
    private const int Stride = 8;

    private readonly Dictionary<(int, int), List<Vector3>> cells = new();

    public GroundRelief(RoadPath road)
    {
        var s = road.Samples;
        IsFlat = s.TrueForAll(p => p.Y == 0f);
        if (IsFlat) return;
        for (var i = 0; i < s.Count; i += Stride)
        {
            var key = (CellOf(s[i].X), CellOf(s[i].Z));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new();
            list.Add(s[i]);
        }
    }

    /// <summary>Every sample of the road lies at height 0.</summary>
    public bool IsFlat { get; }

    /// <summary>
    /// The ground's height under a point seen from above: the road's heights round it, each weighed by the inverse
    /// fourth power of its distance (so beside the road its own height rules, and between two parts of the loop the
    /// ground passes smoothly from one height to the other), eased to the plain with the distance to the nearest,
    /// and never above the nearest part of the road beside it.
    /// </summary>
    public float HeightAt(float x, float z)
    {
        if (IsFlat) return 0f;
        const float reachLimit = Near + Fade;
        var reach = (int)MathF.Ceiling(reachLimit / Cell);
        int cx = CellOf(x), cz = CellOf(z);
        var nearest = reachLimit * reachLimit;
        var nearestHeight = 0f;
        double weighed = 0, weights = 0;
        for (var i = cx - reach; i <= cx + reach; i++)
        for (var k = cz - reach; k <= cz + reach; k++)
        {
            if (!cells.TryGetValue((i, k), out var list)) continue;
            foreach (var p in list)
            {
                var d = (p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z);
                if (d >= reachLimit * reachLimit) continue;
                if (d < nearest)
                {
                    nearest = d;
                    nearestHeight = p.Y;
                }
                var w = 1.0 / ((d + 1.0) * (d + 1.0));
                weighed += w * p.Y;
                weights += w;
            }
        }
        if (weights == 0) return 0f;
        var distance = MathF.Sqrt(nearest);
        var height = (float)(weighed / weights) - Under;
        // Beside the road (the inside of a hairpin, whose other leg lies higher) the ground never rises over it.
        if (distance < Near) return MathF.Min(height, nearestHeight - Under);
        var t = Math.Clamp((distance - Near) / Fade, 0f, 1f);
        return height * (1f - t * t * (3f - 2f * t));
    }

    /// <summary>The point moved up or down onto the ground; a point by a flat road stays where it is.</summary>
    public Vector3 OnGround(Vector3 at) => IsFlat ? at : new Vector3(at.X, HeightAt(at.X, at.Z), at.Z);

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);
}

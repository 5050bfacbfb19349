using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Race.Road;

/// <summary>
/// A closed road as flat data: the smoothed samples in driving order and the cumulative length at each.
/// Road coordinates (distance along the loop, lateral offset, positive to the left of travel) turn
/// into world positions through <see cref="GetPointByLen"/>. A road that rises and falls is measured along its
/// slopes: every distance on it is a distance driven.
/// </summary>
public sealed class RoadPath
{
    private readonly List<Vector3> samples;
    private readonly List<float> lengths = new();
    // The unit vector to the left of each segment (from each sample to the next, the last to the first), found
    // once when the samples are measured rather than at every look-up.
    private Vector3[] sides = [];

    /// <summary>Wraps an existing sample list (first and last sample coinciding) and measures it.</summary>
    public RoadPath(List<Vector3> samples)
    {
        this.samples = samples;
        CalPahtLen();
    }

    /// <summary>The sample points; the first and the last coincide.</summary>
    public List<Vector3> Samples => samples;

    /// <summary>Cumulative length at each sample; element 0 is 0, the last is <see cref="Length"/>.</summary>
    public List<float> Lengths => lengths;

    /// <summary>Length of one lap.</summary>
    public float Length { get; private set; }

    /// <summary>
    /// The loop through the road's control points (each listed once, in driving order):
    /// the first point is appended again and the list smoothed.
    /// </summary>
    public static RoadPath FromControlPoints(IReadOnlyList<Vector3> controlPoints) => FromControlPoints(controlPoints, []);

    /// <summary>The loop through the control points, raised by the height keys (<see cref="RoadHeightProfile"/>).</summary>
    public static RoadPath FromControlPoints(IReadOnlyList<Vector3> controlPoints, IReadOnlyList<Vector2> heights) =>
        new(RoadHeightProfile.Raise(RoadPathSmoother.GetSmoothPath(ClosedLoop(controlPoints)), heights));

    /// <summary>The road of a road table row, with its heights: the road a race on that row drives.</summary>
    public static RoadPath FromRoadTable(int road) =>
        FromControlPoints(RoadConfig.Instance.GetPointList(road), RoadConfig.Instance.GetHeights(road));

    /// <summary>The control points followed by the first one again.</summary>
    public static List<Vector3> ClosedLoop(IReadOnlyList<Vector3> controlPoints)
    {
        var loop = new List<Vector3>(controlPoints.Count + 1);
        loop.AddRange(controlPoints);
        if (controlPoints.Count > 0) loop.Add(controlPoints[0]);
        return loop;
    }

    /// <summary>Recomputes the cumulative lengths; with fewer than two samples they stay as they were.</summary>
    public void CalPahtLen()
    {
        sides = new Vector3[samples.Count];
        for (var i = 0; i < sides.Length; i++) sides[i] = SideOf(samples[NextOf(i)] - samples[i]);
        if (samples.Count < 2)
        {
            Log.Info("no path");
            return;
        }
        lengths.Clear();
        lengths.EnsureCapacity(samples.Count);
        lengths.Add(0f);
        var total = 0f;
        for (var i = 1; i < samples.Count; i++)
        {
            total += Vector3.Distance(samples[i - 1], samples[i]);
            lengths.Add(total);
        }
        Length = total;
    }

    /// <summary>
    /// World position at distance <paramref name="len"/> along the loop (folded into one lap; negative
    /// distances give the first sample) and <paramref name="offset"/> to the left of travel.
    /// The height never changes with the offset.
    /// </summary>
    public Vector3 GetPointByLen(float len, float offset) => GetPointsByLen(len, offset, out _);

    /// <summary>
    /// The centre-line point and the point at <paramref name="offset"/> for one distance, from one search: the
    /// two <see cref="GetPointByLen"/> calls a kart makes each step for the same distance.
    /// </summary>
    public Vector3 GetPointsByLen(float len, float offset, out Vector3 centre)
    {
        if (samples.Count == 0)
        {
            centre = Vector3.Zero;
            return centre;
        }
        len = Fold(len);
        return PointOn(Search(len), len, offset, out centre);
    }

    /// <summary>
    /// <see cref="GetPointsByLen(float, float, out Vector3)"/> for a caller that moves a little at a time (a kart):
    /// <paramref name="segment"/> keeps the segment of its last call, and the road is walked on from there first.
    /// </summary>
    public Vector3 GetPointsByLen(float len, float offset, out Vector3 centre, ref int segment)
    {
        if (samples.Count == 0)
        {
            centre = Vector3.Zero;
            return centre;
        }
        len = Fold(len);
        var top = samples.Count - 2;
        var lo = segment;
        if (top >= 0 && (uint)lo <= (uint)top && (lo == 0 || lengths[lo] <= len))
        {
            // Walk on while the next sample is passed: a fast kart crosses several short segments in a step. The
            // walk ends at the search's answer: the last sample short of the final one whose length is at most len.
            for (var walked = 0; lo < top && lengths[lo + 1] <= len; walked++)
            {
                if (walked == MaxWalk) { lo = -1; break; }
                lo++;
            }
        }
        else lo = -1;
        if (lo < 0) lo = Search(len);
        segment = lo;
        return PointOn(lo, len, offset, out centre);
    }

    /// <summary>
    /// One lap at most, as many laps taken off as were driven: a remainder, which is exact, so the fold costs
    /// the same at any distance and never stalls on a distance too large for a lap to change it. A whole number
    /// of laps folds to the full lap, as taking laps off one at a time would. A loop of no length would never
    /// fold (a data fault, answered with its start).
    /// </summary>
    /// <summary>How many segments a kart's look-up walks on before it searches the whole road instead.</summary>
    private const int MaxWalk = 16;

    private float Fold(float len)
    {
        if (Length > 0f && len > Length)
        {
            len %= Length;
            if (len == 0f) len = Length;
        }
        return len;
    }

    private int Search(float len)
    {
        var lo = 0;
        var hi = samples.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (len >= lengths[mid]) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private Vector3 PointOn(int lo, float len, float offset, out Vector3 centre)
    {
        var next = NextOf(lo);
        var from = samples[lo];
        var segment = samples[next] - from;
        var span = lengths[next] - lengths[lo];
        var f = span > 0f ? Math.Clamp((len - lengths[lo]) / span, 0f, 1f) : 0f;
        centre = from + segment * f;
        return offset != 0f ? centre + sides[lo] * offset : centre;
    }

    /// <summary>The sample after <paramref name="i"/> round the loop.</summary>
    private int NextOf(int i) => i + 1 < samples.Count ? i + 1 : 0;

    /// <summary>The point at a fraction of the lap (capped at 1) on the centre line.</summary>
    public Vector3 GetPointByPercent(float percent) => GetPointByLen(MathF.Min(percent, 1f) * Length, 0f);

    /// <summary>The smallest and the largest x and z of the samples (as X and Y): the road's extent seen from above.</summary>
    public (Vector2 Min, Vector2 Max) BoundsFromAbove()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in samples)
        {
            min = Vector2.Min(min, new Vector2(s.X, s.Z));
            max = Vector2.Max(max, new Vector2(s.X, s.Z));
        }
        return (min, max);
    }

    /// <summary>Unit vector to the left of a direction of travel, horizontal; zero for a vertical or empty one.</summary>
    public static Vector3 SideOf(Vector3 direction)
    {
        var length = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return length > 0.00001f ? new Vector3(-direction.Z, 0f, direction.X) / length : Vector3.Zero;
    }
}

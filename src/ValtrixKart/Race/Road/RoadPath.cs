using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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
    // Each segment (from each sample to the next, the last to the first) as a look-up reads it, found once when
    // the samples are measured rather than at every look-up.
    private Stretch[] stretches = [];
    // The segments' end lengths in a run of their own, with room for a vector read from the last: the walk of a kart's
    // look-up reads the four ahead of its segment at once, in one or two cache lines rather than across four segments.
    private float[] ends = new float[EndsRead - 1];
    private const int EndsRead = 4;
    // Reads of four ends a walk takes at most before it searches.
    private const int WalkReads = 4;
    // Laps per unit of distance, for the fold's count of laps.
    private double lapsPerUnit;

    /// <summary>Wraps an existing sample list (first and last sample coinciding) and measures it.</summary>
    public RoadPath(List<Vector3> samples)
    {
        this.samples = samples;
        CalPahtLen();
    }

    private RoadPath(RoadPath other)
    {
        samples = new List<Vector3>(other.samples);
        lengths = new List<float>(other.lengths);
        stretches = (Stretch[])other.stretches.Clone();
        ends = (float[])other.ends.Clone();
        Length = other.Length;
        lapsPerUnit = other.lapsPerUnit;
    }

    /// <summary>A copy of its own, to move samples of a road that is shared.</summary>
    public RoadPath Copy() => new(this);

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
        // Added one by one: adding the list whole copies it through an interface, compiled at its first run.
        var loop = new List<Vector3>(controlPoints.Count + 1);
        for (var i = 0; i < controlPoints.Count; i++) loop.Add(controlPoints[i]);
        if (controlPoints.Count > 0) loop.Add(controlPoints[0]);
        return loop;
    }

    /// <summary>Recomputes the cumulative lengths; with fewer than two samples they stay as they were.</summary>
    public void CalPahtLen()
    {
        if (samples.Count < 2)
        {
            Log.Info("no path");
            // A single sample is the whole road: every look-up lands on it.
            stretches = samples.Count == 0 ? [] : [new Stretch { From = samples[0] }];
            ends = new float[stretches.Length + EndsRead - 1];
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
        lapsPerUnit = 1d / total;
        stretches = new Stretch[samples.Count];
        ends = new float[stretches.Length + EndsRead - 1];
        for (var i = 0; i < stretches.Length; i++)
        {
            var next = NextOf(i);
            stretches[i] = new Stretch { Start = lengths[i], Span = lengths[next] - lengths[i] };
            ends[i] = lengths[next];
        }
        SamplesMoved();
    }

    /// <summary>Takes the samples' places again after they were moved in place, keeping the lengths measured.</summary>
    public void SamplesMoved()
    {
        for (var i = 0; i < stretches.Length; i++)
        {
            ref var stretch = ref stretches[i];
            stretch.From = samples[i];
            stretch.Step = samples[NextOf(i)] - samples[i];
            stretch.Side = SideOf(stretch.Step);
        }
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
        if (stretches.Length == 0)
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 GetPointsByLen(float len, float offset, out Vector3 centre, ref int segment)
    {
        if (stretches.Length == 0)
        {
            centre = Vector3.Zero;
            return centre;
        }
        len = Fold(len);
        var top = stretches.Length - 2;
        var lo = segment;
        var e = ends;
        // A segment's start is the end of the one before it.
        if (top >= 0 && (uint)lo <= (uint)top && (lo == 0 || e[lo - 1] <= len))
        {
            // Walk on over the segments passed: a kart crosses one to four short segments in a step, a number no
            // branch guesses right. The four ahead are compared at once and the passed ones counted (the ends only
            // grow, so they are the first ones). A fast kart passes all four, and is walked on four at a time, up to
            // sixteen: a search, whose branches no predictor guesses, costs more. More than that are searched.
            // Either way the walk ends at the search's answer: the last sample short of the final one whose length
            // is at most len.
            var passed = PassedOfFour(e, lo, top, len);
            lo += passed;
            for (var read = 1; passed == EndsRead && read < WalkReads; read++)
            {
                passed = PassedOfFour(e, lo, top, len);
                lo += passed;
            }
            if ((lo < top) & (e[Math.Min(lo, top)] <= len)) lo = -1;
        }
        else lo = -1;
        if (lo < 0) lo = Search(len);
        segment = lo;
        AskForNext(lo);
        return PointOn(lo, len, offset, out centre);
    }

    /// <summary>Asks for the memory of the few segments after <paramref name="lo"/>, where the caller's next look-up lands:
    /// read only once the walk has found them, they would be waited for then. A hint, which changes no result.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe void AskForNext(int lo)
    {
        if (!Sse.IsSupported) return;
        var at = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(stretches)) + (nint)lo * sizeof(Stretch);
        Sse.Prefetch0(at + 64);
        Sse.Prefetch0(at + 128);
        Sse.Prefetch0(at + 192);
    }

    /// <summary>How many of the four segments from <paramref name="at"/> (at most <paramref name="top"/>) lie before
    /// the top one and end at or before <paramref name="len"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int PassedOfFour(float[] ends, int at, int top, float len)
    {
        var passed = Vector128.LessThanOrEqual(Vector128.LoadUnsafe(ref ends[at]), Vector128.Create(len)).ExtractMostSignificantBits();
        var beforeTop = (1u << Math.Min(top - at, EndsRead)) - 1u;
        return BitOperations.PopCount(passed & beforeTop);
    }

    /// <summary>
    /// One lap at most, as many laps taken off as were driven: a remainder, which is exact, so the fold costs
    /// the same at any distance and never stalls on a distance too large for a lap to change it. A whole number
    /// of laps folds to the full lap, as taking laps off one at a time would. A loop of no length would never
    /// fold (a data fault, answered with its start).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Fold(float len)
    {
        if (Length > 0f && len > Length)
        {
            len = Remainder(len, Length, lapsPerUnit);
            if (len == 0f) len = Length;
        }
        return len;
    }

    /// <summary>
    /// <paramref name="len"/> % <paramref name="lap"/> to the bit, without the library's remainder call in the
    /// common case of a positive distance over fewer than 2^20 laps, with <paramref name="lapsPerUnit"/> 1 / lap.
    /// There the quotient's fraction, a whole number of the lap's last bit over the lap, is at least 2^-24 from a
    /// whole number while the double product errs by under 2^-32, so the laps are counted right, or one short
    /// when the distance is whole laps; the laps times the lap are exact in a double, and so is the difference,
    /// which is the exact remainder, a float. Anything else (more laps, no finite number, a sign or a zero) takes
    /// the library's remainder. A race's distances lie within four laps: there two laps, then one, are taken off
    /// in floats, each difference exact (of two floats within a factor of two of each other), without the double
    /// arithmetic, which a kart's look-ups wait for every step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Remainder(float len, float lap, double lapsPerUnit)
    {
        if (!(len > 0f && lap > 0f)) return len % lap;
        var fourLaps = 4f * lap;
        if (len < fourLaps && fourLaps <= float.MaxValue)
        {
            if (len >= 2f * lap) len -= 2f * lap;
            return len >= lap ? len - lap : len;
        }
        var laps = Math.Floor(len * lapsPerUnit);
        if (!(laps < 1048576d)) return len % lap;
        var rest = len - laps * lap;
        return (float)(rest >= lap ? rest - lap : rest);
    }

    /// <summary>The segment of a folded distance, searched in the run of ends: a segment's start is the end of the one
    /// before it, and a float a segment puts the probes in fewer lines of memory than the segments' whole data.</summary>
    private int Search(float len)
    {
        var e = ends;
        var lo = 0;
        var hi = stretches.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (len >= e[mid - 1]) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 PointOn(int lo, float len, float offset, out Vector3 centre)
    {
        ref readonly var s = ref stretches[lo];
        var f = s.Span > 0f ? Math.Clamp((len - s.Start) / s.Span, 0f, 1f) : 0f;
        centre = s.From + s.Step * f;
        return offset != 0f ? centre + s.Side * offset : centre;
    }

    /// <summary>A segment from a sample to the next: its start, the step to its end and the unit vector to its left,
    /// and the length at its start and its own (the lengths at the ends are in their own run).</summary>
    private struct Stretch
    {
        public Vector3 From;
        public float Start;
        public Vector3 Step;
        public Vector3 Side;
        public float Span;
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

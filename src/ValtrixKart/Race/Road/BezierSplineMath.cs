using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Race.Road;

/// <summary>
/// Cubic Bézier operations for road authoring: points, tangents and derivatives along a segment,
/// its length, bounds, splitting and joining, parallel offsets and the nearest point to a position.
/// B(t) = (1 − t)³ P0 + 3 (1 − t)² t P1 + 3 (1 − t) t² P2 + t³ P3.
/// </summary>
public static class BezierSplineMath
{
    private const float TangentEpsilon = 0.00001f;
    private const int MaxBoundsRoots = 16;

    public static Vector3 PointAlongBezier(float t, BezierControls c)
    {
        var s = 1f - t;
        return s * s * s * c.controlPt0 + 3f * s * s * t * c.controlPt1 + 3f * s * t * t * c.controlPt2 + t * t * t * c.controlPt3;
    }

    public static Vector3 TangentAlongBezier(float t, BezierControls c)
    {
        PointAndTangentAlongBezier(out _, out var tangent, t, c);
        return tangent;
    }

    /// <summary>Point and unit tangent at t; returns the length of the unnormalised tangent.</summary>
    public static float PointAndTangentAlongBezier(out Vector3 point, out Vector3 tangent, float t, BezierControls c)
    {
        point = PointAlongBezier(t, c);
        var s = 1f - t;
        var d = (c.controlPt1 - c.controlPt0) * (s * s) + 2f * (c.controlPt2 - c.controlPt1) * (t * s) + (c.controlPt3 - c.controlPt2) * (t * t);
        var length = d.Length();
        tangent = length > TangentEpsilon ? d / length : Vector3.Zero;
        return length;
    }

    public static Vector3 DerivativeAlongBezier(float t, BezierControls c)
    {
        var s = 1f - t;
        return 3f * (c.controlPt1 - c.controlPt0) * (s * s) + 6f * (c.controlPt2 - c.controlPt1) * (t * s) + 3f * (c.controlPt3 - c.controlPt2) * (t * t);
    }

    public static Vector3 SecondDerivativeAlongBezier(float t, BezierControls c) =>
        6f * (c.controlPt2 - 2f * c.controlPt1 + c.controlPt0) * (1f - t) + 6f * (c.controlPt3 - 2f * c.controlPt2 + c.controlPt1) * t;

    public static float CalculateLength(BezierControls c) => CalculateSegmentLengthRecursive(0f, 1f, c);

    /// <summary>Length between two parameters, halving until the two-piece estimate matches its chord.</summary>
    public static float CalculateSegmentLengthRecursive(float start, float end, BezierControls c)
    {
        var mid = (start + end) * 0.5f;
        var a = PointAlongBezier(start, c);
        var b = PointAlongBezier(end, c);
        var m = PointAlongBezier(mid, c);
        var twoPiece = Vector3.Distance(a, m) + Vector3.Distance(b, m);
        if (twoPiece <= 0.1f || MathF.Abs(twoPiece - Vector3.Distance(a, b)) <= 0.000001f) return twoPiece;
        return CalculateSegmentLengthRecursive(start, mid, c) + CalculateSegmentLengthRecursive(mid, end, c);
    }

    public static float CalculateLengthBruteForce(BezierControls c, int iterations)
    {
        var total = 0f;
        for (var i = 0; i < iterations; i++)
        {
            total += Vector3.Distance(PointAlongBezier((float)(i + 1) / iterations, c), PointAlongBezier((float)i / iterations, c));
        }
        return total;
    }

    public static float NewtonRaphsonIterationX(float startPoint, BezierControls c) =>
        NewtonRaphson(startPoint, t => DerivativeAlongBezier(t, c).X, t => SecondDerivativeAlongBezier(t, c).X);

    public static float NewtonRaphsonIterationZ(float startPoint, BezierControls c) =>
        NewtonRaphson(startPoint, t => DerivativeAlongBezier(t, c).Z, t => SecondDerivativeAlongBezier(t, c).Z);

    private static float NewtonRaphson(float t, Func<float, float> f, Func<float, float> slope)
    {
        for (var step = 0; step < 11; step++)
        {
            var next = t - f(t) / slope(t);
            if (MathF.Abs(next - t) < 0.001f) return t;
            t = next;
        }
        return 0f;
    }

    /// <summary>Grows min and max (starting from the end points) by every turning point in x and z.</summary>
    public static void CalculateBoundsAxisAligned(ref Vector3 min, ref Vector3 max, int numSteps, BezierControls c)
    {
        min = Vector3.Min(c.controlPt0, c.controlPt3);
        max = Vector3.Max(c.controlPt0, c.controlPt3);
        var roots = new List<float>(MaxBoundsRoots);
        for (var i = 0; i <= numSteps; i++)
        {
            var start = (float)i / numSteps;
            AddRoot(roots, NewtonRaphsonIterationX(start, c));
            AddRoot(roots, NewtonRaphsonIterationZ(start, c));
        }
        foreach (var t in roots)
        {
            var p = PointAlongBezier(t, c);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    private static void AddRoot(List<float> roots, float t)
    {
        if (roots.Count >= MaxBoundsRoots || !(t > 0f && t < 1f)) return;
        foreach (var r in roots)
        {
            if (MathF.Abs(r - t) <= 0.001f) return;
        }
        roots.Add(t);
    }

    /// <summary>
    /// The eight corners of a box around the segment, aligned with its chord: the segment is turned so
    /// that P3 − P0 points along +z, bounded there and the corners turned back onto P0.
    /// </summary>
    public static void CalculateBounds(Vector3[] box, int numSteps, BezierControls c)
    {
        var toChord = MathUtil.LookRotation(c.controlPt3 - c.controlPt0, Vector3.UnitY);
        var fromWorld = Quaternion.Inverse(toChord);
        var local = new BezierControls(
            Vector3.Zero,
            Vector3.Transform(c.controlPt1 - c.controlPt0, fromWorld),
            Vector3.Transform(c.controlPt2 - c.controlPt0, fromWorld),
            Vector3.Transform(c.controlPt3 - c.controlPt0, fromWorld));
        var min = Vector3.Zero;
        var max = Vector3.Zero;
        CalculateBoundsAxisAligned(ref min, ref max, numSteps, local);
        Vector3[] corners =
        {
            new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(max.X, min.Y, min.Z),
            new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z), new(max.X, max.Y, min.Z),
        };
        for (var i = 0; i < 8; i++) box[i] = Vector3.Transform(corners[i], toChord) + c.controlPt0;
    }

    /// <summary>De Casteljau split of the segment at <paramref name="ratio"/>.</summary>
    public static void SplitSpline(ref BezierControls spline0, ref BezierControls spline1, BezierControls c, float ratio)
    {
        var p01 = Vector3.Lerp(c.controlPt0, c.controlPt1, ratio);
        var p12 = Vector3.Lerp(c.controlPt1, c.controlPt2, ratio);
        var p23 = Vector3.Lerp(c.controlPt2, c.controlPt3, ratio);
        var p012 = Vector3.Lerp(p01, p12, ratio);
        var p123 = Vector3.Lerp(p12, p23, ratio);
        var p0123 = Vector3.Lerp(p012, p123, ratio);
        spline0 = new BezierControls(c.controlPt0, p01, p012, p0123);
        spline1 = new BezierControls(p0123, p123, p23, c.controlPt3);
    }

    /// <summary>
    /// One segment approximating two joined ones: it keeps the outer ends and stretches each outer handle
    /// by the inverse of its piece's share of the joined length (a split segment comes back closely).
    /// </summary>
    public static BezierControls CombineSplines(BezierControls spline0, BezierControls spline1)
    {
        var length0 = CalculateLength(spline0);
        var length1 = CalculateLength(spline1);
        var total = length0 + length1;
        var scale0 = length0 > 0f ? total / length0 : 1f;
        var scale1 = length1 > 0f ? total / length1 : 1f;
        return new BezierControls(
            spline0.controlPt0,
            spline0.controlPt0 + (spline0.controlPt1 - spline0.controlPt0) * scale0,
            spline1.controlPt3 + (spline1.controlPt2 - spline1.controlPt3) * scale1,
            spline1.controlPt3);
    }

    /// <summary>The segment moved sideways by <paramref name="offset"/>, its handles scaled with the chord.</summary>
    public static BezierControls CreateParallelSpline(BezierControls c, Vector3 upStart, Vector3 upEnd, float offset)
    {
        var (start, end) = ParallelEnds(c, upStart, upEnd, offset);
        var scale = ChordScale(c, start, end);
        return new BezierControls(start, start + (c.controlPt1 - c.controlPt0) * scale, end + (c.controlPt2 - c.controlPt3) * scale, end);
    }

    public static float CalculateParallelSplineLengthScale(BezierControls c, Vector3 upStart, Vector3 upEnd, float offset)
    {
        var (start, end) = ParallelEnds(c, upStart, upEnd, offset);
        return ChordScale(c, start, end);
    }

    private static (Vector3 Start, Vector3 End) ParallelEnds(BezierControls c, Vector3 upStart, Vector3 upEnd, float offset)
    {
        var sideStart = SafeNormalize(Vector3.Cross(upStart, TangentAlongBezier(0f, c)));
        var sideEnd = SafeNormalize(Vector3.Cross(upEnd, TangentAlongBezier(1f, c)));
        return (c.controlPt0 + sideStart * offset, c.controlPt3 + sideEnd * offset);
    }

    private static float ChordScale(BezierControls c, Vector3 start, Vector3 end)
    {
        var oldChord = Vector3.Distance(c.controlPt0, c.controlPt3);
        return oldChord > 0f ? Vector3.Distance(start, end) / oldChord : 1f;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > TangentEpsilon ? v / length : Vector3.Zero;
    }

    public static float FindNearestPointOnSpline(Vector3 point, BezierControls c) => FindNearestPointOnSpline(point, c, 0.001f);

    /// <summary>The parameter of the segment's point nearest to <paramref name="point"/>, by halving steps.</summary>
    public static float FindNearestPointOnSpline(Vector3 point, BezierControls c, float epsilon)
    {
        var t = 0.5f;
        var step = 0.5f;
        for (var i = 0; i < 1000 && step > epsilon; i++)
        {
            step *= 0.5f;
            var here = Vector3.DistanceSquared(PointAlongBezier(t, c), point);
            var before = Vector3.DistanceSquared(PointAlongBezier(t - step, c), point);
            var after = Vector3.DistanceSquared(PointAlongBezier(t + step, c), point);
            if (before < here && before <= after) t -= step;
            else if (after < here) t += step;
        }
        return t;
    }
}

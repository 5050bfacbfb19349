/*
 * Checks the cubic Bezier calculations behind the road against results known by other means:
 * simple geometry, finite differences and a fine brute-force sum. Two fixed segments serve most
 * tests, a straight one whose answers can be worked out by hand and a bend for the general case.
 * The functions take the control points as arguments and keep nothing between calls.
 */
using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

public class BezierSplineMathTests
{
    /// <summary>
    /// Evenly spaced control points make t proportional to distance, so t = 0.5 lies at x = 15 of
    /// 30.
    /// </summary>
    private static readonly BezierControls Straight = new(new(0, 0, 0), new(10, 0, 0), new(20, 0, 0), new(30, 0, 0));
    /// <summary>
    /// Close to a quarter circle of radius 100, leaving along +z and arriving along +x.
    /// </summary>
    private static readonly BezierControls Bend = new(new(0, 0, 0), new(0, 0, 55), new(45, 0, 100), new(100, 0, 100));

    [Fact]
    public void SplittingAStraightSegmentInHalfMeetsAtItsMidpoint()
    {
        BezierControls first = default, second = default;
        BezierSplineMath.SplitSpline(ref first, ref second, Straight, 0.5f);

        Assert.Equal(new Vector3(15, 0, 0), first.controlPt3);
        // The halves must share the joint exactly, or a road built from them would show a gap.
        Assert.Equal(first.controlPt3, second.controlPt0);
        Assert.Equal(Straight.controlPt0, first.controlPt0);
        Assert.Equal(Straight.controlPt3, second.controlPt3);
        Assert.Equal(15f, BezierSplineMath.CalculateLength(first), 3);
    }

    [Fact]
    public void TheRecursiveLengthAgreesWithAFineBruteForceSum()
    {
        Assert.Equal(30f, BezierSplineMath.CalculateLength(Straight), 3);
        var fine = BezierSplineMath.CalculateLengthBruteForce(Bend, 4000);
        // The recursive length is an approximation, so it is compared to one decimal place,
        // against 4000 small pieces.
        Assert.Equal(fine, BezierSplineMath.CalculateLength(Bend), 1);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void DerivativesMatchFiniteDifferencesAndTheTangentIsTheirDirection(float t)
    {
        const float h = 0.001f;
        // A central difference: the change from t - h to t + h, divided by 2h, approximates the
        // slope at t.
        var slope = (BezierSplineMath.PointAlongBezier(t + h, Bend) - BezierSplineMath.PointAlongBezier(t - h, Bend)) / (2 * h);
        var derivative = BezierSplineMath.DerivativeAlongBezier(t, Bend);
        Assert.True(Vector3.Distance(slope, derivative) < 0.5f);

        var curvature = (BezierSplineMath.DerivativeAlongBezier(t + h, Bend) - BezierSplineMath.DerivativeAlongBezier(t - h, Bend)) / (2 * h);
        Assert.True(Vector3.Distance(curvature, BezierSplineMath.SecondDerivativeAlongBezier(t, Bend)) < 1f);

        var length = BezierSplineMath.PointAndTangentAlongBezier(out var point, out var tangent, t, Bend);
        Assert.Equal(BezierSplineMath.PointAlongBezier(t, Bend), point);
        Assert.Equal(1f, tangent.Length(), 4);
        Assert.True(Vector3.Distance(Vector3.Normalize(derivative), tangent) < 1e-4f);
        // A cubic's derivative carries a factor of 3 that the returned length leaves out, so
        // callers must multiply it by 3 to get the true speed along t.
        Assert.Equal(derivative.Length() / 3f, length, 2);
    }

    [Fact]
    public void ASegmentWithoutExtentHasNoTangent()
    {
        // With all four points equal the derivative is zero, and normalizing that would give NaN;
        // the result must be a zero vector.
        var point = new BezierControls(Vector3.One, Vector3.One, Vector3.One, Vector3.One);
        Assert.Equal(Vector3.Zero, BezierSplineMath.TangentAlongBezier(0.3f, point));
    }

    [Fact]
    public void TheNearestPointSearchFindsTheFootOfThePerpendicular()
    {
        // The foot of the perpendicular is at x = 12, and 12 / 30 = 0.4; the 5 units sideways do
        // not matter.
        var t = BezierSplineMath.FindNearestPointOnSpline(new Vector3(12, 0, 5), Straight);
        Assert.Equal(0.4f, t, 2);
    }

    [Fact]
    public void BoundsEncloseTheWholeCurve()
    {
        var box = new Vector3[8];
        BezierSplineMath.CalculateBounds(box, 4, Bend);
        // The corners come in no assumed order, so the extent is taken over all eight.
        var min = box.Aggregate(Vector3.Min);
        var max = box.Aggregate(Vector3.Max);
        for (var i = 0; i <= 50; i++)
        {
            var p = BezierSplineMath.PointAlongBezier(i / 50f, Bend);
            // Half a unit of slack is allowed, and only X and Z are tested because the bend is
            // flat.
            Assert.True(p.X >= min.X - 0.5f && p.X <= max.X + 0.5f && p.Z >= min.Z - 0.5f && p.Z <= max.Z + 0.5f, $"{p} outside");
        }

        var axisMin = Vector3.Zero;
        var axisMax = Vector3.Zero;
        BezierSplineMath.CalculateBoundsAxisAligned(ref axisMin, ref axisMax, 4, Straight);
        Assert.Equal(Straight.controlPt0, axisMin);
        Assert.Equal(Straight.controlPt3, axisMax);
    }

    [Fact]
    public void AParallelSegmentMovesBothEndsSidewaysByTheOffset()
    {
        var parallel = BezierSplineMath.CreateParallelSpline(Straight, Vector3.UnitY, Vector3.UnitY, 4f);

        // Up cross +x points along -z.
        Assert.Equal(new Vector3(0, 0, -4), parallel.controlPt0);
        Assert.Equal(new Vector3(30, 0, -4), parallel.controlPt3);
        // A straight segment keeps its length when moved sideways, so the scale is 1; only a bend
        // would stretch or shrink.
        Assert.Equal(1f, BezierSplineMath.CalculateParallelSplineLengthScale(Straight, Vector3.UnitY, Vector3.UnitY, 4f), 4);
    }

    [Fact]
    public void JoiningTheTwoHalvesOfASplitComesBackCloseToTheOriginal()
    {
        BezierControls first = default, second = default;
        BezierSplineMath.SplitSpline(ref first, ref second, Bend, 0.5f);
        // The order matters: the first half's end must meet the second half's start.
        var joined = BezierSplineMath.CombineSplines(first, second);

        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            // The split was at 0.5, so the same t means about the same place on both curves. One
            // cubic is fitted again from the two halves, hence a tolerance of 3 units on a bend
            // 100 wide instead of equality.
            var gap = Vector3.Distance(BezierSplineMath.PointAlongBezier(t, Bend), BezierSplineMath.PointAlongBezier(t, joined));
            Assert.True(gap < 3f, $"joined curve is {gap} off at t = {t}");
        }
    }
}

/*
 * Checks the figures RoadSurvey reports against shapes whose lengths and radii are known by
 * geometry. Most tests lay out control points, build a closed RoadPath from them, survey it and
 * compare lap length, tightest bend, crossings and closest approach with hand-worked values. The
 * last feeds three points straight to the circumradius helper.
 */
using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

public class RoadSurveyTests
{
    private static List<Vector3> Circle(float radius, int points, Func<float, float>? radiusAt = null)
    {
        var list = new List<Vector3>();
        for (var i = 0; i < points; i++)
        {
            // The last point stops one step short of a full turn, because the path closes the loop
            // itself and a repeated first point would leave a zero-length segment.
            var a = i * 2 * MathF.PI / points;
            var r = radiusAt?.Invoke(a) ?? radius;
            list.Add(new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a)));
        }
        return list;
    }

    [Fact]
    public void ARoundRoadMeasuresItsCircumferenceAndRadiusAndClosesSmoothly()
    {
        var report = RoadSurvey.Survey(RoadPath.FromControlPoints(Circle(300f, 24)));

        Assert.Equal(2 * MathF.PI * 300f, report.LapLength, 0);
        Assert.InRange(report.TightestRadius, 290f, 305f);
        Assert.Empty(report.Crossings);
        // The closest approach is the chord between points ApproachSeparation apart along the
        // circle: 2R sin(s / 2R), with R = 300. Precision 0 compares whole units.
        Assert.Equal(600f * MathF.Sin(RoadSurvey.ApproachSeparation / 600f), report.ClosestApproach, 0);
        Assert.True(report.ClosingKinkDegrees < 1f);
        Assert.Equal(report.LapLength / 60f, report.LapSeconds(60f));
    }

    [Fact]
    public void AFigureEightIsReportedAsCrossingItself()
    {
        var eight = new List<Vector3>();
        for (var i = 0; i < 16; i++)
        {
            // The 0.1 phase keeps every control point off the origin, so the crossing falls
            // between points, where only the segments meet.
            var a = i * 2 * MathF.PI / 16 + 0.1f;
            eight.Add(new Vector3(400 * MathF.Sin(a), 0, 200 * MathF.Sin(2 * a)));
        }

        var report = RoadSurvey.Survey(RoadPath.FromControlPoints(eight));

        Assert.Single(report.Crossings);
        Assert.True(report.ClosestApproach < 1f);
    }

    [Fact]
    public void ANarrowHairpinShowsAsTheTightestBend()
    {
        // A stadium of two 500-long straights joined by half circles of radius 60, points about 31 apart.
        var points = new List<Vector3>();
        for (var k = 0; k <= 16; k++) points.Add(new Vector3(k * 31.25f, 0, -60));
        // Starts at 1 and stops at 5 because the straights already placed both ends of the half
        // circle.
        for (var k = 1; k < 6; k++) points.Add(new Vector3(500 + 60 * MathF.Sin(k * MathF.PI / 6), 0, -60 * MathF.Cos(k * MathF.PI / 6)));
        for (var k = 16; k >= 0; k--) points.Add(new Vector3(k * 31.25f, 0, 60));
        for (var k = 1; k < 6; k++) points.Add(new Vector3(-60 * MathF.Sin(k * MathF.PI / 6), 0, 60 * MathF.Cos(k * MathF.PI / 6)));

        var report = RoadSurvey.Survey(RoadPath.FromControlPoints(points));

        Assert.InRange(report.TightestRadius, 45f, 65f);
        // TightestAt is a distance along the smoothed, closed path, so the same path is rebuilt to
        // turn it into a position.
        var bend = new RoadPath(RoadPathSmoother.GetSmoothPath(RoadPath.ClosedLoop(points))).GetPointByLen(report.TightestAt, 0f);
        Assert.True(bend.X > 480f || bend.X < 20f, $"tightest bend found at {bend}");
        // The straights lie at Z -60 and 60, hence 120.
        Assert.Equal(120f, report.ClosestApproach, 0);
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 10, 10, 7.0711)]
    [InlineData(0, 0, 5, 0, 10, 0, float.PositiveInfinity)]
    public void TheCircumradiusIsThatOfTheCircleThroughTheThreePoints(float ax, float az, float bx, float bz, float cx, float cz, float expected)
    {
        // The middle point is lifted by 5 yet the flat radius is expected, so height must not
        // count. The right angle gives half its hypotenuse, 14.142 / 2; points in line give
        // infinity.
        var r = RoadSurvey.Circumradius(new Vector3(ax, 0, az), new Vector3(bx, 5, bz), new Vector3(cx, 0, cz));
        Assert.Equal(expected, r, 3);
    }
}

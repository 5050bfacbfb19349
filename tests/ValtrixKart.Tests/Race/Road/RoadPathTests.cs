using System.Numerics;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Race.Road;

public class RoadPathTests
{
    [Fact]
    public void CoincidentSamplesGiveTheSampleNotNaN()
    {
        // The first segment has no length: a distance before the start lands on it.
        var path = new RoadPath(new List<Vector3> { new(0, 0, 0), new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 0) });
        var point = path.GetPointByLen(-1f, 2f);
        Assert.False(float.IsNaN(point.X) || float.IsNaN(point.Z));
        Assert.Equal(Vector3.Zero, point);
    }

    [Fact]
    public void ASearchStartedFromTheLastSegmentFindsWhatAFreshSearchFinds()
    {
        // Coincident samples, a jump over many segments, a lap and a half, before the start and no number at all.
        var path = new RoadPath(new List<Vector3> { new(0, 0, 0), new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10), new(0, 0, 0) });
        float[] lengths = [0f, 0.5f, 5f, 10f, 10f, 19.99f, 25f, 39.99f, 40f, 3f, 55f, -2f, float.NaN, 1e-7f, 30f, 29f];
        SearchesAgree(path, lengths);
        // A long road of one-metre segments: steps of a few segments are walked, longer ones searched.
        var line = new RoadPath(Enumerable.Range(0, 80).Select(i => new Vector3(0, 0, i)).ToList());
        SearchesAgree(line, [0f, 1f, 1.5f, 4f, 15.99f, 16f, 17f, 33f, 49.5f, 50f, 78.9f, 79f, 5f, 22f]);
    }

    private static void SearchesAgree(RoadPath path, float[] lengths)
    {
        foreach (var hint in new[] { -1, 0, 2, 4, 99 })
        {
            var segment = hint;
            foreach (var len in lengths)
            {
                var expected = path.GetPointsByLen(len, 1.5f, out var expectedCentre);
                var found = path.GetPointsByLen(len, 1.5f, out var centre, ref segment);
                Assert.Equal(expected, found);
                Assert.Equal(expectedCentre, centre);
                Assert.InRange(segment, 0, path.Samples.Count - 2);
            }
        }
    }

    private static readonly Vector3 Q1 = new(0, 0, 0);
    private static readonly Vector3 Q2 = new(100, 0, 0);
    private static readonly Vector3 Q3 = new(50, 0, 80);

    [Fact]
    public void ThreeControlPointsGiveAClosedLoopOf401SamplesThroughEveryPoint()
    {
        var path = RoadPath.FromControlPoints(new[] { Q1, Q2, Q3 });

        Assert.Equal(401, path.Samples.Count);
        Assert.Equal(401, path.Lengths.Count);
        Assert.Equal(Q1, path.Samples[0]);
        Assert.True(Vector3.Distance(Q1, path.Samples[^1]) < 1e-4f);
        Assert.Equal(0f, path.Lengths[0]);
        Assert.Equal(path.Length, path.Lengths[^1]);
        for (var i = 1; i < path.Lengths.Count; i++) Assert.True(path.Lengths[i] >= path.Lengths[i - 1]);
        // Section j runs from q(j+1) to q(j+2); the curve passes q2 at a third of the parameter range.
        foreach (var q in new[] { Q2, Q3 })
        {
            var nearest = path.Samples.Min(s => Vector3.Distance(s, q));
            Assert.True(nearest < 0.5f, $"closest sample is {nearest} from {q}");
        }
    }

    [Fact]
    public void AClosedListLeavesAndReentersItsStartWithTheSameHeading()
    {
        var square = new[] { new Vector3(0, 0, 0), new Vector3(200, 0, 0), new Vector3(200, 0, 200), new Vector3(0, 0, 200) };
        var closed = RoadPathSmoother.GetSmoothPath(RoadPath.ClosedLoop(square));
        var open = RoadPathSmoother.GetSmoothPath(square.Append(new Vector3(1, 0, 0)).ToList());

        Assert.True(RoadSurvey.ClosingKink(new RoadPath(closed)) < 3f);
        Assert.True(RoadSurvey.ClosingKink(new RoadPath(open)) > 30f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    public void FewerThanTwoPointsSmoothToNothing(int? count)
    {
        var points = count == null ? null : Enumerable.Repeat(Q2, count.Value).ToList();
        Assert.Empty(RoadPathSmoother.GetSmoothPath(points));
    }

    [Fact]
    public void DistancesFoldIntoOneLapAndNegativeOnesGiveTheStart()
    {
        var path = RoadPath.FromControlPoints(new[] { Q1, Q2, Q3 });

        Assert.Equal(path.Samples[^1], path.GetPointByLen(path.Length, 0f));
        var five = path.GetPointByLen(5f, 0f);
        Assert.True(Vector3.Distance(five, path.GetPointByLen(path.Length + 5f, 0f)) < 0.01f);
        Assert.True(Vector3.Distance(five, path.GetPointByLen(2f * path.Length + 5f, 0f)) < 0.01f);
        Assert.Equal(path.Samples[0], path.GetPointByLen(-10f, 0f));
        Assert.Equal(path.GetPointByLen(path.Length, 0f), path.GetPointByPercent(3f));
    }

    // Taking off one lap at a time never ended once a lap no longer changed the float (1e12 and beyond).
    [Theory]
    [InlineData(1e12f)]
    [InlineData(3.4e38f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void AnyDistanceFoldsAtOnce(float distance)
    {
        var path = RoadPath.FromControlPoints(new[] { Q1, Q2, Q3 });
        var point = path.GetPointByLen(distance, 0f);
        if (float.IsFinite(distance)) Assert.Equal(path.GetPointByLen(distance % path.Length, 0f), point);
    }

    [Fact]
    public void ALookUpIsThePointBetweenItsTwoSamplesToTheBitAlsoAfterTheSamplesMove()
    {
        var path = RoadPath.FromControlPoints([Q1, Q2, new Vector3(140, 0, 60), Q3], [new Vector2(50f, 0f), new Vector2(200f, 9f), new Vector2(330f, -4f)]);
        LookUpsAgreeWithTheSamples(path);
        // Samples moved in place (the centring tool) are read again; the lengths stay as they were measured.
        var s = path.Samples;
        for (var i = 100; i < 200; i++) s[i] += new Vector3(0.5f, 0.25f, -0.75f) * MathF.Sin(i * 0.1f);
        path.SamplesMoved();
        LookUpsAgreeWithTheSamples(path);
    }

    /// <summary>Every look-up (fresh and from the last segment) against the point worked out from the samples and
    /// their lengths: each sample's length and the floats beside it, and distances all round one and a half laps.</summary>
    private static void LookUpsAgreeWithTheSamples(RoadPath path)
    {
        var s = path.Samples;
        var lengths = path.Lengths;
        var distances = new List<float>();
        foreach (var l in lengths) distances.AddRange([l, MathF.BitDecrement(l), MathF.BitIncrement(l)]);
        for (var d = -3f; d < path.Length * 1.5f; d += 0.37f) distances.Add(d);
        var segment = -1;
        foreach (var len in distances)
        {
            var at = len > path.Length ? len % path.Length : len;
            if (at == 0f && len > 0f) at = path.Length;
            var lo = 0;
            while (lo < s.Count - 2 && lengths[lo + 1] <= at) lo++;
            var span = lengths[lo + 1] - lengths[lo];
            var centre = s[lo] + (s[lo + 1] - s[lo]) * (span > 0f ? Math.Clamp((at - lengths[lo]) / span, 0f, 1f) : 0f);
            foreach (var offset in new[] { 0f, 2.5f, -7f })
            {
                var expected = offset == 0f ? centre : centre + RoadPath.SideOf(s[lo + 1] - s[lo]) * offset;
                Assert.Equal(expected, path.GetPointsByLen(len, offset, out var fresh));
                Assert.Equal(centre, fresh);
                Assert.Equal(expected, path.GetPointsByLen(len, offset, out var walked, ref segment));
                Assert.Equal(centre, walked);
            }
        }
    }

    /// <summary>A look-up from the last segment lands where a fresh one does for any stride a kart may take: none,
    /// a few segments (counted at once), a few fours (counted four at a time), more than it counts (searched), onto a
    /// sample's length exactly, and over the end of a lap, for two and a half laps.</summary>
    [Fact]
    public void ALookUpFromTheLastSegmentIsAFreshOneForAnyStride()
    {
        var path = RoadPath.FromControlPoints([Q1, Q2, new Vector3(140, 0, 60), Q3]);
        var lengths = path.Lengths;
        foreach (var stride in new[] { 0, 1, 2, 3, 4, 5, 7, 8, 11, 15, 16, 17, 40 })
        {
            var segment = -1;
            for (var i = 0; i < lengths.Count * 5 / 2; i += Math.Max(stride, 1))
            {
                var lap = i / (lengths.Count - 1);
                var len = lap * path.Length + lengths[i % (lengths.Count - 1)] + (stride % 2 == 0 ? 0f : 0.01f);
                for (var again = 0; again < (stride == 0 ? 2 : 1); again++)
                {
                    var point = path.GetPointsByLen(len, 1.5f, out var centre, ref segment);
                    Assert.Equal(path.GetPointsByLen(len, 1.5f, out var freshCentre), point);
                    Assert.Equal(freshCentre, centre);
                }
            }
        }
    }

    [Fact]
    public void TheLapRemainderIsTheLibrarysRemainderToTheBit()
    {
        // 16 and 230 laps of the last two are whole laps that a product by the inverse lap counts one short.
        var laps = new[] { 1163.7531f, 2400.018f, 0.75f, 3f, 1e-3f, 7777.777f, 16777215f, 4507.1372f, 3262.875f };
        var random = new Random(5);
        foreach (var lap in laps)
        {
            var cases = new List<float> { lap, 0f, -0f, -lap, float.Epsilon, float.NaN, float.PositiveInfinity, 1048575.5f * lap, 1048576f * lap, 3e38f };
            // Whole laps and the floats either side of them, where a quotient rounded the wrong way shows.
            for (var n = 1; n <= 300; n++)
            {
                var whole = n * lap;
                cases.AddRange([whole, MathF.BitDecrement(whole), MathF.BitIncrement(whole), BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(whole) + 3)]);
            }
            for (var i = 0; i < 3000; i++) cases.Add((float)(random.NextDouble() * 120 * lap));
            foreach (var len in cases)
            {
                var rest = RoadPath.Remainder(len, lap, 1d / lap);
                Assert.True(BitConverter.SingleToInt32Bits(len % lap) == BitConverter.SingleToInt32Bits(rest),
                    string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{len:R} % {lap:R}: {len % lap:R}, not {rest:R}"));
            }
        }
    }

    [Fact]
    public void APositiveOffsetLiesToTheLeftOfTravelAtTheSameHeight()
    {
        var straight = new List<Vector3>();
        for (var i = 0; i <= 10; i++) straight.Add(new Vector3(3, 7, i * 10));
        var path = new RoadPath(straight);

        var centre = path.GetPointByLen(42f, 0f);
        var left = path.GetPointByLen(42f, 2f);

        Assert.Equal(new Vector3(3, 7, 42), centre);
        Assert.Equal(new Vector3(1, 7, 42), left);
        // Both distances lie in the segment from 40 to 50, so they share its side direction.
        Assert.Equal(left - centre, path.GetPointByLen(48f, 2f) - path.GetPointByLen(48f, 0f));
    }

    [Fact]
    public void MeasuringFewerThanTwoSamplesKeepsTheOldLengthsAndSaysSo()
    {
        var samples = new List<Vector3> { Q1, Q2 };
        var path = new RoadPath(samples);
        samples.RemoveAt(1);

        path.CalPahtLen();

        Assert.Equal(100f, path.Length);
        Assert.Equal(2, path.Lengths.Count);
        Assert.True(ValtrixKart.Engine.Diagnostics.Log.Contains("no path"));
    }
}

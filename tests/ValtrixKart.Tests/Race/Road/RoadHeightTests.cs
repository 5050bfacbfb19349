/*
 * Checks roads whose height follows keys of distance and height, from the bare profile up to a
 * kart, a camera and items in a running race. The first tests hand keys straight to
 * RoadHeightProfile and RoadPath and compare the result with the same road left flat. The later
 * ones need a GameTestHost, which is made before the scene or table it serves is used and disposed
 * with the test. HillHost adds a road with a known climb for the kart and camera test, while the
 * last test walks every row of the road table.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Road;
using ValtrixKart.Tests.Race.Flow;
using ValtrixKart.Tests.Race.Karts;

namespace ValtrixKart.Tests.Race.Road;

public class RoadHeightTests
{
    /// <summary>A small round road (radius 200, a lap of about 1257) that climbs 12 from 100 to 300 and comes
    /// back down from 500 to 700: row 7, laid over the road table beside the real roads.</summary>
    private const int HillRoad = 7;
    /// <summary>
    /// A key is written distance*height and ^ parts the keys, in rising distance. The stretch from
    /// 700 round to 100 has height 0 at both ends, so the start lies on the level.
    /// </summary>
    private const string HillKeys = "100*0^300*12^500*12^700*0";

    /// <summary>
    /// The points begin at the origin heading along +X and turn about (0, 0, radius): with radius
    /// 200 and 24 points, point 6 is (200, 0, 200). The first point is not repeated at the end, as
    /// the road code closes the loop itself.
    /// </summary>
    private static List<Vector3> Circle(float radius, int count) =>
        Enumerable.Range(0, count).Select(i => new Vector3(radius * MathF.Sin(i * MathF.Tau / count), 0f, radius - radius * MathF.Cos(i * MathF.Tau / count))).ToList();

    private static GameTestHost HillHost()
    {
        // Line ends are trimmed so that the added row follows the last one directly, whether or
        // not the table ends in a line break.
        var table = File.ReadAllText(Path.Combine(GameTestHost.GameResources, "Data", "RoadData.csv")).TrimEnd('\r', '\n');
        // The invariant culture keeps the decimal sign a point; a decimal comma would split the
        // cell in two.
        var points = string.Join("^", Circle(200f, 24).Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X:F1}*0*{p.Z:F1}")));
        table += $"\r\n{HillRoad},{points},Sweep,hill,{HillKeys}\r\n";
        return new GameTestHost(drawsNothing: false, new Dictionary<string, byte[]> { ["Data/RoadData.csv"] = Encoding.UTF8.GetBytes(table) });
    }

    [Fact]
    public void TheProfileEasesFromKeyToKeyAndRoundTheLoop()
    {
        Vector2[] keys = [new(100f, 0f), new(300f, 12f), new(500f, 12f)];
        Assert.Equal(0f, RoadHeightProfile.HeightAt(keys, 100f, 1000f));
        // Distance 200 is half way from 100 to 300, so the height is the mean of 0 and 12.
        Assert.Equal(6f, RoadHeightProfile.HeightAt(keys, 200f, 1000f), 4);
        Assert.Equal(12f, RoadHeightProfile.HeightAt(keys, 400f, 1000f));
        // From the last key at 500 the way goes round to the first at 1100, so 800 lies half way.
        Assert.Equal(6f, RoadHeightProfile.HeightAt(keys, 800f, 1000f), 4);
        // On a lap of 1000, 1050 is 50 again. It lies on the closing stretch, which a distance
        // below the first key must reach as well.
        Assert.Equal(RoadHeightProfile.HeightAt(keys, 50f, 1000f), RoadHeightProfile.HeightAt(keys, 1050f, 1000f), 4);
    }

    [Theory]
    [InlineData("400*5")]
    [InlineData("0*3^900*-2")]
    [InlineData("100*0^300*12^500*12^700*0")]
    public void EverySampleIsRaisedByTheProfilesHeightAtItsDistanceSeenFromAbove(string keyText)
    {
        // Each pair becomes a vector with the distance in X and the height in Y.
        var keys = keyText.Split('^').Select(k => k.Split('*')).Select(k => new Vector2(float.Parse(k[0], CultureInfo.InvariantCulture), float.Parse(k[1], CultureInfo.InvariantCulture))).ToList();
        var flat = RoadPath.ClosedLoop(Circle(200f, 600));
        // Raise gets a copy, so the flat samples stay as the reference whatever it does to its
        // list.
        var raised = RoadHeightProfile.Raise(new List<Vector3>(flat), keys);
        // Y is left out: keys are placed by distance seen from above, not by distance along the
        // slope.
        static float Step(Vector3 a, Vector3 b) => MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        var distance = 0f;
        var lap = 0f;
        for (var i = 1; i < flat.Count; i++) lap += Step(flat[i - 1], flat[i]);
        // The heights are compared exactly, so the distance is summed in sample order; another
        // order could round differently. The last sample is left to the check below, which wants
        // it at the first one's height so that the road has no step where it closes.
        for (var i = 0; i < flat.Count - 1; i++)
        {
            if (i > 0) distance += Step(flat[i - 1], flat[i]);
            Assert.Equal(flat[i].Y + RoadHeightProfile.HeightAt(keys, distance, lap), raised[i].Y);
        }
        Assert.Equal(raised[0].Y, raised[^1].Y);
    }

    [Fact]
    public void AFlatRoadKeepsItsPositionsAndASlopedOneIsMeasuredAlongItsSlopes()
    {
        var points = Circle(200f, 24);
        var flat = RoadPath.FromControlPoints(points);
        // An empty key list must give the same floats as the overload without keys, hence the
        // exact comparisons.
        var noKeys = RoadPath.FromControlPoints(points, []);
        Assert.Equal(flat.Samples, noKeys.Samples);
        Assert.Equal(flat.Lengths, noKeys.Lengths);

        var hill = RoadPath.FromControlPoints(points, [new(100f, 0f), new(300f, 12f), new(500f, 12f), new(700f, 0f)]);
        Assert.Equal(hill.Samples[0], hill.Samples[^1]);
        Assert.True(hill.Length > flat.Length);
        // One unit along the climb is one unit driven, of which less is covered seen from above.
        var at = hill.GetPointByLen(200f, 0f);
        var on = hill.GetPointByLen(201f, 0f);
        Assert.Equal(1f, Vector3.Distance(at, on), 2);
        Assert.True(on.Y > at.Y);
        // The climb rises 12 in 200, a mean slope of 0.06, at which one unit driven covers 1 /
        // sqrt(1 + 0.0036), about 0.998, seen from above.
        Assert.True(KartScene.Flat(on - at).Length() < 0.999f);
        // The heights come on top of the flat road: seen from above the road is the same.
        Assert.Equal(KartScene.Flat(flat.Samples[600]), KartScene.Flat(hill.Samples[600]));
    }

    [Fact]
    public void AKartAndTheCameraFollowTheClimb()
    {
        using var host = HillHost();
        var scene = new KartScene(HillRoad);
        var road = RoadPathManager.Instance!;
        var kart = scene.Kart(150f, 6f);
        kart.speed = kart.maxSpeed = 30f;
        var camera = new GameObject("MainCamera").AddComponent<CarCameraFollow>();
        host.Step(1);
        camera.target = kart.Transform;
        camera.carMove = kart;
        camera.isStartRun = true;
        // The target and the kart are set before the start position is, so that the camera starts
        // out from this kart.
        camera.SetupStartPos();
        host.Step(45);
        var position = kart.Transform.Position;
        Assert.Equal(road.GetPointByLen(kart.moveLen, kart.xOffset), position);
        // The climb runs from 0 to 12, so a height between 3 and 9 shows that the kart is well
        // inside it and the checks on slope below mean something.
        Assert.InRange(position.Y, 3f, 9f);
        Assert.True(kart.Transform.Forward.Y > 0.02f, "the kart noses up the climb");
        // The camera keeps its height above the kart and looks up the road, less steeply down than on the flat.
        Assert.InRange(camera.Transform.Position.Y - position.Y, camera.height - 1.5f, camera.height + 1.5f);
        // A larger X looks more steeply down, and camera.angle is the value to compare with for
        // level road.
        Assert.True(camera.rotateCamera.X < camera.angle - 1f, camera.rotateCamera.X.ToString(CultureInfo.InvariantCulture));

        // The start orbit begins above the kart, wherever the kart stands.
        camera.ShowStartAnim();
        Assert.Equal(position.Y + CarCameraFollow.OrbitStartHeight, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheRoadItemsOfARaceOnASlopedRoadLieOnTheRoad()
    {
        using var host = RaceRuns.Boot("3");
        // The race has to run for a while before there are placed items to look at.
        host.Headless.RunSeconds(25f);
        var road = RoadPathManager.Instance!;
        // Cars are left out, and so are entries without a transform, which have no position to
        // compare.
        var items = CreatePropManager.Instance!.placement!.usingItemContentList.Where(r => !r.isCar && r.selfTrans != null).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            // An item's pathZ is its distance along the road and pos.X its offset to the side.
            var expected = road.GetPointByLen(item.pathZ, item.pos.X);
            Assert.True(Vector3.Distance(expected, item.selfTrans!.Position) < 0.5f, $"{item.prefabName} at {item.pathZ}");
        }
        // Without an item more than 1 off the level, the loop above would also pass on a flat
        // road.
        Assert.Contains(items, r => MathF.Abs(r.selfTrans!.Position.Y) > 1f);
    }

    [Fact]
    public void EveryRoadsHeightsLeaveTheStartLevelStayGentleAndKeepTheGroundUnderTheRoad()
    {
        using var host = new GameTestHost();
        var sloped = 0;
        // Road ids start at 1, so the row count is itself the last id.
        for (var id = 1; id <= RoadConfig.Instance.GetDataRow(); id++)
        {
            var path = RoadPath.FromRoadTable(id);
            if (RoadConfig.Instance.GetHeights(id).Count == 0)
            {
                // A level road is the road it always was, to the last bit.
                Assert.Equal(RoadPath.FromControlPoints(RoadConfig.Instance.GetPointList(id)).Samples, path.Samples);
                continue;
            }
            sloped++;
            var relief = new ValtrixKart.Race.Scenery.GroundRelief(path);
            // The grid and the start orbit stand on the level.
            foreach (var d in new[] { 0f, 20f, path.Length - 40f }) Assert.Equal(0f, path.GetPointByLen(d, 0f).Y);
            // The limit of 1.3 in 10 is a slope of 13 percent. Near the end d + 10 passes the lap
            // length and folds to the start, so the closing stretch is checked too.
            for (var d = 0f; d < path.Length; d += 10f)
            {
                var at = path.GetPointByLen(d, 0f);
                var rise = path.GetPointByLen(d + 10f, 0f).Y - at.Y;
                Assert.True(MathF.Abs(rise) <= 1.3f, $"road {id} rises {rise} in 10 at {d}");
                // The ground is probed at the centre, on the road to both sides, and 10 beyond the
                // outer half width.
                foreach (var offset in new[] { 0f, 20f, -20f, RoadModelBuilder.OuterHalfWidth + 10f, -RoadModelBuilder.OuterHalfWidth - 10f })
                {
                    var side = path.GetPointByLen(d, offset);
                    Assert.True(relief.HeightAt(side.X, side.Z) < side.Y - 0.05f, $"road {id}: the ground covers the road at {d}, offset {offset}");
                }
            }
        }
        // Guards against a table without heights, for which no slope would have been checked.
        Assert.True(sloped > 0);
    }
}

/*
 * Drives prop controls on karts in a headless race and checks the prop slot, the timed states, the
 * computer kart's own use of props and the strikes on other karts. Each test builds a
 * GameTestHost, then a PropScene on it, adds karts and lets time pass through the scene's Seconds
 * or Frames. Karts are parked by default, so they keep their places and distances stay
 * predictable. Results are read from the kart's flags, from its carMove and from the counters in
 * scene.Data and scene.Stats.
 */
using ValtrixKart.Engine;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Props;

public class PropControlTests
{
    [Fact]
    public void TheSlotHoldsOnePropAndAnEmptySlotDoesNothing()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        player.UseCurProp();
        Assert.Equal(0, scene.Data.itemUseCount);
        player.GetProp(22);
        // A second pickup overwrites the first, so 22 is lost without being used.
        player.GetProp(25);
        Assert.Equal(25, player.curHavePropId);
        player.UseCurProp();
        Assert.Equal(0, player.curHavePropId);
        Assert.True(player.isSpeedAdd);
        // An unknown kind starts nothing but still counts for the player.
        player.UsePropByType((PropType)99);
        // The two uses are prop 25 and the unknown kind; the call on the empty slot added none.
        Assert.Equal(2, scene.Data.itemUseCount);
        Assert.Equal(2, scene.Stats.propsUsed);
    }

    [Fact]
    public void SpeedFactorsNeverCompound()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f, player: true);
        var car = kart.carMove!;
        // Parking set the base speed to 0, and a factor on 0 would show nothing. With 40 the
        // expected values are 40 * 1.5 = 60 and 40 * 2.5 = 100.
        car.origMaxSpeed = 40f;
        kart.StartSpeedAdd(3f);
        scene.Frames(1);
        Assert.Equal(60f, car.maxSpeed);
        kart.StartSpeedUp(4f);
        scene.Frames(1);
        // The stronger boost replaces the running one; multiplying both would give 150 instead of
        // 100.
        Assert.False(kart.isSpeedAdd);
        Assert.Equal(100f, car.maxSpeed);
        kart.StartSpeedAdd(3f);
        // While the speed-up runs, a weaker boost is refused, not queued.
        Assert.False(kart.isSpeedAdd);
        kart.Hits.StartShapeShift(6f);
        Assert.Equal(100f, car.maxSpeed);
        scene.Seconds(4.1f);
        Assert.False(kart.isSpeedUp);
        // The speed-up's 4 s are over but the 6 s shape shift still runs, so the maximum falls to
        // its 60 and not to the base 40.
        Assert.Equal(60f, car.maxSpeed);
        Assert.Equal(2, scene.Data.speeedUpCount);
    }

    [Fact]
    public void TimedStatesRunAgainForTheirOwnTimeAfterEndingOrBeingCut()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        kart.StartSpeedAdd(1f);
        scene.Seconds(1.1f);
        Assert.False(kart.isSpeedAdd);
        kart.StartSpeedAdd(2f);
        scene.Seconds(1.5f);
        Assert.True(kart.isSpeedAdd);
        kart.StartSpeedUp(1f);
        // The boost is cut with about 0.5 s of its 2 s left. If that remainder survived, it could
        // end the later 1 s run before the check at 0.9 s.
        Assert.False(kart.isSpeedAdd);
        scene.Seconds(1.1f);
        Assert.False(kart.isSpeedUp);
        kart.StartSpeedAdd(1f);
        scene.Seconds(0.9f);
        Assert.True(kart.isSpeedAdd, "the cut run left no countdown behind");
        scene.Seconds(0.2f);
        Assert.False(kart.isSpeedAdd);

        // The second round shows that both states can start again after running out. Magnet and
        // mushroom overlap, and the shorter one must end without touching the other.
        for (var round = 0; round < 2; round++)
        {
            kart.StartMushroom(1f);
            kart.StartMagnet(0.5f);
            scene.Seconds(0.6f);
            Assert.Equal((true, false), (kart.isMushroom, kart.isMagnet));
            scene.Seconds(0.5f);
            Assert.False(kart.isMushroom);
        }
    }

    [Fact]
    public void AComputerKartUsesEachPropWithinTwoAndAHalfSecondsAndANewPropStartsTheWaitAgain()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        kart.GetProp(25);
        // Nobody calls UseCurProp here; the kart is not the player and uses the prop by itself.
        // 2.6 s lies just past the longest wait of 2.5 s.
        scene.Seconds(2.6f);
        Assert.Equal((0, 1), (kart.curHavePropId, scene.Stats.propsUsed));

        kart.GetProp(25);
        scene.Seconds(0.4f);
        Assert.Equal(25, kart.curHavePropId);
        // Taking a prop while one is held restarts the wait. The replaced prop was never used, so
        // the total ends at 2 and not 3.
        kart.GetProp(25);
        scene.Seconds(2.6f);
        Assert.Equal((0, 2), (kart.curHavePropId, scene.Stats.propsUsed));
    }

    [Fact]
    public void ASpeedUpStrikesEveryOtherKartEvenProtectedOnes()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f);
        var shielded = scene.Kart(150f, 0f);
        shielded.Hits.StartShield(6f);
        var mecha = scene.Kart(200f, 0f);
        // Setting the flag alone makes the kart count as shifted, without the timer that
        // StartShapeShift would run.
        mecha.isShapeShift = true;
        user.UsePropByType(PropType.SpeedUp);
        Assert.True(shielded.carMove!.isLighting);
        Assert.True(mecha.carMove!.isLighting);
        Assert.False(user.carMove!.isLighting);
        // The strike passes the shield without using it up, unlike the hits that HitRules answers
        // with ShieldBroken.
        Assert.True(shielded.isShield);
    }

    [Fact]
    public void LightningStrikesTheOthersOneSecondLater()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(150f, 0f);
        player.UsePropByType(PropType.Lighting);
        // The delay must keep running while IsPause is set, as the strike still lands after 1 s.
        scene.Data.IsPause = true;
        scene.Seconds(0.9f);
        Assert.False(other.carMove!.isLighting);
        scene.Seconds(0.2f);
        Assert.True(other.carMove.isLighting);
        Assert.True(other.isInvincible);
        Assert.False(player.carMove!.isLighting);
    }

    [Fact]
    public void FlyBombsFlyTenVolleysOfTwoLandingAheadOfTheUser()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var launched = new List<(float Time, float Ahead)>();
        var road = ValtrixKart.Race.Road.RoadPathManager.Instance!;
        player.UsePropByType(PropType.FlyBmob);
        for (var frame = 0; frame < 180; frame++)
        {
            // A bomb is seen flying on many frames, so a launch is identified by the bomb together
            // with its startTime. That counts each flight once, yet counts a bomb again if it
            // flies anew.
            foreach (var bomb in Bombs())
                if (bomb.isFlying && seen.Add((bomb, bomb.startTime)))
                    launched.Add((bomb.startTime, Vector3Ahead(road, bomb.endPos)));
            scene.Frames(1);
        }
        Assert.Equal(20, launched.Count);
        var first = launched.Min(l => l.Time);
        // Ten volleys have nine gaps between them; at about 0.5 s each, first and last lie some
        // 4.5 s apart.
        Assert.InRange(launched.Max(l => l.Time) - first, 4.4f, 4.8f);
        // The user stands at 100: bombs land 130 and 160 ahead of it.
        Assert.Equal(10, launched.Count(l => MathF.Abs(l.Ahead - 230f) < 3f));
        Assert.Equal(10, launched.Count(l => MathF.Abs(l.Ahead - 260f) < 3f));
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this set starts empty.
    /// </summary>
    private readonly HashSet<(FlyBmobBehaviour, float)> seen = new();

    private static IEnumerable<FlyBmobBehaviour> Bombs()
    {
        var list = new List<FlyBmobBehaviour>();
        // The world is searched anew on every call, so bombs that appeared since the last frame
        // are found; inactive ones are skipped.
        foreach (var o in Runtime.World.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<FlyBmobBehaviour>() is { } b) list.Add(b);
        return list;
    }

    /// <summary>Where along the road (nearest sample distance) a world point lies.</summary>
    private static float Vector3Ahead(ValtrixKart.Race.Road.RoadPathManager road, System.Numerics.Vector3 p)
    {
        // Tries the road's centre line at every whole unit from 0 to 599 and keeps the closest,
        // comparing only X and Z because heights may differ. The answer is therefore a whole
        // number, and a point beyond 599 cannot be told apart from one near it, which is far
        // enough for bombs around 260.
        var best = 0f;
        var gap = float.MaxValue;
        for (var d = 0f; d < 600f; d += 1f)
        {
            var q = road.GetPointByLen(d, 0f);
            var g = System.Numerics.Vector3.DistanceSquared(new(q.X, 0f, q.Z), new(p.X, 0f, p.Z));
            if (g < gap)
            {
                gap = g;
                best = d;
            }
        }
        return best;
    }
}

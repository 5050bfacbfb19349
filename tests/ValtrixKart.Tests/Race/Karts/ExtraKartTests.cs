/*
 * Covers the extra computer karts that a CreateOpponetCarManager places from an item group, beside
 * the regular field. The first tests use a bare KartScene: the placement gets its group number, a
 * host frame places the karts, and race steps drive them. The last test boots a whole race and
 * swaps the group, to show that the extras drive along while the CarManager leaves them out of its
 * lists and the ranking. Groups that hold no karts must leave nothing behind but a log message.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Tests.Race.Flow;

namespace ValtrixKart.Tests.Race.Karts;

public class ExtraKartTests
{
    /// <summary>The item group that holds two computer karts: 索维克 at (-12, 30), 达尔姆 at (12, 50).</summary>
    private const int KartGroup = 60;

    /// <summary>
    /// The group is set after the component is added, so it has to be in place before the host
    /// frame that reads it. Callers therefore step the host only after this returns.
    /// </summary>
    private static CreateOpponetCarManager Placement(int group)
    {
        var placement = new GameObject("Extra").AddComponent<CreateOpponetCarManager>();
        placement.carGroupID = group;
        return placement;
    }

    [Fact]
    public void AGroupsKartsStartAtTheirRecordsUnderThePlacementAndDriveOnTheRoad()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var placement = Placement(KartGroup);
        host.Step(1);

        Assert.Same(placement, CreateOpponetCarManager.Instance);
        Assert.Equal(new[] { "SorvekOpponentCar", "DalmOpponentCar" }, placement.Placed.Select(k => k.GameObject.Name));
        var road = RoadPathManager.Instance!;
        // Expected in the order of the group's records, as the loop pairs them with Placed by
        // index; Z is the length along the road and X the offset across it.
        var expected = new[] { (Id: 201, Z: 30f, X: -12f), (Id: 301, Z: 50f, X: 12f) };
        for (var i = 0; i < expected.Length; i++)
        {
            var kart = placement.Placed[i].carMove;
            var (id, z, x) = expected[i];
            Assert.Same(placement.Transform, kart.Transform.Parent);
            // The karts come from the pool, so the pool must know them as handed out.
            Assert.True(Runtime.Pools.IsSpawned(kart.GameObject));
            Assert.Equal((CarType.OpponentCar, false, id), (kart.carType, kart.isPlayer, kart.carId));
            Assert.Equal(ModelConfig.Instance.GetOppRunSpeed(id), kart.origMaxSpeed);
            Assert.Equal((z, x), (kart.startPosLen, kart.xOffset));
            // The frame that placed them may already have stepped them once.
            Assert.InRange(kart.moveLen, z, z + 0.1f);
            // The position must be the road's own point for this length and offset, which ties the
            // transform to the two numbers.
            Assert.True(Vector3.Distance(road.GetPointByLen(kart.moveLen, x), kart.Transform.Position) < 1e-3f);
            Assert.True(kart.isRunning);
            // A whole kart: hero and hidden mecha inside, its prop control and effects started.
            Assert.NotNull(kart.animManager);
            // The mecha has to exist already but stay inactive.
            Assert.False(kart.mechaAnimManager!.GameObject.ActiveInHierarchy);
            Assert.NotNull(kart.propCon);
            Assert.NotNull(kart.carParticleCon);
        }

        // Start values alone don't prove that the karts are stepped, so each must cover more than
        // 20 units and still sit on the road afterwards.
        scene.Steps(100);
        foreach (var driver in placement.Placed)
        {
            var kart = driver.carMove;
            Assert.True(kart.moveLen > kart.startPosLen + 20f, $"{kart.GameObject.Name} stayed at {kart.moveLen}");
            Assert.True(Vector3.Distance(road.GetPointByLen(kart.moveLen, kart.xOffset), kart.Transform.Position) < 1e-3f);
        }
    }

    /// <summary>
    /// Group 0 means no extra karts and is silent. A missing group and groups whose items are
    /// traffic or coins each log an error that names the cause.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(9999, "item group 9999 does not exist")]
    [InlineData(50, "'NormalCar1' of item group 50 is no kart")]
    [InlineData(1, "'CoinProp' of item group 1 is no kart")]
    public void AGroupWithoutKartsPlacesNothingAndSaysWhy(int group, string? logged)
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var placement = Placement(group);
        host.Step(2);
        scene.Steps(5);

        Assert.Empty(placement.Placed);
        Assert.DoesNotContain(placement.Transform.Children, c => c.GameObject.ActiveSelf);
        // Nothing may stay registered in the opponents' stage of the step order either.
        Assert.Equal(0, scene.Stepper.Count(RaceStage.Opponents));
        if (logged == null) Assert.False(Log.Contains("extra karts"));
        else Assert.True(Log.Contains(logged, LogLevel.Error), string.Join("\n", Log.Recent.Select(l => l.Text)));
        // Whatever was taken to look at goes back to the pool.
        if (group == 50) Assert.True(Runtime.Pools.Get(ItemTemplates.PoolName).ParkedCount("NormalCar1") > 0);
    }

    [Fact]
    public void ExtraKartsRaceBesideTheFieldButNeverTakeAPlaceARuleOrTheEveningOut()
    {
        using var host = RaceRuns.Boot("1");
        var placement = CreateOpponetCarManager.Instance!;
        Assert.Equal(RaceLayout.ExtraKartGroup, placement.carGroupID);
        // The booted race has its own group, replaced here while the race is still paused before
        // its start.
        placement.carGroupID = KartGroup;
        var data = GameData.Instance!;
        Assert.True(host.Headless.RunUntil(() => !data.IsPause, 600));
        host.Step(60);

        var cars = CarManager.Instance!;
        var player = cars.playerCarMove!;
        var extras = placement.Placed.Select(d => d.carMove).ToList();
        Assert.Equal(2, extras.Count);
        // The field stays at five, the player included, although two more karts are on the road.
        Assert.Equal(5, cars.carMoveList.Count);
        // Far ahead of everyone: the evening-out would slow a field kart there within 40 steps.
        foreach (var kart in extras) kart.moveLen = player.moveLen + 600f;
        host.Step(40);
        foreach (var kart in extras)
        {
            Assert.DoesNotContain(kart, cars.carMoveList);
            Assert.DoesNotContain(kart, cars.rankTempList);
            Assert.DoesNotContain(kart, cars.GetCarMoveSortList());
            Assert.NotSame(kart, cars.GetNearestCar(player));
            // The top speed is read before SetMaxSpeed is called, so the call cannot make both
            // sides equal by rewriting the field first.
            var top = kart.maxSpeed;
            Assert.Equal(kart.SetMaxSpeed(), top);
        }
        // The rank is one plus the field karts ahead. The extras are 600 units in front, so
        // counting them would worsen it by two.
        Assert.Equal(1 + cars.carMoveList.Count(k => k != player && k.moveLen > player.moveLen), cars.GetPlayerRank());
        var before = extras.Select(k => k.moveLen).ToList();

        var outcome = RaceRuns.Play(host, "1");
        Assert.True(outcome.Finished, outcome.ToJson());
        Assert.InRange(outcome.Place, 1, 5);
        // Finished and still racing karts together make up the field of five; an extra in either
        // list would raise the sum.
        Assert.Equal(5, cars.rankFinalList.Count + cars.rankTempList.Count);
        Assert.All(extras, k => Assert.DoesNotContain(k, cars.rankFinalList));
        // Being left out of the ranking must not stop them: each drives over 500 units more while
        // the race is played out.
        for (var i = 0; i < extras.Count; i++)
            Assert.True(extras[i].moveLen > before[i] + 500f, $"{extras[i].GameObject.Name} stopped at {extras[i].moveLen}");
    }
}

/*
 * Tests how ItemPlacement lays groups of items along the road and spawns and gives back what they
 * hold. CreateGroup takes the next id from an ItemGroupSequence and appends that group's records,
 * InsertGruop puts a bonus group in front, CreateItem spawns records that come near, RecycleItem
 * and RecycleGroup clear what fell behind, and Pass makes a whole step. Tests that call the steps
 * singly keep to that order, since a step works on the lists the earlier ones left. A
 * RecordingPlacementHost remembers containers, spawns and despawns for the assertions.
 */
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Items;

public class ItemPlacementTests
{
    /// <summary>
    /// Builds a new sequence per call, so the place in the id list starts afresh; the groups
    /// function is asked by id and may answer with an empty list.
    /// </summary>
    private static ItemPlacement Placement(RecordingPlacementHost host, string[] ids, bool endless, Func<int, List<PlacedItemData>> groups) =>
        new(host, new ItemGroupSequence(ids, endless), groups);

    /// <summary>
    /// Seven passes go through the three ids once and then through 20 and 30 twice more; both modes
    /// must give the same order.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GroupsFollowTheListThenRepeatAllButTheFirst(bool endless)
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "10", "20", "30" }, endless, RecordingPlacementHost.Groups(300f));

        // The player at the end of the laid road, so every pass lays one more group.
        for (var i = 0; i < 7; i++) placement.CreateGroup(placement.propGroupTotalLen);
        Assert.Equal(new[] { 10, 20, 30, 20, 30, 20, 30 }, host.Containers);
        // A group is as long as the position of its last item, here 300, so seven groups laid end
        // to end reach 2100.
        Assert.Equal(7 * 300f, placement.propGroupTotalLen);
    }

    /// <summary>
    /// The line needs both logsChoices and development mode; the ids handed out are the same in the
    /// two silent cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    // Outside development mode the line would only be a text made at every choice of a race frame.
    [InlineData(true, false, false)]
    // A read-ahead makes no choice of the placement's.
    [InlineData(false, true, false)]
    public void EndlessChoicesAreLoggedInDevelopmentModeByThePlacementsOwnSequenceOnly(bool logsChoices, bool development, bool logged)
    {
        using var game = new GameTestHost();
        // DevelopmentMode is static and outlives the test, so the finally block puts it back even
        // when an assertion throws.
        var wasDevelopment = Log.DevelopmentMode;
        Log.DevelopmentMode = development;
        try
        {
            // A matching line from earlier work would otherwise satisfy the check below.
            Log.ClearRecent();
            var sequence = new ItemGroupSequence(new[] { "10", "20", "30" }, isWuJingModel: true, logsChoices);
            // Select is lazy, so the four choices are made while this assertion reads them, and
            // the log check has to follow it. The third choice is index 2 of the list, the 30 that
            // the logged line names.
            Assert.Equal(new[] { 10, 20, 30, 20 }, Enumerable.Range(0, 4).Select(_ => sequence.Next()));
            Assert.Equal(logged, Log.Contains("wujin index 2 id 30"));
        }
        finally
        {
            Log.DevelopmentMode = wasDevelopment;
        }
    }

    [Fact]
    public void GroupsAreLaidUpTo1000AheadOnePerPassEndToEnd()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "1", "2" }, false, RecordingPlacementHost.Groups(300f));

        // The player stays at 0, so the last six passes find enough road ahead and lay nothing.
        for (var i = 0; i < 10; i++) placement.CreateGroup(0f);

        // 0, 300, 600, 900 end below 1000; the fourth group's end, 1200, stops the laying.
        Assert.Equal(4, host.Containers.Count);
        Assert.Equal(1200f, placement.propGroupTotalLen);
        // A record's pathZ is its group's start plus the item's own position. Six items fill the
        // first 300, so record 6 is the second group's first: 300 + 50.
        Assert.Equal(new[] { 50f, 100f, 150f }, placement.itemContentList.Take(3).Select(r => r.pathZ));
        Assert.Equal(350f, placement.itemContentList[6].pathZ);
    }

    /// <summary>
    /// Leaving out the first id on the repeat would leave a list of one with nothing to choose, so
    /// here that id has to come round again.
    /// </summary>
    [Fact]
    public void AListOfOneIdRepeatsIt()
    {
        using var game = new GameTestHost();
        foreach (var endless in new[] { false, true })
        {
            var host = new RecordingPlacementHost();
            var placement = Placement(host, new[] { "7" }, endless, RecordingPlacementHost.Groups(200f));
            for (var i = 0; i < 4; i++) placement.CreateGroup(placement.propGroupTotalLen);
            Assert.Equal(new[] { 7, 7, 7, 7 }, host.Containers);
        }
    }

    [Fact]
    public void EmptyGroupsAreSkippedWithALogLineAndAllEmptyLaysNothing()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "1", "2", "3" }, false, RecordingPlacementHost.Groups(200f, emptyIds: 2));
        // Skipping happens inside a pass: the second call steps over 2 and lays 3, so four calls
        // still lay four groups, and 2 is stepped over again on the repeats.
        for (var i = 0; i < 4; i++) placement.CreateGroup(placement.propGroupTotalLen);
        Assert.Equal(new[] { 1, 3, 3, 3 }, host.Containers);
        Assert.True(Log.Contains("item group 2 has no items"));

        var none = new RecordingPlacementHost();
        var empty = Placement(none, new[] { "1", "2" }, true, RecordingPlacementHost.Groups(200f, emptyIds: new[] { 1, 2 }));
        // With every group empty, a pass has to give up instead of searching on for a filled one,
        // and it makes no container.
        for (var i = 0; i < 5; i++) empty.Pass(0f);
        Assert.Empty(none.Containers);
        Assert.Empty(empty.itemContentList);

        var noList = Placement(none, Array.Empty<string>(), false, RecordingPlacementHost.Groups(200f));
        noList.Pass(0f);
        Assert.Empty(none.Containers);
    }

    /// <summary>
    /// The reach is inclusive: with the player at 0, an item exactly 900 ahead spawns and one at
    /// 900.5 waits.
    /// </summary>
    [Theory]
    [InlineData(900f, true)]
    [InlineData(900.5f, false)]
    public void ItemsSpawnWithin900Ahead(float z, bool spawned)
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "1" }, false,
            _ => new List<PlacedItemData> { new() { prefabName = "CoinProp", pos = new(0f, 0f, z) } });
        // The group starts at 0, so the item's place on the road is z itself; CreateItem has no
        // record to look at until the group is laid.
        placement.CreateGroup(0f);
        placement.CreateItem(0f);
        Assert.Equal(spawned, host.Spawned.Count == 1);
    }

    [Fact]
    public void APassSpawnsAtMostElevenAndAFarRecordHoldsBackNearerOnes()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        // Thirty records from 20 to 600 all lie within reach, so only the cap of 11 ends a pass,
        // and the second pass goes on where the first stopped.
        var placement = Placement(host, new[] { "1" }, false, RecordingPlacementHost.Groups(600f, 20f));
        placement.CreateGroup(0f);
        placement.CreateItem(0f);
        Assert.Equal(11, host.Spawned.Count);
        placement.CreateItem(0f);
        Assert.Equal(22, host.Spawned.Count);

        // Id 5000 is the bonus group. It starts 100 ahead of the player, so its item at 850 gets
        // pathZ 950 and stands in the list before the ordinary coins.
        var blocked = new RecordingPlacementHost();
        var bonus = Placement(blocked, new[] { "1" }, false, id => id == 5000
            ? new List<PlacedItemData> { new() { prefabName = "RandomProp", pos = new(0f, 0f, 850f) } }
            : RecordingPlacementHost.Groups(300f)(id));
        bonus.CreateGroup(0f);
        bonus.InsertGruop(0f);
        bonus.CreateItem(0f);
        // Records are taken from the front of the list only: the bonus record is 950 away, so the
        // coins at 50 to 300 listed after it wait too. At 50 it is exactly 900 away and spawns
        // first.
        Assert.Empty(blocked.Spawned);
        bonus.CreateItem(50f);
        Assert.Equal("RandomProp", blocked.Spawned[0].prefabName);
        Assert.Equal(950f, blocked.Spawned[0].pathZ);
    }

    [Fact]
    public void BonusGroupsComeAtMostOncePer200AndGoAheadOfPendingRecords()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "1" }, false, RecordingPlacementHost.Groups(300f, 100f));
        placement.CreateGroup(0f);

        // The bonus laid at 50 starts the spacing: 200 is only 150 further on and lays nothing,
        // while 250 is the full 200 and lays the next.
        placement.InsertGruop(50f);
        placement.InsertGruop(200f);
        Assert.Equal(new[] { 1, 5000 }, host.Containers);
        placement.InsertGruop(250f);
        Assert.Equal(new[] { 1, 5000, 5000 }, host.Containers);
        // Bonus groups lie over road that is already laid, so they must not lengthen it, or the
        // next ordinary group would start too far on.
        Assert.Equal(300f, placement.propGroupTotalLen);
        // The newest bonus records stand first, in reverse order.
        Assert.Equal(new[] { 650f, 550f, 450f, 450f, 350f, 250f, 100f }, placement.itemContentList.Select(r => r.pathZ).Take(7));
    }

    /// <summary>A coin and a traffic car laid at 100 and spawned, the car driven to 1000.</summary>
    private static ItemPlacement CoinAndCar(RecordingPlacementHost host)
    {
        var placement = Placement(host, new[] { "1" }, false, _ => new List<PlacedItemData>
        {
            new() { prefabName = "CoinProp", pos = new(0f, 0f, 100f) },
            new() { prefabName = "NormalCar1", pos = new(0f, 0f, 100f) },
        });
        placement.CreateGroup(0f);
        placement.CreateItem(0f);
        // Spawns follow the list, so index 1 is the car. Its length can only be set now, because
        // the host looks it up by the record itself; pathZ stays 100.
        host.CarLens[host.Spawned[1]] = 1000f;
        return placement;
    }

    [Fact]
    public void ItemsGoBackMoreThan200BehindAndTrafficByWhereItDrove()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = CoinAndCar(host);
        var car = host.Spawned[1];

        // At 300 the coin is exactly 200 behind and stays; 300.5 is over the limit. The car was
        // laid at the same place but is judged by its driven 1000.
        placement.RecycleItem(300f);
        Assert.Empty(host.Despawned);
        placement.RecycleItem(300.5f);
        Assert.Equal(new[] { "CoinProp" }, host.Despawned.Select(r => r.prefabName));

        // The car is only 100 behind here; with 1500 driven and the player at 5000 it goes as
        // well.
        placement.RecycleItem(1100f);
        Assert.Single(host.Despawned);
        host.CarLens[car] = 1500f;
        placement.RecycleItem(5000f);
        Assert.Equal(2, host.Despawned.Count);
        Assert.Empty(placement.usingItemContentList);
    }

    /// <summary>Items destroyed behind the placement's back are never given back: a traffic car is dropped at the
    /// next pass (its motion cannot be asked), any other item once it falls behind, each with a logged fault.</summary>
    [Fact]
    public void ItemsDestroyedBehindThePlacementsBackAreDroppedNotGivenBack()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = CoinAndCar(host);
        var coin = host.Spawned[0];
        // Destroying the objects directly leaves the placement's records in use but pointing at
        // dead objects.
        foreach (var r in host.Spawned) GameObject.Destroy(r.selfTrans!.GameObject);
        Log.ClearRecent();

        placement.RecycleItem(0f);
        // The car's record goes at once, although the host would still answer 1000 for it. The
        // coin at 100 is not behind yet, so its loss shows only at 300.5.
        Assert.Equal(new[] { coin }, placement.usingItemContentList);
        placement.RecycleItem(300.5f);
        Assert.Empty(placement.usingItemContentList);
        Assert.Empty(host.Despawned);
        Assert.True(Log.Contains("some where destroy object"));
    }

    [Fact]
    public void RecordsAreLaidAfreshFromTheItemsAndReusedOnceTheyLeaveBothLists()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        // The same item list serves every group, so a write to it in any pass would show in the
        // checks after the loop.
        var items = RecordingPlacementHost.Groups(100f, 50f)(1);
        var placement = Placement(host, new[] { "1" }, false, _ => items);
        // These are 300 passes of 20 units, a road much longer than the stretch kept laid and in
        // use, so records have time to leave both lists and return.
        for (var len = 0f; len < 6000f; len += 20f)
        {
            placement.Pass(len);
            game.Step();
        }

        // The group's items are never written; the placement's records are its own and come back.
        Assert.All(items, i => Assert.True(i.pathZ == 0f && i.parent == null && i.selfTrans == null));
        Assert.DoesNotContain(host.Spawned, items.Contains);
        // This asks for more than four spawns per distinct record on average; a new record for
        // each spawn would make the two counts equal.
        Assert.True(host.Spawned.Distinct().Count() * 4 < host.Spawned.Count, $"{host.Spawned.Distinct().Count()} records for {host.Spawned.Count} spawns");
        // A pending record belongs to a live container and carries nothing of an earlier spawn.
        var pending = placement.itemContentList.Skip(placement.itemContentListIndex).ToList();
        // Records from itemContentListIndex on are still to be spawned. Without this check the
        // next one would pass on an empty list.
        Assert.NotEmpty(pending);
        Assert.All(pending, r => Assert.True(r.parent!.GameObject.IsAlive() && r.selfTrans == null && !r.isCar));
        // The last record is the last item of the newest group, and its position is what sets the
        // laid length.
        Assert.Equal(placement.propGroupTotalLen, placement.itemContentList[^1].pathZ);
        Assert.All(placement.usingItemContentList, r => Assert.True(r.selfTrans!.GameObject.IsAlive()));
    }

    [Fact]
    public void EmptyOldContainersGoOnceTwoNewerExist()
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost();
        var placement = Placement(host, new[] { "1", "2" }, false, RecordingPlacementHost.Groups(100f, 100f));
        for (var i = 0; i < 3; i++) placement.CreateGroup(0f);
        placement.CreateItem(0f);
        // The first container has two newer ones after it but still holds its spawned item, so it
        // must stay.
        placement.RecycleGroup();
        Assert.Equal(3, placement.groupList.Count);

        // Of the items at 100, 200 and 300, only the first is more than 200 behind 400, so one
        // container empties and goes. All three records were spawned before, which leaves nothing
        // pending and the index at 0.
        placement.RecycleItem(400f);
        placement.RecycleGroup();
        Assert.Equal(2, placement.groupList.Count);
        Assert.Equal(0, placement.itemContentListIndex);
        Assert.Empty(placement.itemContentList);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGivenBackContainerTakesNoneOfItsOldGroupsPendingItems(bool reused)
    {
        using var game = new GameTestHost();
        var host = new RecordingPlacementHost { ReusesContainers = reused };
        var placement = Placement(host, new[] { "1", "2" }, false, RecordingPlacementHost.Groups(100f, 50f));
        // Three groups laid, none spawned: the first container is empty and goes with its items still pending.
        for (var i = 0; i < 3; i++) placement.CreateGroup(0f);
        var first = placement.groupList[0];
        placement.RecycleGroup();
        placement.CreateGroup(0f);
        // With reuse, the new group gets the very container group 1 had, so a leftover record of
        // group 1 would find a live parent and spawn under the wrong group.
        Assert.Equal(reused, placement.groupList[^1] == first);

        for (var len = 0f; len < 2000f; len += 20f) placement.Pass(len);

        // Id 1 comes only once in the sequence, so an item marked 1 could only stem from the
        // dropped group. Laid keeps copies of the values, because the records themselves are
        // reused.
        Assert.DoesNotContain(host.Laid, l => l.OtherInfo == "1");
        Assert.Contains(host.Laid, l => l.OtherInfo == "2");
        Assert.All(placement.itemContentList.Skip(placement.itemContentListIndex), r => Assert.True(r.parent!.GameObject.IsAlive()));
    }
}

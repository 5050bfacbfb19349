/*
 * Reads the game's tables through their config singletons and checks relations between them that
 * no single table can show, such as mission targets against the coins on the road or lap times
 * against hero speeds. Every test opens a GameTestHost first, because the singletons and
 * Runtime.Resources need it. Ids combine two numbers: a hero is type × 100 + level, with five
 * levels to a type. Most failures name the level, hero or road at fault, so that the table row can
 * be found.
 */
using System.Globalization;
using ValtrixKart.CampaignTool;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Race;
using ValtrixKart.Race.Items;
using ValtrixKart.Tests.Race.Items;

namespace ValtrixKart.Tests.Content;

/// <summary>The design rules of the campaign that the tables must keep: what a player feels when the numbers meet.</summary>
public class ContentDesignTests
{
    [Theory]
    [InlineData(1, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 3, 4 })]
    public void EachTutorialTriggerIsLaidExactlyOnceOverTheWholeRace(int level, int[] steps)
    {
        using var host = new GameTestHost();
        // Records what the placement lays instead of building it, so the whole race can be walked
        // without a scene.
        var recording = new RecordingPlacementHost();
        var ids = GameLevelConfig.Instance.GetGroupIDList(level)!;
        var placement = new ItemPlacement(recording, new ItemGroupSequence(ids, false), ItemGroupConfig.Instance.GetContentList);
        var distance = RoadCoins.RaceDistance(level);
        // Walks the race in steps of 10, as a kart would, and 200 past the end, so that items laid
        // around the finish are counted too.
        for (var len = 0f; len <= distance + 200f; len += 10f) placement.Pass(len);

        // The second field of OtherInfo, after the first ampersand, is the tutorial step. Sorting
        // the steps and comparing the full list catches both a step that is missing and one laid
        // twice.
        var laid = recording.Laid.Where(r => r.Template == "GuideItem")
            .Select(r => int.Parse(r.OtherInfo.Split('&')[1], CultureInfo.InvariantCulture)).Order();
        Assert.Equal(steps, laid);
    }

    [Fact]
    public void EveryBoughtHeroIsAsFastAsTheStarterAndBetterInAStatAtEveryLevel()
    {
        using var host = new GameTestHost();
        var heroes = ModelConfig.Instance;
        // Type 1 is the starter, so the comparison begins with type 2; five rows make one type.
        for (var type = 2; type <= heroes.GetDataRow() / 5; type++)
        {
            for (var level = 1; level <= 5; level++)
            {
                int starter = 100 + level, hero = type * 100 + level;
                Assert.True(heroes.GetRunSpeed(hero) >= heroes.GetRunSpeed(starter), $"{hero} is slower than the starter");
                // Equal speed is allowed only when acceleration or shape time is higher, so no
                // bought hero can match the starter in all three.
                Assert.True(heroes.GetRunSpeed(hero) > heroes.GetRunSpeed(starter) || heroes.GetAcceleration(hero) > heroes.GetAcceleration(starter)
                    || heroes.GetShapeTime(hero) > heroes.GetShapeTime(starter), $"{hero} is no better than the starter");
            }
            // A later hero costs more in its currency than the one before it.
            if (type > 2 && heroes.GetZhaohuanCostType(type * 100) == heroes.GetZhaohuanCostType((type - 1) * 100))
                Assert.True(heroes.GetZhaohuanCost(type * 100) > heroes.GetZhaohuanCost((type - 1) * 100), $"hero {type} is cheaper than hero {type - 1}");
        }
        // The starter at its top level does not outrun the top field.
        Assert.True(heroes.GetMaxRunSpeed(100) < heroes.GetOppRunSpeed(505));
    }

    [Fact]
    public void NoMissionIsWonWithTheRaceAndEveryKindTheBoardCanJudgeIsUsed()
    {
        using var host = new GameTestHost();
        var levels = LevelConfig.Instance;
        var races = GameLevelConfig.Instance;
        var kinds = new HashSet<MissionType>();
        // Missions count from level 1; the races table also has a row 0, which this loop does not
        // visit.
        for (var level = 1; level <= levels.GetDataRow(); level++)
        {
            var mode = races.GetGameLevelModel(level);
            var ids = levels.GetMissionIdList(level)!;
            var targets = levels.GetMissionNumList(level)!;
            // No level may ask for the same kind of mission twice, even through two different
            // mission ids.
            Assert.Equal(ids.Length, ids.Select(id => MissionConfig.Instance.GetMissionType(id)).Distinct().Count());
            for (var i = 0; i < ids.Length; i++)
            {
                var kind = MissionConfig.Instance.GetMissionType(ids[i]);
                kinds.Add(kind);
                var what = $"level {level} ({mode}) {kind} {targets[i]}";
                // The board gives the time star for any finish inside the race's own clock, whatever its target.
                Assert.NotEqual(MissionType.LimitTime, kind);
                // The drivers hardly ever crash: the crash star came with every win.
                Assert.NotEqual(MissionType.Crash, kind);
                // Outside elimination races the target must stay below the number of opponents
                // listed: with four in the list it may be 1 to 3.
                if (kind == MissionType.Ranking)
                {
                    // A rank race's place to reach is this target, and a rival race is won only in first place.
                    Assert.DoesNotContain(mode, new[] { "Rank", "DualMeet" });
                    // An elimination race is won by the last three karts.
                    if (mode == "Weedout") Assert.True(targets[i] < 3, what);
                    else Assert.InRange(targets[i], 1, races.GetOpponentList(level)!.Length - 1);
                }
                if (kind is MissionType.BeHitByItem) Assert.True(targets[i] > 1, what);
                if (kind is MissionType.Coin or MissionType.Item or MissionType.SpeedUp or MissionType.CrashCar) Assert.True(targets[i] > 0, what);
            }
        }
        // Each kind of the enum must occur in some level, apart from the two ruled out above. A
        // new MissionType therefore fails here until a level uses it or it is excepted too.
        Assert.Equal(Enum.GetValues<MissionType>().Where(k => k is not (MissionType.LimitTime or MissionType.Crash)).Order(), kinds.Order());
    }

    [Fact]
    public void RankRacesAskAPlaceThatNeverLoosensAndEndsAtSecond()
    {
        using var host = new GameTestHost();
        var races = GameLevelConfig.Instance;
        var places = new List<int>();
        for (var level = 1; level < races.GetDataRow(); level++)
        {
            var place = races.GetRankPlace(level);
            // Other modes must leave the place at 0, and only rank races enter the list that is
            // checked for its order.
            if (races.GetGameLevelModel(level) != "Rank") Assert.Equal(0, place);
            else places.Add(place);
        }
        Assert.All(places, place => Assert.InRange(place, 1, 4));
        Assert.Equal(2, places[^1]);
        // Comparing the list with itself in descending order allows repeats but no rise: 4, 4, 3,
        // 2 passes, while 3, 4, 2 does not.
        Assert.Equal(places.OrderDescending(), places);
    }

    [Fact]
    public void CoinTargetsAreWithinTheCoinsTheRoadHoldsOverTheRace()
    {
        using var host = new GameTestHost();
        var levels = LevelConfig.Instance;
        for (var level = 1; level <= levels.GetDataRow(); level++)
        {
            var ids = levels.GetMissionIdList(level)!;
            var targets = levels.GetMissionNumList(level)!;
            for (var i = 0; i < ids.Length; i++)
            {
                if (MissionConfig.Instance.GetMissionType(ids[i]) != MissionType.Coin) continue;
                var coins = RoadCoins.Coins(level);
                // Half the coins is the ceiling, rounded down by the integer division: a road with
                // 25 coins allows a target of at most 12.
                Assert.True(targets[i] <= coins / 2, $"level {level} asks {targets[i]} of {coins} coins");
            }
        }
    }

    [Fact]
    public void TheFinaleRacesTheStrongestField()
    {
        using var host = new GameTestHost();
        var races = GameLevelConfig.Instance;
        var heroes = ModelConfig.Instance;
        // The karts that race: a rival race takes the first opponent only, the others up to four.
        float Field(int level) => races.GetOpponentList(level)!.Take(races.GetGameLevelModel(level) == "DualMeet" ? 1 : 4).Sum(heroes.GetOppRunSpeed);
        // Race levels count from 0, so the finale is the row count less one; level 0 is left out
        // of the comparison below.
        var last = races.GetDataRow() - 1;
        // The comparison is strict, so a level that only equals the finale's summed speed fails as
        // well.
        for (var level = 1; level < last; level++) Assert.True(Field(last) > Field(level), $"level {level} has a field as strong as the finale");
        // The last two digits of an id are the level, so every listed opponent of the finale must
        // be at the top level, 5.
        Assert.All(races.GetOpponentList(last)!, id => Assert.Equal(5, id % 100));
    }

    [Fact]
    public void EveryEndlessRoadEndsARunForTheBestHeroAndTightensLapByLap()
    {
        using var host = new GameTestHost();
        var paths = WuJingScenePathConfig.Instance;
        var heroes = ModelConfig.Instance;
        // The highest top speed of any hero type, which gives the shortest time in which a lap
        // could be driven.
        var best = Enumerable.Range(1, heroes.GetDataRow() / 5).Max(type => heroes.GetMaxRunSpeed(type * 100));
        for (var variant = 1; variant <= paths.GetDataRow(); variant++)
        {
            var lap = ValtrixKart.Race.Road.RoadPath.FromRoadTable(paths.GetPathID(variant)).Length;
            // Length over speed is the lap time: a lap of 3000 at a best speed of 60 would take 50
            // s, and the least time allowed must be below that, or a perfect driver could go on
            // for ever.
            Assert.True(paths.GetMinTime(variant) < lap / best, $"road {variant}: {paths.GetMinTime(variant)} s is not below {lap / best:0.0} s");
            // Without a positive reduction the time allowed would never fall from its first value
            // to the minimum.
            Assert.True(paths.GetReduceTime(variant) > 0);
            // The first lap is in reach of a new player's hero.
            Assert.True(paths.GetInitTime(variant) > lap / heroes.GetRunSpeed(101), $"road {variant} cannot be lapped by the starter");
        }
    }

    [Fact]
    public void NoPrizeThisBuildCannotDeliverCanBeWon()
    {
        using var host = new GameTestHost();
        // The wheel has separate weights for a paid and an unpaid draw, and the rule must hold for
        // both.
        foreach (var paid in new[] { true, false })
        {
            var weights = TurnplateJsonConfig.Instance.GetProbability(paid);
            for (var sector = 0; sector < 8; sector++)
            {
                // The sector may stay on the wheel, but with a weight of 0 it is never drawn.
                if (TurnplateConfig.Instance.GetItemType(sector) == "HuaFei") Assert.Equal(0, weights[sector]);
            }
        }
        // Egg prizes and exchange offers are read from the raw JSON here, so a renamed key in
        // those documents breaks this test with an exception and not with a failed rule.
        var eggs = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText("Data/SmashEggData"))!;
        foreach (var prize in ((List<object?>)eggs["AwardItem"]!).Cast<JsonMap>())
        {
            if ((bool)prize["isTrueGift"]!) Assert.Equal(0, prize["weight"]);
        }
        var exchange = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText("Data/ExchangeActivityData"))!;
        for (var n = 1; n <= 4; n++) Assert.False((bool)((JsonMap)exchange["Item" + n]!)["IsTrueGift"]!, "exchange offer " + n);
        Assert.NotEqual("-", ComplainConfig.Instance.GetDesc(1));
    }

    [Fact]
    public void BundlesAreWorthMoreThanTheirPartsAndAVideoIsWorthLessThanAFewRaces()
    {
        using var host = new GameTestHost();
        foreach (var edition in Enum.GetNames<PayVersionType>())
        {
            var doc = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText(PayVersionDataManager.ResourceFolder + edition))!;
            // Splits content such as 1*800|2*50 into item 1 with 800 and item 2 with 50. An item
            // listed twice in one gift throws, as a dictionary key cannot repeat.
            Dictionary<int, int> Items(PayType kind) => ((string)((JsonMap)doc[kind.ToString()]!)["Content"]!).Split('|')
                .Select(i => i.Split('*').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray()).ToDictionary(i => i[0], i => i[1]);
            // A gift's cost is counted in videos, so a gift of 100 that costs 2 yields 50 for each
            // video.
            float PerVideo(PayType kind, int reward) => Items(kind)[reward] / PayConfig.Instance.GetCost(kind);
            // The single-item gifts set the going rate of items 1, 2 and 3, by which the bundles
            // are then valued.
            var rates = new Dictionary<int, float> { [1] = PerVideo(PayType.CoinGift, 1), [2] = PerVideo(PayType.Jewel20Gift, 2), [3] = PerVideo(PayType.PowerGift, 3) };
            foreach (var bundle in new[] { PayType.DiscountGift, PayType.VavizEzoGift })
            {
                // Adds up the videos each part would cost on its own: at 50 for each video, 100 of
                // an item is worth 2. A bundle with an item that has no rate above throws here, so
                // a new kind of item needs its own rate first.
                var videos = Items(bundle).Sum(i => i.Value / rates[i.Key]);
                // A bundle worth exactly its cost fails too, since it must be the better offer.
                Assert.True(videos > PayConfig.Instance.GetCost(bundle), $"{edition} {bundle} is worth {videos:0.0} videos for {PayConfig.Instance.GetCost(bundle)}");
            }
            // The cheapest hero bought with coins takes more than a few videos of coins.
            Assert.True(rates[1] * 3 <= ModelConfig.Instance.GetZhaohuanCost(200), $"{edition}: a video gives {rates[1]} coins");
        }
    }
}

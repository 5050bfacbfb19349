/*
 * Loads the hero, level, road, item group and prop tables through the game's config classes and
 * checks the rules that link them. Each test opens a GameTestHost before reading a table and walks
 * the rows by id, following references into other tables until they reach a named or non-empty
 * row. Ids are often composed or stored as text, so the tests build or parse them first. GroupIds
 * supplies the item group ids straight from the raw table text.
 */
using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Race.Road;

namespace ValtrixKart.Tests.Content;

/// <summary>The game's own tables, loaded through the game's loaders, and the rules their readers rely on.</summary>
public class ContentTablesTests
{
    /// <summary>
    /// Serves both as the list of allowed modes and, by its length, as the number of modes the
    /// forty levels must cover.
    /// </summary>
    private static readonly string[] Modes = { "Rank", "DualMeet", "Weedout", "LimitTime" };
    /// <summary>
    /// The only template names an item group may use; a new road item must be added here before a
    /// group can place it.
    /// </summary>
    private static readonly string[] ItemTemplates =
    {
        "CoinProp", "BigCoinProp", "RandomProp", "SpeedUpProp", "ColorEggProp", "LiBaoProp", "GuideItem",
        "NormalCar1", "NormalCar2", "NormalCar3", "NormalCar4", "NormalCar5", "NormalNPCCar1", "NormalNPCCar2", "NormalNPCCar3", "NormalNPCCar4",
        "PrennOpponentCar", "SorvekOpponentCar", "DalmOpponentCar", "NuvetOpponentCar", "TevluOpponentCar",
    };

    [Fact]
    public void HeroesHaveFiveRisingLevelsEachWithContiguousTypesAndPayablePrices()
    {
        using var host = new GameTestHost();
        var heroes = ModelConfig.Instance;
        // Each hero type owns five consecutive levels, so the row count divided by 5 is the number
        // of types.
        Assert.Equal(0, heroes.GetDataRow() % 5);
        Assert.Equal(5, heroes.GetUseModelDataCount());
        for (var type = 1; type <= heroes.GetDataRow() / 5; type++)
        {
            Assert.Equal(5, heroes.GetMaxLevel(type * 100));
            Assert.InRange(heroes.GetSkillLevel(type * 100), 1, 5);
            for (var level = 1; level <= 5; level++)
            {
                // Type 2 at level 3 is id 203. The calls above pass type * 100, an id that stands
                // for the hero as a whole and not for one of its levels.
                var id = type * 100 + level;
                Assert.NotEqual("", heroes.GetName(id));
                Assert.Contains(heroes.GetUpgradeCostType(id), new[] { "Coin", "Jewel" });
                if (level > 1)
                {
                    Assert.True(heroes.GetRunSpeed(id) > heroes.GetRunSpeed(id - 1), $"{id} is not faster");
                    Assert.True(heroes.GetOppRunSpeed(id) > heroes.GetOppRunSpeed(id - 1), $"{id} drives no faster as a rival");
                    // Level 2 is exempt from the price comparison, so the upgrade cost has to rise
                    // only from level 2 to 3, 3 to 4 and 4 to 5.
                    Assert.True(heroes.GetUpgradeCost(id) > heroes.GetUpgradeCost(id - 1) || level == 2, $"{id} upgrade is cheaper than the last");
                }
            }
        }
        Assert.Equal(0, heroes.GetZhaohuanCost(100)); // the first hero comes with the game
    }

    [Fact]
    public void FortyLevelsOverTheFourModesNameExistingRoadsGroupsHeroesMissionsAndRewards()
    {
        using var host = new GameTestHost();
        var levels = LevelConfig.Instance;
        var races = GameLevelConfig.Instance;
        Assert.Equal(40, levels.GetDataRow());
        Assert.Equal(41, races.GetDataRow()); // level 0 is the endless run's row
        Assert.Equal(1, races.GetCircleCount(0));
        var modes = new HashSet<string>();
        for (var level = 1; level <= 40; level++)
        {
            var mode = races.GetGameLevelModel(level);
            Assert.Contains(mode, Modes);
            modes.Add(mode);
            Assert.True(races.GetCircleCount(level) >= 1);
            // Only these two modes need a time; the others are not checked for one.
            if (mode is "LimitTime" or "Weedout") Assert.True(races.GetUseTime(level) > 0, $"level {level} has no time");
            var road = int.Parse(races.GetRoadPointID(level), CultureInfo.InvariantCulture);
            Assert.True(RoadConfig.Instance.GetPointList(road).Count > 3);
            Assert.NotEqual("", races.GetSceneType(level));
            var groups = races.GetGroupIDList(level)!;
            Assert.True(groups.Length >= 2, $"level {level} lists fewer than two groups");
            foreach (var g in groups) Assert.NotEmpty(ItemGroupConfig.Instance.GetContentList(int.Parse(g, CultureInfo.InvariantCulture)));
            var opponents = races.GetOpponentList(level)!;
            // A DualMeet level may list 2 to 5 opponents. For the other modes both bounds are 5,
            // so exactly five are required.
            Assert.InRange(opponents.Length, mode == "DualMeet" ? 2 : 5, 5);
            foreach (var id in opponents) Assert.NotEqual("", ModelConfig.Instance.GetName(id));

            var missions = levels.GetMissionIdList(level)!;
            Assert.Equal(3, missions.Length);
            // Mission ids and their numbers are parallel arrays, three of each, as are the drop
            // ids and their counts below.
            Assert.Equal(3, levels.GetMissionNumList(level)!.Length);
            foreach (var m in missions)
            {
                Assert.Contains("N", MissionConfig.Instance.GetDesc(m));
                // This holds one way only: a LimitTime mission needs a LimitTime level, but such a
                // level need not have that mission.
                if (MissionConfig.Instance.GetMissionType(m) == MissionType.LimitTime) Assert.Equal("LimitTime", mode);
            }
            var drops = levels.GetDropItemRewardIdList(level)!;
            Assert.Equal(drops.Length, levels.GetDropItemRewardIdListCount(level)!.Length);
            foreach (var r in drops) Assert.NotEqual("", RewardConfig.Instance.GetName(r));
            for (var star = 1; star <= 3; star++)
            {
                // Each star's award is a list joined by '|', and each item in it must have four
                // fields separated by '='.
                foreach (var item in levels.GetLevelAwardStarStr(star, level).Split('|')) Assert.Equal(4, item.Split('=').Length);
            }
            Assert.True(levels.GetAheadDis(level) > 0 && levels.GetLastDis(level) > 0);
        }
        // Each mode was already checked against Modes, so equal counts prove that every mode is
        // used by at least one level.
        Assert.Equal(Modes.Length, modes.Count);
    }

    [Fact]
    public void EveryRoadIsASmoothClosedLoopWithoutCrossingsLappedIn35To60SecondsByAStartingHero()
    {
        using var host = new GameTestHost();
        // Lap times are measured at the speed of hero 101, so changing that hero's speed can push
        // a road out of the 35 to 60 second range with no change to the road.
        var speed = ModelConfig.Instance.GetRunSpeed(101);
        var roads = RoadConfig.Instance;
        Assert.True(roads.GetDataRow() >= 6);
        for (var id = 1; id <= roads.GetDataRow(); id++)
        {
            var report = RoadSurvey.Survey(RoadPath.FromRoadTable(id));
            Assert.InRange(report.LapSeconds(speed), 35f, 60f);
            Assert.True(report.TightestRadius >= 40f, $"road {id} bends at radius {report.TightestRadius}");
            Assert.Empty(report.Crossings);
            Assert.True(report.ClosestApproach >= 60f, $"road {id} comes within {report.ClosestApproach} of itself");
            // Measured where the loop's end meets its start, which must join with a turn of less
            // than one degree.
            Assert.True(report.ClosingKinkDegrees < 1f);
        }
        for (var variant = 1; variant <= WuJingScenePathConfig.Instance.GetDataRow(); variant++)
        {
            var paths = WuJingScenePathConfig.Instance;
            Assert.True(roads.GetPointList(paths.GetPathID(variant)).Count > 3);
            // The starting time may equal the minimum but not lie below it.
            Assert.True(paths.GetMinTime(variant) <= paths.GetInitTime(variant));
        }
    }

    [Fact]
    public void ItemGroupsNameKnownTemplatesInRoadOrderWithWellFormedExtraInformation()
    {
        using var host = new GameTestHost();
        var groups = ItemGroupConfig.Instance;
        Assert.NotEmpty(groups.GetContentList(5000));
        foreach (var id in GroupIds())
        {
            var items = groups.GetContentList(id);
            Assert.NotEmpty(items);
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                Assert.Contains(item.prefabName, ItemTemplates);
                Assert.InRange(item.pos.X, -18f, 18f);
                // Equal Z is allowed, so items can stand side by side, but none may come before
                // the item listed ahead of it.
                if (i > 0) Assert.True(item.pos.Z >= items[i - 1].pos.Z, $"group {id} is out of order");
                if (item.prefabName is "RandomProp" or "GuideItem")
                {
                    // The value is the second field after splitting on '&', so "0&15" gives 15. A
                    // GuideItem takes 0 to 4; a RandomProp takes 0 or a prop id from 14 to 25, the
                    // same ids whose draw rates are summed in the props test.
                    var value = int.Parse(item.otherInfo.Split('&')[1], CultureInfo.InvariantCulture);
                    if (item.prefabName == "GuideItem") Assert.InRange(value, 0, 4);
                    else Assert.True(value == 0 || value is >= 14 and <= 25, $"box prop {value}");
                }
            }
        }
    }

    [Fact]
    public void PropsGiveTheDrawWholeSharesAndRewardsMirrorTheItemKinds()
    {
        using var host = new GameTestHost();
        var props = PropConfig.Instance;
        float player = 0, computer = 0;
        for (var id = 14; id <= 25; id++)
        {
            player += props.GetPropRate(id);
            computer += props.GetNPCPropRate(id);
            Assert.NotEqual("", props.GetIconName(id));
        }
        // The twelve rates must total 1 for the player and, separately, for the computer.
        // Comparing to three decimals absorbs float rounding, so raising one rate means lowering
        // others.
        Assert.Equal(1f, player, 3);
        Assert.Equal(1f, computer, 3);
        foreach (var id in new[] { 11, 12, 13, 17, 18, 20, 21, 25 }) Assert.True(props.GetSkillTime(id) > 0, $"prop {id} lasts no time");
        foreach (var id in new[] { 11, 15, 17, 19, 20, 22, 24 }) Assert.True(props.GetVertigoTime(id) > 0, $"prop {id} stuns no time");
        // A reward row's id is the number of its ItemType, so the enum and the table must be
        // renumbered together.
        foreach (var kind in Enum.GetValues<ItemType>()) Assert.Equal(kind, RewardConfig.Instance.GetItemType((int)kind));
    }

    /// <summary>
    /// Reads the ids from the raw text: rows are split at the carriage return, Trim removes the
    /// line feed left at the start of each, the heading row is skipped and the first comma field is
    /// the id. Blank rows are dropped before parsing, since int.Parse would throw on them.
    /// </summary>
    internal static IEnumerable<int> GroupIds()
    {
        var text = Runtime.Resources.LoadText("Data/ItemGroupData")!;
        return text.Split('\r').Skip(1).Select(l => l.Trim()).Where(l => l.Length > 0).Select(l => int.Parse(l.Split(',')[0], CultureInfo.InvariantCulture));
    }
}

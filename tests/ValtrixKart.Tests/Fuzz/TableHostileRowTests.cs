namespace ValtrixKart.Tests.Fuzz;

/// <summary>
/// Each table meets the hostile values of its own columns. A row the game cannot do without stops the start
/// with one line naming the table, row, column and value; a row it can do without is left out, named the
/// same way, and the menu and a race go on.
/// </summary>
public class TableHostileRowTests
{
    public static TheoryData<string, string, string, string> RowsTheGameCannotDoWithout => new()
    {
        // A speed this large once hung the race in the lap fold, NaN made a race take 30 s.
        { "ModelData", "101", "RunSpeed", "1e12" },
        { "ModelData", "101", "RunSpeed", "NaN" },
        { "ModelData", "201", "OppRunSpeed", "-54" },
        { "ModelData", "102", "UpgradeCost", "-400" },
        { "ModelData", "103", "MaxLevel", "9" },
        { "GameLevelData", "1", "CircleCount", "-2" },
        { "GameLevelData", "1", "UseTime", "99999999999" },
        { "GameLevelData", "2", "RoadPointID", "77" },
        { "GameLevelData", "3", "SceneType", "Moon" },
        { "GameLevelData", "4", "OpponentList", "401|999" },
        { "GameLevelData", "5", "GameLevelModel", "Rally" },
        { "LevelData", "1", "MissionIdList", "3|5|99" },
        { "LevelData", "2", "MissionNumList", "43|5" },
        { "LevelData", "3", "DropItemRewardIdListCount", "4|-5|5" },
        { "WuJingConfigData", "1", "RewardJewelCount", "2|4|8" },
        { "WuJingConfigData", "1", "InitTime", "Infinity" },
        { "WuJingScenepathData", "2", "PathId", "0" },
        { "RoadData", "1", "Content", "0*0*0^10*0*NaN^10*0*10^0*0*10" },
        { "PropConfigData", "11", "SkillTime", "-4" },
        { "PropConfigData", "15", "PropRate", "7" },
        { "ShopData", "2", "PayJsonType", "FreeMoney" },
        { "PayData", "6", "Cost", "-1" },
        { "StrengthData", "1", "CostCount", "-500" },
        { "BuySkillData", "5", "Cost", "-10" },
        { "MissionData", "3", "MissionType", "Fly" },
        { "ConvertCenterData", "1", "ItemType", "Plum" },
        { "ConvertCenterData", "1", "MaterialCount", "-1" },
        { "AchievementData", "1", "RewardCount", "300" },
        { "DailyMissionData", "1", "missonTarget", "-3" },
        { "RewardData", "1", "ItemType", "Gold" },
    };

    [Theory]
    [MemberData(nameof(RowsTheGameCannotDoWithout))]
    public void ARowTheGameCannotDoWithoutStopsTheStartNamingIt(string table, string row, string column, string value)
    {
        var outcome = StartProbe.MenuThenRace(() => Host(table, row, column, value));
        var refusal = Assert.IsType<string>(outcome.Refusal);
        Assert.StartsWith($"Data/{table} row {row}, column {column}: '{value}' ", refusal);
        Assert.DoesNotContain('\n', refusal);
    }

    public static TheoryData<string, string> ItemGroupsTheRaceCanDoWithout => new()
    {
        { "40", "CoinProp^0* 0* 1e9^0* 0* 0* 1^1* 1* 1" },
        { "40", "CoinProp^0* 0* -5^0* 0* 0* 1^1* 1* 1" },
        { "42", "CoinProp^NaN* 0* 20^0* 0* 0* 1^1* 1* 1" },
        { "50", "CoinProp^0* 0" },
        { "12", "" },
    };

    // A bad group once logged the same error on every frame of a race (5,570 lines).
    [Theory]
    [MemberData(nameof(ItemGroupsTheRaceCanDoWithout))]
    public void ABadItemGroupIsLeftOutOnceAndTheRaceGoesOn(string group, string content)
    {
        var outcome = StartProbe.MenuThenRace(() => Host("ItemGroupData", group, "Content", content));
        Assert.Null(outcome.Refusal);
        Assert.Empty(outcome.Failures);
        Assert.True(outcome.ReachedRace);
        Assert.Single(outcome.Errors, e => e.StartsWith($"Data/ItemGroupData row {group}, column Content:", StringComparison.Ordinal));
        Assert.DoesNotContain(outcome.Errors, e => e.Contains("no content", StringComparison.Ordinal));
    }

    private static GameTestHost Host(string table, string row, string column, string value) =>
        new(drawsNothing: true, new Dictionary<string, byte[]> { [TableText.PathOf(table)] = TableText.WithCell(table, row, column, value) });
}

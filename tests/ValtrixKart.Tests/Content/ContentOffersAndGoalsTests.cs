/*
 * Cross-checks the shipped content tables and JSON documents against the enums and reward rows
 * that the game code looks them up by. Each test opens a GameTestHost first, then reads the config
 * singletons or parses a document through Runtime.Resources. An id counts as real when its table
 * returns a non-empty name for it. The last test turns to PlayerDataManager and, with argument
 * lists from ArgumentSets, calls its readers by reflection against a new player's data.
 */
using System.Globalization;
using System.Reflection;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Content;

/// <summary>Gift layouts, shop and pay tables, goals, activities, the JSON documents and the defaults document.</summary>
public class ContentOffersAndGoalsTests
{
    [Fact]
    public void EveryEditionConfiguresEveryGiftKindWithEveryMemberInAReadableForm()
    {
        using var host = new GameTestHost();
        var members = new HashSet<string>();
        foreach (var edition in Enum.GetNames<PayVersionType>())
        {
            // The resource path is the folder plus the enum name, so a new PayVersionType value
            // needs a document of exactly that name, whose Version field repeats it.
            var doc = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText(PayVersionDataManager.ResourceFolder + edition))!;
            Assert.Equal(edition, doc["Version"]);
            foreach (var top in new[] { "FreeRebornTimes", "JsonCtrlBt", "HintTextDependOnBt", "BtNeedShowCost" }) Assert.True(PayMemberKind.Converts(top, doc[top]), top);
            foreach (var kind in Enum.GetValues<PayType>())
            {
                var entry = Assert.IsType<JsonMap>(doc[kind.ToString()]);
                // The first gift entry read fixes the member set, and every later entry in every
                // edition must have the same keys. Both sides are sorted, so key order is free. A
                // member added to one gift must therefore be added to all of them.
                if (members.Count == 0) members.UnionWith(entry.Keys);
                Assert.Equal(members.Order(), entry.Keys.Order());
                foreach (var (member, value) in entry) Assert.True(PayMemberKind.Converts(member, value), $"{edition} {kind} {member}");
                // Content is a list of id*count items joined by '|', while PropsCost is a single
                // such item. Appending it sends both through the same check: "1*500|2*3" with a
                // cost of "1*10" makes three items.
                foreach (var item in ((string)entry["Content"]!).Split('|').Append((string)entry["PropsCost"]!))
                {
                    var parts = item.Split('*');
                    Assert.NotEqual("", RewardConfig.Instance.GetName(int.Parse(parts[0], CultureInfo.InvariantCulture)));
                    Assert.True(int.Parse(parts[1], CultureInfo.InvariantCulture) > 0);
                }
            }
        }
        // As all entries share one key set, finding the member here proves that each gift has it.
        Assert.Contains("LevelToShow", members);
        Assert.False(Log.Contains("is missing"));
    }

    [Fact]
    public void ShopAndPayRowsCoverTheOffersTheScreensOpen()
    {
        using var host = new GameTestHost();
        foreach (var kind in Enum.GetValues<PayType>())
        {
            // The enum's number is the row id in the pay table, so renumbering PayType without
            // moving the rows breaks this lookup.
            Assert.Equal(kind, PayConfig.Instance.GetPayType((int)kind));
            Assert.True(PayConfig.Instance.GetCost(kind) > 0);
        }
        var shop = ShopConfig.Instance;
        Assert.Equal(PayType.MultiCoin, shop.GetPayJsonType(3));
        // Rows count from 1, so an index above 0 means that the shop has a row for this shortage.
        foreach (var shortage in new[] { PayType.CoinGift, PayType.JewelGift, PayType.PowerGift, PayType.VavizEzoGift }) Assert.True(shop.GetIndex(shortage) > 0, shortage.ToString());
        for (var row = 1; row <= shop.GetDataRow(); row++) Assert.True(shop.GetCount(row) > 0);
        foreach (var kind in new[] { ItemType.FlyBomb, ItemType.ProtectShield, ItemType.SpeedUp })
        {
            Assert.True(int.Parse(BuySkillConfig.Instance.GetCost(kind), CultureInfo.InvariantCulture) > 0);
            Assert.Equal("Jewel", BuySkillConfig.Instance.GetBuyType(kind));
        }
        Assert.Equal(3, StrengthConfig.Instance.GetDataRow());
        for (var row = 1; row <= ConvertCenterConfig.Instance.GetDataRow(); row++) Assert.True(ConvertCenterConfig.Instance.GetMaterialCount(row) > 0);
        Assert.Equal(8, TurnplateConfig.Instance.GetDataRow());
        Assert.Equal(8, TurnplateJsonConfig.Instance.GetProbability(false).Length);
        // Sectors are passed as 0 to 7, unlike the row numbers above, which run from 1 to
        // GetDataRow() inclusive.
        for (var sector = 0; sector < 8; sector++)
        {
            var kind = TurnplateConfig.Instance.GetItemType(sector);
            // HuaFei is accepted by its text alone; any other sector kind must parse as an
            // ItemType.
            Assert.True(kind == "HuaFei" || Enum.TryParse<ItemType>(kind, out _), kind);
        }
        var award = CommonGiftAwardConfig.Instance;
        // Types and counts are parallel arrays matched by index, so their lengths must agree.
        Assert.Equal(award.GetAwardType(1).Length, award.GetAwardCount(1).Length);
    }

    [Fact]
    public void GoalsAndActivitiesHaveTheirFixedShapesAndNameRealRewards()
    {
        using var host = new GameTestHost();
        Assert.Equal(7, SignInConfig.Instance.GetDataRow());
        for (var day = 1; day <= 7; day++)
        {
            var ids = SignInConfig.Instance.GetRewardIdArr(day)!;
            Assert.Equal(ids.Length, SignInConfig.Instance.GetRewardCountArr(day)!.Length);
            foreach (var entry in ids)
            {
                // An entry is either "reward" or "hero^reward". With "101^5", 101 is checked as a
                // hero and 5 as a reward; with "5" alone, parts[^1] is still the reward and the
                // hero check is skipped.
                var parts = entry.Split('^').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
                if (parts.Length == 2) Assert.NotEqual("", ModelConfig.Instance.GetName(parts[0]));
                Assert.NotEqual("", RewardConfig.Instance.GetName(parts[^1]));
            }
        }
        var daily = DailyMissionConfig.Instance;
        Assert.True(daily.GetDataRow() >= 5); // a new day draws rows 1, 3 and 5
        for (var id = 1; id <= daily.GetDataRow(); id++)
        {
            Assert.True(Enum.TryParse<DailyMissionType>(daily.GetMissionType(id), out _));
            Assert.Equal(2, daily.GetMissionReward(id).Split('*').Length);
        }
        var achievements = AchievementConfig.Instance;
        Assert.Equal(36, achievements.GetDataRow());
        for (var id = 1; id <= 36; id++)
        {
            // The 36 rows are 12 check types of 3 levels each, in order. Id 5 gives 4 / 3 + 1 =
            // type 2 and 4 % 3 + 1 = level 2.
            Assert.Equal((id - 1) / 3 + 1, achievements.GetCheckType(id));
            Assert.Equal((id - 1) % 3 + 1, achievements.GetLevel(id));
            // Ids 1, 4, 7 and so on open a new type, so their target is not compared with the row
            // before, which belongs to another type.
            if (id % 3 != 1) Assert.True(achievements.GetTargetNum(id) > achievements.GetTargetNum(id - 1));
            foreach (var r in achievements.GetRewardIdArr(id)!) Assert.NotEqual("", RewardConfig.Instance.GetName(r));
        }
        // Row order matters here: activity rows 1 to 4 must open these boxes in exactly this
        // sequence.
        Assert.Equal(new[] { UIBoxType.LuckyNumbers, UIBoxType.ExchangeActivity, UIBoxType.GamePlayingActivity, UIBoxType.ClearanceRedPaper },
            Enumerable.Range(1, 4).Select(ActivityConfig.Instance.GetUISceneModuleType));
        Assert.Equal(4, LuckyNumbersConfig.Instance.GetDataRow());
        Assert.Equal(5, ClearanceRedPaperConfig.Instance.GetDataRow());
        for (var row = 1; row <= 5; row++) Assert.InRange(int.Parse(ClearanceRedPaperConfig.Instance.GetTargetLevel(row), CultureInfo.InvariantCulture), 1, 40);
        for (var stage = 2; stage <= 4; stage++) Assert.True(GamePlayingActivityConfig.Instance.GetScore(stage) > GamePlayingActivityConfig.Instance.GetScore(stage - 1));
        foreach (var tip in new[] { 1, 2, 3, 4, 8, 9, 10, 11, 12, 15 }) Assert.NotEqual("", GuideTextConfig.Instance.GetText(tip));
    }

    [Fact]
    public void TheMapEggAndExchangeDocumentsFitTheLevelsAndRewards()
    {
        using var host = new GameTestHost();
        var map = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText("Data/LevelItemJsonData"))!;
        // The sequences are compared in order, so the keys must run from level0 to level39. They
        // count from 0, while the level table's rows count from 1.
        Assert.Equal(Enumerable.Range(0, 40).Select(n => "level" + n), map.Keys);
        foreach (var value in map.Values) Assert.Equal(3, ((string)value!).Split('|').Length);

        var eggs = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText("Data/SmashEggData"))!;
        var prizes = ((List<object?>)eggs["AwardItem"]!).Cast<JsonMap>().ToList();
        Assert.Contains(prizes, p => !(bool)p["isTrueGift"]!);
        // Unboxing to int succeeds only if the codec produced an int, so a rewardId parsed as
        // another number type would throw here.
        foreach (var p in prizes) Assert.NotEqual("", RewardConfig.Instance.GetName((int)p["rewardId"]!));

        var exchange = (JsonMap)JsonCodec.Deserialize(Runtime.Resources.LoadText("Data/ExchangeActivityData"))!;
        for (var n = 1; n <= 4; n++)
        {
            var offer = (JsonMap)exchange["Item" + n]!;
            Assert.Equal(n, offer["AwardId"]);
            Assert.NotEqual("", RewardConfig.Instance.GetName(int.Parse(((string)offer["Award"]!).Split('*')[0], CultureInfo.InvariantCulture)));
        }
        // Both documents must hold a key for every OnlineUrlType name, so a new enum value means
        // an edit to each.
        foreach (var url in Enum.GetNames<OnlineUrlType>()) Assert.True(exchange.ContainsKey(url) && eggs.ContainsKey(url), url);
        Assert.Equal("", OnlineActivityConfig.Instance.GetUrl(OnlineUrlType.PostAwardInfoUrl));
    }

    [Fact]
    public void ANewPlayerStartsWithTheFirstHeroOnLevelOneFullStaminaEveryTutorialAndTheDesktopEdition()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // Hero ids are type * 100 + level, so 101 is the first hero at level 1.
        Assert.Equal(new[] { 101 }, data.GetModelState());
        Assert.Equal(101, data.GetSelectedModel());
        Assert.Equal(1, data.GetCurrentChallengeLevel());
        Assert.Equal(1, data.GetSelectedLevel());
        Assert.Equal(10, data.GetItemNum(ItemType.Strength));
        foreach (var step in Enum.GetValues<UIGuideType>()) Assert.True(data.GetUIGuideState(step), step.ToString());
        Assert.Equal("LiBaoBai", data.GetPayVersionType());
        Assert.Equal("Default", data.GetChannelType());
        Assert.True(data.GetItemNum(ItemType.FlyBomb) > 0 && data.GetItemNum(ItemType.SpeedUp) > 0); // the level-2 tutorial needs both

        // Every reading operation of the key catalogue finds its key in the defaults.
        var failures = new List<string>();
        // DeclaredOnly keeps out inherited methods such as GetHashCode, and the case-sensitive
        // "Get" prefix passes over property accessors, whose names start with "get_".
        foreach (var method in typeof(PlayerDataManager).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (!(method.Name.StartsWith("Get", StringComparison.Ordinal) || method.Name.StartsWith("Is", StringComparison.Ordinal)) || method.ReturnType == typeof(void)) continue;
            foreach (var arguments in ArgumentSets(method.GetParameters()))
            {
                // The returned value is ignored; only a throw counts. Invoke wraps the method's
                // own exception, so the inner message is recorded, and collecting the failures
                // lets one run list them all.
                try { method.Invoke(data, arguments); }
                catch (TargetInvocationException e) { failures.Add($"{method.Name}: {e.InnerException?.Message}"); }
            }
        }
        Assert.Empty(failures);
    }

    /// <summary>
    /// Builds the argument lists to call a reader with. An enum parameter gives one list per enum
    /// value, so a method taking (ItemType, int) is called once for each ItemType with 1 as the
    /// second argument. An empty result means the method is not called at all, which happens for
    /// unsupported signatures.
    /// </summary>
    private static IEnumerable<object?[]> ArgumentSets(ParameterInfo[] parameters)
    {
        // One empty list, not zero lists, so that a method without parameters is still called
        // once.
        if (parameters.Length == 0) return new[] { Array.Empty<object?>() };
        if (parameters.Length > 2) return Array.Empty<object?[]>();
        var first = parameters[0].ParameterType;
        // Strings are chosen by parameter name: one containing "itemType" gets "Coin", others get
        // the hero id "101", and "keyName" yields nothing, which leaves that method out. Renaming
        // a parameter in PlayerDataManager can therefore change what is covered.
        IEnumerable<object?> values = first.IsEnum ? Enum.GetValues(first).Cast<object?>()
            : first == typeof(int) ? new object?[] { 1 }
            : first == typeof(string) ? (parameters[0].Name == "keyName" ? Array.Empty<object?>() : new object?[] { parameters[0].Name!.Contains("itemType", StringComparison.OrdinalIgnoreCase) ? "Coin" : "101" })
            : Array.Empty<object?>();
        // A second parameter must be an int. The length test comes first, so parameters[1] is not
        // read when there is only one.
        return values.Select(v => parameters.Length == 1 ? new[] { v } : new[] { v, (object?)1 })
            .Where(a => parameters.Length == 1 || parameters[1].ParameterType == typeof(int));
    }
}

/*
 * Checks the typed reads and writes that PlayerDataManager offers over its stored keys. Many lists
 * are kept as text joined by bars, so tests often write with a typed method and compare the raw
 * text from GetProperty, or plant raw text with SetProperty and read it through a typed method.
 * Persistence is tested by saving, resetting the singletons and asking for the instance again. The
 * last test calls the simple getters by reflection to show that the defaults are readable.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Player;

public class KeyCatalogueTests
{
    /// <summary>
    /// Level n lives at position n - 1, and gaps are filled with 0: writing 2 stars for level 5
    /// into "3|2" gives "3|2|0|0|2". A lower value overwrites a higher one, and a level past the
    /// end, such as 9, reads as 0.
    /// </summary>
    [Theory]
    [InlineData("3|2", 3, 1, "3|2|1")]
    [InlineData("3|2", 5, 2, "3|2|0|0|2")]
    [InlineData("3|2", 1, 0, "0|2")]
    [InlineData("", 1, 3, "3")]
    public void PerLevelWritesKeepEachLevelAtItsPosition(string stored, int level, int stars, string expected)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetProperty("LevelStarState", stored);
        data.SetLevelStarState(level, stars);
        Assert.Equal(expected, data.GetProperty("LevelStarState"));
        Assert.Equal(stars, data.GetLevelStarState(level));
        Assert.Equal(0, data.GetLevelStarState(9));
    }

    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 0, 12, -3 }, "0|12|-3")]
    [InlineData(new[] { int.MinValue, int.MaxValue }, "-2147483648|2147483647")]
    public void IntListsAreStoredAsTheirNumbersJoinedByBars(int[] list, string stored)
    {
        Assert.Equal(stored, StoredForm.Join(list));
        Assert.Equal("", StoredForm.Join((int[]?)null));
        // A long list (each level's stars) is joined the same way.
        var levels = Enumerable.Range(-50, 100).ToArray();
        Assert.Equal(string.Join('|', levels), StoredForm.Join(levels));
        // An empty text reads back as null rather than as an empty list, hence the fallback for
        // the first row.
        Assert.Equal(list, StoredForm.IntList(stored) ?? []);
    }

    /// <summary>
    /// The number passed is added to the selected level's count, so 0 merely creates the entry and
    /// two calls with 1 give 2. The play count takes no number and adds one; with level 3 selected,
    /// levels 1 and 2 are padded with 0.
    /// </summary>
    [Fact]
    public void FailCountsAddToTheSelectedLevel()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetSelectedLevel(1);
        data.SetEachLevelFailCount(0);
        Assert.Equal("0", data.GetProperty("EachLevelFailCount"));
        data.SetEachLevelFailCount(1);
        data.SetEachLevelFailCount(1);
        Assert.Equal(2, data.GetEachLevelFailCount());
        data.SetSelectedLevel(3);
        data.SetLevelPlayCount();
        Assert.Equal(1, data.GetLevePlayCount());
        Assert.Equal("0|0|1", data.GetProperty("LevelCount"));
    }

    /// <summary>
    /// Bars separate levels and stars separate the finished missions inside one level. Merging 1
    /// and 3 into level 2's "3" gives "3*1": the new mission is appended and the known one is not
    /// repeated. Writing level 4 leaves an empty entry for level 3, which must read as nothing
    /// finished.
    /// </summary>
    [Fact]
    public void MissionsMergeIntoTheirLevelsEntry()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetProperty("LevelMissionState", "1*2|3");
        data.SetLevelMissionState(2, new[] { 1, 3 });
        Assert.Equal("1*2|3*1", data.GetLevelMissionState());
        Assert.True(data.GetLevelMissionState(2, 1));
        Assert.False(data.GetLevelMissionState(3, 1));
        data.SetLevelMissionState(4, new[] { 2 });
        Assert.Equal("1*2|3*1||2", data.GetLevelMissionState());
        Assert.True(data.GetLevelMissionState(4, 2));
        Assert.False(data.GetLevelMissionState(3, 2));
    }

    [Fact]
    public void GameModeTakesOnlyItsTwoNames()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetGameMode("WuJin");
        Assert.True(data.IsWuJinGameMode());
        // Names are compared by exact case, so this text and the unknown one after it are ignored
        // and the earlier mode stays.
        data.SetGameMode("wujin");
        data.SetGameMode("Endless");
        Assert.Equal("WuJin", data.GetGameMode());
        data.SetGameMode("Level");
        Assert.False(data.IsWuJinGameMode());
    }

    /// <summary>
    /// Flags are written as the text "True", but a hand-edited save may hold odd case, spaces or a
    /// real JSON boolean, and these must read the same. Volumes likewise accept text.
    /// </summary>
    [Fact]
    public void BoolTextKeysReadTextAndBooleansAlike()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetFirstOneStar(true);
        Assert.Equal("True", data.GetProperty("FirstOneStar"));
        Assert.True(data.GetFirstOneStar());
        data.SetProperty("IsATypeBag", " fAlSe ");
        Assert.False(data.GetIsATypeBagState());
        data.SetProperty("IsATypeBag", true);
        Assert.True(data.GetIsATypeBagState());
        data.SetProperty("SoundVolume", "0.25");
        Assert.Equal(0.25f, data.GetSoundVolume());
        data.SetMusicVolume(1f);
        // A whole float such as 1f comes back from JSON as the integer 1, so code reading volumes
        // must accept both number types.
        Assert.Equal(1, JsonCodec.Deserialize(JsonCodec.Serialize(data.GetProperty("MusicVolume"))));
    }

    /// <summary>
    /// Writing one list for level n pads the other to n - 1 entries, not n. Setting level 3 leaves
    /// "0|0" in the other list, whose missing third entry reads as false; setting level 5 then
    /// extends the pass list from three entries to four. Deleting restores a list of 40.
    /// </summary>
    [Fact]
    public void LevelGiftListsStayAligned()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetPassGameGiftGetedState(3, true);
        Assert.Equal("0|0", data.GetProperty("YizeGiftGetedState"));
        Assert.Equal("0|0|1", data.GetProperty("PassGameGiftGetedState"));
        Assert.False(data.GetYizeGiftGetedState(3));
        Assert.True(data.GetPassGameGiftGetedState(3));
        data.SetYizeGiftGetedState(5, true);
        Assert.Equal("0|0|0|0|1", data.GetProperty("YizeGiftGetedState"));
        Assert.Equal("0|0|1|0", data.GetProperty("PassGameGiftGetedState"));
        data.DeleteLevelGiftState();
        Assert.Equal(40, data.GetYizeGiftGetedStateArr()!.Length);
    }

    /// <summary>
    /// Guards against stale answers when the same state is read repeatedly. The list is changed by
    /// its own setter, by SetProperty behind that setter's back and by deletion, and the next read
    /// must reflect each change.
    /// </summary>
    [Fact]
    public void LevelGiftStatesReadAgainFollowEveryWrite()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Assert.False(data.GetYizeGiftGetedState(2));
        data.SetYizeGiftGetedState(2, true);
        Assert.True(data.GetYizeGiftGetedState(2));
        Assert.True(data.GetYizeGiftGetedState(2));
        data.SetProperty("YizeGiftGetedState", "1|0");
        Assert.Equal((true, false), (data.GetYizeGiftGetedState(1), data.GetYizeGiftGetedState(2)));
        // An unusable text reads as the default's list, now and after.
        data.SetProperty("YizeGiftGetedState", "x|1");
        Assert.Equal((false, false), (data.GetYizeGiftGetedState(1), data.GetYizeGiftGetedState(2)));
        // Writing over the unusable text must work as well, starting from the default list.
        data.SetYizeGiftGetedState(1, true);
        Assert.True(data.GetYizeGiftGetedState(1));
        data.DeleteLevelGiftState();
        Assert.False(data.GetYizeGiftGetedState(1));
    }

    [Fact]
    public void DailyProgressNeedsTwoEntriesAndRaisesTheEvent()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var raised = new List<int[]>();
        data.DailyMissionStateChangeEvent += raised.Add;
        // One entry is too few, so the call is ignored without raising the event.
        data.SetDailyMissionCurNum(new[] { 4 });
        Assert.Empty(raised);
        data.SetDailyMissionCurNum(new[] { 2, 0, 5 });
        Assert.Equal("2|0|5", data.GetProperty("DailyMission", "CurNum"));
        Assert.Single(raised);
        data.SetDailyMissionCurNum(1, 3);
        Assert.Equal(new[] { 2, 3, 5 }, data.GetDailyMissionCurNum());
        data.SetDailyMissionState(new[] { 0, 1, 0 });
        Assert.Equal(1, data.GetDailyMissionState(1));
        // Three accepted writes raised it: the whole progress list, the single slot and the state
        // list.
        Assert.Equal(3, raised.Count);
    }

    /// <summary>
    /// Unlike the per-level lists, these do not grow to fit an index. Reading slot 2 of two gives 0
    /// with a log entry, and writing slot 5 or -1 leaves the stored list unchanged.
    /// </summary>
    [Fact]
    public void SlotIndexErrorsAreLoggedAndChangeNothing()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetAchievementCurrentNum(new[] { 1.5f, 2f });
        Assert.Equal(0f, data.GetAchievementCurrentNum(2));
        Assert.True(Log.Contains("Error Index !", LogLevel.Info));
        data.SetAchievementCurrentNum(5, 9f);
        Assert.Equal("1.5|2", data.GetProperty("Achievement", "CurrentNum"));
        data.SetClearanceRedState(new[] { 0, 1 });
        data.SetClearanceRedState(-1, 5);
        Assert.True(Log.Contains("SetClearanceRedState index is error", LogLevel.Error));
        Assert.Equal(new[] { 0, 1 }, data.GetClearanceRedState());
        Assert.Equal(0, data.GetClearanceRedState(7));
        Assert.True(Log.Contains("GetClearanceRedState index is error", LogLevel.Error));
    }

    [Fact]
    public void GiftStatesAndTheCommonGiftKindSurviveASave()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Assert.False(data.CheckHasGetedHuiKuiBigGiftState(3));
        data.SetHuiKuiBigGiftState(3);
        Assert.True(data.CheckHasGetedHuiKuiBigGiftState(3));
        data.SetCommonGiftType(PayType.MultiCoin);
        data.SetForeverDoubleCoin(1);
        data.SaveData();
        Assert.Contains("\"GiftType\":\"MultiCoin\"", File.ReadAllText(host.DataFile("PlayerData")));
        // Dropping the singletons forces the next Instance to load from the file, so the last two
        // checks read saved values and not memory. The gift kind is stored by name.
        SingletonRegistry.ResetAll();
        Assert.Equal(PayType.MultiCoin, PlayerDataManager.Instance.GetCommonGiftType());
        Assert.Equal(1, PlayerDataManager.Instance.GetForeverDoubleCoin());
    }

    [Fact]
    public void DatesAndTicksRoundTrip()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // The 890 milliseconds are there to show that the stored date text keeps them. DateTime
        // equality compares ticks and ignores the Kind.
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Local);
        Runtime.Clock.Set(now);
        data.SetLastTurnplateDate();
        Assert.Equal(now, PlayerDataManager.ParseDateTime(data.GetLastTurnplateDate()));
        data.SetStrengthRecoverLT(now.Ticks);
        Assert.Equal(now.Ticks, data.GetStrengthRecoverLT());
        // Ticks are kept as text; a present-day count is above 2^53, where a double can no longer
        // hold every integer.
        Assert.Equal(now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), data.GetProperty("StrengthRecoverLT"));
        Assert.Null(data.GetLastSignInDate());
        Assert.Equal(2000, PlayerDataManager.ParseDateTime(data.GetDailyMissionDateTime()).Year);
    }

    /// <summary>
    /// Finds the getters by reflection, so a new one with a supported signature is covered without
    /// editing this test. A getter that throws fails the test through Invoke, and a default that
    /// cannot be read shows up as a "Save key" warning.
    /// </summary>
    [Fact]
    public void EveryCatalogueReadWorksOnTheDefaults()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        foreach (var method in typeof(PlayerDataManager).GetMethods())
        {
            // GetMethods also returns inherited members such as GetType and GetHashCode, which the
            // declaring type check removes.
            if (!method.Name.StartsWith("Get", StringComparison.Ordinal) || method.DeclaringType != typeof(PlayerDataManager)) continue;
            if (method.Name == nameof(PlayerDataManager.GetProperty)) continue;
            var parameters = method.GetParameters();
            // Arguments are picked by the type of a single parameter; 1 works both as a level
            // number and as a slot index. Other signatures yield null and are skipped below.
            object?[] args = parameters.Length switch
            {
                0 => Array.Empty<object?>(),
                1 when parameters[0].ParameterType == typeof(UIGuideType) =>
                    new object?[] { UIGuideType.LeftRoleGuide },
                1 when parameters[0].ParameterType == typeof(ItemType) => new object?[] { ItemType.Score },
                1 when parameters[0].ParameterType == typeof(int) => new object?[] { 1 },
                _ => null!,
            };
            if (args == null) continue;
            method.Invoke(data, args);
        }
        Assert.False(Log.Contains("Save key", LogLevel.Warning));
    }
}

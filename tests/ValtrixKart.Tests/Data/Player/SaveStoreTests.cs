/*
 * Runs PlayerDataManager and FileHelper against real files in the folder of a GameTestHost. Most
 * tests write a save first and only then touch PlayerDataManager.Instance, because the first use
 * loads the file, fills gaps from the shipped defaults and sets an unusable save aside. From then
 * on reads and sets work on the document in memory, and SaveData puts it on disk as one line.
 * SingletonRegistry.ResetAll stands for a restart: the next Instance loads from disk again.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Player;

public class SaveStoreTests
{
    /// <summary>
    /// The shipped defaults without their line end, so that tests can add the single "\n" a written
    /// save ends with, whatever ending the resource has.
    /// </summary>
    private static string DefaultsLine =>
        File.ReadAllText(Path.Combine(GameTestHost.GameResources, "Data", "PlayerData.json")).TrimEnd('\r', '\n');

    [Fact]
    public void FirstStartWritesTheDefaultsAtOnce()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Assert.Equal(DefaultsLine + "\n", File.ReadAllText(host.DataFile("PlayerData")));
        Assert.Equal(1, data.GetSelectedLevel());
    }

    /// <summary>
    /// The cases cover text that is no JSON, an empty line, JSON cut off in the middle, and valid
    /// JSON whose top level is not an object.
    /// </summary>
    [Theory]
    [InlineData("NULL")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"Item\":{\"Coin\":")]
    [InlineData("garbage")]
    public void AnUnusableSaveIsKeptAsideAndTheDefaultsTakeItsPlace(string content)
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.DataFile("PlayerData"), content + "\n");
        var data = PlayerDataManager.Instance;
        Assert.Equal(DefaultsLine + "\n", File.ReadAllText(host.DataFile("PlayerData")));
        // The old content must survive unchanged in exactly one file beside the save, so that it
        // can still be recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(host.DataDir, "PlayerData.broken-*"));
        Assert.Equal(content + "\n", File.ReadAllText(aside));
        Assert.Equal(1000, data.GetItemNum(ItemType.Coin));
    }

    [Fact]
    public void ASaveNestedTooDeepIsKeptAsideInsteadOfOverflowingTheStack()
    {
        using var host = new GameTestHost();
        // 45,000 arrays inside each other are balanced, valid JSON, so only a depth limit can turn
        // them down. A stack overflow cannot be caught in .NET and would end the whole test run.
        var deep = "{\"Item\":" + new string('[', 45_000) + new string(']', 45_000) + "}";
        File.WriteAllText(host.DataFile("PlayerData"), deep + "\n");
        var data = PlayerDataManager.Instance;
        Assert.Equal(DefaultsLine + "\n", File.ReadAllText(host.DataFile("PlayerData")));
        Assert.Single(Directory.GetFiles(host.DataDir, "PlayerData.broken-*"));
        Assert.Equal(1000, data.GetItemNum(ItemType.Coin));
    }

    [Fact]
    public void AValueJsonCannotHoldIsLeftOutAndTheRestIsSaved()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetSelectedLevel(3);
        data.SaveData();
        // Set after a good save, so the next save has to replace a file that already exists and
        // must not stop at the bad value.
        data.SetProperty("Broken", float.NaN);
        data.SetSelectedLevel(4);
        data.SaveData();
        var text = File.ReadAllText(host.DataFile("PlayerData"));
        Assert.Contains("\"SelectedLevel\":4", text);
        Assert.DoesNotContain("Broken", text);
        Assert.IsType<JsonMap>(JsonCodec.Deserialize(text));
    }

    [Fact]
    public void MissingKeysComeFromTheDefaultsAndAreSavedFromThenOn()
    {
        using var host = new GameTestHost();
        // Item is present but holds only Coin, so the defaults have to be merged key by key inside
        // it too. Taking the stored Item whole would lose Jewel, and taking the default one would
        // lose the 7 coins.
        File.WriteAllText(host.DataFile("PlayerData"), "{\"SelectedLevel\":4,\"Item\":{\"Coin\":7}}\n");
        var data = PlayerDataManager.Instance;
        Assert.Equal(4, data.GetSelectedLevel());
        Assert.Equal(7, data.GetItemNum(ItemType.Coin));
        Assert.Equal(20, data.GetItemNum(ItemType.Jewel));
        Assert.Equal(1, data.GetCurrentChallengeLevel());
        Assert.True(data.GetUIGuideState(UIGuideType.LeftRoleGuide));
        data.SaveData();
        // Checks the file itself: the filled-in values must be written out, not just answered from
        // the defaults on each read.
        var saved = (JsonMap)JsonCodec.Deserialize(File.ReadAllText(host.DataFile("PlayerData")))!;
        Assert.Equal(1, saved["CurrentChallengeLevel"]);
        Assert.Equal(20, ((JsonMap)saved["Item"]!)["Jewel"]);
        Assert.True(saved.ContainsKey("UIGuide"));
    }

    [Fact]
    public void AStoredNullIsReturnedWithoutTheDefaults()
    {
        using var host = new GameTestHost();
        // The key exists with null as its value, which counts as stored. Only an absent key falls
        // back to the defaults.
        File.WriteAllText(host.DataFile("PlayerData"), "{\"PhoneNumber\":null}\n");
        Assert.Null(PlayerDataManager.Instance.GetProperty("PhoneNumber"));
    }

    [Fact]
    public void AValueOfTheWrongKindIsLoggedAndReplacedByTheDefault()
    {
        using var host = new GameTestHost();
        // Three kinds of mismatch: text for a number at the top level, the same inside an object,
        // and a list text with an empty part. The numbers fall back to 1 and 1000, while "3||1"
        // reads as null.
        File.WriteAllText(host.DataFile("PlayerData"), "{\"SelectedLevel\":\"three\",\"Item\":{\"Coin\":\"lots\"},\"LevelStarState\":\"3||1\"}\n");
        var data = PlayerDataManager.Instance;
        Assert.Equal(1, data.GetSelectedLevel());
        Assert.Equal(1000, data.GetItemNum(ItemType.Coin));
        Assert.Null(data.GetLevelStarState());
        Assert.True(Log.Contains("SelectedLevel", LogLevel.Warning));
        // The untyped read now gives 1 as well, so the typed read replaced "three" in the document
        // and did not just return a default.
        Assert.Equal(1, data.GetProperty("SelectedLevel"));
    }

    [Fact]
    public void AKeyInNeitherDocumentIsAnError()
    {
        using var host = new GameTestHost();
        // The untyped lookup throws for an unknown key at the top level and inside an existing
        // object alike, so a mistyped key cannot pass for an empty value.
        Assert.Throws<KeyNotFoundException>(() => PlayerDataManager.Instance.GetProperty("NoSuchKey"));
        Assert.Throws<KeyNotFoundException>(() => PlayerDataManager.Instance.GetProperty("Item", "NoSuchItem"));
    }

    [Fact]
    public void SetsStayInMemoryUntilSaved()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var before = File.ReadAllText(host.DataFile("PlayerData"));
        data.SetSelectedLevel(9);
        Assert.Equal(9, data.GetSelectedLevel());
        Assert.Equal(before, File.ReadAllText(host.DataFile("PlayerData")));
        data.SaveData();
        var text = File.ReadAllText(host.DataFile("PlayerData"));
        Assert.EndsWith("\n", text);
        // With the final line end trimmed no other may remain: the save is one line.
        Assert.DoesNotContain("\n", text.TrimEnd('\n'));
        Assert.Contains("\"SelectedLevel\":9", text);
    }

    [Fact]
    public void ATopLevelObjectMissingFromTheSaveIsCopiedFromTheDefaultsFirst()
    {
        using var host = new GameTestHost();
        // Achievement holds a number where an object is expected, and everything else is absent.
        // Setting one flag must bring in its whole default object, so that the sibling flag can
        // still be read as false.
        File.WriteAllText(host.DataFile("PlayerData"), "{\"Achievement\":5}\n");
        var data = PlayerDataManager.Instance;
        data.SetLuckyNumbersSixState(true);
        Assert.True(data.GetLuckyNumbersSixState());
        Assert.False(data.GetLuckyNumbersOneState());
        Assert.Null(data.GetAchievementIds());
        // The defaults themselves are untouched by the write.
        SingletonRegistry.ResetAll();
        // With the save gone and the singletons reset, only the defaults can answer. A true here
        // would mean that the set had changed the default map itself.
        File.Delete(host.DataFile("PlayerData"));
        Assert.False(PlayerDataManager.Instance.GetLuckyNumbersSixState());
    }

    [Fact]
    public void AnInterruptedSaveLeavesThePreviousSaveReadable()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetSelectedLevel(5);
        data.SaveData();
        // What a save killed before its rename leaves behind: a partial temporary file beside the save.
        File.WriteAllText(host.DataFile(".PlayerData.999.tmp"), "{\"SelectedLevel\":");
        // Without the reset the 5 would come from memory and prove nothing about the file.
        SingletonRegistry.ResetAll();
        Assert.Equal(5, PlayerDataManager.Instance.GetSelectedLevel());
        // The stray temporary file is not taken for a broken save.
        Assert.Empty(Directory.GetFiles(host.DataDir, "PlayerData.broken-*"));
    }

    [Fact]
    public void ClearingDropsTheScreenEventsOnly()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var coins = new List<int>();
        var eggs = new List<int>();
        data.CoinChangeEvent += coins.Add;
        data.EggChangeEvent += eggs.Add;
        // The coin handler is dropped and the egg handler stays, so code that subscribes to coin
        // changes has to subscribe again after this call.
        data.ClearPlayerDataChangeEvent();
        data.SetItemNum(ItemType.Coin, 5);
        data.SetItemNum(ItemType.ColorEgg, 3);
        Assert.Empty(coins);
        Assert.Equal(new[] { 3 }, eggs);
    }

    [Fact]
    public void UnsubscribingRemovesTheLastOccurrence()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var calls = new List<string>();
        DataChangeHandler<int> a = _ => calls.Add("a");
        DataChangeHandler<int> b = _ => calls.Add("b");
        data.StrengthChangeEvent += a;
        data.StrengthChangeEvent += b;
        data.StrengthChangeEvent += a;
        // The list is a, b, a. Removing the last a leaves a, b, as with an ordinary C# event,
        // while removing the first would leave b, a.
        data.StrengthChangeEvent -= a;
        data.SetItemNum(ItemType.Strength, 1);
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void FileHelperReportsMissingFiles()
    {
        using var host = new GameTestHost();
        Assert.False(FileHelper.IsFileExists("Nothing"));
        Assert.Null(FileHelper.ReadFile("Nothing", true));
        Assert.True(Log.Contains("Nothing"));
        FileHelper.createORwriteFile("Two", "a\nb");
        // With true only the first line comes back, without its line end. With false the lines
        // come back with "\n" after each, the last included.
        Assert.Equal("a", FileHelper.ReadFile("Two", true));
        Assert.Equal("a\nb\n", FileHelper.ReadFile("Two", false));
        Assert.EndsWith("/", FileHelper.RootPath);
        Assert.Equal(Runtime.Data.PathOf("Two"), Path.GetFullPath(FileHelper.FullPath("Two")));
    }

    /// <summary>The daily counts change in race frames: once readied they change in place, allocating nothing, and
    /// the file holds the same text as a stored text would give, before and after.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("3|0|1|0|0|0")]
    public void DailyCountsChangedInPlaceAllocateNothingAndKeepTheFileText(string stored)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        // Once through the setter's ways, so that the measured rounds meet no first-time work.
        data.SetDailyMissionCurNum([1, 1, 1, 1, 1, 1]);
        data.SetDailyMissionCurNum([2, 2, 2, 2, 2, 2]);
        // Puts the case's own text back over what the two warming calls stored.
        data.SetProperty("DailyMission", "CurNum", stored);
        data.SaveData();
        var file = host.DataFile("PlayerData");
        var line = File.ReadAllText(file);
        // Loads the document from the file again, so the counts start as stored text and not as
        // something the setter left in memory.
        data.InitData("PlayerData");
        // Readies the six counts outside the measured part, since this step may allocate.
        data.PrepareDailyMissionCurNum(6);
        data.SaveData();
        // Readying must not show in the file: a stored "" stays "" and does not become six zeros.
        Assert.Equal(line, File.ReadAllText(file));
        int[] counts = [0, 0, 0, 0, 0, 0];
        for (var round = 1; round <= 3; round++)
        {
            // Rounds 1 to 3 set counts[1] to 10, counts[2] to 20 and counts[3] to 30, so the final
            // text is "0|10|20|30|0|0".
            counts[round] += 10 * round;
            // Taken anew each round, because the assertion may allocate. The counter covers this
            // thread only, so work on other threads does not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            data.SetDailyMissionCurNum(counts);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        data.SaveData();
        var text = string.Join('|', counts);
        // Compares the whole line with just CurNum exchanged, so a change to any other key would
        // fail too.
        Assert.Equal(line.Replace($"\"CurNum\":\"{stored}\"", $"\"CurNum\":\"{text}\""), File.ReadAllText(file));
        data.InitData("PlayerData");
        Assert.Equal(counts, data.GetDailyMissionCurNum());
        Assert.Equal(text, data.GetProperty("DailyMission", "CurNum"));
    }
}

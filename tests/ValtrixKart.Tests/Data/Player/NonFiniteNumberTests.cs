/*
 * Feeds NaN and the infinities into the player save by three routes: the typed setters,
 * SetProperty on the document, and the text of the save file. Refused supplies pairs of key and
 * value, and the theory looks each key up in Floats for the getter and setter to drive. Each test
 * opens a GameTestHost before it touches PlayerDataManager.Instance, because the host's data
 * folder is where SaveData writes and where the tests read the result back.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Data.Player;

public class NonFiniteNumberTests
{
    /// <summary>
    /// Five keys times three values give 15 cases. A key added here needs an entry in Floats, or
    /// the lookup in the test throws.
    /// </summary>
    public static TheoryData<string, float> Refused()
    {
        var cases = new TheoryData<string, float>();
        foreach (var key in new[] { "SoundVolume", "MusicVolume", "HuaFeiAmount", "HistoricHuaFeiAmount", "AchievementCurrentNum" })
        foreach (var value in new[] { float.NaN, float.PositiveInfinity, float.NegativeInfinity })
            cases.Add(key, value);
        return cases;
    }

    private static readonly Dictionary<string, (Func<PlayerDataManager, float> Get, Action<PlayerDataManager, float> Set)> Floats = new()
    {
        ["SoundVolume"] = (d => d.GetSoundVolume(), (d, v) => d.SetSoundVolume(v)),
        ["MusicVolume"] = (d => d.GetMusicVolume(), (d, v) => d.SetMusicVolume(v)),
        // As the wheel grants phone credit: the sector's count added to the stored amount.
        ["HuaFeiAmount"] = (d => d.GetHuaFeiAmount(), (d, v) => d.SetHuaFeiAmount(d.GetHuaFeiAmount() + v)),
        ["HistoricHuaFeiAmount"] = (d => d.GetHistoricHuaFeiAmount(), (d, v) => d.SetHistoricHuaFeiAmount(v)),
        ["AchievementCurrentNum"] = (d => d.GetAchievementCurrentNum()?[0] ?? -1f, (d, v) => d.SetAchievementCurrentNum([v, 2f])),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void EveryStoredFloatRefusesANonFiniteValueKeepsItsOwnAndLogsOnce(string key, float value)
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var (get, set) = Floats[key];
        set(data, 0.5f);
        // Read back rather than taken as 0.5, because the HuaFeiAmount entry adds to the stored
        // amount instead of replacing it.
        var kept = get(data);
        Log.ClearRecent();
        set(data, value);
        set(data, value);
        Assert.Equal(kept, get(data));
        // Two refused sets must leave one log entry, so a value refused again and again cannot
        // flood the log.
        Assert.Single(Log.Recent, l => l.Text.Contains("not finite was refused", StringComparison.Ordinal));
        data.SaveData();
        Assert.DoesNotContain("NaN", File.ReadAllText(host.DataFile("PlayerData")));
        Assert.DoesNotContain("Infinity", File.ReadAllText(host.DataFile("PlayerData")));
    }

    [Fact]
    public void ANonFiniteNumberThatReachesTheDocumentIsSavedAsItsDefaultAndTheRestIsSaved()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Coin, 4321);
        // Past the typed setters, as code writing the document directly would.
        data.SetProperty("HuaFeiAmount", float.NaN);
        data.SetProperty("UIGuide", "LevelInfoGuide", float.PositiveInfinity);
        // The bad number sits in a map inside a list, so the check has to go down through both.
        // This key has no default to fall back on, so the whole key is left out of the file.
        data.SetProperty("NoSuchKey", new List<object?> { 1, new JsonMap { ["deep"] = float.NegativeInfinity } });
        data.SaveData();
        var text = File.ReadAllText(host.DataFile("PlayerData"));
        Assert.Contains("\"Coin\":4321", text);
        Assert.DoesNotContain("NoSuchKey", text);
        // Saving also repairs the document in memory: the getter now gives the default instead of
        // NaN.
        Assert.Equal(0f, data.GetHuaFeiAmount());
        Assert.True(data.GetUIGuideState(UIGuideType.LevelInfoGuide));
        Assert.True(Log.Contains("'UIGuide/LevelInfoGuide' held a number that is not finite", LogLevel.Error));
        // Every later save goes through too.
        data.SetItemNum(ItemType.Coin, 1234);
        data.SaveData();
        Assert.Contains("\"Coin\":1234", File.ReadAllText(host.DataFile("PlayerData")));
    }

    [Fact]
    public void ANonFiniteNumberInTheSaveFileReadsAsItsDefault()
    {
        using var host = new GameTestHost();
        // JSON has no literal for these values, so they arrive as strings that a float parser
        // would accept.
        File.WriteAllText(host.DataFile("PlayerData"),
            "{\"HuaFeiAmount\":\"NaN\",\"SoundVolume\":\"-Infinity\",\"Achievement\":{\"CurrentNum\":\"1|Infinity\"}}\n");
        var data = PlayerDataManager.Instance;
        Assert.Equal(0f, data.GetHuaFeiAmount());
        Assert.Equal(1f, data.GetSoundVolume());
        // One bad part spoils the whole list: "1|Infinity" reads as null, not as a list holding
        // just the 1.
        Assert.Null(data.GetAchievementCurrentNum());
        Assert.True(Log.Contains("Save key 'HuaFeiAmount' was unusable", LogLevel.Warning));
    }
}

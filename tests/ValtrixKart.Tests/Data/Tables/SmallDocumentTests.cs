/*
 * Covers four smaller data sources: the static JSON document, the online address document, the
 * weighted tips and the level table kept in the data folder. They differ in what a missing entry
 * does, which is what most checks pin down: it may throw, read as the empty text, or read as zero
 * without a log entry. Documents and tables are loaded from the host's folders, and what gets
 * saved is read back from its data folder.
 */
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Tables;

public class SmallDocumentTests
{
    [Fact]
    public void StaticJsonDataRepairsAMissingSubKeyAsTheEmptyText()
    {
        using var host = new GameTestHost("Extra");
        // Before InitData there is no document, so even a key that exists in the file throws.
        Assert.Throws<KeyNotFoundException>(() => StaticJsonData.GetProperty("Top"));
        StaticJsonData.InitData("StaticDoc");
        Assert.Equal(1, StaticJsonData.GetProperty("Top"));
        Assert.Equal("x", StaticJsonData.GetProperty("Group", "a"));
        // Only a missing sub key under an existing object reads as "". A missing top key throws,
        // and so does a sub key asked of Top, which holds a number.
        Assert.Equal("", StaticJsonData.GetProperty("Group", "missing"));
        Assert.Throws<KeyNotFoundException>(() => StaticJsonData.GetProperty("Nothing"));
        Assert.Throws<KeyNotFoundException>(() => StaticJsonData.GetProperty("Top", "a"));
        StaticJsonData.SetProperty("Group", "b", 5);
        StaticJsonData.SetProperty("New", true);
        Assert.Equal(5, StaticJsonData.GetProperty("Group", "b"));
        Assert.Equal(true, StaticJsonData.GetProperty("New"));
    }

    [Fact]
    public void TheAddressDocumentAddsNoSubKeyAndSavesItsLiveMap()
    {
        using var host = new GameTestHost("Tables");
        var urls = OnlineActivityConfig.Instance;
        // Unlike StaticJsonData, a missing sub key is an error here and is not filled in with "".
        Assert.Throws<KeyNotFoundException>(() => urls.GetProperty("PostPhoneInfoUrl", "x"));
        urls.SetProperty("PostAwardInfoUrl", "http://127.0.0.1/award");
        Assert.Equal("http://127.0.0.1/award", urls.GetUrl(OnlineUrlType.PostAwardInfoUrl));
        urls.SaveData();
        var saved = File.ReadAllText(host.DataFile("OnlineActivity"));
        Assert.EndsWith("\n", saved);
        Assert.Equal("http://127.0.0.1/award", ((JsonMap)JsonCodec.Deserialize(saved)!)["PostAwardInfoUrl"]);
    }

    [Fact]
    public void TipsAreDrawnOnlyFromRowsWithWeight()
    {
        using var host = new GameTestHost("Extra");
        var tips = TipsConfig.Instance;
        // One counter for each id from 0 to 3. An id beyond that would fail with an index error.
        var drawn = new int[4];
        for (var i = 0; i < 400; i++) drawn[tips.GetRandomId()]++;
        Assert.Equal(0, drawn[0]);
        Assert.Equal(0, drawn[1]);
        // The draw is random, so only the order of the counts is checked. 400 draws make it very
        // unlikely that the rarer row is missed or comes out ahead.
        Assert.True(drawn[2] > drawn[3] && drawn[3] > 0);
        Assert.Contains(tips.GetRandomContent(), new[] { "often", "seldom" });
    }

    [Fact]
    public void TheLocalLevelTableHoldsNothingUntilLoadedAndStartsWithItsHeader()
    {
        using var host = new GameTestHost();
        var local = LocalGameLevelConfig.Instance;
        Assert.Equal(0, local.GetCircleCount(1));
        Assert.False(local.IsIDExist(1));
        // The first call creates the file with just the header. The later call has to read the
        // appended rows and must not write the header over them.
        local.CheckAndInitData();
        Assert.Equal(LocalGameLevelConfig.Header + "\r\n", File.ReadAllText(host.DataFile(LocalGameLevelConfig.FileName)));
        Assert.Equal(0, local.DataRow);

        // Row 1 is complete. Row 2 has its third and sixth cells empty: it counts in DataRow, yet
        // IsIDExist gives false for it.
        File.AppendAllText(host.DataFile(LocalGameLevelConfig.FileName), "1,n,3|4,90,2,101,Rank,Town,Road1,7\r\n2,n,,60,1,,Rank,Town,Road1,8\r\n");
        Log.ClearRecent();
        local.CheckAndInitData();
        Assert.Equal(2, local.DataRow);
        Assert.Equal((90, 2, "7"), (local.GetUseTime(1), local.GetCircleCount(1), local.GetRoadPointID(1)));
        Assert.True(local.IsIDExist(1));
        Assert.False(local.IsIDExist(2));
        Assert.Equal("", local.GetSceneType(9));
        // Asking this table for an unknown id, such as 9 above, stays silent.
        Assert.False(Log.Contains("is missing"));
    }
}

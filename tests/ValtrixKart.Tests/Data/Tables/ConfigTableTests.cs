/*
 * Checks how ConfigTable turns delimited text into rows and cells, and how the typed tables built
 * on such data read, cache and reload it. The Load helper fills a bare ConfigTable for the parsing
 * tests, while the others go through the Instance of each typed table. Most tests open the host
 * with "Tables", which gives them a copied resource folder with small known tables. Tests that
 * change a file there must also clear the resource cache, since texts are kept after the first
 * read.
 */
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Data.Tables;

public class ConfigTableTests
{
    /// <summary>
    /// Takes the bare table name and adds the resource folder. Load errors pass straight through to
    /// the caller.
    /// </summary>
    private static ConfigTable Load(string name)
    {
        var table = new ConfigTable();
        table.InitData("Data/" + name);
        return table;
    }

    [Fact]
    public void RowsSplitOnCarriageReturnWithIdsTrimmedAndBlankLinesSkipped()
    {
        using var host = new GameTestHost("Tables");
        var t = Load("Edge");
        Assert.Equal(3, t.GetDataRow());
        // Ids are trimmed but cells are not: the leading space stays.
        Assert.Equal(" x", t.GetProperty("A", 1));
        Assert.Equal(t.GetProperty("A", 1), t.GetProperty("A", "1"));
        Assert.Equal("q", t.GetProperty("B", 7));
        // Ids are compared as text: "03" finds its row, while the number 3 looks for "3", finds
        // none, and reads as "" with a log entry.
        Assert.Equal("z", t.GetProperty("A", "03"));
        Assert.Equal("", t.GetProperty("A", 3));
        Assert.True(Log.Contains("<color=yellow>This File : Data/Edge key : 3 and A is missing! Please Check Data File.</color>"));
    }

    [Theory]
    [InlineData("Short")]
    [InlineData("Twice")]
    public void ShortRowsAndRepeatedIdsFailTheLoad(string name)
    {
        using var host = new GameTestHost("Tables");
        // A malformed table fails as a whole instead of loading the rows that were good. The
        // exception type tells it apart from a missing file.
        Assert.Throws<InvalidDataException>(() => Load(name));
        Assert.Throws<FileNotFoundException>(() => Load("Missing"));
    }

    [Theory]
    [InlineData("HeaderOnly")]
    [InlineData("LfOnly")]
    public void TablesWithoutRowsMissEverything(string name)
    {
        using var host = new GameTestHost("Tables");
        var t = Load(name);
        Assert.Equal(0, t.GetDataRow());
        Assert.Equal("", t.GetProperty("A", 1));
    }

    [Fact]
    public void AFailedLoadStoresNoInstanceSoTheNextUseTriesAgain()
    {
        using var host = new GameTestHost("Tables");
        // The "Tables" host works on a copied folder, so this does not delete the shipped table.
        File.Delete(Path.Combine(Runtime.Resources.Root, "Data", "PropConfigData.csv"));
        Runtime.Resources.ClearCache();
        Assert.Throws<FileNotFoundException>(() => PropConfig.Instance);
        // The second use must throw as well. Had the half-made instance been stored, it would be
        // returned here with no data.
        Assert.Throws<FileNotFoundException>(() => PropConfig.Instance);
    }

    [Fact]
    public void ShippedTextsAreReadOnceForTheProcessAndACopiedFolderByEachHost()
    {
        string shipped, copied;
        using (new GameTestHost()) shipped = Runtime.Resources.LoadText("Data/PropConfigData")!;
        // Same reference, not just equal text: hosts on the shipped folder share one read. A
        // copied folder may be changed by its test, so its texts must not outlive the host.
        using (new GameTestHost()) Assert.Same(shipped, Runtime.Resources.LoadText("Data/PropConfigData"));
        using (new GameTestHost("Tables")) copied = Runtime.Resources.LoadText("Data/PropConfigData")!;
        using (new GameTestHost("Tables")) Assert.NotSame(copied, Runtime.Resources.LoadText("Data/PropConfigData"));
    }

    [Fact]
    public void TypedRowsAreReadOnceAndForgottenWhenTheTableReloads()
    {
        using var host = new GameTestHost("Tables");
        var props = PropConfig.Instance;
        Assert.Same(props.Row(1), props.Row(1));
        Assert.Equal(props.GetAddCoin(1), props.Row(1).AddCoin);
        var file = Path.Combine(Runtime.Resources.Root, "Data", "PropConfigData.csv");
        var lines = File.ReadAllText(file).Split('\r');
        var header = lines[0].Split(',');
        // Finds the line by its trimmed id, as the table does, because a line may begin with the
        // line feed left over from the split on '\r'.
        var at = Array.FindIndex(lines, l => l.Split(',')[0].Trim() == "1");
        var row = lines[at].Split(',');
        row[Array.IndexOf(header, "AddCoin")] = "77";
        lines[at] = string.Join(',', row);
        File.WriteAllText(file, string.Join('\r', lines));
        // The text has to leave the cache before RefreshData, which could otherwise be handed the
        // old one. The typed row read earlier must be dropped too, or AddCoin would keep its
        // former value.
        Runtime.Resources.ClearCache();
        props.RefreshData();
        Assert.Equal(77, props.GetAddCoin(1));
    }

    [Fact]
    public void AnIdTheTableLacksReadsAsEmptyCellsAndLogsOnce()
    {
        using var host = new GameTestHost();
        Log.ClearRecent();
        Assert.Equal(0, GameLevelConfig.Instance.GetCircleCount(999));
        Assert.Equal(0, GameLevelConfig.Instance.GetCircleCount(999));
        // An unknown id gives an empty cell, which reads as 0. The second lookup adds no entry, so
        // a read repeated in every frame does not fill the log.
        Assert.Single(Log.Recent, l => l.Text.Contains("key : 999 and CircleCount is missing"));
    }

    [Fact]
    public void ModelRowsForHeroesNotOwnedAndTheNextAndTopLevels()
    {
        using var host = new GameTestHost("Tables");
        var m = ModelConfig.Instance;
        Assert.Equal("H3L1", m.GetName(300));
        Assert.Equal(301, m.GetZhaohuanCost(300));
        Assert.Equal(32f, m.GetNextRunSpeed(300));
        Assert.Equal(34f, m.GetNextRunSpeed(303));
        // The speed after 305 equals the maximum of 35, so asking for the next level at the top
        // does not run on into another hero's rows.
        Assert.Equal(35f, m.GetNextRunSpeed(305));
        Assert.Equal(35f, m.GetMaxRunSpeed(302));
        Assert.Equal(10f, m.GetMaxShapeTime(100));
        // 23 rows count heroes 1 to 4 only; hero 2 is not offered.
        Assert.Equal(3, m.GetUseModelDataCount());
        Assert.Equal("Jewel", m.GetUpgradeCostType(302));
    }

    /// <summary>
    /// The upper bound belongs to the lower band: 500 still gives 1 jewel and 501 gives 3.
    /// </summary>
    [Theory]
    [InlineData(50f, 1)]
    [InlineData(100f, 1)]
    [InlineData(100.5f, 1)]
    [InlineData(500f, 1)]
    [InlineData(501f, 3)]
    [InlineData(1001f, 5)]
    public void EndlessJewelsByDistance(float distance, int jewels)
    {
        using var host = new GameTestHost("Tables");
        Assert.Equal(jewels, WuJingConfig.Instance.GetJewelCountByDistance(distance));
        Assert.Equal(new[] { "1", "2" }, WuJingConfig.Instance.GetIDList());
        Assert.Equal(60.5f, WuJingScenePathConfig.Instance.GetInitTime(1));
    }

    [Fact]
    public void ItemGroupsParseTheirFields()
    {
        using var host = new GameTestHost("Tables");
        var g = ItemGroupConfig.Instance;
        var items = g.GetContentList(1);
        Assert.Equal(new[] { "Coin", "Box", "Car" }, items.ConvertAll(i => i.prefabName));
        Assert.Equal(System.Numerics.Vector3.One, items[0].scale);
        Assert.Equal("", items[0].otherInfo);
        Assert.Equal(System.Numerics.Quaternion.Identity, items[0].rotate);
        Assert.Equal(System.Numerics.Quaternion.Identity, items[1].rotate);
        Assert.Equal(new System.Numerics.Vector3(2), items[1].scale);
        Assert.Equal("7&3", items[1].otherInfo);
        // Compared without tolerance, so the component has to come from the table's text. A sine
        // computed for 45 degrees, 0.70710678, would fail.
        Assert.Equal(0.7071f, items[2].rotate.Y);
        Assert.Equal(20f, g.GetGroupLen(1));
        // Every call gives records of its own: what the placement writes into one never reaches the next.
        items[0].pathZ = 99f;
        items[0].pos = System.Numerics.Vector3.Zero;
        var again = g.GetContentList(1);
        Assert.NotSame(items[0], again[0]);
        Assert.Equal(0f, again[0].pathZ);
        Assert.Equal(items[1].pos, again[1].pos);
        // Shows that the position was not zero to begin with, so the write above really could have
        // leaked into this list.
        Assert.NotEqual(System.Numerics.Vector3.Zero, again[0].pos);
        // A group without content gives an empty list and an error in the log, not null or an
        // exception.
        Assert.Empty(g.GetContentList(2));
        Assert.True(Log.Contains("no content", LogLevel.Error));
        Assert.Equal(3, RoadConfig.Instance.GetPointList(1).Count);
    }

    [Fact]
    public void GuideBubblesAndDocuments()
    {
        using var host = new GameTestHost("Tables");
        Assert.Equal(new System.Numerics.Vector3(1.5f, 2, 0), GuideTextConfig.Instance.GetPosition(1));
        var wheel = TurnplateJsonConfig.Instance;
        Assert.Equal(new[] { 8, 7, 6, 5, 4, 3, 2, 1 }, wheel.GetProbability(false));
        Assert.Equal(5, wheel.GetTotalTime());
        var data = ValtrixKart.Data.Player.PlayerDataManager.Instance;
        // The wait grows with the number of turns used and stays at the last step: 2 and 5 both
        // give 900.
        foreach (var (used, wait) in new[] { (0, 60), (1, 300), (2, 900), (5, 900) })
        {
            data.SetUseTurnplateTime(used);
            Assert.Equal(wait, wheel.GetIntervalTime());
        }
        Assert.Equal("d", OnlineActivityConfig.Instance.GetUrl(OnlineUrlType.PostAwardInfoUrl));
    }
}

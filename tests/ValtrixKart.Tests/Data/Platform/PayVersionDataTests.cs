/*
 * Checks the life of the gift layout document: loading from the shipped resource, the local copy
 * in the data folder, repair of missing parts, updates from outside, and typed reading and
 * writing. The first use of PayVersionDataManager.Instance loads the document, so a test that
 * plants a local copy must do so before touching it. Setters change only the live document until
 * SaveData, while UpdateJsonData writes only a copy on disk until RefreshJsonData loads it. Most
 * tests therefore look at both the getters and the file.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data.Platform;

public class PayVersionDataTests
{
    [Fact]
    public void TheFirstLoadWritesTheLocalCopyAndTheGettersConvert()
    {
        using var host = new GameTestHost("Layouts");
        var layout = PayVersionDataManager.Instance;
        Assert.True(File.Exists(host.DataFile("LiBaoBai")));
        Assert.Equal("New", layout.GetGiftTitle(PayType.NewPlayerGift));
        Assert.True(layout.GetHintText2ActiveState(PayType.NewPlayerGift));
        // The fourth channel is opacity and is scaled like the others, so this text is half
        // transparent.
        Assert.Equal(new Color(0, 1, 0, 0.5f), layout.GetHintText2Color(PayType.NewPlayerGift));
        Assert.Equal(new Color(10 / 255f, 10 / 255f, 10 / 255f, 1), layout.GetHintText2ShadowColor(PayType.NewPlayerGift));
        // The layout holds one scale, which the getter spreads over all three axes.
        Assert.Equal(new Vector3(1.5f), layout.GetCloseBtScale(PayType.NewPlayerGift));
        // The area is stored as width and height, and the getter adds a depth of 1.
        Assert.Equal(new Vector3(200, 80, 1), layout.GetNowBuyOnClickArea(PayType.NewPlayerGift));
        Assert.Equal(new[] { 2, 5, 9 }, layout.GetLevelsArrayToShow(PayType.NewPlayerGift));
        // The answer for this kind is null and not an empty array, so callers have to test for it.
        Assert.Null(layout.GetLevelsArrayToShow(PayType.RewardsGift3Stars));
        // Types and counts are parallel arrays: index 0 is 500 coins and index 1 is 3 jewels.
        Assert.Equal(new[] { ItemType.Coin, ItemType.Jewel }, layout.GetGiftItemsTypeArr(PayType.NewPlayerGift));
        Assert.Equal(new[] { 500, 3 }, layout.GetGiftItemsCountsArr(PayType.NewPlayerGift));
        Assert.Equal(ItemType.Jewel, layout.GetPropsCostType(PayType.NewPlayerGift));
        Assert.Equal(10, layout.GetPropsCostCount(PayType.NewPlayerGift));
        Assert.Equal(1, layout.GetFreeRebornTimes());
    }

    /// <summary>
    /// The rows end the resource in no line end, one, two, a Windows one and a lone carriage
    /// return. Each must give the same bytes on disk, so the copy does not depend on how the
    /// resource was saved.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\n\n")]
    [InlineData("\r")]
    public void TheLocalCopyIsTheResourceEndingInOneLineEndHoweverTheResourceEnds(string end)
    {
        var resource = File.ReadAllText(Path.Combine(GameTestHost.FixturePath("Layouts"), "Data/PayVersionData/LiBaoBai.json")).TrimEnd('\r', '\n');
        using var host = new GameTestHost(false, new Dictionary<string, byte[]>
        {
            ["Data/PayVersionData/LiBaoBai.json"] = System.Text.Encoding.UTF8.GetBytes(resource + end),
        });
        Assert.Equal("New", PayVersionDataManager.Instance.GetGiftTitle(PayType.NewPlayerGift));
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(resource + "\n"), File.ReadAllBytes(host.DataFile("LiBaoBai")));
    }

    [Fact]
    public void AMissingKindIsRepairedFromTheResourceOnceWithALogLine()
    {
        using var host = new GameTestHost("Layouts");
        // A readable copy that lacks the gift. Its own value 3 must win over the resource's 1,
        // while the missing gift is fetched from the resource.
        File.WriteAllText(host.DataFile("LiBaoBai"), "{\"Version\":\"LiBaoBai\",\"FreeRebornTimes\":3}\n");
        var layout = PayVersionDataManager.Instance;
        Assert.Equal(3, layout.GetFreeRebornTimes());
        Assert.Equal("New", layout.GetGiftTitle(PayType.NewPlayerGift));
        Assert.True(Log.Contains("===> keyName:NewPlayerGift|secondKeyName:Title", LogLevel.Error));
        // Emptied so that the next check sees only what the second read logs. The repair brought
        // in the whole gift, so another member of it is found without a new error line.
        Log.ClearRecent();
        Assert.Equal(24, layout.GetHint1FontSize(PayType.NewPlayerGift));
        Assert.False(Log.Contains("===>"));
        // Repair has its limits: a kind that it cannot supply ends in an exception, not in a
        // default value.
        Assert.Throws<KeyNotFoundException>(() => layout.GetGiftTitle(PayType.MonthCardGift));
    }

    [Fact]
    public void AnUpdateReplacesOnlyValuesTheCopyHasAndWaitsForTheNextLoad()
    {
        using var host = new GameTestHost("Layouts");
        var layout = PayVersionDataManager.Instance;
        // Version names the copy to change, here not the loaded one. "True" is turned into the
        // boolean that the copy holds, and Brand is dropped because the copy has no such member.
        layout.UpdateJsonData("{\"Version\":\"LiBaoHei\",\"FreeRebornTimes\":2,\"NewPlayerGift\":{\"Title\":\"Fresh\",\"Active\":\"True\",\"Brand\":\"x\"}}");
        var copy = (JsonMap)JsonCodec.Deserialize(File.ReadAllText(host.DataFile("LiBaoHei")))!;
        Assert.Equal(2, copy["FreeRebornTimes"]);
        var gift = (JsonMap)copy["NewPlayerGift"]!;
        Assert.Equal("Fresh", gift["Title"]);
        Assert.Equal(true, gift["Active"]);
        Assert.False(gift.ContainsKey("Brand"));
        // The live document still answers with the old title, although the other edition's copy is
        // already on disk.
        Assert.Equal("New", layout.GetGiftTitle(PayType.NewPlayerGift));
        // Both steps are needed: the player data says which edition to load, and the refresh then
        // reads that edition's copy.
        PlayerDataManager.Instance.SetPayVersionType("LiBaoHei");
        layout.RefreshJsonData();
        Assert.Equal("Fresh", layout.GetGiftTitle(PayType.NewPlayerGift));
    }

    /// <summary>
    /// An update is taken whole or not at all. The rows cover a missing Version, one that is no
    /// edition name (it becomes a file name, so a path must not pass), values of the wrong type, a
    /// gift that is no object or is empty, and lists whose parts do not parse. "yes" is refused for
    /// Active where "True" is accepted, and the string "2" does not pass for a number.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"FreeRebornTimes\":2}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"Title\":null}}")]
    [InlineData("{\"Version\":\"../../etc/passwd\"}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"FreeRebornTimes\":\"2\"}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"Active\":\"yes\"}}")]
    [InlineData("not json")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":5}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":\"x\"}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":[1]}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{}}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"Content\":\"1*x\"}}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"Content\":\"7\"}}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"PropsCost\":\"\"}}")]
    [InlineData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"LevelToShow\":\"2|a\"}}")]
    public void InvalidUpdatesChangeNothing(string update)
    {
        using var host = new GameTestHost("Layouts");
        PayVersionDataManager.Instance.UpdateJsonData(update);
        Assert.False(File.Exists(host.DataFile("LiBaoHei")));
        // Besides the save and the preferences just one file may exist, the copy from the first
        // load. This also catches an update written under some unexpected name.
        Assert.Single(Directory.GetFiles(host.DataDir), f => !f.EndsWith("PlayerData") && !f.EndsWith("prefs.json"));
    }

    /// <summary>
    /// The test adds a line end to each text, so the empty row is a file holding only that. Broken
    /// syntax and valid JSON of the wrong shape, such as a list, are treated alike.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\":[[[[")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    public void AnUnreadableLocalCopyIsKeptAsideAndLoggedBeforeTheResourceTakesItsPlace(string content)
    {
        using var host = new GameTestHost("Layouts");
        File.WriteAllText(host.DataFile("LiBaoBai"), content + "\n");
        Assert.Equal("New", PayVersionDataManager.Instance.GetGiftTitle(PayType.NewPlayerGift));
        var aside = Assert.Single(Directory.GetFiles(host.DataDir, "LiBaoBai.broken-*"));
        // The kept copy is compared in full, line end included, so nothing of the player's file is
        // lost when the resource replaces it.
        Assert.Equal(content + "\n", File.ReadAllText(aside));
        Assert.True(Log.Contains("'LiBaoBai' could not be used", LogLevel.Warning));
    }

    [Fact]
    public void TheNameFormsReadTheSameMembersAsTheKindForms()
    {
        using var host = new GameTestHost("Layouts");
        var layout = PayVersionDataManager.Instance;
        const string name = nameof(PayType.NewPlayerGift);
        // Comparing the two forms alone would pass if both were wrong in the same way, so the next
        // line pins the actual colour.
        Assert.Equal(layout.GetHintText2OutlineColor(PayType.NewPlayerGift), layout.GetHintText2OutlineColor(name));
        Assert.Equal(new Color(2 / 255f, 2 / 255f, 2 / 255f, 1), layout.GetHintText2OutlineColor(name));
        Assert.Equal(new Color(10 / 255f, 10 / 255f, 10 / 255f, 1), layout.GetHintText2ShadowColor(name));
        Assert.Equal(layout.GetLevelsArrayToShow(PayType.NewPlayerGift), layout.GetLevelsArrayToShow(name));
        Assert.Equal("Buy ￥", layout.GetButtonText(name));
        Assert.Equal(20, layout.GetHint2FontSize(name));
    }

    /// <summary>
    /// A value outside the enum goes by its number, as Enum.ToString gives it, so 77 becomes "77"
    /// and does not throw.
    /// </summary>
    [Theory]
    [InlineData(PayType.NewPlayerGift, "NewPlayerGift")]
    [InlineData(PayType.RemoveAds, "RemoveAds")]
    [InlineData((PayType)77, "77")]
    public void KindsGoByTheirNames(PayType kind, string name) => Assert.Equal(name, PayVersionDataManager.NameOf(kind));

    [Fact]
    public void LevelsToShowAreParsedOnceAndFollowASetAndAReload()
    {
        using var host = new GameTestHost("Layouts");
        var layout = PayVersionDataManager.Instance;
        var levels = layout.GetLevelsArrayToShow(PayType.NewPlayerGift);
        // The same array object must come back, so callers share it, and a change made by one
        // would be seen by the others.
        Assert.Same(levels, layout.GetLevelsArrayToShow(PayType.NewPlayerGift));

        // A set has to drop the parsed array, or the old 2, 5, 9 would be returned. In "3|7*2" the
        // bar separates the levels, and what follows the star is not part of the level, which
        // leaves 3 and 7.
        layout.SetProperty(nameof(PayType.NewPlayerGift), "LevelToShow", "3|7*2");
        Assert.Equal(new[] { 3, 7 }, layout.GetLevelsArrayToShow(PayType.NewPlayerGift));

        layout.UpdateJsonData("{\"Version\":\"LiBaoHei\",\"NewPlayerGift\":{\"Active\":\"True\",\"LevelToShow\":\"4|6\"}}");
        PlayerDataManager.Instance.SetPayVersionType("LiBaoHei");
        // A reload must drop the parsed levels too, because the other edition has its own list
        // under the same gift name.
        layout.RefreshJsonData();
        Assert.Equal(new[] { 4, 6 }, layout.GetLevelsArrayToShow(PayType.NewPlayerGift));
    }

    [Fact]
    public void SettersChangeTheLiveDocumentAndSaveDataWritesItsCopy()
    {
        using var host = new GameTestHost("Layouts");
        var layout = PayVersionDataManager.Instance;
        // Channels are multiplied by 255 when stored: 0.5 gives 127.5, 1 gives 255 and 0.2 gives
        // 51, which is the "127.5|255|0|51" found in the file below. The fraction is kept, so the
        // getter returns the same colour.
        var colour = new Color(0.5f, 1, 0, 0.2f);
        layout.SetHintText1Color(PayType.NewPlayerGift, colour);
        layout.SetNowBuyOnClickArea(PayType.NewPlayerGift, new Vector2(120, 40.5f));
        layout.SetCloseBtScale(PayType.NewPlayerGift, 0.75f);
        layout.SetSignInDaysToShow(PayType.NewPlayerGift, new[] { 2, 4 });
        layout.SetHint1FontSize(PayType.NewPlayerGift, 30);
        layout.SetFreeRebornTimes(4);
        Assert.Equal(colour, layout.GetHintText1Color(PayType.NewPlayerGift));
        Assert.Equal(new Vector3(120, 40.5f, 1), layout.GetNowBuyOnClickArea(PayType.NewPlayerGift));
        Assert.Equal(new Vector3(0.75f), layout.GetCloseBtScale(PayType.NewPlayerGift));
        Assert.Equal(new[] { 2, 4 }, layout.GetSignInDaysToShow(PayType.NewPlayerGift));
        // The file still has the old 1 while the live document holds 4, which shows that setters
        // do not write.
        Assert.Equal(1, ((JsonMap)JsonCodec.Deserialize(File.ReadAllText(host.DataFile("LiBaoBai")))!)["FreeRebornTimes"]);

        layout.SaveData();
        var copy = (JsonMap)JsonCodec.Deserialize(File.ReadAllText(host.DataFile("LiBaoBai")))!;
        Assert.Equal(4, copy["FreeRebornTimes"]);
        var gift = (JsonMap)copy["NewPlayerGift"]!;
        Assert.Equal("127.5|255|0|51", gift["Hint1Color"]);
        Assert.Equal(30, gift["Hint1FontSize"]);
        // A setter does not create a gift that the layout lacks. It throws like the getter.
        Assert.Throws<KeyNotFoundException>(() => layout.SetGiftTitle(PayType.MonthCardGift, "x"));
    }

    /// <summary>
    /// Three hosts run one after another in the same process, so anything kept between loads would
    /// show. The first changes its live document and must leave no trace in the second.
    /// </summary>
    [Fact]
    public void EachLoadStartsFromTheResourceAsItStandsNotFromAnEarlierLoadsChanges()
    {
        var resource = File.ReadAllText(Path.Combine(GameTestHost.FixturePath("Layouts"), "Data/PayVersionData/LiBaoBai.json"));
        using (new GameTestHost("Layouts"))
        {
            var layout = PayVersionDataManager.Instance;
            layout.SetGiftTitle(PayType.NewPlayerGift, "Changed");
            layout.SetProperty(nameof(PayType.NewPlayerGift), "LevelToShow", "8");
            Assert.Equal("Changed", layout.GetGiftTitle(PayType.NewPlayerGift));
        }
        using (new GameTestHost("Layouts"))
        {
            Assert.Equal("New", PayVersionDataManager.Instance.GetGiftTitle(PayType.NewPlayerGift));
            Assert.Equal(new[] { 2, 5, 9 }, PayVersionDataManager.Instance.GetLevelsArrayToShow(PayType.NewPlayerGift));
        }
        // This host serves a resource with another title. A load that reused the resource text or
        // the parsed document from an earlier host would still answer "New".
        using (var changedResource = new GameTestHost(false, new Dictionary<string, byte[]>
        {
            ["Data/PayVersionData/LiBaoBai.json"] = System.Text.Encoding.UTF8.GetBytes(resource.Replace("\"Title\":\"New\"", "\"Title\":\"Newer\"")),
        }))
        {
            Assert.Equal("Newer", PayVersionDataManager.Instance.GetGiftTitle(PayType.NewPlayerGift));
            Assert.Contains("\"Title\":\"Newer\"", File.ReadAllText(changedResource.DataFile("LiBaoBai")));
        }
    }
}

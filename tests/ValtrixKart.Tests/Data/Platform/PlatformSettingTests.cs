/*
 * Checks the component that takes text messages addressed to named handlers and turns them into
 * typed switches, some of them mirrored in the player data. A test opens a GameTestHost first,
 * because the singletons, log, clock and data folder it relies on must be fresh, then creates the
 * component and calls ReceiveMessage with a handler name and a text. Results are read back from
 * the component, from PlayerDataManager.Instance, from the log or from files in the host's data
 * folder. Start-up delivery through PlatformMessages is covered too, so files must be written
 * before Deliver runs.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Data.Platform;

public class PlatformSettingTests
{
    /// <summary>
    /// The bag switch and the edition are separate facts, and IsCTypeBag combines them on reading.
    /// Edition "3" (VavizEzo) hides a switch that was set to true, and going back to edition "1"
    /// shows it again with no second SetCTypeBagState message.
    /// </summary>
    [Fact]
    public void EditionGatedSwitchesFollowTheEdition()
    {
        using var host = new GameTestHost("Layouts");
        var p = PlatformSetting.Create();
        Assert.True(p.ReceiveMessage("SetCTypeBagState", "true"));
        Assert.True(p.IsCTypeBag);
        Assert.True(p.ReceiveMessage("SetPayVersionType", "3"));
        Assert.False(p.IsCTypeBag);
        Assert.Equal("VavizEzo", PlayerDataManager.Instance.GetPayVersionType());
        // One edition message must reach three places: the stored name, the loaded edition data
        // and the global unlock level, which is 1 here and 8 under edition "1".
        Assert.Equal("VavizEzo", PayVersionDataManager.Instance.LoadedVersion);
        Assert.Equal(1, GlobalData.UnlockWujinLevel);
        p.ReceiveMessage("SetPayVersionType", "1");
        Assert.True(p.IsCTypeBag);
        Assert.Equal(8, GlobalData.UnlockWujinLevel);
    }

    /// <summary>
    /// Booleans ignore case and outer spaces, but "yes" is refused. Numbers may carry spaces and a
    /// sign, so " +1 " passes; 9 names no platform and 99999999999 does not fit an int. A member
    /// name such as "Default" is refused where a number is expected.
    /// </summary>
    [Theory]
    [InlineData("SetATypeBagState", "TRUE ", true)]
    [InlineData("SetATypeBagState", "yes", false)]
    [InlineData("SetPlatformType", "9", false)]
    [InlineData("SetPlatformType", "99999999999", false)]
    [InlineData("SetChannelType", " +1 ", true)]
    [InlineData("SetChannelType", "Default", false)]
    [InlineData("SetPlatformType", "2", true)]
    [InlineData("NoSuchHandler", "1", false)]
    public void HandlersConvertBeforeTheyChangeAnything(string handler, string argument, bool handled)
    {
        using var host = new GameTestHost();
        var p = PlatformSetting.Create();
        // Starting from false lets one expected value serve twice: an accepted "TRUE " turns the
        // flag true, while a refused "yes" leaves it false, so the flag equals the handled result
        // in both rows.
        p.ReceiveMessage("SetATypeBagState", "false");
        Assert.Equal(handled, p.ReceiveMessage(handler, argument));
        if (handler == "SetATypeBagState")
        {
            Assert.Equal(handled, p.IsATypeBag);
            Assert.Equal(handled, PlayerDataManager.Instance.GetIsATypeBagState());
        }
        // A refusal has to leave an error that contains the handler name, even when no such
        // handler exists.
        if (!handled) Assert.True(Log.Contains(handler, LogLevel.Error));
    }

    /// <summary>
    /// An edition may be stored as its exact name, as its number in text or as a JSON number. Wrong
    /// case, a comma-separated list, a path-like text, an undefined number and a JSON boolean fall
    /// back to the default with a warning. The strictness matters because the edition name also
    /// serves as a data file name, as the tests reading LiBaoBai and LiBaoHei show.
    /// </summary>
    [Theory]
    [InlineData("PayVersionType", "\"VavizEzo\"", PayVersionType.VavizEzo, false)]
    [InlineData("PayVersionType", "\"3\"", PayVersionType.VavizEzo, false)]
    [InlineData("PayVersionType", "\"vavizezo\"", PayVersionType.LiBaoBai, true)]
    [InlineData("PayVersionType", "\"LiBaoHei, ShenHe\"", PayVersionType.LiBaoBai, true)]
    [InlineData("PayVersionType", "\"../LiBaoHei\"", PayVersionType.LiBaoBai, true)]
    [InlineData("ChannelType", "\"9\"", ChannelType.Default, true)]
    [InlineData("ChannelType", "true", ChannelType.Default, true)]
    [InlineData("PlatformType", "2", PlatformType.ZuduZodo, false)]
    public void StoredEditionTextsThatNameNoMemberFallBackToTheDefaults(string key, string stored, object expected, bool warned)
    {
        using var host = new GameTestHost();
        // The save must be on disk before the player data is first touched, or the defaults would
        // be loaded instead.
        File.WriteAllText(host.DataFile("PlayerData"), "{\"" + key + "\":" + stored + "}\n");
        var p = PlatformSetting.Create();
        // Typed as object because the arms return different enum types; boxed enums are equal only
        // when both type and value match.
        object actual = key switch
        {
            "PayVersionType" => p.PayVersionType,
            "ChannelType" => p.ChannelType,
            _ => p.PlatformType,
        };
        Assert.Equal(expected, actual);
        Assert.Equal(warned, Log.Contains("Save key '" + key + "'", LogLevel.Warning));
    }

    [Fact]
    public void TheTemplateMakesTheOnePersistentObjectNamedForTheMessages()
    {
        using var host = new GameTestHost();
        PlatformSetting.RegisterTemplate();
        var first = Runtime.Templates.Instantiate(PlatformSetting.TemplateName)!;
        Assert.Equal(PlatformSetting.ObjectName, first.Name);
        Assert.Same(first.GetComponent<PlatformSetting>(), PlatformSetting.Instance);
        var second = Runtime.Templates.Instantiate(PlatformSetting.TemplateName)!;
        // The duplicate is checked after one step, once its destruction has taken effect; the
        // first object must remain the registered instance.
        host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first.GetComponent<PlatformSetting>(), PlatformSetting.Instance);
    }

    [Fact]
    public void TheReviewEditionAlwaysShowsZeroOnTheButton()
    {
        using var host = new GameTestHost();
        // The edition is chosen before the component exists, so the price text arrives when the
        // review edition is already in force.
        PlayerDataManager.Instance.SetPayVersionType("ShenHe");
        var p = PlatformSetting.Create();
        // Clearing the log makes the last assertion cover this message alone: swapping the price
        // for "0" must happen silently, at whatever level.
        Log.ClearRecent();
        p.ReceiveMessage("SetPayButtonText", "买 ￥6");
        Assert.Equal("0", p.PayButtonText);
        Assert.False(Log.Contains("SetPayButtonText"));
    }

    /// <summary>
    /// Follows the gift kind and its bought flag together. "11" keeps RewardsGift4Stars but turns
    /// the flag from false to true; "7" switches to Jewel20Gift and clears the flag; a second "7"
    /// changes no kind, so a flag set in between stays true.
    /// </summary>
    [Fact]
    public void TheCommonGiftRule()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetValtBrotherState(true);
        var p = PlatformSetting.Create();
        Assert.Equal(PayType.RewardsGift4Stars, data.GetCommonGiftType());
        data.SetCommonGiftIsBuy(false);
        p.ReceiveMessage("SetCommonGift", "11");
        Assert.True(data.GetCommonGiftIsBuy());
        Assert.Equal(PayType.RewardsGift4Stars, data.GetCommonGiftType());
        p.ReceiveMessage("SetCommonGift", "7");
        Assert.Equal(PayType.Jewel20Gift, data.GetCommonGiftType());
        Assert.False(data.GetCommonGiftIsBuy());
        data.SetCommonGiftIsBuy(true);
        p.ReceiveMessage("SetCommonGift", "7");
        Assert.True(data.GetCommonGiftIsBuy());
    }

    /// <summary>
    /// Only the change from off to on resets the activity. A repeated "true" keeps the score of 40,
    /// while "false" followed by "true" brings it back to 0 and the stage to 1.
    /// </summary>
    [Fact]
    public void ThePlayActivityIsSetUpOncePerSwitchingOn()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        var p = PlatformSetting.Create();
        p.ReceiveMessage("SetOpenGamePlayingActivity", "true");
        data.SetGamePlayingActivityScore(40);
        p.ReceiveMessage("SetOpenGamePlayingActivity", "true");
        Assert.Equal(40, data.GetGamePlayingActivityScore());
        p.ReceiveMessage("SetOpenGamePlayingActivity", "false");
        p.ReceiveMessage("SetOpenGamePlayingActivity", "true");
        Assert.Equal(0, data.GetGamePlayingActivityScore());
        Assert.Equal(1, data.GetGamePlayingActivityStage());
    }

    [Fact]
    public void RunScopedSwitchesStartAfreshWhileMirroredOnesSurvive()
    {
        using var host = new GameTestHost();
        var p = PlatformSetting.Create();
        p.ReceiveMessage("SetShowMoreGame", "true");
        p.ReceiveMessage("SetATypeBagState", "false");
        // Saving comes before the reset so that the mirrored flag is on disk when the new
        // singletons load. ShowMoreGame has no stored copy and returns to false; the bag flag
        // comes back as the false that was saved.
        PlayerDataManager.Instance.SaveData();
        SingletonRegistry.ResetAll();
        GameObject.Destroy(p.GameObject);
        var again = PlatformSetting.Create();
        Assert.False(again.ShowMoreGame);
        Assert.False(again.IsATypeBag);
        Assert.Equal("Zandoria", again.AppName);
    }

    /// <summary>
    /// The placeholder is returned in two cases: when the host's ordinary bridge gives no
    /// description, and when the bridge call throws. The key comparison also fixes their order in
    /// the JSON text.
    /// </summary>
    [Fact]
    public void TheDeviceDescriptionFallsBackToThePlaceholder()
    {
        using var host = new GameTestHost();
        var p = PlatformSetting.Create();
        Assert.Equal(PlatformSetting.PlaceholderPhoneInfo, p.GetPhoneInfoJsonData());
        var placeholder = (JsonMap)JsonCodec.Deserialize(PlatformSetting.PlaceholderPhoneInfo)!;
        Assert.Equal(new[] { "IMEI", "IMSI", "MAC", "versionCode", "channelid" }, placeholder.Keys);
        AndroidBridge.Current = new ThrowingSide();
        Assert.Equal(PlatformSetting.PlaceholderPhoneInfo, p.GetPhoneInfoJsonData());
    }

    [Fact]
    public void LeavingTheGameSavesAndClosesTheWindow()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        // Booting does not create the component at once, so the loop runs until the instance
        // appears, with a limit of 100 to stop a failed start from hanging.
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100));
        var p = PlatformSetting.Instance!;
        // This change is not saved explicitly, so finding 6 in the file shows that ExitGame wrote
        // it.
        PlayerDataManager.Instance.SetSelectedLevel(6);
        p.ExitGame();
        Assert.True(host.Host.ShouldClose);
        Assert.Contains("\"SelectedLevel\":6", File.ReadAllText(host.DataFile("PlayerData")));
    }

    /// <summary>
    /// Sends the same 45,000-level nesting by both routes, the message file and a direct message
    /// argument. A stack overflow cannot be caught in .NET and would end the whole test run, so the
    /// depth must be refused while parsing. The file is set aside as broken, the telephone number
    /// keeps its "-", and the nested Shop value never reaches the edition's file.
    /// </summary>
    [Fact]
    public void DeeplyNestedPlatformTextsAreRefusedWithoutOverflowingTheStack()
    {
        using var host = new GameTestHost();
        var deep = new string('[', 45_000) + new string(']', 45_000);
        File.WriteAllText(host.DataFile(PlatformMessages.FileName), "{\"SetTelephoneNumber\":" + deep + "}");
        var p = PlatformSetting.Create();
        PlatformMessages.Deliver(p, new[] { new KeyValuePair<string, string>("UpdatePayVersionData", "{\"Version\":\"LiBaoBai\",\"Shop\":" + deep + "}") });
        Assert.Single(Directory.GetFiles(host.DataDir, PlatformMessages.FileName + ".broken-*"));
        Assert.Equal("-", p.TelephoneNumber);
        Assert.DoesNotContain(deep, File.ReadAllText(host.DataFile("LiBaoBai")));
    }

    /// <summary>
    /// Both sources set the telephone number, and the file goes first, so the passed pair wins with
    /// "456". ShowAboutInfo appears only in the file and must still arrive.
    /// </summary>
    [Fact]
    public void StartUpMessagesComeFromTheFileThenTheCommandLine()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.DataFile(PlatformMessages.FileName), "{\"SetTelephoneNumber\":\"123\",\"SetShowAboutInfo\":\"true\"}");
        var p = PlatformSetting.Create();
        PlatformMessages.Deliver(p, new[] { new KeyValuePair<string, string>("SetTelephoneNumber", "456") });
        Assert.Equal("456", p.TelephoneNumber);
        Assert.True(p.ShowAboutInfo);
    }

    /// <summary>
    /// Handlers take text, so a JSON number, boolean or object in the file has to be turned into
    /// text first. The object goes through UpdatePayVersionData and ends up in the file named by
    /// its Version member.
    /// </summary>
    [Fact]
    public void FileMembersOfEveryKindBecomeTextArguments()
    {
        using var host = new GameTestHost("Layouts");
        File.WriteAllText(host.DataFile(PlatformMessages.FileName),
            "{\"SetPlatformType\":2,\"SetShowMoreGame\":true," +
            "\"UpdatePayVersionData\":{\"Version\":\"LiBaoHei\",\"FreeRebornTimes\":2}}");
        var p = PlatformSetting.Create();
        PlatformMessages.Deliver(p, Array.Empty<KeyValuePair<string, string>>());
        Assert.Equal(PlatformType.ZuduZodo, p.PlatformType);
        Assert.True(p.ShowMoreGame);
        var copy = (JsonMap)JsonCodec.Deserialize(File.ReadAllText(host.DataFile("LiBaoHei")))!;
        Assert.Equal(2, copy["FreeRebornTimes"]);
    }

    [Fact]
    public void ABrokenMessageFileIsKeptAsideAndRewritten()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.DataFile(PlatformMessages.FileName), "[oops");
        var p = PlatformSetting.Create();
        PlatformMessages.Deliver(p, Array.Empty<KeyValuePair<string, string>>());
        // The file name is spelled out here, so changing the PlatformMessages.FileName constant
        // makes this test fail.
        Assert.Single(Directory.GetFiles(host.DataDir, "platform.json.broken-*"));
        Assert.IsType<JsonMap>(JsonCodec.Deserialize(File.ReadAllText(host.DataFile(PlatformMessages.FileName))));
        Assert.True(p.isOpenActivity);
    }

    /// <summary>
    /// A bridge whose calls always throw, used to reach the failure path of the device description.
    /// </summary>
    private sealed class ThrowingSide : IAndroidSide
    {
        public string? Call(string method, params string[] args) => throw new InvalidOperationException("no platform side");
    }
}

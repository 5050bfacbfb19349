/*
 * Checks the data behind the egg and exchange activities and the clock that spaces out their
 * turns. SmashEggData builds its prize list and probabilities in Init, ExchangeActivityData loads
 * or creates its file on first use of Instance, and DailyTurnClock works from Runtime.Clock and
 * the player data. Each test that touches stored state opens a GameTestHost first, whose data
 * directory holds the exchange file.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;

namespace ValtrixKart.Tests.Activities.Prizes;

public class EggAndExchangeDataTests
{
    [Fact]
    public void EggPrizesShareTheOrdinaryWeightsOnce()
    {
        using var host = new GameTestHost("EggWeights");
        var egg = SmashEggData.Instance;
        egg.Init();
        // The shares of the ordinary prizes add up to 1, and the separate probability list repeats
        // them in the same order.
        Assert.Equal(new[] { 0.25f, 0.25f, 0.5f }, egg.GetItemList().Select(i => i.probability));
        Assert.Equal(3, egg.GetItemList().Count);
        Assert.Equal(new[] { 0.25f, 0.25f, 0.5f }, egg.GetProbabilityList());
    }

    [Fact]
    public void AnEggWithOnlyRealPrizesDrawsNothing()
    {
        using var host = new GameTestHost("EggOnlyReal");
        var egg = SmashEggData.Instance;
        egg.Init();
        // Real prizes are left out of the draw, so with no others in the table both lists are
        // empty rather than holding shares of nothing.
        Assert.Empty(egg.GetItemList());
        Assert.Empty(egg.GetProbabilityList());
    }

    [Fact]
    public void TheExchangeIsSavedAndReadBackWithItsClaims()
    {
        using var host = new GameTestHost();
        // First use of Instance writes the default file, which the next line relies on.
        var exchange = ExchangeActivityData.Instance;
        Assert.True(File.Exists(host.DataFile(ExchangeActivityData.DataFileName)));
        var offer = exchange.GetItemList()[3];
        offer.isGet = true;
        exchange.SetItemData(offer);
        exchange.SaveData();
        // Loading again from disk shows that the claim was really written and is not just still in
        // memory.
        exchange.InitData(ExchangeActivityData.DataFileName);
        Assert.True(exchange.GetItemList()[3].isGet);
        Assert.False(exchange.GetActivityEnable());
        Assert.Equal(0f, exchange.GetProbability());
    }

    [Fact]
    public void TheExchangeIsWrittenAtEverySavePoint()
    {
        using var host = new GameTestHost();
        var exchange = ExchangeActivityData.Instance;
        var offer = exchange.GetItemList()[3];
        offer.isGet = true;
        exchange.SetItemData(offer);
        // SaveData is not called here: raising the save point must be enough to write the claim to
        // the file.
        ValtrixKart.Screens.Framework.SavePoints.RaiseSaving();
        Assert.Contains("\"IsGet\":true", File.ReadAllText(host.DataFile(ExchangeActivityData.DataFileName)));
    }

    [Fact]
    public void AnUnreadableExchangeFileIsKeptAsideForTheDefaults()
    {
        using var host = new GameTestHost();
        // The broken file has to be in place before Instance is first used, because that is when
        // it is read.
        File.WriteAllText(host.DataFile(ExchangeActivityData.DataFileName), "{\"Item1\":");
        var exchange = ExchangeActivityData.Instance;
        Assert.Equal(4, exchange.GetItemList().Count);
        // The unreadable file survives under its own name plus a dot and a suffix, while the plain
        // name holds freshly written defaults.
        Assert.Contains(Directory.GetFiles(host.DataDir), f => Path.GetFileName(f).StartsWith(ExchangeActivityData.DataFileName + ".", StringComparison.Ordinal));
        Assert.StartsWith("{\"DataTime\"", File.ReadAllText(host.DataFile(ExchangeActivityData.DataFileName)));
    }

    [Fact]
    public void AWaitRunsOnAcrossDaysUntilTheDateChanges()
    {
        using var host = new GameTestHost();
        // Starting at 23:00 leaves room for a wait and two turns before midnight. The last advance
        // lands on 00:02 of 1 January, where the used turns return to 0 and a new wait begins.
        Runtime.Clock.Set(new DateTime(2026, 12, 31, 23, 0, 0));
        var clock = DailyTurnClock.ForEgg();
        // Two turns are allowed per day, and the function supplies the length of a wait in
        // seconds.
        Assert.Equal(TurnState.Waiting, clock.Recover(2, () => 120));
        Assert.Equal(120, clock.LeftSecond);
        Runtime.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(TurnState.Ready, clock.Recover(2, () => 120));
        clock.TakeTurn();
        clock.TakeTurn();
        Assert.Equal(TurnState.Exhausted, clock.Recover(2, () => 120));
        Runtime.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(TurnState.Waiting, clock.Recover(2, () => 120));
        Assert.Equal(0, PlayerDataManager.Instance.GetUseSmashTime());
    }

    /// <summary>
    /// Minutes are not carried into hours, so 3600 shows as 60:00. Seconds are padded to two
    /// digits: 125 is 2 × 60 + 5, shown as 2:05.
    /// </summary>
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(3600, "60:00")]
    [InlineData(0, "0:00")]
    public void WaitsShowAsMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, DailyTurnClock.SecondsToTimeStr(seconds));
}

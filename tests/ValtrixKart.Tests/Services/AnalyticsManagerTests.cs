using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;
using ValtrixKart.Services;

namespace ValtrixKart.Tests.Services;

public sealed class AnalyticsManagerTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class RecordingSide(bool fail) : IAndroidSide
    {
        public readonly List<string> Calls = new();

        public string? Call(string method, params string[] args)
        {
            // The call is recorded before the exception is thrown, so a failing side still shows
            // what reached it.
            Calls.Add(method + " " + string.Join(",", args));
            return fail ? throw new InvalidOperationException("boom") : null;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelReportsAreLoggedAndReachTheAndroidSideWhoseFailuresStayThere(bool fail)
    {
        var side = new RecordingSide(fail);
        AndroidBridge.Current = side;
        AnalyticsManager.StartLevel(3);
        AnalyticsManager.FinishLevel(0);
        AnalyticsManager.FailLevel(12);
        // With fail set, each call throws, yet the next report still goes out: the manager keeps
        // the exception from its caller.
        Assert.Equal(["StartLevel 3", "FinishLevel 0", "FailLevel 12"], side.Calls);
        // The colon in these log texts is the full-width character, so a plain one would not
        // match.
        Assert.True(Log.Contains("Start the level：3"));
        Assert.True(Log.Contains("Complete the level：0"));
        Assert.True(Log.Contains("Failure level：12"));
    }

    [Fact]
    public void GeneralEventsSendNothingAndOnlySendEventWritesItsLine()
    {
        var side = new RecordingSide(false);
        AndroidBridge.Current = side;
        AnalyticsManager.SendEvent(AnalyticsEventType.Shop, []);
        AnalyticsManager.SendEvent(AnalyticsEventType.Loading, "odd");
        // The race's events of two and four texts, which have overloads of their own, read the same.
        AnalyticsManager.SendEvent(AnalyticsEventType.Guide, "Step", "First");
        AnalyticsManager.SendEvent(AnalyticsEventType.Dead, "k", "v", "k2", "v2");
        AnalyticsManager.SendGiftEvent(AnalyticsEventType.Gift_Coin, GiftEventAction.Show, "k", "v");
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, "3");
        AnalyticsManager.SendEventWithCount(AnalyticsEventType.Level_, "3", "k", "v", "k2", "v2");
        // The four SendEvent calls write one line each. The gift event and the two counted events
        // write none, so seven calls leave four lines.
        Assert.Equal(4, Log.Recent.Count(l => l.Text == "Disable SendEvent"));
        Assert.Empty(side.Calls);
    }
}

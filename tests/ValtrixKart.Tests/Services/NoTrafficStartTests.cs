/*
 * Checks that a start with no service addresses sends no web request, and how the settings file is
 * read when it is partial or broken. Both tests use a fresh host, and the first compares the
 * process-wide request counter before and after.
 */
using ValtrixKart.Engine;
using ValtrixKart.Platform;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Leaderboard;

namespace ValtrixKart.Tests.Services;

public sealed class NoTrafficStartTests
{
    [Fact]
    public void WithNoAddressesSetAHeadlessStartSendsNothing()
    {
        using var host = new GameTestHost();
        var sent = WebGet.SentCount;
        GameApp.Boot();
        host.Step(90);
        AndroidPackage.Instance.LogLevel(LevelLogType.start_level, 1);
        host.Step(30);

        // These two checks show that the boot got as far as the ads set-up, so the unchanged
        // counter is not just the result of a start that did nothing.
        Assert.True(AdsStateController.IsPlaced);
        Assert.True(Runtime.Prefs.HasKey(AdsController.PREF_HAS_CHECKED_ADS_STATE));
        Assert.Equal(sent, WebGet.SentCount);
    }

    [Fact]
    public void AddressesComeFromTheServicesFileAndAnUnreadableOneSendsNothing()
    {
        using var host = new GameTestHost();
        // Written before the settings are first read. The lower-case key must still match its
        // property, and a null link list must come out as an empty one.
        File.WriteAllText(host.DataFile(ServiceSettings.FileName), """{ "leaderboardUrl": "http://127.0.0.1:9/lb?", "MoreGamesLinks": null }""");
        Assert.Equal("http://127.0.0.1:9/lb?", ServiceSettings.Current.LeaderboardUrl);
        Assert.Empty(ServiceSettings.Current.MoreGamesLinks);
        // What the file does not give keeps its default (the build-time reader once made the timeout 0).
        Assert.Equal(new ServiceSettings().RequestTimeoutSeconds, ServiceSettings.Current.RequestTimeoutSeconds);
        Assert.Equal("", ServiceSettings.Current.GeolocationUrl);

        var broken = Path.Combine(host.DataDir, "broken.json");
        File.WriteAllText(broken, "{ \"LeaderboardUrl\": ");
        // JSON cut off in the middle does not throw; loading falls back to the default settings.
        Assert.Equal(new ServiceSettings().LeaderboardUrl, ServiceSettings.Load(broken).LeaderboardUrl);
    }
}

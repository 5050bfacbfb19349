using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Race.Flow;

namespace ValtrixKart.Tests.Screens.Framework;

public class SaveSoonTests
{
    [Fact]
    public void AChangeReachesTheFileWithinTheDelayOfRealTime()
    {
        using var host = BootedToTheMenu();
        var save = host.DataFile("PlayerData");
        PlayerDataManager.Instance.SetItemNum(ItemType.Coin, 4321);
        host.Headless.RunSeconds(SaveSoon.Delay * 0.6f);
        PlayerDataManager.FlushSave();
        Assert.DoesNotContain("\"Coin\":4321", File.ReadAllText(save));
        host.Headless.RunSeconds(SaveSoon.Delay * 0.6f);
        PlayerDataManager.FlushSave();
        Assert.Contains("\"Coin\":4321", File.ReadAllText(save));
        Assert.False(PlayerDataManager.Instance.HasUnsavedChanges);
    }

    [Theory]
    // A burst of changes over a few frames makes one write.
    [InlineData(8, 1, 1, 1)]
    // A change every frame for three seconds is written a few times, never once a frame.
    [InlineData(90, 1, 4, 7)]
    // Setting what is stored already is no change.
    [InlineData(30, 0, 0, 0)]
    public void ChangesInARowAreWrittenTogether(int frames, int step, int fewestWrites, int mostWrites)
    {
        using var host = BootedToTheMenu();
        var save = host.DataFile("PlayerData");
        host.Headless.RunSeconds(2f);
        // The boot's own write may still be in flight behind the frame: it must not count as one of the burst's.
        PlayerDataManager.FlushSave();
        var coins = PlayerDataManager.Instance.GetItemNum(ItemType.Coin);
        var writes = 0;
        var setBack = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(save, setBack);
        for (var frame = 0; frame < frames + 60; frame++)
        {
            if (frame < frames) PlayerDataManager.Instance.SetItemNum(ItemType.Coin, coins + step * (frame + 1));
            host.Headless.Step();
            PlayerDataManager.FlushSave();
            if (File.GetLastWriteTimeUtc(save) == setBack) continue;
            writes++;
            File.SetLastWriteTimeUtc(save, setBack);
        }
        Assert.InRange(writes, fewestWrites, mostWrites);
        Assert.Contains($"\"Coin\":{coins + step * frames}", File.ReadAllText(save));
    }

    [Fact]
    public void AWonRaceReachesTheFileWithoutASavePoint()
    {
        using var host = RaceRuns.Boot("1", drawsNothing: true);
        var savePoints = 0;
        SavePoints.Saving += () => savePoints++;
        Assert.True(RaceRuns.Play(host, "1").Win);
        host.Headless.RunSeconds(SaveSoon.Delay + 0.1f);
        PlayerDataManager.FlushSave();
        Assert.Contains("\"CurrentChallengeLevel\":2", File.ReadAllText(host.DataFile("PlayerData")));
        Assert.Equal(0, savePoints);
    }

    /// <summary>The write after a change is done behind the frame; the run's end waits for the newest document.</summary>
    [Fact]
    public void TheLastChangeIsOnDiskWhenTheRunEndsWhileAWriteIsInFlight()
    {
        using var host = BootedToTheMenu();
        var data = PlayerDataManager.Instance;
        for (var coins = 1; coins <= 5; coins++)
        {
            data.SetItemNum(ItemType.Coin, coins);
            host.Headless.RunSeconds(SaveSoon.Delay + 0.05f);
        }
        data.SetItemNum(ItemType.Jewel, 4242);
        data.SaveInBackground();
        host.Headless.Host.RequestExit();
        var saved = File.ReadAllText(host.DataFile("PlayerData"));
        Assert.Contains("\"Coin\":5", saved);
        Assert.Contains("\"Jewel\":4242", saved);
    }

    private static GameTestHost BootedToTheMenu()
    {
        var host = new GameTestHost();
        GameApp.Boot();
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100));
        return host;
    }
}

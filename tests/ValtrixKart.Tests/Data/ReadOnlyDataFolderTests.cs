/*
 * Checks what the game does when its data folder refuses writes. ReadOnlyFolder locks the host's
 * folder and unlocks it on disposal, so files a test needs are written before the lock. Where the
 * machine cannot lock a folder, TryMake gives null and the test returns without checking anything.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Tests.Data;

public class ReadOnlyDataFolderTests
{
    [Fact]
    public void AnUnusableSaveInAReadOnlyFolderLeavesTheGameOnItsDefaultsAndTheMenuIsBuilt()
    {
        using var host = new GameTestHost();
        File.WriteAllText(host.DataFile("PlayerData"), "garbage\n");
        using var locked = ReadOnlyFolder.TryMake(host.DataDir);
        if (locked == null) return;
        GameApp.Boot();
        Assert.Equal(1000, PlayerDataManager.Instance.GetItemNum(ItemType.Coin));
        Assert.True(Log.Contains("could not be kept aside", LogLevel.Error));
        // Booting has to get past the failed save as far as the menu scene, within the limit of
        // 100 passed to RunUntil.
        Assert.True(host.Headless.RunUntil(() => PlatformSetting.Instance != null, 100), "the menu scene was built");
        host.Step(5);
        Assert.Equal("garbage\n", File.ReadAllText(host.DataFile("PlayerData")));
    }

    [Fact]
    public void PreferencesInAReadOnlyFolderStayInMemoryAndAreWrittenOnceItCanBeWritten()
    {
        using var host = new GameTestHost();
        using (var locked = ReadOnlyFolder.TryMake(host.DataDir))
        {
            if (locked == null) return;
            Runtime.Prefs.SetInt("Key", 3);
            Assert.Equal(3, Runtime.Prefs.GetInt("Key"));
            Assert.False(Runtime.Prefs.Flush());
            Assert.True(Log.Contains("'prefs.json' not written", LogLevel.Error));
            Assert.False(File.Exists(host.DataFile("prefs.json")));
        }
        // The lock ended with the block above. The failed flush must have kept the change pending,
        // or this one would write no Key.
        Assert.True(Runtime.Prefs.Flush());
        Assert.Contains("\"Key\":3", File.ReadAllText(host.DataFile("prefs.json")));
    }
}

/*
 * Checks how the figures a device reports become a quality class and that the class, once decided,
 * stays. The last test covers the guide switches in GlobalData, which follow the player's
 * challenge level.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Tests.Data.Platform;

public class DeviceQualityTests
{
    /// <summary>
    /// The first row is High. The next three each hold one low figure (1024 memory, 180 graphics, 1
    /// core), and that alone gives Middle. ES 2.0 or no renderer gives Low even with 8 cores.
    /// </summary>
    [Theory]
    [InlineData(true, "OpenGL 3.3", 512, 2048, 4, DeviceQualityLevel.High)]
    [InlineData(true, "OpenGL 3.3", 512, 1024, 4, DeviceQualityLevel.Middle)]
    [InlineData(true, "OpenGL 3.3", 180, 4096, 4, DeviceQualityLevel.Middle)]
    [InlineData(true, "OpenGL 3.3", 512, 4096, 1, DeviceQualityLevel.Middle)]
    [InlineData(true, "OpenGL ES 2.0 Mesa", 512, 4096, 8, DeviceQualityLevel.Low)]
    [InlineData(false, "", 512, 4096, 8, DeviceQualityLevel.Low)]
    public void Classification(bool renderer, string version, int gfx, long mem, int cores, DeviceQualityLevel expected) =>
        Assert.Equal(expected, DeviceQuality.Classify(new DeviceInfo(renderer, version, gfx, mem, cores)));

    [Fact]
    public void AForcedClassWinsAndOnlyTheFirstInitDecides()
    {
        using var host = new GameTestHost();
        DeviceQuality.Forced = DeviceQualityLevel.Middle;
        DeviceQuality.Init();
        // Set after the first Init, so the second call has a different answer on offer and must
        // not take it.
        DeviceQuality.Forced = DeviceQualityLevel.Low;
        DeviceQuality.Init();
        Assert.Equal(DeviceQualityLevel.Middle, DeviceQuality.deviceQualityLevel);
        Assert.False(DeviceQuality.IsHighQuality);
    }

    [Fact]
    public void GuideRulesFollowTheChallengeLevel()
    {
        using var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        Assert.True(GlobalData.StartGameGuideEnabled);
        data.SetCurrentChallengeLevel(2);
        Assert.False(GlobalData.StartGameGuideEnabled);
        data.SetCurrentChallengeLevel(4);
        Assert.True(GlobalData.LeftRoleGuideEnabled);
        Assert.Equal(new System.Numerics.Vector3(-1000, 0, 0), GlobalData.LeftHidePos);
    }
}

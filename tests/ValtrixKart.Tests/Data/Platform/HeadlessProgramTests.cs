using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Desktop;

namespace ValtrixKart.Tests.Data.Platform;

public class HeadlessProgramTests
{
    [Fact]
    public void AFreshStartWritesTheDefaultsAtOnce()
    {
        SingletonRegistry.ResetAll();
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            var code = Program.Main(new[] { "--headless", "--data-dir", dir, "--frames", "3", "--quality", "Low",
                "--platform", "SetShowMoreGame=true", "--platform", "SetTelephoneNumber=a=b" });
            Assert.Equal(0, code);
            var defaults = File.ReadAllText(Path.Combine(GameTestHost.GameResources, "Data", "PlayerData.json")).TrimEnd('\r', '\n');
            // Leaving saves the live data, in which the desktop's activity switch has started the play activity
            // and its carrier (the month card's) is stored.
            var started = defaults.Replace("\"GamePlayingActivity\":{\"Init\":false", "\"GamePlayingActivity\":{\"Init\":true")
                .Replace("\"PlatformType\":\"ZeRere\"", "\"PlatformType\":\"ZuduZodo\"");
            Assert.Equal(started + "\n", File.ReadAllText(Path.Combine(dir, "PlayerData")));
            Assert.True(File.Exists(Path.Combine(dir, "platform.json")));
            Assert.Equal(DeviceQualityLevel.Low, DeviceQuality.deviceQualityLevel);
        }
        finally
        {
            SingletonRegistry.ResetAll();
            Directory.Delete(dir, true);
        }
    }

    [Theory]
    [InlineData("--platform", "NoValue")]
    [InlineData("--quality", "high")]
    [InlineData("--quality", "5")]
    [InlineData("--quality", "High, Low")]
    public void AMalformedOptionIsRefused(string option, string value)
    {
        var dir = Directory.CreateTempSubdirectory("vk-program").FullName;
        try
        {
            Assert.NotEqual(0, Program.Main(new[] { "--headless", "--data-dir", dir, "--frames", "1", option, value }));
            Assert.False(File.Exists(Path.Combine(dir, "PlayerData")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}

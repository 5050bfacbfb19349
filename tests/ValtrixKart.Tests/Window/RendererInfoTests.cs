/*
 * These tests check how the driver's version and renderer name become the device text that decides
 * the quality class, and how many threads the software renderer is given. Two of them open a real
 * window and read what the driver reports; the two theories feed fixed values to the same helpers
 * and need no window.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Desktop;
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class RendererInfoTests
{
    [WindowFact]
    public void TheOpenWindowReportsItsRendererAndAGl3ContextClassifiesHigh()
    {
        using var window = WindowScene.Open();
        Assert.False(string.IsNullOrWhiteSpace(window.RendererName));
        Assert.Matches(@"^\d+\.\d+", window.RendererVersion);
        var text = WindowRun.GraphicsDeviceText(window.RendererVersion!, window.RendererName);
        Assert.StartsWith("OpenGL " + window.RendererVersion, text);
        Assert.Contains(window.RendererName!, text);
        // Memory and processor count are fixed, so the class does not depend on the machine
        // running the test.
        Assert.Equal(DeviceQualityLevel.High, DeviceQuality.Classify(DeviceInfo.Desktop(text) with { SystemMemoryMb = 8192, ProcessorCount = 4 }));
    }

    // The runtime keeps its own copy of the environment: a choice set only there never reaches the driver.
    [WindowFact]
    public void TheSoftwareRendererFillsWithTheThreadsTheProgramChoseUnlessTheUserChose()
    {
        using var window = WindowScene.Open();
        // With another renderer there are no such threads to count, and the test passes without
        // checking anything.
        if (window.RendererName?.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) != true) return;
        var expected = Environment.GetEnvironmentVariable(RendererThreads.Variable) is { Length: > 0 } user
            ? int.Parse(user, System.Globalization.CultureInfo.InvariantCulture)
            : RendererThreads.For(Environment.ProcessorCount);
        // Each window of the process may start its own set; the names within a set are numbered from 0.
        var names = Directory.GetDirectories("/proc/self/task").Select(t => File.ReadAllText(Path.Combine(t, "comm")).Trim())
            .Where(n => n.StartsWith("llvmpipe-", StringComparison.Ordinal)).Distinct().Count();
        // Distinct names keep several sets from adding up: two sets of four both run from
        // llvmpipe-0 to llvmpipe-3 and count as 4.
        Assert.Equal(expected, names);
    }

    /// <summary>
    /// Half is rounded down and held between 1 and 8: 15 cores give 7, 1 gives 1, 64 gives 8. A
    /// blank value counts as no choice, while "3" or even "0" yields null, leaving the user's value
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(null, 15, "7")]
    [InlineData("", 1, "1")]
    [InlineData(" ", 4, "2")]
    [InlineData(null, 64, "8")]
    [InlineData("3", 15, null)]
    [InlineData("0", 15, null)]
    public void TheRendererGetsHalfTheCoresAtMostEightUnlessTheUserChose(string? userValue, int cores, string? expected) =>
        Assert.Equal(expected, RendererThreads.Choice(userValue, cores));

    /// <summary>
    /// The "OpenGL " prefix is added only where the version lacks it, and a null or empty renderer
    /// adds no parentheses.
    /// </summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 24.2.8", "llvmpipe", "OpenGL 4.5 (Core Profile) Mesa 24.2.8 (llvmpipe)", DeviceQualityLevel.High)]
    [InlineData("OpenGL ES 2.0 Mesa", "", "OpenGL ES 2.0 Mesa", DeviceQualityLevel.Low)]
    [InlineData("3.3.0 NVIDIA 550.1", null, "OpenGL 3.3.0 NVIDIA 550.1", DeviceQualityLevel.High)]
    public void DriverTextsBecomeTheDeviceVersionTheQualityClassReads(string version, string? renderer, string expected, DeviceQualityLevel level)
    {
        var text = WindowRun.GraphicsDeviceText(version, renderer);
        Assert.Equal(expected, text);
        Assert.Equal(level, DeviceQuality.Classify(DeviceInfo.Desktop(text) with { SystemMemoryMb = 8192, ProcessorCount = 4 }));
    }
}

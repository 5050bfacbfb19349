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
        Assert.Equal(DeviceQualityLevel.High, DeviceQuality.Classify(DeviceInfo.Desktop(text) with { SystemMemoryMb = 8192, ProcessorCount = 4 }));
    }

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

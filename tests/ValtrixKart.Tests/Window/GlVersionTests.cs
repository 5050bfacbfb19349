using ValtrixKart.Engine.Raylib.Scene;

namespace ValtrixKart.Tests.Window;

public class GlVersionTests
{
    /// <summary>Drawing from a later instance needs a desktop GL of 4.2: the driver's version string says whether it has one.</summary>
    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 24.2.8", true)]
    [InlineData("4.2.0 NVIDIA 550.54", true)]
    [InlineData("4.1 ATI-4.8.101", false)]
    [InlineData("3.3 (Core Profile) Mesa 21.0.3", false)]
    [InlineData("5.0", true)]
    [InlineData("OpenGL ES 3.2 Mesa 24.2.8", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ADesktopGlFrom42OnDrawsFromALaterInstance(string? version, bool expected) =>
        Assert.Equal(expected, GlNative.VersionAtLeast(version, 4, 2));
}

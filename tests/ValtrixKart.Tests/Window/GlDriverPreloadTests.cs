/*
 * Checks the early load of Mesa's OpenGL driver against a real window, then the two decisions
 * behind it: whether the vendor setting allows the load, and which folder holds the drivers. The
 * window test reads the process's own memory map, while the theories need only strings.
 */
using ValtrixKart.Engine.Raylib;

namespace ValtrixKart.Tests.Window;

public class GlDriverPreloadTests
{
    // A worker that never begins its loads, or loads another file than the renderer's, costs the start its time.
    [WindowFact]
    public void TheDriverLoadedAheadIsTheOneTheWindowsRendererRunsFrom()
    {
        using var window = WindowScene.Open();
        // With a hardware renderer or another vendor chosen there is nothing to compare, so the
        // test passes without asserting.
        if (!DesktopWindow.IsSoftwareRenderer(window.RendererName) || !GlDriverPreload.ForMesa(Environment.GetEnvironmentVariable(GlDriverPreload.VendorVariable))) return;
        // Joining first means the worker has ended before its result is read; the limit turns a
        // hang into a failure.
        Assert.True(GlDriverPreload.Worker!.Join(TimeSpan.FromSeconds(30)));
        Assert.NotNull(GlDriverPreload.LoadedDriver);
        // Mesa's DRI drivers are one file under many names: one file (device and inode) is mapped.
        var driverFiles = File.ReadLines("/proc/self/maps")
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => fields.Length >= 6 && fields[5].EndsWith("_dri.so", StringComparison.Ordinal))
            .Select(fields => fields[3] + ":" + fields[4]).Distinct().ToList();
        Assert.Single(driverFiles);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("mesa", true)]
    [InlineData(" mesa ", true)]
    [InlineData("nvidia", false)]
    public void MesaIsLoadedUnlessTheUserChoseAnotherVendor(string? vendor, bool loaded) =>
        Assert.Equal(loaded, GlDriverPreload.ForMesa(vendor));

    /// <summary>
    /// A user's list wins with its first non-empty entry, so "::/opt/mesa/dri" gives
    /// "/opt/mesa/dri"; without one it is "dri" beside the GLX file.
    /// </summary>
    [Theory]
    [InlineData(null, "/usr/lib/x86_64-linux-gnu/libGLX_mesa.so.0", "/usr/lib/x86_64-linux-gnu/dri")]
    [InlineData("", "/usr/lib64/libGLX_mesa.so.0", "/usr/lib64/dri")]
    [InlineData("/opt/mesa/dri:/usr/lib/dri", "/usr/lib/libGLX_mesa.so.0", "/opt/mesa/dri")]
    [InlineData("::/opt/mesa/dri", "/usr/lib/libGLX_mesa.so.0", "/opt/mesa/dri")]
    public void TheDriversAreLookedForWhereMesaLooks(string? userFolders, string mesaGlxFile, string expected) =>
        Assert.Equal(expected, GlDriverPreload.DriverFolder(userFolders, mesaGlxFile));
}

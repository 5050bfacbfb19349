namespace ValtrixKart.Data.Platform;

/// <summary>What the quality class is decided from: the renderer and the machine's memory and cores.</summary>
public sealed record DeviceInfo(bool HasRenderer, string GraphicsDeviceVersion, int GraphicsMemoryMb, long SystemMemoryMb, int ProcessorCount)
{
    /// <summary>
    /// This desktop: the window's OpenGL renderer, described by <paramref name="graphicsDeviceVersion"/> (graphics
    /// memory is not reported, so it is not a limit), the memory available to the process and the processor count.
    /// </summary>
    public static DeviceInfo Desktop(string graphicsDeviceVersion = "OpenGL 3.3") => new(
        true,
        graphicsDeviceVersion,
        int.MaxValue,
        GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024),
        Environment.ProcessorCount);
}

using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Platform;

/// <summary>The device's quality class, decided once per run.</summary>
public static class DeviceQuality
{
    public static DeviceQualityLevel deviceQualityLevel;

    // Reset is the one source of the initial values.
    static DeviceQuality()
    {
        Reset();
        SingletonRegistry.Register(Reset);
    }

    private static void Reset()
    {
        deviceQualityLevel = DeviceQualityLevel.High;
        Forced = null;
        Device = null;
        initialised = false;
    }

    private static bool initialised;

    /// <summary>A class chosen on the command line, in place of the classification.</summary>
    public static DeviceQualityLevel? Forced { get; set; }

    /// <summary>The device to classify; this desktop when none is set.</summary>
    public static DeviceInfo? Device { get; set; }

    public static bool IsHighQuality => deviceQualityLevel == DeviceQualityLevel.High;

    /// <summary>Classifies the device; only the first call of a run decides.</summary>
    public static void Init()
    {
        if (initialised) return;
        initialised = true;
        deviceQualityLevel = Forced ?? Classify(Device ?? DeviceInfo.Desktop());
    }

    /// <summary>Low without a working renderer or on an OpenGL ES 2 one; Middle on little memory or one core.</summary>
    public static DeviceQualityLevel Classify(DeviceInfo device)
    {
        if (!device.HasRenderer || device.GraphicsDeviceVersion.ToLowerInvariant().Contains("opengl es 2"))
            return DeviceQualityLevel.Low;
        if (device.GraphicsMemoryMb < 181 || device.SystemMemoryMb <= 1024 || device.ProcessorCount < 2)
            return DeviceQualityLevel.Middle;
        return DeviceQualityLevel.High;
    }
}

using ValtrixKart.Data.Util;

namespace ValtrixKart.Platform;

/// <summary>Where calls into the platform side go: the desktop side unless a test puts another in place.</summary>
public static class AndroidBridge
{
    static AndroidBridge() => SingletonRegistry.Register(() => Current = new DesktopAndroidSide());

    public static IAndroidSide Current { get; set; } = new DesktopAndroidSide();
}

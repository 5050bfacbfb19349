using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Platform;

/// <summary>
/// The platform side on the desktop: leaving the game saves and closes the window, "more games" and "about"
/// have nothing to show, no device description exists (so callers use their placeholder) and level reports
/// are logged. No device identifier is ever collected.
/// </summary>
public sealed class DesktopAndroidSide : IAndroidSide
{
    public string? Call(string method, params string[] args)
    {
        switch (method)
        {
            case "OnExitGame":
                // The exit saves (see GameApp).
                Runtime.Host.RequestExit();
                return null;
            case "OnMoreGame":
            case "OnAboutInfo":
            case "GetPhoneInfoJsonData":
                return null;
            case "StartLevel":
            case "FinishLevel":
            case "FailLevel":
                Log.Info($"{method} {string.Join(" ", args)}");
                return null;
            default:
                throw new MissingMethodException($"The platform side has no method '{method}'.");
        }
    }
}

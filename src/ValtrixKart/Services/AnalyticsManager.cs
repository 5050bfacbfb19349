using System.Globalization;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Platform;

namespace ValtrixKart.Services;

/// <summary>
/// Reports play to the Android side. Only the three level reports go out; the general events are kept as
/// calls so that the screens read the same, but send nothing.
/// </summary>
public static class AnalyticsManager
{
    public static void StartLevel(int level) => ReportLevel("Start the level：", "StartLevel", level);
    public static void FinishLevel(int level) => ReportLevel("Complete the level：", "FinishLevel", level);
    public static void FailLevel(int level) => ReportLevel("Failure level：", "FailLevel", level);

    // The texts are a span the caller makes on its stack: an event sent in a race frame allocates no array.
    public static void SendEvent(AnalyticsEventType eventType, params ReadOnlySpan<string> event_params) => Log.Info("Disable SendEvent");

    public static void SendEvent(string eventName, params ReadOnlySpan<string> event_params) { }

    public static void SendGiftEvent(AnalyticsEventType eventType, GiftEventAction type, params ReadOnlySpan<string> event_params) { }

    public static void SendEventWithCount(AnalyticsEventType eventType, string count, params ReadOnlySpan<string> event_params) { }

    private static void ReportLevel(string logPrefix, string method, int level)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        Log.Info(logPrefix + text);
        try { AndroidBridge.Current.Call(method, text); }
        catch (Exception)
        {
            // The Android side's failures never reach the race.
        }
    }
}

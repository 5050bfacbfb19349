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

    // The texts are a span the caller makes on its stack: an event sent in a race frame allocates no array. The
    // race's events, of two texts and of four, have overloads of their own, which drop their texts as the span's do:
    // the helper that makes a span of strings on the stack is shared generic code the ahead-of-time image leaves out,
    // compiled on the race's thread at its first use.
    public static void SendEvent(AnalyticsEventType eventType, params ReadOnlySpan<string> event_params) => LogDisabled();

    public static void SendEvent(AnalyticsEventType eventType, string key, string value) => LogDisabled();

    public static void SendEvent(AnalyticsEventType eventType, string key, string value, string key2, string value2) => LogDisabled();

    public static void SendEvent(string eventName, params ReadOnlySpan<string> event_params) { }

    public static void SendGiftEvent(AnalyticsEventType eventType, GiftEventAction type, params ReadOnlySpan<string> event_params) { }

    public static void SendEventWithCount(AnalyticsEventType eventType, string count, params ReadOnlySpan<string> event_params) { }

    public static void SendEventWithCount(AnalyticsEventType eventType, string count, string key, string value, string key2, string value2) { }

    private static void LogDisabled() => Log.Info("Disable SendEvent");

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

using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Services;

/// <summary>Reports of play to the platform side. The general event reports send nothing.</summary>
public static class AnalyticsManager
{
    /// <summary>Sends nothing; the parameters alternate key and value texts.</summary>
    public static void SendEvent(AnalyticsEventType eventType, string[] event_params) => Log.Info("Disable SendEvent");
}

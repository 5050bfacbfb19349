/*
 * Replaces the engine's ad service with lists and counters that a test fills or reads. Initialize
 * keeps the listener without calling it, so the test itself must report any outcome through
 * Listener.
 */
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

/// <summary>An engine ad service whose readiness the test sets; it records initialisations, loads and shows.</summary>
public sealed class FakeEngineAds : IEngineAdService
{
    public readonly HashSet<string> Ready = new();
    public readonly List<string> Shown = new();
    public readonly List<string> Loads = new();
    public int Initializations;
    public IEngineAdListener? Listener;

    public void Initialize(string gameId, bool testMode, IEngineAdListener listener)
    {
        Initializations++;
        Listener = listener;
    }

    public bool IsReady(string placementId) => Ready.Contains(placementId);
    /// <summary>
    /// Loading only records the placement; it becomes ready when the test adds it to Ready.
    /// </summary>
    public void Load(string placementId) => Loads.Add(placementId);
    public void Show(string placementId) => Shown.Add(placementId);
    public bool IsBannerReady(string placementId) => false;
    public void ShowBanner(string placementId) { }
    public void HideBanner() { }
}

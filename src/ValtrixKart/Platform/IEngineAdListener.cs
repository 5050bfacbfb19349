namespace ValtrixKart.Platform;

/// <summary>Events of the engine's ad service, delivered on the main thread.</summary>
public interface IEngineAdListener
{
    void OnEngineAdsReady(string placementId);
    void OnEngineAdsDidError(string message);
    void OnEngineAdsDidStart(string placementId);
    void OnEngineAdsDidFinish(string placementId, AdShowResult result);
}

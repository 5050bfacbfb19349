namespace ValtrixKart.Platform;

/// <summary>The mobile ads kit: initialised once, then makes ad objects by kind and unit id.</summary>
public interface IMobileAdsKit
{
    void Initialize(Action onComplete);
    /// <summary>A banner is made in the standard size at the bottom of the screen.</summary>
    IAdUnit Create(AdUnitKind kind, string unitId);
}

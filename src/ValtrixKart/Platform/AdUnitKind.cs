/*
 * Tells IMobileAdsKit.Create which kind of ad object to make.
 */
namespace ValtrixKart.Platform;

public enum AdUnitKind { Banner, Interstitial, Rewarded }

/*
 * Stands in for an ad object and counts shows, while the test raises each ad event by hand. Load
 * and Hide do nothing, so no event arrives until a Raise method is called, and raising one that
 * nobody listens to is harmless.
 */
using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

/// <summary>An ad object that the test makes load, fail, close or reward.</summary>
public sealed class FakeAdUnit(AdUnitKind kind) : IAdUnit
{
    public AdUnitKind Kind { get; } = kind;
    public int Shows;
    public bool Destroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Closed;
    public event Action? EarnedReward;
    public event Action? Opening;
    public event Action? LeavingApplication;

    public void Load() { }
    public void Show() => Shows++;
    public void Hide() { }
    public void Destroy() => Destroyed = true;

    public void RaiseLoaded() => Loaded?.Invoke();
    public void RaiseFailed() => FailedToLoad?.Invoke("no fill");
    public void RaiseClosed() => Closed?.Invoke();
    public void RaiseEarned() => EarnedReward?.Invoke();
    public void RaiseOpeningAndLeaving()
    {
        Opening?.Invoke();
        LeavingApplication?.Invoke();
    }
    /// <summary>
    /// An event without handlers is null, so this turns false again once the last handler is
    /// removed.
    /// </summary>
    public bool ListensToOpeningOrLeaving => Opening != null || LeavingApplication != null;
}

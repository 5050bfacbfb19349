namespace ValtrixKart.Screens.Race;

/// <summary>What a press of a paid item button comes to.</summary>
public enum PaidPressOutcome
{
    /// <summary>Cooling down: not even the click sound.</summary>
    Ignored = 0,
    /// <summary>Clicked, but the effect already runs (speed-up running, shield up) or no price is set.</summary>
    NoEffect = 1,
    /// <summary>One stored item is used.</summary>
    UseStored = 2,
    /// <summary>The price is paid in the currency the button shows.</summary>
    Buy = 3,
    /// <summary>Too little of the button's currency: the race pauses and the currency's gift opens.</summary>
    OpenGift = 4,
    /// <summary>No shield stored: the race pauses and the shield offer opens.</summary>
    OpenShieldOffer = 5,
}

namespace ValtrixKart.Activities.Gifts;

/// <summary>What one tap on the tap-the-gift offer leads to.</summary>
public enum CommonGiftTap
{
    /// <summary>The gauge rose; nothing else happens.</summary>
    Counted,
    /// <summary>The tenth tap: the offer's text shows.</summary>
    ShowOffer,
    /// <summary>The eleventh tap: the text hides again and the player is asked to confirm the configured gift.</summary>
    AskToConfirm,
    /// <summary>The 77th tap fills the gauge: the free award.</summary>
    FreeAward,
    /// <summary>Past the full gauge: the tap is ignored.</summary>
    Ignored,
}

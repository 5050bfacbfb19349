namespace ValtrixKart.Activities.Gifts;

/// <summary>The offers that may open by themselves; each is configured by the layout entry of its gift kind.</summary>
public enum AutoGiftType
{
    DoubleCoin = 0,
    OneKeyToFullLevel = 1,
    HuiKuiBigGift = 2,
    ValtJiaZhu = 3,
    ValtZhaohuan = 4,
    NewPlayerGift = 5,
}

using ValtrixKart.Data.Platform;

namespace ValtrixKart.Tests.Activities.Gifts;

/// <summary>The gift layout the automatic-gift tests start from: the offers level-limited at level 2, with no date
/// limit and due at every entry.</summary>
internal static class AutoGiftLayout
{
    /// <summary>The offers that the menus' entries open by themselves.</summary>
    public static readonly PayType[] Automatic =
        [PayType.NewPlayerGift, PayType.MultiCoin, PayType.OneKey2FullLV, PayType.CharactersGift, PayType.VavizEzoGift];

    public static void DueFromLevelTwo(IEnumerable<PayType> kinds, bool activate = false)
    {
        var layout = PayVersionDataManager.Instance;
        foreach (var kind in kinds)
        {
            layout.SetLevelLimitActiveState(kind, true);
            layout.SetDateLimitActiveState(kind, false);
            layout.SetMinLevelToShow(kind, 2);
            layout.SetParameterA(kind, 0);
            if (activate) layout.SetIsActivedState(kind, true);
        }
    }
}

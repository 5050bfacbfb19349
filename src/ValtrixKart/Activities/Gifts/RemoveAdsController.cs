using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Services.Ads;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The remove-ads offer: a switch saved at once, so that a crash cannot bring the ads back.</summary>
public sealed class RemoveAdsController : GiftOfferDialog<RemoveAdsController>
{
    public override PayType Kind => PayType.RemoveAds;
    protected override (float Pair, float Alone) ButtonRows => (-135f, -135f);
    protected override bool HasBundle => false;

    /// <summary>No event and no review-edition step: only the layout.</summary>
    protected override void ShowContents() => LayOut();

    protected override bool IsTaken() => PlayerDataManager.Instance.GetRemoveAds();

    protected override void Grant()
    {
        Hide();
        PlayerDataManager.Instance.SetRemoveAds(true);
        PlayerDataManager.Instance.SaveData();
        AdsController.Instance.ProcessRemoveAdsIAP();
        GiftNeighbours.UpdateRemoveAdBtn();
    }
}

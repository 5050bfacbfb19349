using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>
/// One stamina pack. Short of its price, it opens the coin or jewel gift; after that gift's grant the purchase
/// is tried again with the same balance check, so a gift that did not cover the price never leaves the
/// player's coins or jewels below zero.
/// </summary>
public sealed class StrengthItem : Component
{
    public const string IconAnimationId = "IconAnimation";

    public GameObject? goBuyButton;
    public Transform? tranIconForAnimation;
    public TextWidget? CountText;
    public TextWidget? CountTipsText;
    public Sprite? CostTypeImage;
    public TextWidget? CostCountText;
    public int iItemID;
    public int count;
    public int costCount;
    public ItemType itemType;

    public void Init() { }

    public void BuyButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        BuyOrOfferGift();
    }

    private void BuyOrOfferGift()
    {
        if (PlayerDataManager.Instance.GetItemNum(itemType) >= costCount)
        {
            SetPlayerData();
            return;
        }
        var coins = itemType == ItemType.Coin;
        GiftPackageControllor.Show(coins ? PayType.CoinGift : PayType.JewelGift, GiftBoxCallBack);
        AnalyticsManager.SendEvent(coins ? AnalyticsEventType.Gift_Coin : AnalyticsEventType.Gift_Jewel,
            "State", "自动弹出", "Level", TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel()));
    }

    /// <summary>The purchase after the shortage gift's grant, checked again.</summary>
    public void GiftBoxCallBack() => BuyOrOfferGift();

    public void SetPlayerData()
    {
        ShowIconAnimation();
        PlayerDataManager.Instance.ReduceItemNum(itemType, costCount);
        PlayerDataManager.Instance.AddItemNum(ItemType.Strength, count);
        AnalyticsManager.SendEvent(AnalyticsEventType.Strength_Buy, "体力数量", TextValue.Of(count));
    }

    /// <summary>A stamina icon flies from the pack up to the currency bar; a second buy restarts the flight.</summary>
    public void ShowIconAnimation()
    {
        if (tranIconForAnimation == null) return;
        tranIconForAnimation.GameObject.SetActive(true);
        tranIconForAnimation.LocalPosition = new Vector3(-130.4f, 1f, 0f);
        tranIconForAnimation.LocalScale = new Vector3(0.8f);
        Engine.Runtime.Tweens.Kill(IconAnimationId);
        tranIconForAnimation.TweenLocalMove(new Vector3(-367f, iItemID * 85f + 96f, 0f), 0.6f)
            .SetId(IconAnimationId).OnComplete(IconAnimationCall);
    }

    public void IconAnimationCall()
    {
        if (tranIconForAnimation == null) return;
        tranIconForAnimation.GameObject.SetActive(false);
        tranIconForAnimation.LocalPosition = new Vector3(-100f, 1f, 0f);
        tranIconForAnimation.LocalScale = new Vector3(0.7f);
    }

    public void SetCountText(int count)
    {
        this.count = count;
        if (CountText != null) CountText.Text = "x" + TextValue.Of(count);
        if (CountTipsText != null) CountTipsText.Text = TextValue.Of(count);
    }

    public void SetCostCountText(int costCount)
    {
        this.costCount = costCount;
        if (CostCountText != null) CostCountText.Text = TextValue.Of(costCount);
    }

    public void SetCostTypeImage(string name)
    {
        if (CostTypeImage != null) CostTypeImage.SpriteName = name;
    }

    public void SetItemType(ItemType type) => itemType = type;
}

/*
 * Sells one locked hero through a summon dialog. InitData copies the hero's name, icons and price
 * into fields and widgets, and has to run before the summon button is used, because the purchase
 * reads only those fields. The button leads to ZhaohuanValtrix, which goes on to unlock the hero
 * only when TakePrice answers true. A coin or jewel shortage passes ZhaohuanValtrix to the gift as
 * its callback, so the whole purchase, balance check included, runs again.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// The summon dialog: unlocks one locked hero for its price from the hero table. A short price opens the coin
/// or jewel gift, which repeats the summon after its grant; the price is never taken in part.
/// </summary>
public sealed class ValtrixZhaohuanControllor : DialogBase<ValtrixZhaohuanControllor>
{
    public int modelId;
    public int modelType;
    public string sValtrixName = "";
    public string sValtrixIconName = "";
    public string sCostType = "";
    public int iCostPrice;
    public GameObject? goCloseButton;
    public GameObject? goZhaohuanButton;
    public Sprite? imageValtIcon;
    public Sprite? imageCostType;
    public Sprite? roleSprite;
    public Sprite? imageCloseBt;
    public TextWidget? textInfo;
    public TextWidget? textCostPrice;

    /// <summary>
    /// Each widget is checked for null, so the hero's data is stored even where a widget was not
    /// assigned. The parameter hides the field of the same name, hence "this.modelId".
    /// </summary>
    public void InitData(int modelId)
    {
        var heroes = ModelConfig.Instance;
        this.modelId = modelId;
        modelType = ModelIdHelper.GetModelType(modelId);
        sValtrixName = heroes.GetName(modelId);
        sValtrixIconName = heroes.GetPlayerIcon(modelId);
        if (roleSprite != null) roleSprite.SpriteName = heroes.GetRoleIcon(modelId);
        sCostType = heroes.GetZhaohuanCostType(modelId);
        iCostPrice = heroes.GetZhaohuanCost(modelId);
        if (textInfo != null) textInfo.Text = "召唤 " + sValtrixName;
        if (imageValtIcon != null) imageValtIcon.SpriteName = sValtrixIconName;
        if (textCostPrice != null) textCostPrice.Text = TextValue.Of(iCostPrice);
        if (imageCostType != null) imageCostType.SpriteName = sCostType == "Coin" ? "coin_icon" : "jewel_icon";
    }

    public override void Show()
    {
        base.Show();
        // The HitBox is looked up on the summon button, where the layout added it; the arguments
        // are positional, so the nulls have to keep their places.
        PayUIConfigHelper.PayUIConfig(PayType.ValtZhaohuan, null, null, null, null, null, imageCloseBt,
            goZhaohuanButton?.GetComponent<HitBox>(), null);
        GiftReview.HideBadge(goZhaohuanButton);
    }

    public void ZhaohuanButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        ZhaohuanValtrix();
    }

    public void ZhaohuanValtrix()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        if (!TakePrice()) return;
        Hide();
        // The state stored is modelId + 1, the id after the one shown. modelId and sValtrixName
        // are read after Hide, so hiding must leave both fields intact.
        PlayerDataManager.Instance.UpdateModelState(modelId + 1);
        AnalyticsManager.SendEvent(AnalyticsEventType.Player_WakeUp, "Role call", sValtrixName);
    }

    /// <summary>
    /// Takes the price, or opens the shortage gift and answers false. A price in another item (the hero cards)
    /// is taken from that item's counter when the player has enough; such a hero is never unlocked for nothing.
    /// </summary>
    private bool TakePrice()
    {
        var data = PlayerDataManager.Instance;
        switch (sCostType)
        {
            case "Coin":
                return TakeOrOfferGift(ItemType.Coin, PayType.CoinGift, AnalyticsEventType.Gift_Coin);
            case "Jewel":
                return TakeOrOfferGift(ItemType.Jewel, PayType.JewelGift, AnalyticsEventType.Gift_Jewel);
        }
        // For a string, Enum.IsDefined matches member names with case, so a misspelt type in the
        // table ends here with a log entry before Parse sees it.
        if (!Enum.IsDefined(typeof(ItemType), sCostType))
        {
            Log.Error("Summon price in an unknown item: " + sCostType);
            return false;
        }
        var item = EnumText.Parse<ItemType>(sCostType);
        // A shortage here opens no gift: with a price of 30 and 20 in stock nothing is taken and
        // the dialog stays open.
        if (data.GetItemNum(item) < iCostPrice) return false;
        data.ReduceItemNum(item, iCostPrice);
        return true;
    }

    private bool TakeOrOfferGift(ItemType item, PayType gift, AnalyticsEventType shortage)
    {
        var data = PlayerDataManager.Instance;
        if (data.GetItemNum(item) < iCostPrice)
        {
            // The callback reads modelId and iCostPrice when it runs, so calling InitData for
            // another hero in between would change what is bought.
            GiftPackageControllor.Show(gift, ZhaohuanValtrix);
            AnalyticsManager.SendEvent(shortage, "State", "自动弹出", "Level", TextValue.Of(data.GetSelectedLevel()));
            return false;
        }
        data.ReduceItemNum(item, iCostPrice);
        return true;
    }

    public void CloseButtonOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}

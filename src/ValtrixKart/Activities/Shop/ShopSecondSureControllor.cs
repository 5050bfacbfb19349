/*
 * Asks for a second confirmation of one shop row and then buys it. ShopItem calls InitData with
 * the row's index before the dialog is shown; that stores the kind, count and payment type and
 * fills the widgets. BuyButtonOnClick hands the stored values to ShopItem.Buy, so the grant
 * follows the same rules as a direct purchase. The dialog keeps no link to the row itself.
 */
using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>The shop's second confirmation, in both scenes: a row is granted only on its buy button,
/// once its price is paid.</summary>
public sealed class ShopSecondSureControllor : DialogBase<ShopSecondSureControllor>
{
    /// <summary>
    /// Shared by the layout, which creates the label here, and by InitData, which puts it back
    /// here.
    /// </summary>
    public static readonly Vector3 GiftCountPosition = new(70f, -111f, 0f);

    public GameObject? goBuyButton;
    public GameObject? goCloseButton;
    public GameObject? goCancelBtn;
    public TextWidget? textTitleText;
    public TextMesh? textHint;
    public TextMesh? textAdWords;
    public TextWidget? textPayBt;
    public TextMesh? textDesc1;
    public TextMesh? textDesc2;
    public TextWidget? textGiftCount;
    public Sprite? imageCloseBt;
    public Sprite? imageGiftIcon;
    public Sprite? ImageGiftType;
    public ItemType itemType;
    /// <summary>
    /// Not updated for the double coins, so it may still hold an earlier row's count; ShopItem.Buy
    /// ignores the count for that kind.
    /// </summary>
    public int iCount;
    public string sTitle = "";
    public PayType payType;

    public void InitData(int index)
    {
        var shop = ShopConfig.Instance;
        itemType = shop.GetItemType(index);
        payType = shop.GetPayJsonType(index);
        sTitle = shop.GetItemName(index);
        if (textTitleText != null) textTitleText.Text = sTitle;
        if (imageGiftIcon != null) imageGiftIcon.SpriteName = shop.GetGiftIcon(index);
        if (itemType == ItemType.DoubleCoin)
        {
            ImageGiftType?.GameObject.SetActive(false);
            if (textGiftCount != null) textGiftCount.Text = ShopItem.Forever;
        }
        else
        {
            iCount = shop.GetCount(index);
            if (ImageGiftType != null)
            {
                // The dialog is refilled for each row, so the icon must come back after a
                // double-coin row has hidden it.
                ImageGiftType.GameObject.SetActive(true);
                ImageGiftType.SpriteName = shop.GetIconName(index);
            }
            if (textGiftCount != null) textGiftCount.Text = TextValue.Of(iCount);
        }
        if (textGiftCount != null) textGiftCount.Transform.LocalPosition = GiftCountPosition;
        // Passes on the texts, the close picture, the buy button's hit box and a callback for the
        // cancel button, so their setup follows the row's payment type.
        PayUIConfigHelper.PayUIConfig(payType, textHint, textAdWords, textDesc1, textDesc2, textPayBt,
            imageCloseBt, goBuyButton?.GetComponent<HitBox>(), SetCancelBt);
    }

    public override void Show()
    {
        base.Show();
        GiftReview.HideBadge(goBuyButton);
    }

    public void BuyButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // Hide is passed as the step before the grant, not called here, so the dialog stays open
        // until the payment's callback runs.
        ShopItem.Buy(this, payType, itemType, iCount, Hide);
    }

    public void SetCancelBt(bool state) => goCancelBtn?.SetActive(state);

    public void CloseButtonOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}

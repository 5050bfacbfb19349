/*
 * Shows one shop row and starts its purchase. Init fills the widgets from the shop table and
 * treats the permanent double coins as a special case without a number. A tap either opens the
 * second confirmation for the same row or goes straight to Buy. Buy is static because that
 * confirmation uses it too, so both routes share one payment and one grant. ShowOwned closes the
 * double-coin row, from Init when it is already owned or later through ShopControllor.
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
using ValtrixKart.Screens.Offers;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>One row of the shop: its picture, title, count and price, and its buy button.</summary>
public sealed class ShopItem : Component
{
    /// <summary>
    /// Stands where the count would be for the double coins; the second confirmation shows the same
    /// text.
    /// </summary>
    public const string Forever = "永久";
    public const string Owned = "已获得";
    public const string VideoSuffix = "次视频";

    public GameObject? goBuyButton;
    public Sprite? IconImage;
    public Sprite? TypeImage;
    public TextWidget? CountText;
    public TextWidget? BtnText;
    public TextWidget? TitleText;
    public int iIndex;
    public ItemType itemType;
    /// <summary>
    /// The amount Buy grants, stored by SetCountText; the double-coin row never sets it, and Buy
    /// does not read it for that kind.
    /// </summary>
    public int count;

    public void Init(int index)
    {
        var shop = ShopConfig.Instance;
        iIndex = index;
        SetIconImage(shop.GetGiftIcon(index));
        SetTitleText(shop.GetItemName(index));
        itemType = shop.GetItemType(index);
        var price = CostLabel(shop.GetCost(index));
        if (itemType == ItemType.DoubleCoin)
        {
            // Without a count there is no kind icon beside it, so the icon is hidden and the text
            // moves to the middle of its row.
            TypeImage?.GameObject.SetActive(false);
            PlaceCount(Vector3.Zero);
            if (CountText != null) CountText.Text = Forever;
            if (PlayerDataManager.Instance.GetForeverDoubleCoin() == 1) ShowOwned();
            else SetBtnText(price);
            return;
        }
        // Switched on explicitly, the counterpart of the double-coin branch, so the icon's state
        // does not depend on what the row showed before.
        TypeImage?.GameObject.SetActive(true);
        SetTypeImage(shop.GetIconName(index));
        SetCountText(shop.GetCount(index));
        PlaceCount(new Vector3(18f, 0f, 0f));
        SetBtnText(price);
    }

    /// <summary>The row's price on its button: the cost in its shortest form and "次视频" ("6次视频").</summary>
    public static string CostLabel(float cost) => TextValue.Of(cost) + VideoSuffix;

    /// <summary>The permanent double coins are owned: the row can no longer be tapped.</summary>
    public void ShowOwned()
    {
        // Only the hit box is disabled; the button stays visible to carry the owned caption.
        var area = goBuyButton?.GetComponent<HitBox>();
        if (area != null) area.Enabled = false;
        SetBtnText(Owned);
    }

    public void GetButtonOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        if (PayVersionDataManager.Instance.GetIsActivedState(PayType.Shop))
        {
            // The dialog is filled with this row before it is shown, and the return below keeps
            // the tap from also paying directly.
            ShopSecondSureControllor.Instance?.InitData(iIndex);
            GiftNeighbours.ShowModule(UIBoxType.ShopSecondSure);
            return;
        }
        Buy(this, ShopConfig.Instance.GetPayJsonType(iIndex), itemType, count);
    }

    /// <summary>
    /// A shop purchase, paid as the row's gift kind says (<see cref="OfferPayment"/>): then
    /// <paramref name="beforeGrant"/>, and the permanent double coins (once only) or the count of the item kind.
    /// </summary>
    public static void Buy(Component owner, PayType kind, ItemType itemType, int count, Action? beforeGrant = null)
    {
        var data = PlayerDataManager.Instance;
        // The grant is passed as a callback, so nothing is added until OfferPayment runs it. The
        // last argument is a function too, so ownership is read when it is called, not when the
        // button is tapped.
        OfferPayment.Pay(owner, kind, () =>
        {
            // The second confirmation passes its Hide here, so that dialog closes before the item
            // is added.
            beforeGrant?.Invoke();
            if (itemType == ItemType.DoubleCoin) data.SetForeverDoubleCoin(1);
            else data.AddItemNum(itemType, count);
        }, () => itemType == ItemType.DoubleCoin && data.GetForeverDoubleCoin() == 1);
    }

    public void SetIconImage(string name)
    {
        if (IconImage != null) IconImage.SpriteName = name;
    }

    public void SetTitleText(string text)
    {
        if (TitleText != null) TitleText.Text = text;
    }

    public void SetTypeImage(string name)
    {
        if (TypeImage != null) TypeImage.SpriteName = name;
    }

    public void SetCountText(int count)
    {
        // Stores the amount as well as showing it, so the number on the row and the number granted
        // stay the same.
        this.count = count;
        if (CountText != null) CountText.Text = TextValue.Of(count);
    }

    public void SetBtnText(string text)
    {
        if (BtnText != null) BtnText.Text = text;
    }

    private void PlaceCount(Vector3 at)
    {
        if (CountText != null) CountText.Transform.LocalPosition = at;
    }
}

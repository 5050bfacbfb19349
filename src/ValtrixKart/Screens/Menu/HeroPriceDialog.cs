using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// A hero dialog whose summon or upgrade button shows the shown hero's price (the main menu and the hero detail):
/// a group for a coin price and one for any other currency, each with the currency's icon, the count and the
/// button's caption, bound from the same child names and filled from the hero's offer.
/// </summary>
public abstract class HeroPriceDialog<T> : DialogBase<T> where T : HeroPriceDialog<T>
{
    public string upgradeType = nameof(ItemType.Coin);
    public int upgradeCount;
    public GameObject? CoinTypeGO, JewelTypeGO;
    public Sprite? CoinTypeCostTypeImage, JewelTypeCostTypeImage;
    public TextWidget? CoinTypeCostCountText, JewelTypeCostCountText, CoinTypeBtnText, JewelTypeBtnText;

    /// <summary>Finds the two price groups under the dialog's root by their paths.</summary>
    protected void BindPriceGroups(Transform t, string coinGroup, string jewelGroup)
    {
        CoinTypeGO = MenuWidgets.FindObject(t, coinGroup);
        JewelTypeGO = MenuWidgets.FindObject(t, jewelGroup);
        CoinTypeCostTypeImage = MenuWidgets.Find<Sprite>(t, coinGroup + "/CostTypeImage");
        JewelTypeCostTypeImage = MenuWidgets.Find<Sprite>(t, jewelGroup + "/CostTypeImage");
        CoinTypeCostCountText = MenuWidgets.Find<TextWidget>(t, coinGroup + "/CostCountText");
        JewelTypeCostCountText = MenuWidgets.Find<TextWidget>(t, jewelGroup + "/CostCountText");
        CoinTypeBtnText = MenuWidgets.Find<TextWidget>(t, coinGroup + "/BtnText");
        JewelTypeBtnText = MenuWidgets.Find<TextWidget>(t, jewelGroup + "/BtnText");
    }

    /// <summary>Stores the offer's price and shows it in its currency's group, the other group hidden.</summary>
    protected void ShowPrice(HeroOffer offer)
    {
        upgradeType = offer.Price.CostType;
        upgradeCount = offer.Price.Cost;
        var coin = offer.ShowsCoinGroup;
        CoinTypeGO?.SetActive(coin);
        JewelTypeGO?.SetActive(!coin);
        var image = coin ? CoinTypeCostTypeImage : JewelTypeCostTypeImage;
        var count = coin ? CoinTypeCostCountText : JewelTypeCostCountText;
        var text = coin ? CoinTypeBtnText : JewelTypeBtnText;
        if (image != null) image.SpriteName = offer.Price.IconName;
        if (count != null) count.Text = upgradeCount.ToString(CultureInfo.InvariantCulture);
        if (text != null) text.Text = offer.ButtonText;
    }
}

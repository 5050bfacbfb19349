using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// A hero dialog whose summon or upgrade button shows the shown hero's price (the main menu and the hero detail):
/// a group for a coin price and one for any other currency, each with the currency's icon, the count and the
/// button's caption, handed over by the layout and filled from the hero's offer.
/// </summary>
public abstract class HeroPriceDialog<T> : DialogBase<T> where T : HeroPriceDialog<T>
{
    public string upgradeType = nameof(ItemType.Coin);
    public int upgradeCount;
    public GameObject? CoinTypeGO, JewelTypeGO;
    public Sprite? CoinTypeCostTypeImage, JewelTypeCostTypeImage;
    public TextWidget? CoinTypeCostCountText, JewelTypeCostCountText, CoinTypeBtnText, JewelTypeBtnText;

    /// <summary>Takes the two price groups its layout built.</summary>
    public void SetPriceGroups(PriceGroupWidgets coin, PriceGroupWidgets jewel)
    {
        (CoinTypeGO, CoinTypeCostTypeImage, CoinTypeCostCountText, CoinTypeBtnText) = (coin.Group, coin.Icon, coin.Count, coin.Caption);
        (JewelTypeGO, JewelTypeCostTypeImage, JewelTypeCostCountText, JewelTypeBtnText) = (jewel.Group, jewel.Icon, jewel.Count, jewel.Caption);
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

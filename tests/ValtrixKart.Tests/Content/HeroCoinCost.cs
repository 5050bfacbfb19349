using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Content;

/// <summary>
/// What a hero row costs a player in coins: the summon and every upgrade up to that level. A jewel is worth what it
/// buys in the stamina shop, the one place where both currencies buy the same thing (the best coin pack's price of a
/// point over the best jewel pack's).
/// </summary>
public static class HeroCoinCost
{
    public static double CoinsPerJewel
    {
        get
        {
            var packs = StrengthConfig.Instance;
            double Best(ItemType kind) => Enumerable.Range(1, packs.GetDataRow()).Where(p => packs.GetItemType(p) == kind)
                .Min(p => (double)packs.GetCostCount(p) / packs.GetCount(p));
            return Best(ItemType.Coin) / Best(ItemType.Jewel);
        }
    }

    /// <summary>The coins it takes to own the hero of this id, from nothing (the starter's first row costs nothing).</summary>
    public static double ToReach(int modelId)
    {
        var rate = CoinsPerJewel;
        var total = 0.0;
        for (var id = modelId / 100 * 100 + 1; id <= modelId; id++)
        {
            var price = HeroPrice.OfLevel(id);
            total += price.IsCoin ? price.Cost : price.Cost * rate;
        }
        return total;
    }
}

using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// What a hero level costs. Row L of the hero table is the price of reaching level L, in its own currency, so
/// summoning a hero (level 0 to 1) reads row 1 and upgrading from level L reads row L + 1.
/// </summary>
public readonly record struct HeroPrice(string CostType, int Cost)
{
    /// <summary>The price of reaching the level of this model id.</summary>
    public static HeroPrice OfLevel(int modelId) =>
        new(ModelConfig.Instance.GetUpgradeCostType(modelId), ModelConfig.Instance.GetUpgradeCost(modelId));

    /// <summary>The price of the next level of a hero held at this id (a summon for a level-0 id).</summary>
    public static HeroPrice Next(int modelId) => OfLevel(modelId + 1);

    /// <summary>The item that pays, when the cost type names one.</summary>
    public ItemType? Kind => Array.IndexOf(Enum.GetNames<ItemType>(), CostType) >= 0 ? Enum.Parse<ItemType>(CostType) : null;

    public bool IsCoin => CostType == nameof(ItemType.Coin);

    /// <summary>The icon of the currency: the lower-cased item name and "_icon".</summary>
    public string IconName => CostType.ToLowerInvariant() + "_icon";
}

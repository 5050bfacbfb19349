using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// A gift kind's bundle as the gift layout lists it: item kinds, reward icons and counts in one order. Every
/// offer shows and grants its bundle through here, so what is shown and what is granted cannot drift apart.
/// </summary>
public sealed class GiftBundle
{
    private GiftBundle(ItemType[] types, string[] icons, int[] counts)
    {
        Types = types;
        Icons = icons;
        Counts = counts;
    }

    public ItemType[] Types { get; }
    public string[] Icons { get; }
    public int[] Counts { get; }
    public int Length => Types.Length;

    public static GiftBundle Of(PayType kind)
    {
        var layout = PayVersionDataManager.Instance;
        return new GiftBundle(layout.GetGiftItemsTypeArr(kind), layout.GetGiftItemsIconArr(kind), layout.GetGiftItemsCountsArr(kind));
    }

    /// <summary>Adds every item of the bundle to the player's counters.</summary>
    public void Grant()
    {
        for (var i = 0; i < Length; i++) PlayerDataManager.Instance.AddItemNum(Types[i], Counts[i]);
    }

    /// <summary>The sprite a slot shows: coins and jewels use their larger pictures ("coin_2", "jewel_2").</summary>
    public static string SlotIcon(string rewardIcon) =>
        rewardIcon is "coin_icon" or "jewel_icon" ? rewardIcon.Replace("icon", "2", StringComparison.Ordinal) : rewardIcon;

    /// <summary>A slot's count label: "X5".</summary>
    public static string CountLabel(int count) => "X" + TextValue.Of(count);
}

/*
 * Resolves a gift row's reward ids to item types and icon names through RewardConfig, beside their
 * counts. Empty cells give empty arrays, not null.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Data.Tables;

/// <summary>The tap-the-gift award: parallel lists of reward ids (anything after '*' ignored) and counts.</summary>
public sealed class CommonGiftAwardConfig : ConfigTable<CommonGiftAwardConfig>
{
    public CommonGiftAwardConfig() : base("CommonGiftAwardData") { }

    public ItemType[] GetAwardType(int id) => Array.ConvertAll(RewardIds(id), RewardConfig.Instance.GetItemType);
    public string[] GetAwardIconName(int id) => Array.ConvertAll(RewardIds(id), RewardConfig.Instance.GetIconName);
    public int[] GetAwardCount(int id) => IntList("RewardCount", id) ?? Array.Empty<int>();

    /// <summary>
    /// "7*2|12" gives 7 and 12; an id that is no number throws here.
    /// </summary>
    private int[] RewardIds(int id) =>
        Array.ConvertAll(TextList("RewardId", id) ?? Array.Empty<string>(), item => TextValue.ParseInt(item.Split('*')[0]));
}

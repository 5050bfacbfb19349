/*
 * Serves the wheel's sectors by a zero-based index while the table's rows count from 1, so each
 * sector getter adds 1: sector 0 reads row 1, sector 7 row 8. AddAward looks up the sector's type
 * and count through these getters and books the prize with PlayerDataManager.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Services;

namespace ValtrixKart.Data.Tables;

/// <summary>The lucky wheel's eight sectors; sector s is row s + 1.</summary>
public sealed class TurnplateConfig : ConfigTable<TurnplateConfig>
{
    public const string PhoneCredit = "HuaFei";

    public TurnplateConfig() : base("TurnplateData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["ItemType", "AwardCount"];

    /// <summary>
    /// The sector + 1 arithmetic depends on this numbering.
    /// </summary>
    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    protected override IReadOnlyList<TableRule> Rules =>
        [TableRule.Int("AwardCount", 0, 1_000_000), TableRule.Int("Probability", 0, 1_000_000)];

    public string GetSpriteName(int sector) => Text("SpriteName", sector + 1);
    public string GetItemType(int sector) => Text("ItemType", sector + 1);
    public int GetAwardCount(int sector) => Int("AwardCount", sector + 1);
    public int GetProbability(int sector) => Int("Probability", sector + 1);
    public string GetAwardName(int sector) => Text("AwardName", sector + 1);
    public int GetItemCount() => DataRow;

    /// <summary>Grants the sector's prize: phone credit, or items (reported to analytics).</summary>
    public void AddAward(int sector)
    {
        var type = GetItemType(sector);
        var count = GetAwardCount(sector);
        var data = PlayerDataManager.Instance;
        if (type == PhoneCredit)
        {
            // Phone credit is an amount of its own, not an item counter, so it is read, raised and
            // written back; the return then skips both AddItemNum and the analytics event.
            data.SetHuaFeiAmount(data.GetHuaFeiAmount() + count);
            return;
        }
        data.AddItemNum(type, count);
        AnalyticsManager.SendEvent(AnalyticsEventType.Turnplate,
            new[] { "类型_" + type, "数量_" + TextValue.Of(count), "Level", TextValue.Of(data.GetSelectedLevel()) });
    }
}

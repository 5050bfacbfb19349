using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>The shop's offers in display order; each is described by its gift kind's layout entry and price.</summary>
public sealed class ShopConfig : ConfigTable<ShopConfig>
{
    // The shop shows this row as the lasting double-coin offer, whatever its content.
    private const int DoubleCoinRow = 3;

    public ShopConfig() : base("ShopData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["PayJsonType"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Enum<PayType>("PayJsonType")];

    public PayType GetPayJsonType(int row) => Enum<PayType>("PayJsonType", row);
    public string GetGiftIcon(int row) => Text("GiftIcon", row);
    public string GetItemName(int row) => PayVersionDataManager.Instance.GetGiftTitle(GetPayJsonType(row));

    public ItemType GetItemType(int row) =>
        row == DoubleCoinRow ? ItemType.DoubleCoin : RewardConfig.Instance.GetItemType(FirstItem(row).Id);

    public string GetIconName(int row) => RewardConfig.Instance.GetIconName(FirstItem(row).Id);
    public int GetCount(int row) => FirstItem(row).Count;
    public float GetCost(int row) => PayConfig.Instance.GetCost(GetPayJsonType(row));

    /// <summary>The first row offering the gift kind; 0 when none does.</summary>
    public int GetIndex(PayType payType)
    {
        for (var r = 1; r <= DataRow; r++)
            if (GetPayJsonType(r) == payType) return r;
        return 0;
    }

    private (int Id, int Count) FirstItem(int row) =>
        RewardItems.Parse(PayVersionDataManager.Instance.GetContent(GetPayJsonType(row)))[0];
}

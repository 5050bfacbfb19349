using ValtrixKart.Data.Platform;

namespace ValtrixKart.Data.Tables;

/// <summary>Per gift kind (row = its number): the default buy-button caption and the price shown.</summary>
public sealed class PayConfig : ConfigTable<PayConfig>
{
    public PayConfig() : base("PayData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["Cost", "PayType"];

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Float("Cost", 0f, 1_000_000f), TableRule.Enum<PayType>("PayType")];

    public string GetPayBtName(PayType kind) => Text("BuyBtName", (int)kind);
    public float GetCost(PayType kind) => Float("Cost", (int)kind);
    public PayType GetPayType(int row) => Enum<PayType>("PayType", row);
}

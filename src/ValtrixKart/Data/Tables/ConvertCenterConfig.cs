/*
 * Reads what each conversion takes and gives, one row per conversion, with the row number as key
 * for every getter. The ItemType, MaterialCount and Material columns describe what is consumed,
 * the Target columns what is produced. TableFault and Rules state what the table must satisfy; the
 * getters then only convert single cells.
 */
using ValtrixKart.Data.Player;

namespace ValtrixKart.Data.Tables;

/// <summary>The convert centre: materials consumed for one product each.</summary>
public sealed class ConvertCenterConfig : ConfigTable<ConvertCenterConfig>
{
    public ConvertCenterConfig() : base("ConvertCenterData") { }

    protected override IReadOnlyList<string> RequiredColumns => ["ItemType", "MaterialCount", "TargetItemType"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    // A row without material is the dialog's to leave out (it logs the row).
    protected override IReadOnlyList<TableRule> Rules =>
        [TableRule.Enum<ItemType>("ItemType"), TableRule.Enum<ItemType>("TargetItemType"), TableRule.Int("MaterialCount", 0, 1_000_000)];

    /// <summary>
    /// The column names settle the direction: ItemType is the material handed in, while GetItemType
    /// below reads TargetItemType, the product.
    /// </summary>
    public ItemType GetFruitItemType(int row) => Enum<ItemType>("ItemType", row);
    public ItemType GetItemType(int row) => Enum<ItemType>("TargetItemType", row);
    public int GetMaterialCount(int row) => Int("MaterialCount", row);
    public string GetMaterialIcon(int row) => Text("MaterialIcon", row);
    public string GetTargetIcon(int row) => Text("TargetIcon", row);
    public string GetTargetName(int row) => Text("TargetName", row);
    public string GetMaterialName(int row) => Text("MaterialName", row);
    public string GetDescription(int row) => Text("Description", row);
}

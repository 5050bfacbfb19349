/*
 * Reads the level-clearing red packets; without rules, a malformed number throws at the read, not
 * at load.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>The red packets for clearing levels.</summary>
public sealed class ClearanceRedPaperConfig : ConfigTable<ClearanceRedPaperConfig>
{
    public ClearanceRedPaperConfig() : base("ClearanceRedPaperData") { }

    public string GetTargetLevel(int id) => Text("TargetLevel", id);
    /// <summary>
    /// Null when the cell is empty.
    /// </summary>
    public int[]? GetAwardType(int id) => IntList("AwardType", id);
    public int[]? GetAwardCount(int id) => IntList("AwardCount", id);
}

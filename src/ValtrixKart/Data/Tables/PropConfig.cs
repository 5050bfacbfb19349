namespace ValtrixKart.Data.Tables;

/// <summary>Props and coin-giving items by id: icon, coins, effect and stun times, and the draw chances.</summary>
public sealed class PropConfig : ConfigTable<PropConfig>
{
    private readonly TableRows<PropRow> rows;

    public PropConfig() : base("PropConfigData")
    {
        rows = new TableRows<PropRow>(ReadRow);
        PropRates = GetPropRate;
        NpcPropRates = GetNPCPropRate;
    }

    /// <summary>The draw chances by id, for the player and for the other karts: made with the table, so a draw
    /// in a race makes no delegate.</summary>
    public Func<int, float> PropRates { get; }
    public Func<int, float> NpcPropRates { get; }

    protected override IReadOnlyList<string> RequiredColumns => ["AddCoin", "SkillTime", "VertigoTime", "PropRate", "NPCPropRate"];

    protected override IReadOnlyList<TableRule> Rules =>
    [
        TableRule.Int("AddCoin", 0, 1_000_000), TableRule.Float("SkillTime", 0f, 120f), TableRule.Float("VertigoTime", 0f, 120f),
        TableRule.Float("PropRate", 0f, 1f), TableRule.Float("NPCPropRate", 0f, 1f),
    ];

    /// <summary>The prop's row, read once; an id the table lacks reads as empty cells (logged once).</summary>
    public PropRow Row(int id) => rows[id];

    /// <summary>Reads every row now, so that the first use of a prop in a race reads none.</summary>
    public void ReadAllRows()
    {
        foreach (var id in NumberedRowIds()) _ = rows[id];
    }

    public string GetIconName(int id) => Row(id).IconName;
    public int GetAddCoin(int id) => Row(id).AddCoin;
    public float GetSkillTime(int id) => Row(id).SkillTime;
    public float GetVertigoTime(int id) => Row(id).VertigoTime;
    public float GetPropRate(int id) => Row(id).PropRate;
    public float GetNPCPropRate(int id) => Row(id).NpcPropRate;

    protected override void OnLoaded() => rows?.Clear();

    private PropRow ReadRow(int id) => new(Text("IconName", id), Int("AddCoin", id), Float("SkillTime", id),
        Float("VertigoTime", id), Float("PropRate", id), Float("NPCPropRate", id));
}

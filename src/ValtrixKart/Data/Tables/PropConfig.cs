namespace ValtrixKart.Data.Tables;

/// <summary>Props and coin-giving items by id: icon, coins, effect and stun times, and the draw chances.</summary>
public sealed class PropConfig : ConfigTable<PropConfig>
{
    private readonly TableRows<PropRow> rows;

    public PropConfig() : base("PropConfigData") => rows = new TableRows<PropRow>(ReadRow);

    /// <summary>The prop's row, read once; an id the table lacks reads as empty cells (logged once).</summary>
    public PropRow Row(int id) => rows[id];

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

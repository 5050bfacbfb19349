namespace ValtrixKart.Data.Tables;

/// <summary>Props and coin-giving items by id: icon, coins, effect and stun times, and the draw chances.</summary>
public sealed class PropConfig : ConfigTable<PropConfig>
{
    public PropConfig() : base("PropConfigData") { }

    public string GetIconName(int id) => Text("IconName", id);
    public int GetAddCoin(int id) => Int("AddCoin", id);
    public float GetSkillTime(int id) => Float("SkillTime", id);
    public float GetVertigoTime(int id) => Float("VertigoTime", id);
    public float GetPropRate(int id) => Float("PropRate", id);
    public float GetNPCPropRate(int id) => Float("NPCPropRate", id);
}

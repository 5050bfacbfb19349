/*
 * Gives the daily missions' cells by id, with only the target converted to a number and required
 * to be at least 1.
 */
namespace ValtrixKart.Data.Tables;

/// <summary>The daily missions; type and reward are raw texts that their readers parse.</summary>
public sealed class DailyMissionConfig : ConfigTable<DailyMissionConfig>
{
    public DailyMissionConfig() : base("DailyMissionData") { }

    /// <summary>
    /// The spelling missonTarget has to match the table's header, and the rule and GetMissionTarget
    /// use it too, so a rename must change all of them together.
    /// </summary>
    protected override IReadOnlyList<string> RequiredColumns => ["missionType", "missonTarget", "missionReward"];

    protected override string? TableFault(IReadOnlyList<string> ids) => NumberedFromOne(ids);

    protected override IReadOnlyList<TableRule> Rules => [TableRule.Int("missonTarget", 1, int.MaxValue)];

    public string GetMissionName(int id) => Text("missionName", id);
    public string GetMissionDes(int id) => Text("missionDes", id);
    public string GetMissionType(int id) => Text("missionType", id);
    public int GetMissionTarget(int id) => Int("missonTarget", id);
    public string GetMissionReward(int id) => Text("missionReward", id);
    public string GetMissionIcon(int id) => Text("missionIcon", id);
}

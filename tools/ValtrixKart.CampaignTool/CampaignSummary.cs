using System.Globalization;
using ValtrixKart.Data.Tables;

namespace ValtrixKart.CampaignTool;

/// <summary>
/// One level raced over several seeds: the win rate, the mean place and race time, and how often each of the
/// level's missions was met in a won race (a mission met by every win is no mission).
/// </summary>
public sealed class CampaignSummary
{
    public const string Header = "level  mode       races  win%  place  time(s)  missions met in wins (id:%)";

    private readonly int level;
    private readonly List<CampaignRow> rows = new();

    public CampaignSummary(int level) => this.level = level;

    public void Add(CampaignRow row) => rows.Add(row);

    public int Wins => rows.Count(r => r.Outcome.Win);

    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        var wins = rows.Where(r => r.Outcome.Win).ToList();
        var missions = LevelConfig.Instance.GetMissionIdList(level) ?? Array.Empty<int>();
        var met = string.Join(" ", missions.Select(id => wins.Count == 0
            ? $"{id}:-"
            : string.Format(c, "{0}:{1:0}", id, 100.0 * wins.Count(w => w.MissionsMet.Contains(id)) / wins.Count)));
        return string.Format(c, "{0,5}  {1,-9}  {2,5}  {3,4:0}  {4,5:0.0}  {5,7:0.0}  {6}",
            level, rows[0].Outcome.Mode, rows.Count, 100.0 * wins.Count / rows.Count,
            rows.Average(r => r.Outcome.Place), rows.Average(r => r.Outcome.RaceTime), met);
    }
}

/*
 * Holds one race's result and formats it as a fixed-width report line; the missions met are not
 * printed there but counted by CampaignSummary.
 */
using System.Globalization;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.CampaignTool;

/// <summary>A level's line of the campaign report.</summary>
public sealed record CampaignRow(RaceOutcome Outcome, int Stars, IReadOnlyList<int> MissionsMet)
{
    public const string Header = "level  mode       laps  time(s)  place  win  stars  coins";

    public string Line()
    {
        var c = CultureInfo.InvariantCulture;
        var o = Outcome;
        // Field widths match the columns of Header, so change both together.
        return string.Format(c, "{0,5}  {1,-9}  {2,4}  {3,7:0.0}  {4,5}  {5,-3}  {6,5}  {7,5}{8}",
            o.Level, o.Mode, o.Laps, o.RaceTime, o.Place, o.Win ? "yes" : "no", Stars, o.Coins, o.Finished ? "" : "  (unfinished)");
    }
}

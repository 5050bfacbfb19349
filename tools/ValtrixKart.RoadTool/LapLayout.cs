using ValtrixKart.Data.Tables;

namespace ValtrixKart.RoadTool;

/// <summary>
/// Lays a group list end to end from distance 0, as a race does: the first group once, then the others
/// in turn, until the given distance is covered.
/// </summary>
public static class LapLayout
{
    public static List<(float Distance, PlacedItemData Item)> Lay(IReadOnlyList<string> groupIds, float until)
    {
        var laid = new List<(float, PlacedItemData)>();
        var start = 0f;
        for (var index = 0; start < until && groupIds.Count > 1; index = index + 1 < groupIds.Count ? index + 1 : 1)
        {
            var records = ItemGroupConfig.Instance.GetContentList(int.Parse(groupIds[index], System.Globalization.CultureInfo.InvariantCulture));
            if (records.Count == 0) continue;
            foreach (var r in records)
            {
                if (start + r.pos.Z <= until) laid.Add((start + r.pos.Z, r));
            }
            start += ItemGroupConfig.Instance.GetGroupLen(records);
        }
        return laid;
    }
}

using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Items;

/// <summary>
/// A race's groups laid end to end as the placement lays them: the items in road order (their templates and places
/// on the road) and the groups' starts; the first group, then the repeating part often enough that every stretch of
/// it, across its ends, has been seen. The last laying is kept, since the load asks twice (what to make ahead and
/// what the placement holds), and handed out again only for the same group list with the very same group contents
/// (a reloaded table gives new ones). A kept laying is shared: read it, never write it. The items are an array:
/// calls through a list's interfaces over them would be compiled at their first run.
/// </summary>
public sealed record LaidRoad(LaidItem[] Items, IReadOnlyList<float> Starts)
{
    private static volatile Kept? last;

    public static LaidRoad Of(IReadOnlyList<string> groupIds, bool endless, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        var kept = last;
        if (kept != null && kept.Fits(groupIds, endless, groupContent)) return kept.Road;
        var contents = new Dictionary<int, IReadOnlyList<PlacedItemData>>();
        var road = Lay(groupIds, endless, id =>
        {
            if (!contents.TryGetValue(id, out var items)) contents[id] = items = groupContent(id);
            return items;
        });
        last = new Kept([.. groupIds], endless, contents, road);
        return road;
    }

    private static LaidRoad Lay(IReadOnlyList<string> groupIds, bool endless, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        var laid = new List<LaidItem>();
        var starts = new List<float>();
        var sequence = new ItemGroupSequence(groupIds, endless, logsChoices: false);
        if (groupIds.Count == 0) return new([], starts);
        var length = 0f;
        var cycle = 0f;
        var groups = 0;
        // The first group is laid once; the others repeat in a cycle of Count - 1 (or the one group of a list of one).
        var cycleGroups = Math.Max(1, groupIds.Count - 1);
        while (true)
        {
            var items = groupContent(sequence.Next());
            groups++;
            if (items.Count > 0)
            {
                starts.Add(length);
                foreach (var item in items) laid.Add(new LaidItem(item.prefabName, length + item.pos.Z));
                length += items[^1].pos.Z;
            }
            if (groups == 1 + cycleGroups) cycle = length;
            if (groups > 1 + cycleGroups && (groups - 1) % cycleGroups == 0 && length - cycle >= 2f * ItemDemand.KeptTraffic) break;
            if (groups > 1 + 1000 * cycleGroups) break;
        }
        return new([.. laid], starts);
    }

    /// <summary>A laying with what it was laid from: the group list, the mode and each group's contents.</summary>
    private sealed record Kept(string[] GroupIds, bool Endless, Dictionary<int, IReadOnlyList<PlacedItemData>> Contents, LaidRoad Road)
    {
        public bool Fits(IReadOnlyList<string> groupIds, bool endless, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
        {
            if (endless != Endless || groupIds.Count != GroupIds.Length) return false;
            for (var i = 0; i < GroupIds.Length; i++)
                if (!string.Equals(groupIds[i], GroupIds[i], StringComparison.Ordinal)) return false;
            foreach (var (id, items) in Contents)
                if (!ReferenceEquals(groupContent(id), items)) return false;
            return true;
        }
    }
}

using ValtrixKart.Data.Tables;

namespace ValtrixKart.Race.Items;

/// <summary>
/// How many objects of each template the item placement can have out at once in a race, from the tables alone: the
/// race's groups laid end to end as the placement lays them, the most items of a template within any stretch of
/// road the placement keeps (<see cref="ItemPlacement.SpawnAhead"/> ahead to <see cref="ItemPlacement.RecycleBehind"/>
/// behind, with the slack of a pass), traffic over twice that (it drives on before it is given back), and the
/// bonus group as often as it can be dropped in that stretch.
/// </summary>
public static class ItemDemand
{
    /// <summary>The player's travel between two placement passes, at most.</summary>
    private const float PassSlack = 50f;
    private const float Kept = ItemPlacement.SpawnAhead + ItemPlacement.RecycleBehind + PassSlack;
    private const float KeptTraffic = 2f * Kept;

    /// <param name="drives">Whether a template's objects drive along the road (traffic).</param>
    public static Dictionary<string, int> Of(IReadOnlyList<string> groupIds, bool endless, int bonusGroup,
        Func<int, IReadOnlyList<PlacedItemData>> groupContent, Func<string, bool> drives)
    {
        var laid = Lay(groupIds, endless, groupContent, null);
        var demand = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (template, count) in MostInStretch(laid, drives)) demand[template] = count;
        var bonus = groupContent(bonusGroup);
        foreach (var item in bonus) demand[item.prefabName] = demand.GetValueOrDefault(item.prefabName) + Drops;
        return demand;
    }

    /// <summary>How many group containers the placement can hold at once: the groups starting within the longest
    /// stretch it keeps, the bonus drops in it, and the two newer groups an empty container waits for.</summary>
    public static int GroupsAtOnce(IReadOnlyList<string> groupIds, bool endless, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        var starts = new List<float>();
        Lay(groupIds, endless, groupContent, starts);
        return MostWithin(starts, KeptTraffic + ItemPlacement.LayAhead) + Drops + 2;
    }

    /// <summary>How many item records the placement can hold at once: the items laid within the longest stretch it
    /// keeps, and the bonus drops in it.</summary>
    public static int RecordsAtOnce(IReadOnlyList<string> groupIds, bool endless, int bonusGroup, Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        var laid = Lay(groupIds, endless, groupContent, null);
        return MostWithin(laid.Select(i => i.pathZ).Order().ToList(), KeptTraffic + ItemPlacement.LayAhead) + groupContent(bonusGroup).Count * Drops;
    }

    private static int Drops => (int)MathF.Ceiling(Kept / ItemPlacement.InsertSpacing) + 1;

    /// <summary>The items in road order: the first group, then the repeating part often enough that every stretch of
    /// it, across its ends, has been seen.</summary>
    private static List<PlacedItemData> Lay(IReadOnlyList<string> groupIds, bool endless, Func<int, IReadOnlyList<PlacedItemData>> groupContent,
        List<float>? groupStarts)
    {
        var sequence = new ItemGroupSequence(groupIds, endless);
        var laid = new List<PlacedItemData>();
        if (groupIds.Count == 0) return laid;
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
                groupStarts?.Add(length);
                foreach (var item in items) laid.Add(new PlacedItemData { prefabName = item.prefabName, pathZ = length + item.pos.Z });
                length += items[^1].pos.Z;
            }
            if (groups == 1 + cycleGroups) cycle = length;
            if (groups > 1 + cycleGroups && (groups - 1) % cycleGroups == 0 && length - cycle >= 2f * KeptTraffic) break;
            if (groups > 1 + 1000 * cycleGroups) break;
        }
        return laid;
    }

    private static IEnumerable<(string Template, int Count)> MostInStretch(List<PlacedItemData> laid, Func<string, bool> drives)
    {
        foreach (var group in laid.GroupBy(i => i.prefabName))
        {
            var stretch = drives(group.Key) ? KeptTraffic : Kept;
            var most = MostWithin(group.Select(i => i.pathZ).Order().ToList(), stretch);
            yield return (group.Key, most);
        }
    }

    /// <summary>The most of the sorted positions that lie within one stretch of the given length.</summary>
    private static int MostWithin(IReadOnlyList<float> sorted, float stretch)
    {
        var most = 0;
        for (int first = 0, last = 0; last < sorted.Count; last++)
        {
            while (sorted[last] - sorted[first] > stretch) first++;
            most = Math.Max(most, last - first + 1);
        }
        return most;
    }
}

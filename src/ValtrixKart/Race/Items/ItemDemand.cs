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
    internal const float KeptTraffic = 2f * Kept;

    /// <param name="drives">Whether a template's objects drive along the road (traffic).</param>
    public static Dictionary<string, int> Of(IReadOnlyList<string> groupIds, bool endless, int bonusGroup,
        Func<int, IReadOnlyList<PlacedItemData>> groupContent, Func<string, bool> drives)
    {
        var laid = LaidRoad.Of(groupIds, endless, groupContent).Items;
        var demand = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (template, positions) in ByTemplate(laid))
        {
            SortUnlessSorted(positions);
            demand[template] = MostWithin(positions, drives(template) ? KeptTraffic : Kept);
        }
        var bonus = groupContent(bonusGroup);
        foreach (var item in bonus) demand[item.prefabName] = demand.GetValueOrDefault(item.prefabName) + Drops;
        return demand;
    }

    /// <summary>
    /// How many group containers and item records the placement can hold at once, from one laying of the road:
    /// containers for the groups starting within the longest stretch it keeps, the bonus drops in it and the two
    /// newer groups an empty container waits for; records for the items laid within that stretch and the bonus drops.
    /// </summary>
    public static (int Groups, int Records) HeldAtOnce(IReadOnlyList<string> groupIds, bool endless, int bonusGroup,
        Func<int, IReadOnlyList<PlacedItemData>> groupContent)
    {
        var (laid, starts) = LaidRoad.Of(groupIds, endless, groupContent);
        var positions = new List<float>(laid.Length);
        foreach (var item in laid) positions.Add(item.Z);
        SortUnlessSorted(positions);
        const float held = KeptTraffic + ItemPlacement.LayAhead;
        return (MostWithin(starts, held) + Drops + 2, MostWithin(positions, held) + groupContent(bonusGroup).Count * Drops);
    }

    // A comparison, not the default order: the default sort of a list of floats is compiled at its first run.
    private static readonly Comparison<float> Ascending = static (a, b) => a.CompareTo(b);

    /// <summary>Sorts the places unless they are in order already, as those of a road laid from groups listed in road
    /// order are: one look at each spares the sort's calls of the comparison, several per place.</summary>
    private static void SortUnlessSorted(List<float> positions)
    {
        for (var i = 1; i < positions.Count; i++)
        {
            if (positions[i - 1].CompareTo(positions[i]) <= 0) continue;
            positions.Sort(Ascending);
            return;
        }
    }

    private static int Drops => (int)MathF.Ceiling(Kept / ItemPlacement.InsertSpacing) + 1;

    /// <summary>The laid items' places on the road, per template.</summary>
    private static Dictionary<string, List<float>> ByTemplate(LaidItem[] laid)
    {
        var byTemplate = new Dictionary<string, List<float>>(StringComparer.Ordinal);
        // The template of the item before, by reference: a group lays runs of one template named by one text.
        string? last = null;
        List<float>? positions = null;
        foreach (var (template, z) in laid)
        {
            if (!ReferenceEquals(template, last) && !byTemplate.TryGetValue(template, out positions))
                byTemplate[template] = positions = new List<float>();
            last = template;
            positions!.Add(z);
        }
        return byTemplate;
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

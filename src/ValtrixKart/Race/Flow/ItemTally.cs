using System.Runtime.InteropServices;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Results;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// How many of each item kind a race holds for its winner, in the order each kind was first counted (the order the
/// result lists them in). A list searched by a loop, not a dictionary keyed by the kind: a dictionary given any comparer
/// for an enumeration still makes the runtime's default one, compiled on the race's thread as the race scene loads.
/// </summary>
public sealed class ItemTally
{
    private readonly List<ItemReward> counted = [];

    /// <summary>The count of <paramref name="kind"/>; setting one not counted yet adds it last.</summary>
    public int this[ItemType kind]
    {
        get => TryGetValue(kind, out var count) ? count : throw new KeyNotFoundException($"{kind} is not counted.");
        set
        {
            var at = IndexOf(kind);
            if (at >= 0) counted[at] = new ItemReward(kind, value);
            else counted.Add(new ItemReward(kind, value));
        }
    }

    /// <summary>Every kind counted with its count, in the order each was first counted.</summary>
    public ReadOnlySpan<ItemReward> Counted => CollectionsMarshal.AsSpan(counted);

    public bool ContainsKey(ItemType kind) => IndexOf(kind) >= 0;

    public bool TryGetValue(ItemType kind, out int count)
    {
        var at = IndexOf(kind);
        count = at >= 0 ? counted[at].Count : 0;
        return at >= 0;
    }

    public void Clear() => counted.Clear();

    private int IndexOf(ItemType kind)
    {
        for (var i = 0; i < counted.Count; i++)
            if (counted[i].Kind == kind) return i;
        return -1;
    }
}

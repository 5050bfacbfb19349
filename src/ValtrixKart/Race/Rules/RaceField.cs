using ValtrixKart.Race.Karts;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The karts of a race and the place and target queries over them. A kart put out of the race (weed-out) is
/// never counted or chosen again by any query.
/// </summary>
public sealed class RaceField
{
    // Room for the whole start line, so putting the first kart out in a race makes nothing.
    private readonly HashSet<CarMove> outOfRace = new(1 + RaceLayout.OpponentSlotOffsets.Length);
    private readonly List<CarMove> preCars = new(8);

    /// <summary>Every kart of the race, the player's first.</summary>
    public List<CarMove> Karts { get; } = new();

    public bool IsInRace(CarMove kart) => !outOfRace.Contains(kart);

    public void PutOut(CarMove kart) => outOfRace.Add(kart);

    /// <summary>1 + the karts still racing that are strictly further along than this one.</summary>
    public int RankOf(CarMove kart)
    {
        var rank = 1;
        foreach (var k in Karts)
            if (k != kart && IsInRace(k) && k.moveLen > kart.moveLen) rank++;
        return rank;
    }

    /// <summary>A new list of the karts still racing by distance, the leader last (equal distances keep the list order).</summary>
    public List<CarMove> SortedByDistance()
    {
        var list = new List<CarMove>(Karts.Count);
        foreach (var k in Karts)
            if (IsInRace(k)) list.Add(k);
        // A stable insertion sort: ties keep the field's order, as the ranking list shows them.
        for (var i = 1; i < list.Count; i++)
        {
            var k = list[i];
            var j = i - 1;
            while (j >= 0 && CompareList(list[j], k) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = k;
        }
        return list;
    }

    public static int CompareList(CarMove x, CarMove y) => x.moveLen.CompareTo(y.moveLen);

    /// <summary>The karts ahead of <paramref name="kart"/>, nearest first, at most <paramref name="count"/>;
    /// the list is reused by the next call.</summary>
    public List<CarMove> Ahead(CarMove kart, int count)
    {
        preCars.Clear();
        foreach (var k in Karts)
        {
            if (k == kart || !IsInRace(k) || k.moveLen <= kart.moveLen) continue;
            // Insertion by distance, nearest first; equal distances keep the field's order.
            var at = preCars.Count;
            while (at > 0 && preCars[at - 1].moveLen > k.moveLen) at--;
            preCars.Insert(at, k);
        }
        if (preCars.Count > count) preCars.RemoveRange(count, preCars.Count - count);
        return preCars;
    }

    /// <summary>The kart nearest along the road, ahead or behind (the earlier in the field on ties); none when alone.</summary>
    public CarMove? Nearest(CarMove kart)
    {
        CarMove? best = null;
        var bestGap = float.MaxValue;
        foreach (var k in Karts)
        {
            if (k == kart || !IsInRace(k)) continue;
            var gap = MathF.Abs(k.moveLen - kart.moveLen);
            if (gap < bestGap)
            {
                best = k;
                bestGap = gap;
            }
        }
        return best;
    }

    /// <summary>The nearest kart strictly behind, with its gap; none when no kart is behind.</summary>
    public CarMove? NearestBehind(CarMove kart, out float gap)
    {
        CarMove? best = null;
        gap = float.MaxValue;
        foreach (var k in Karts)
        {
            if (k == kart || !IsInRace(k) || k.moveLen >= kart.moveLen) continue;
            var g = kart.moveLen - k.moveLen;
            if (g < gap)
            {
                best = k;
                gap = g;
            }
        }
        return best;
    }

    /// <summary>The kart furthest behind among <paramref name="candidates"/> (the first on ties).</summary>
    public static CarMove? Last(List<CarMove> candidates)
    {
        CarMove? last = null;
        foreach (var k in candidates)
            if (last == null || k.moveLen < last.moveLen) last = k;
        return last;
    }
}

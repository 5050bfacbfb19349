namespace ValtrixKart.Screens.Race;

/// <summary>
/// The order of the ranking list. Sorts are stable, so equal keys keep the order of distance driven.
/// Weed-out: by distance, and every kart at or ahead of the player shows the player's time.
/// Other modes: finishers first in finishing order, then the karts still driving, furthest first.
/// </summary>
public static class RankingOrder
{
    public static List<RankRow> Order(IReadOnlyList<RankEntry> karts, bool weedout, float playerUseTime)
    {
        var byDistance = karts.OrderByDescending(k => k.MoveLen).ToList();
        List<(RankEntry Kart, float Time)> rows;
        if (weedout)
        {
            var player = byDistance.FirstOrDefault(k => k.IsPlayer);
            rows = byDistance.Select(k => (k, k.MoveLen >= player.MoveLen ? playerUseTime : -1f)).ToList();
        }
        else
        {
            rows = byDistance.Where(k => k.IsFinish).OrderBy(k => k.RunningTime).Select(k => (k, k.RunningTime))
                .Concat(byDistance.Where(k => !k.IsFinish).Select(k => (k, -1f))).ToList();
        }
        var result = new List<RankRow>(rows.Count);
        for (var i = 0; i < rows.Count; i++) result.Add(new RankRow(i + 1, rows[i].Kart.CarId, rows[i].Time, rows[i].Kart.IsPlayer));
        return result;
    }
}

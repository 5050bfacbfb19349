namespace ValtrixKart.Screens.Race;

/// <summary>One row of the ranking list: place, hero, time (below 0 when the kart has no time to show).</summary>
public readonly record struct RankRow(int Rank, int CarId, float UseTime, bool IsPlayer);

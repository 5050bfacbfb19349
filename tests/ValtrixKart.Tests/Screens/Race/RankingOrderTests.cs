/*
 * Checks how the karts of a race become ranked rows, by ordering hand-made entries and reading
 * back ids, ranks and times. In a normal race finishers are sorted by time and the rest by
 * distance; a weedout race hands out times by the distance to the player.
 */
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class RankingOrderTests
{
    [Fact]
    public void FinishersComeInFinishingOrderThenKartsStillDrivingByDistance()
    {
        var karts = new[]
        {
            new RankEntry(101, 900f, 80.2f, true, true),
            new RankEntry(201, 900f, 75.5f, true, false),
            new RankEntry(301, 700f, 90f, false, false),
            new RankEntry(401, 900f, 82f, true, false),
            new RankEntry(501, 800f, 90f, false, false),
            new RankEntry(102, 900f, 79f, true, false),
        };
        var rows = RankingOrder.Order(karts, weedout: false, playerUseTime: 80.2f);
        // Kart 102 goes in last but its 79 s put it second; 501 leads 301 by 800 to 700 although
        // both carry the same clock.
        Assert.Equal(new[] { 201, 102, 101, 401, 501, 301 }, rows.Select(r => r.CarId));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, rows.Select(r => r.Rank));
        // Karts that have not finished get -1 in place of their running 90 s.
        Assert.Equal(new[] { 75.5f, 79f, 80.2f, 82f, -1f, -1f }, rows.Select(r => r.UseTime));
        Assert.Single(rows, r => r.IsPlayer);
        Assert.Equal(3, rows.Single(r => r.IsPlayer).Rank);
    }

    [Fact]
    public void KartsStillDrivingWithTheSameClockKeepTheirDistanceOrder()
    {
        // Karts still driving all carry the race's running clock; the list must not shuffle them.
        var karts = Enumerable.Range(0, 8).Select(i => new RankEntry(100 + i, 100f * i, 42f, false, i == 3)).ToArray();
        // The entries go in by rising distance and must come out exactly reversed; the player's
        // flag on the fourth one must not move it.
        var rows = RankingOrder.Order(karts, weedout: false, playerUseTime: 42f);
        Assert.Equal(Enumerable.Range(0, 8).Reverse().Select(i => 100 + i), rows.Select(r => r.CarId));
    }

    [Fact]
    public void WeedoutGivesThePlayersTimeToKartsAtOrAheadOfThePlayer()
    {
        var karts = new[]
        {
            new RankEntry(101, 500f, 60f, false, true),
            new RankEntry(201, 650f, 60f, false, false),
            new RankEntry(301, 500f, 60f, false, false),
            new RankEntry(401, 320f, 60f, false, false),
        };
        var rows = RankingOrder.Order(karts, weedout: true, playerUseTime: 33.3f);
        Assert.Equal(new[] { 201, 101, 301, 401 }, rows.Select(r => r.CarId));
        // The player stands at 500, so the karts at 650 and 500 take the player's 33.3 s and not
        // their own 60. The one at 320 is behind and gets -1.
        Assert.Equal(new[] { 33.3f, 33.3f, 33.3f, -1f }, rows.Select(r => r.UseTime));
    }
}

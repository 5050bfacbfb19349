/*
 * Checks the ordering rules of RaceField and the helpers that balance a field and parse its mode.
 * Field builds karts at given distances and adds them in argument order, which is also the order
 * that settles ties. The tests then ask for ranks and neighbours, apply the evening-out of speeds,
 * and check lap times and mode names by plain calls.
 */
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Rules;
using ValtrixKart.Tests.Race.Karts;

namespace ValtrixKart.Tests.Race.Rules;

public class RaceFieldTests
{
    private static (RaceField Field, CarMove[] Karts) Field(GameTestHost host, params float[] lens)
    {
        var scene = new KartScene();
        var field = new RaceField();
        var karts = new CarMove[lens.Length];
        for (var i = 0; i < lens.Length; i++)
        {
            karts[i] = scene.Kart(10f + i, 0f);
            karts[i].moveLen = lens[i];
            field.Karts.Add(karts[i]);
        }
        return (field, karts);
    }

    [Fact]
    public void KartsLevelWithThePlayerDoNotCountAhead()
    {
        using var host = new GameTestHost();
        var (field, k) = Field(host, 100f, 100f, 100f, 150f, 50f);
        // Only the kart at 150 is strictly ahead, so the player is second although two others
        // share its distance. Sorting runs from the rearmost forward and keeps tied karts in the
        // order they were added.
        Assert.Equal(2, field.RankOf(k[0]));
        Assert.Equal(new[] { k[4], k[0], k[1], k[2], k[3] }, field.SortedByDistance());
    }

    [Fact]
    public void AKartOutOfTheRaceIsNeverChosenAgain()
    {
        using var host = new GameTestHost();
        var (field, k) = Field(host, 100f, 98f, 130f, 60f);
        // Puts out the nearest kart, at 98, and the only one ahead, at 130. That leaves the kart
        // at 60, hence rank 1 and a gap of 40.
        field.PutOut(k[1]);
        field.PutOut(k[2]);
        Assert.Equal(1, field.RankOf(k[0]));
        Assert.Equal(k[3], field.Nearest(k[0]));
        Assert.Equal(k[3], field.NearestBehind(k[0], out var gap));
        Assert.Equal(40f, gap);
        Assert.Empty(field.Ahead(k[0], 3));
        Assert.DoesNotContain(k[1], field.SortedByDistance());
    }

    [Fact]
    public void NearestPrefersTheEarlierKartOnEqualGaps()
    {
        using var host = new GameTestHost();
        // Both rivals are 10 away, one in front and one behind; the first added wins.
        var (field, k) = Field(host, 100f, 110f, 90f);
        Assert.Equal(k[1], field.Nearest(k[0]));
        Assert.Equal(new[] { k[1] }, field.Ahead(k[0], 3));
    }

    [Fact]
    public void EveningOutNeverGivesATopSpeedBelowZero()
    {
        using var host = new GameTestHost();
        var (field, k) = Field(host, 0f, 400f, -400f, 50f);
        k[0].speed = 5f;
        k[3].maxSpeed = 99f;
        // The player's speed is 5. The kart 400 ahead would drop below zero and is held at 0, the
        // one 400 behind gets 5 + 70 = 75, and the one only 50 away returns to its original top
        // speed.
        FieldEvening.Apply(field, k[0], 150f, 150f, 20f, 70f);
        Assert.Equal(0f, k[1].maxSpeed);
        Assert.Equal(75f, k[2].maxSpeed);
        Assert.Equal(k[3].origMaxSpeed, k[3].maxSpeed);
    }

    [Fact]
    public void EndlessLapTimesShrinkToTheirFloor()
    {
        // Each lap takes 5 off: the fifth value reaches 40 exactly, and the sixth would be 35 but
        // stays at the floor.
        var times = Enumerable.Range(0, 6).Select(n => FieldEvening.EndlessLapTime(60f, 5f, 40f, n));
        Assert.Equal(new[] { 60f, 55f, 50f, 45f, 40f, 40f }, times);
    }

    /// <summary>
    /// Case matters and numbers are refused, although the usual enum parsing would accept "0" or
    /// "2". Each refused text still yields Rank, so callers must look at the returned flag to tell
    /// it from a real "Rank".
    /// </summary>
    [Theory]
    [InlineData("Rank", true, GameLevelModel.Rank)]
    [InlineData("DualMeet", true, GameLevelModel.DualMeet)]
    [InlineData("Weedout", true, GameLevelModel.Weedout)]
    [InlineData("WuJing", true, GameLevelModel.WuJing)]
    [InlineData("rank", false, GameLevelModel.Rank)]
    [InlineData("0", false, GameLevelModel.Rank)]
    [InlineData("2", false, GameLevelModel.Rank)]
    [InlineData("", false, GameLevelModel.Rank)]
    public void OnlyAnExactModeNameIsAModeAndNamesItsOwnMode(string text, bool valid, GameLevelModel expected)
    {
        Assert.Equal(valid, RaceFieldSetup.TryParseMode(text, out var mode));
        Assert.Equal(expected, mode);
    }
}

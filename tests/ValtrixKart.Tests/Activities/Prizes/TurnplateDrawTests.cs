/*
 * Checks how the prize wheel chooses its weights and turns them into a drawn sector. ChooseWeights
 * yields the server's list, the configured one or null; Draw then fills a caller's buffer with
 * running sums and returns a sector index.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Tests.Activities.Prizes;

public class TurnplateDrawTests
{
    private static readonly int[] Configured = { 10, 0, 5, 5, 0, 0, 0, 1 };

    [Theory]
    [InlineData(-1, new[] { 0, 0, 0, 0, 0, 0, 0, 9 }, true)]
    [InlineData(1, new[] { 0, 0, 0, 0, 0, 0, 0, 9 }, false)]
    [InlineData(-1, new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData(-1, new[] { 0, 5 }, false)]
    [InlineData(-1, new[] { 5, -1, 0, 0, 0, 0, 0, 1 }, false)]
    public void ServerWeightsAreUsedOnlyWhenUsable(int userState, int[] server, bool serverUsed) =>
        Assert.Equal(serverUsed ? server : Configured, TurnplateDraw.ChooseWeights(userState, server, Configured));

    [Fact]
    public void UnusableConfiguredWeightsGiveNoDraw() =>
        Assert.Null(TurnplateDraw.ChooseWeights(1, Array.Empty<int>(), new[] { 0, 0, 0, 0, 0, 0, 0, 0 }));

    [Fact]
    public void ZeroWeightsAreNeverDrawnAndTheOthersFollowTheirShare()
    {
        var random = new GameRandom(7);
        var sums = new int[TurnplateDraw.SlotCount];
        var counts = new int[TurnplateDraw.SectorCount];
        for (var i = 0; i < 4200; i++) counts[TurnplateDraw.Draw(Configured, sums, random, out _)]++;
        // Each entry adds the next weight to the sum before it: 10, 10 + 0, 10 + 0 + 5 and so on
        // up to 21. The slots after the eighth sector repeat that total.
        Assert.Equal(new[] { 10, 10, 15, 20, 20, 20, 20, 21, 21, 21, 21, 21 }, sums);
        Assert.Equal(0, counts[1] + counts[4] + counts[5] + counts[6]);
        // The expected count is 4200 × 10 / 21 = 2000 here and 4200 × 1 / 21 = 200 for the last
        // sector.
        Assert.InRange(counts[0], 1800, 2200);
        Assert.InRange(counts[7], 120, 280);
    }
}

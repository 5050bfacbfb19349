/*
 * Runs the game with no resource replaced through StartProbe, the baseline that lets a fuzz fault
 * be laid to its damage.
 */
namespace ValtrixKart.Tests.Fuzz;

public class StartProbeTests
{
    [Fact]
    public void TheGameAsShippedReachesTheMenuAndARaceWithoutAFailure()
    {
        using var host = new GameTestHost(drawsNothing: true, new Dictionary<string, byte[]>());
        var outcome = StartProbe.MenuThenRace(host);
        Assert.Null(outcome.Refusal);
        Assert.Empty(outcome.Failures);
        Assert.True(outcome.ReachedMenu && outcome.ReachedRace);
    }
}

using ValtrixKart.Engine.Audio;

namespace ValtrixKart.Engine.Tests.Audio;

public class SimulatedAudioKitTests
{
    [Fact]
    public void ThePlayedListKeepsOnlyTheLatestPlaysOfALongRun()
    {
        var kit = new SimulatedAudioKit { Length = _ => 0f };
        for (var i = 0; i < 10 * SimulatedAudioKit.PlayedKept; i++)
        {
            kit.Play("s" + i, AudioCategory.Sound);
            kit.Update(0.1f);
        }
        Assert.InRange(kit.Played.Count, SimulatedAudioKit.PlayedKept, 2 * SimulatedAudioKit.PlayedKept);
        Assert.Equal("s" + (10 * SimulatedAudioKit.PlayedKept - 1), kit.Played[^1]);
        Assert.Equal(0, kit.CountPlaying("s0"));
    }
}

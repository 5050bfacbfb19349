/*
 * Drives SimulatedAudioKit by hand, with lengths supplied by the test and time moved only by
 * Update, and checks its play history and its count of sounding plays.
 */
using ValtrixKart.Engine.Audio;

namespace ValtrixKart.Engine.Tests.Audio;

public class SimulatedAudioKitTests
{
    [Fact]
    public void ThePlayedListKeepsOnlyTheLatestPlaysOfALongRun()
    {
        // With length 0 each sound has ended by the next Update, so only the history could grow.
        var kit = new SimulatedAudioKit { Length = _ => 0f };
        for (var i = 0; i < 10 * SimulatedAudioKit.PlayedKept; i++)
        {
            kit.Play("s" + i, AudioCategory.Sound);
            kit.Update(0.1f);
        }
        // The history may reach twice PlayedKept before it is cut, so only a range is certain.
        Assert.InRange(kit.Played.Count, SimulatedAudioKit.PlayedKept, 2 * SimulatedAudioKit.PlayedKept);
        Assert.Equal("s" + (10 * SimulatedAudioKit.PlayedKept - 1), kit.Played[^1]);
        Assert.Equal(0, kit.CountPlaying("s0"));
    }

    [Fact]
    public void StoppedAndEndedSoundsNeverCountAgainOnceTheirPlacesAreReused()
    {
        var kit = new SimulatedAudioKit { Length = id => id == "long" ? 5f : 1f };
        kit.Play("coin", AudioCategory.Sound);
        kit.Play("long", AudioCategory.Sound);
        kit.Play("coin", AudioCategory.Sound);
        // Stop ends both plays of "coin" and leaves "long" between them.
        kit.Stop("coin");
        Assert.Equal(0, kit.CountPlaying("coin"));
        Assert.Equal(1, kit.CountPlaying("long"));

        kit.Play("hit", AudioCategory.Sound);
        kit.Play("hit", AudioCategory.Sound);
        Assert.Equal(2, kit.CountPlaying("hit"));
        Assert.Equal(0, kit.CountPlaying("coin"));
        // 1.5 s outlasts the 1 s hits but not the 5 s "long".
        kit.Update(1.5f);
        Assert.Equal(0, kit.CountPlaying("hit"));
        Assert.Equal(1, kit.CountPlaying("long"));

        kit.Play("coin", AudioCategory.Sound);
        kit.StopAll();
        kit.Play("hit", AudioCategory.Sound);
        Assert.Equal(0, kit.CountPlaying("long"));
        Assert.Equal(0, kit.CountPlaying("coin"));
        // Half of the new hit's second has passed, so it still counts.
        kit.Update(0.5f);
        Assert.Equal(1, kit.CountPlaying("hit"));
    }
}

/*
 * Pins the texts that the race screens build from numbers, by direct calls without a game host.
 */
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Tests.Screens.Race;

public class RaceTextsTests
{
    /// <summary>
    /// Hundredths are cut, not rounded: 83.456 s gives 1:23:45. Seconds are padded to two digits,
    /// minutes are not, and a negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15:50")]
    [InlineData(83.456f, "1:23:45")]
    [InlineData(9.5f, "0:09:50")]
    [InlineData(0f, "0:00:00")]
    [InlineData(600.09f, "10:00:09")]
    [InlineData(-0.3f, "0:00:00")]
    public void TimeReadsMinutesSecondsHundredths(float seconds, string text) => Assert.Equal(text, RaceTexts.SecondsToTimeStr(seconds));

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(0, "th")]
    public void PlaceSuffixes(int place, string suffix) => Assert.Equal(suffix, RaceTexts.PlaceSuffix(place));

    /// <summary>
    /// The doubling comes before the cut: 12.74 becomes 25.48 and shows 25, where cutting first
    /// would show 24.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(12.74f, "25")]
    [InlineData(40.49f, "80")]
    public void SpeedIsTwiceTheKartSpeedTruncated(float speed, string text) => Assert.Equal(text, RaceTexts.SpeedText(speed));

    [Fact]
    public void DistanceIsWholeMetres() => Assert.Equal("17 m", RaceTexts.DistanceText(17.9f));

    /// <summary>
    /// Seconds appear for a won time race and for a lost weedout race; the last row shows a lost
    /// time race falling back to the place.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 2, 61.9f, "排名2")]
    [InlineData(true, true, false, 2, 61.9f, "61(s)")]
    [InlineData(false, false, false, 5, 61.9f, "排名5")]
    [InlineData(false, false, true, 5, 44.7f, "44(s)")]
    [InlineData(false, true, false, 3, 44.7f, "排名3")]
    public void ScoreTextByOutcomeAndMode(bool won, bool timeRace, bool weedout, int rank, float used, string text) =>
        Assert.Equal(text, RaceTexts.LevelScoreText(won, timeRace, weedout, rank, used));
}

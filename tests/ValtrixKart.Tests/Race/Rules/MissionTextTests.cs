using ValtrixKart.Race;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Tests.Race.Rules;

public class MissionTextTests
{
    [Theory]
    [InlineData(MissionType.LimitTime, 12.25f, 0f, "12:25")]
    [InlineData(MissionType.LimitTime, 7.5f, 0f, "7:50")]
    [InlineData(MissionType.LimitTime, 3.05f, 0f, "3:05")]
    [InlineData(MissionType.Coin, 3f, 5f, "3I5")]
    [InlineData(MissionType.Ranking, 4f, 3f, "4I3")]
    public void CountTexts(MissionType type, float cur, float max, string text) =>
        Assert.Equal(text, MissionBoardItem.CountText(type, cur, max));
}

/*
 * Checks the texts that mission items show for their counts, first through the static CountText
 * and then through ShowCount on a real label. Times read as seconds and two-digit hundredths, so
 * 3.05 gives "3:05", while other counts read as current and target with an "I" between.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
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

    /// <summary>
    /// The first two values of each row must read the same: 3 and 3.6 both show as 3, and 12.251
    /// and 12.258 both as 12:25. The third value differs in what is shown.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Coin, 3f, 3.6f, 4f, "4I5")]
    [InlineData(MissionType.LimitTime, 12.251f, 12.258f, 12.24f, "12:24")]
    public void TheCountTextIsWrittenOnlyWhenWhatItShowsChanges(MissionType type, float first, float sameShown, float next, string nextText)
    {
        using var game = new GameTestHost();
        var label = new GameObject("Count").AddComponent<Label>();
        var item = new MissionBoardItem { type = type, maxNum = 5f, curNum = first, countText = label };
        item.ShowCount();
        Assert.Equal(MissionBoardItem.CountText(type, first, 5f), label.Text);

        // A value that reads the same leaves the text alone: a mark left on it stays.
        label.Text = "mark";
        item.curNum = sameShown;
        item.ShowCount();
        Assert.Equal("mark", label.Text);

        item.curNum = next;
        item.ShowCount();
        // The mark is overwritten as soon as the shown text differs, even when the value went
        // down, as in the time row.
        Assert.Equal(nextText, label.Text);
    }
}

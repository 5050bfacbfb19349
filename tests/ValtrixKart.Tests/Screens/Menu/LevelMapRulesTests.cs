/*
 * Checks the level map's rules: the state of a level button, the face it gets, its number text,
 * how far the map scrolls, and the layout the buttons are placed by. The state comes from the
 * level, the current challenge level and the star list, and the face then follows from the state
 * and stars. Only the test that loads the layout needs a GameTestHost.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class LevelMapRulesTests
{
    /// <summary>
    /// Star entries are counted by position, so level 2 with the single entry 3 is below the
    /// current level but has no entry and becomes Unknown. The last level can't be followed by
    /// another, so its own star entry marks it as passed, even when that entry is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "", LevelButtonState.Current)]
    [InlineData(2, 1, "", LevelButtonState.Locked)]
    [InlineData(2, 3, "3|2", LevelButtonState.Passed)]
    [InlineData(3, 3, "3|2", LevelButtonState.Current)]
    [InlineData(2, 3, "3", LevelButtonState.Unknown)]
    [InlineData(4, 4, "1|1|1|0", LevelButtonState.Passed)]
    [InlineData(4, 4, "1|1|1", LevelButtonState.Current)]
    public void ButtonStatesFollowTheChallengeLevelAndStars(int level, int current, string stars, LevelButtonState state)
    {
        // An empty string stands for a player with no star list at all, passed as null.
        var list = stars.Length == 0 ? null : Array.ConvertAll(stars.Split('|'), int.Parse);
        Assert.Equal(state, LevelMapRules.StateOf(level, current, list, maxLevel: 4));
    }

    [Theory]
    [InlineData(LevelButtonState.Passed, 3, "btn_level_color")]
    [InlineData(LevelButtonState.Passed, 2, "btn_level_green")]
    [InlineData(LevelButtonState.Current, 0, "btn_level_yellow")]
    [InlineData(LevelButtonState.Locked, 0, "btn_level_gray")]
    public void FacesByState(LevelButtonState state, int stars, string face) =>
        Assert.Equal(face, LevelMapRules.FaceOf(state, stars));

    [Theory]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(40, "40")]
    public void LevelNumbersHaveTwoDigits(int level, string text) => Assert.Equal(text, LevelMapRules.LevelText(level));

    /// <summary>
    /// The content moves opposite to the button, so 3000 gives -3000, and the result is held
    /// between -7100 and 0.
    /// </summary>
    [Theory]
    [InlineData(-250f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(3000f, -3000f)]
    [InlineData(7500f, -7100f)]
    public void TheMapScrollsToAButtonWithinItsLength(float buttonX, float contentX) =>
        Assert.Equal(contentX, LevelMapRules.ScrollX(buttonX));

    [Fact]
    public void TheAuthoredLayoutPlacesEveryLevelWithinTheMap()
    {
        using var host = new GameTestHost();
        var positions = LevelItemLayout.Load();
        Assert.Equal(GlobalData.MaxLevel, positions.Count);
        // Index 0 is level 1, and each level must stand to the right of the one before.
        for (var i = 1; i < positions.Count; i++) Assert.True(positions[i].X > positions[i - 1].X);
        Assert.All(positions, p => Assert.InRange(p.X, -640f, LevelMapRules.ContentLength));
    }

    [Fact]
    public void TheLayoutEndsAtTheFirstGapOrBadKey()
    {
        // Keys are read in order from level0. With level2 missing, level3 is never reached and two
        // positions remain; a value with two numbers ends the list in the same way.
        Assert.Equal(2, LevelItemLayout.Parse("{\"level0\":\"1|2|3\",\"level1\":\"4|5|6\",\"level3\":\"7|8|9\"}").Count);
        Assert.Single(LevelItemLayout.Parse("{\"level0\":\"1|2|3\",\"level1\":\"4|5\"}"));
        Assert.Empty(LevelItemLayout.Parse(null));
    }
}

/*
 * Checks the rules behind the level information panel as plain functions, without a game host.
 * LevelInfoRules decides when a test drive is offered and fills the number into a mission's text.
 * EntryGiftChain takes a snapshot of the player's gift state and a rule number to start from, and
 * returns the first dialog whose rule holds, or null, along with whether the start guide should
 * follow.
 */
using ValtrixKart.Race;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Screens.Menu;

public class LevelInfoRulesTests
{
    /// <summary>
    /// Levels 2 and 11 lie just outside the range, and two failures are too few. The limit on plays
    /// is not a fixed number: on level 3 three plays qualify and four do not, while ten still do on
    /// level 10.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, true)]
    [InlineData(3, 3, 4, false)]
    [InlineData(3, 2, 1, false)]
    [InlineData(10, 5, 10, true)]
    [InlineData(11, 9, 1, false)]
    [InlineData(2, 9, 1, false)]
    public void TestDriveAfterThreeFailuresOnLevelsThreeToTen(int level, int fails, int plays, bool testDrive) =>
        Assert.Equal(testDrive, LevelInfoRules.IsTestDrive(level, fails, plays));

    [Fact]
    public void TimeMissionShowsTheLevelsTimeLimit()
    {
        // N becomes the level's 90 seconds and not the mission's own value of 3; the coin mission
        // below uses its own 30.
        Assert.Equal("在90秒内完成比赛", LevelInfoRules.MissionText("在N秒内完成比赛", MissionType.LimitTime, 3, 90));
        Assert.Equal("收集30个金币", LevelInfoRules.MissionText("收集N个金币", MissionType.Coin, 30, 90));
    }

    /// <summary>
    /// All flags are off by default, so a test names only those that matter. They are passed on by
    /// position and are all bool, so the compiler would not notice two of them swapped.
    /// </summary>
    private static EntryGiftSituation Situation(bool monthActive = false, bool monthClaimed = false, bool monthShown = false,
        bool zuduZodo = false, bool noAuto = false, bool vaviz = false, bool miniTaken = false, bool cType = false,
        bool common = false, bool commonBought = false, bool guide = false) =>
        new(monthActive, monthClaimed, monthShown, zuduZodo, noAuto, vaviz, miniTaken, cType, common, commonBought, guide);

    [Fact]
    public void EntryChainOpensTheFirstRuleThatHolds()
    {
        Assert.Equal(UIBoxType.MonthCardGiftReward, EntryGiftChain.Next(Situation(monthActive: true, cType: true), 1, out _));
        // A rule that is blocked passes control on: a month card reward needs an active card, so
        // the offer comes next, and noAuto in the following case silences that too.
        Assert.Equal(UIBoxType.MonthCardGift, EntryGiftChain.Next(Situation(monthShown: true, zuduZodo: true), 1, out _));
        Assert.Null(EntryGiftChain.Next(Situation(monthShown: true, zuduZodo: true, noAuto: true), 1, out _));
        Assert.Equal(UIBoxType.NewPlayerGift, EntryGiftChain.Next(Situation(vaviz: true, cType: true), 1, out _));
        Assert.Equal(UIBoxType.DiscountGift, EntryGiftChain.Next(Situation(vaviz: true, miniTaken: true, cType: true, common: true), 1, out _));
        Assert.Equal(UIBoxType.CommonGift, EntryGiftChain.Next(Situation(common: true), 1, out _));
    }

    [Fact]
    public void ChainContinuesFromALaterRuleAndEndsWithTheStartGuide()
    {
        // Starting at rule 5 skips the earlier ones, so the active month card and cType no longer
        // count.
        Assert.Equal(UIBoxType.CommonGift, EntryGiftChain.Next(Situation(monthActive: true, cType: true, common: true), 5, out _));
        // A common gift already bought opens nothing, and the chain runs out with the guide flag
        // handed back.
        Assert.Null(EntryGiftChain.Next(Situation(common: true, commonBought: true, guide: true), 1, out var guide));
        Assert.True(guide);
        Assert.Null(EntryGiftChain.Next(Situation(guide: false), 6, out guide));
        Assert.False(guide);
    }
}

/*
 * Pins down when AutoGiftManager offers a gift, without building any screens. Player prepares a
 * host, a player and a gift layout; a test then changes one condition and asks AutoGiftCheck, a
 * Foresee or Offer method, or an entry counter for its answer. The counters are properties with
 * rules of their own: assigning 1 may leave them at 0, so several tests read back what they have
 * just written. Player data, layout and counters are reached through static members, so the host
 * has to exist before they are touched and is disposed after each test.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Activities.Gifts;

public class AutoGiftPolicyTests
{
    /// <summary>A player past the tutorial at the given level, and every automatic gift level-limited at level 2.</summary>
    private static GameTestHost Player(int level)
    {
        var host = new GameTestHost();
        var data = PlayerDataManager.Instance;
        data.SetIsUIGuideEndToTrue();
        data.SetUIGuideToFalse(UIGuideType.LeftRoleGuide);
        data.SetCurrentChallengeLevel(level);
        // ValtZhaohuan joins the list because the random locked hero takes its opening level from
        // that kind.
        AutoGiftLayout.DueFromLevelTwo([.. AutoGiftLayout.Automatic, PayType.ValtZhaohuan], activate: true);
        return host;
    }

    /// <summary>
    /// Parameter A sets the rhythm of entries. At 0 the gift is due at entry 1 and not at entry 2;
    /// at 1 the rows are due at the even entries 0 and 2. At 3 it is due when the entry leaves a
    /// remainder of 1: 4 and 7 do, 2 and 3 do not. Entry -2 is not due either, since -2 % 3 is -2
    /// in C#.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 7, true)]
    [InlineData(3, -2, false)]
    public void TheEntryRhythmFollowsParameterA(int parameterA, int entry, bool due)
    {
        using var host = Player(10);
        PayVersionDataManager.Instance.SetParameterA(PayType.NewPlayerGift, parameterA);
        Assert.Equal(due, AutoGiftManager.AutoGiftCheck(AutoGiftType.NewPlayerGift, entry));
    }

    [Theory]
    [InlineData(PayVersionType.ShenHe)]
    [InlineData(PayVersionType.VavizEzo)]
    [InlineData(PayVersionType.VidaDaShenHe)]
    [InlineData(PayVersionType.DezozOzav)]
    public void EditionsWithoutAutomaticOffersCountAndAnswerNothing(PayVersionType edition)
    {
        using var host = Player(10);
        PlatformSetting.Create().PayVersionType = edition;
        // Two sign-ins and a due day of 2 would satisfy the date test, so the false answer below
        // comes from the edition.
        PlayerDataManager.Instance.SetSignInTimes(2);
        PayVersionDataManager.Instance.SetSignInDaysToShow(PayType.VavizEzoGift, new[] { 2 });

        AutoGiftManager.iEnterLevelSelectTimes = 1;
        AutoGiftManager.iEnterModelUpgradeTimes = 1;
        AutoGiftManager.iEnterMainInterfaceTimes = 1;

        Assert.Equal((0, 0, 0), (AutoGiftManager.iEnterLevelSelectTimes, AutoGiftManager.iEnterModelUpgradeTimes, AutoGiftManager.iEnterMainInterfaceTimes));
        foreach (var gift in Enum.GetValues<AutoGiftType>())
        {
            Assert.False(AutoGiftManager.AutoGiftCheck(gift, 1));
            Assert.False(AutoGiftManager.ForeseeAutoGiftCheck(gift));
        }
        Assert.False(AutoGiftManager.DateLimitedCheck(PayType.VavizEzoGift));
        Assert.False(AutoGiftManager.bIsRandomModel);
        Assert.False(AutoGiftManager.CTypeGiftBagEnabled);
    }

    /// <summary>
    /// With its level limit off, the new player gift has no limit left and so does not open by
    /// itself, while the double coins are held back because level 1 is below 2. The entry still
    /// counts, unlike a hero detail entry at the same level.
    /// </summary>
    [Fact]
    public void ALevelMapEntryBelowTheNewPlayerLevelIsCountedButOpensNothing()
    {
        using var host = Player(1);
        PayVersionDataManager.Instance.SetLevelLimitActiveState(PayType.NewPlayerGift, false);
        AutoGiftManager.iEnterLevelSelectTimes = 1;
        Assert.Equal(1, AutoGiftManager.iEnterLevelSelectTimes);
        Assert.Null(AutoGiftManager.LevelSelectOffer(1));
    }

    /// <summary>
    /// The assignment itself is refused: level 1 is below the opening level of 2, so the counter
    /// stays at 0.
    /// </summary>
    [Fact]
    public void AHeroDetailEntryBelowTheOneKeyLevelIsNotCounted()
    {
        using var host = Player(1);
        AutoGiftManager.iEnterModelUpgradeTimes = 1;
        Assert.Equal(0, AutoGiftManager.iEnterModelUpgradeTimes);
    }

    [Fact]
    public void TheNewPlayerGiftWinsOverTheDoubleCoinsUntilItIsBought()
    {
        using var host = Player(10);
        Assert.Equal(AutoGiftType.NewPlayerGift, AutoGiftManager.LevelSelectOffer(1));
        // This state marks the new player gift as bought, which lets the next offer in line
        // through.
        PlayerDataManager.Instance.SetHuiKuiMiniGiftState(true);
        Assert.Equal(AutoGiftType.DoubleCoin, AutoGiftManager.LevelSelectOffer(1));
        PlayerDataManager.Instance.SetForeverDoubleCoin(1);
        Assert.Null(AutoGiftManager.LevelSelectOffer(1));
    }

    [Fact]
    public void TheHeroFamilyWinsOverTheFeedbackGiftUntilEveryHeroIsOwned()
    {
        using var host = Player(10);
        Assert.Equal(AutoGiftType.ValtJiaZhu, AutoGiftManager.MainInterfaceOffer(1));
        // The ids end in different digits, such as 203 and 505, and still count as owning every
        // hero.
        PlayerDataManager.Instance.SetModelState(new[] { 101, 203, 301, 401, 505 });
        Assert.True(AutoGiftManager.CheckGetedAllValtrixState());
        Assert.Equal(AutoGiftType.HuiKuiBigGift, AutoGiftManager.MainInterfaceOffer(1));
        // The feedback gift is marked as taken by storing its gift ID, not a plain flag.
        PlayerDataManager.Instance.SetHuiKuiBigGiftState(PayVersionDataManager.Instance.GetGiftID(PayType.VavizEzoGift));
        Assert.Null(AutoGiftManager.MainInterfaceOffer(1));
    }

    /// <summary>
    /// The player's level is high enough and the entries include ones the rhythm would allow, such
    /// as entry 4 with parameter A at 3. The missing limits are therefore what keeps the gift shut.
    /// </summary>
    [Fact]
    public void AGiftNeitherLevelNorDateLimitedNeverOpensByItself()
    {
        using var host = Player(10);
        PayVersionDataManager.Instance.SetLevelLimitActiveState(PayType.NewPlayerGift, false);
        foreach (var parameterA in new[] { 0, 1, 3 })
        {
            PayVersionDataManager.Instance.SetParameterA(PayType.NewPlayerGift, parameterA);
            for (var entry = 1; entry <= 7; entry++)
                Assert.False(AutoGiftManager.AutoGiftCheck(AutoGiftType.NewPlayerGift, entry));
        }
    }

    [Fact]
    public void NoGiftOpensBeforeTheTutorialEnds()
    {
        // Player is not used here because it ends the tutorial. The LeftRoleGuide step is cleared
        // as usual, so the guide's end is the one tutorial flag left unset.
        using var host = new GameTestHost();
        PlayerDataManager.Instance.SetCurrentChallengeLevel(10);
        PlayerDataManager.Instance.SetUIGuideToFalse(UIGuideType.LeftRoleGuide);
        Assert.False(AutoGiftManager.AutoGiftCheck(AutoGiftType.ValtJiaZhu, 1));
    }

    /// <summary>
    /// Entry 0 is due with parameter A at 1 but not at 0, the reverse of what entry 1 would give,
    /// so the rows show which entry is asked about.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ForeseeingTheHeroFamilyAsksAboutEntryZero(int parameterA, bool foreseen)
    {
        using var host = Player(10);
        PayVersionDataManager.Instance.SetParameterA(PayType.CharactersGift, parameterA);
        Assert.Equal(foreseen, AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.ValtJiaZhu));
    }

    /// <summary>
    /// The check looks at the counter plus one. With parameter A at 3, a count of 0 asks about
    /// entry 1 and is due, 1 asks about entry 2 and is not, and 3 asks about entry 4 and is due
    /// again. The new player gift is marked as bought first because it would otherwise win, and
    /// level 1 at the end fails the level limit.
    /// </summary>
    [Fact]
    public void ForeseeingTheDoubleCoinsLooksAtTheNextLevelMapEntry()
    {
        using var host = Player(10);
        PlayerDataManager.Instance.SetHuiKuiMiniGiftState(true);
        PayVersionDataManager.Instance.SetParameterA(PayType.MultiCoin, 3);
        Assert.True(AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin));
        AutoGiftManager.iEnterLevelSelectTimes = 1;
        Assert.False(AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin));
        AutoGiftManager.iEnterLevelSelectTimes = 3;
        Assert.True(AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin));
        PlayerDataManager.Instance.SetCurrentChallengeLevel(1);
        Assert.False(AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin));
    }

    /// <summary>
    /// Ten sign-ins count as day 7, so they match "7" but not "2|5"; five match "2|5" directly, and
    /// none match nothing. The days are stored under VavizEzoGift although the question is about
    /// NewPlayerGift: the answer follows the VavizEzoGift list.
    /// </summary>
    [Theory]
    [InlineData(10, "7", true)]
    [InlineData(10, "2|5", false)]
    [InlineData(5, "2|5", true)]
    [InlineData(0, "1", false)]
    public void TheDateTestLooksAtTheSignInDaysCappedAtSeven(int signIns, string days, bool due)
    {
        using var host = Player(10);
        PlayerDataManager.Instance.SetSignInTimes(signIns);
        PayVersionDataManager.Instance.SetSignInDaysToShow(PayType.VavizEzoGift, Array.ConvertAll(days.Split('|'), int.Parse));
        Assert.Equal(due, AutoGiftManager.DateLimitedCheck(PayType.NewPlayerGift));
    }

    /// <summary>
    /// The level limit is still on and level 10 passes it, so the refusal at two sign-ins shows
    /// that a gift with both limits needs both to pass.
    /// </summary>
    [Fact]
    public void ADateLimitedFeedbackGiftWaitsForItsSignInDay()
    {
        using var host = Player(10);
        PlayerDataManager.Instance.SetModelState(new[] { 101, 201, 301, 401, 501 });
        PayVersionDataManager.Instance.SetDateLimitActiveState(PayType.VavizEzoGift, true);
        PayVersionDataManager.Instance.SetSignInDaysToShow(PayType.VavizEzoGift, new[] { 3 });
        PlayerDataManager.Instance.SetSignInTimes(2);
        Assert.False(AutoGiftManager.AutoGiftCheck(AutoGiftType.HuiKuiBigGift, 1));
        PlayerDataManager.Instance.SetSignInTimes(3);
        Assert.True(AutoGiftManager.AutoGiftCheck(AutoGiftType.HuiKuiBigGift, 1));
    }

    /// <summary>
    /// Level 1 fails the level limit throughout. Once the fifth sign-in passes the date limit the
    /// entry counts, so one passed limit is enough for counting, whereas opening a gift with both
    /// limits needs both.
    /// </summary>
    [Fact]
    public void AMainMenuEntryIsNotCountedWhileEveryLimitHoldsItBack()
    {
        using var host = Player(1);
        PayVersionDataManager.Instance.SetDateLimitActiveState(PayType.VavizEzoGift, true);
        PayVersionDataManager.Instance.SetSignInDaysToShow(PayType.VavizEzoGift, new[] { 5 });
        AutoGiftManager.iEnterMainInterfaceTimes = 1;
        Assert.Equal(0, AutoGiftManager.iEnterMainInterfaceTimes);
        PlayerDataManager.Instance.SetSignInTimes(5);
        AutoGiftManager.iEnterMainInterfaceTimes = 1;
        Assert.Equal(1, AutoGiftManager.iEnterMainInterfaceTimes);
    }

    /// <summary>
    /// The first read keeps the value 2, and raising the layout to 20 afterwards changes nothing. A
    /// layout therefore has to be in place before the level is first read.
    /// </summary>
    [Fact]
    public void TheOpeningLevelsAreReadOnceAtFirstUse()
    {
        using var host = Player(10);
        Assert.Equal(2, AutoGiftManager.OpenNewPlayerGiftLevel);
        PayVersionDataManager.Instance.SetMinLevelToShow(PayType.NewPlayerGift, 20);
        Assert.Equal(2, AutoGiftManager.OpenNewPlayerGiftLevel);
    }

    [Fact]
    public void TheRandomLockedHeroWaitsForItsLevel()
    {
        // Level 3 lies above the helper's minimum of 2 and below the 4 set here, so the first
        // answer proves that the new minimum is used.
        using var host = Player(3);
        var layout = PayVersionDataManager.Instance;
        layout.SetParameterA(PayType.ValtZhaohuan, 0);
        layout.SetMinLevelToShow(PayType.ValtZhaohuan, 4);
        Assert.False(AutoGiftManager.bIsRandomModel);
        PlayerDataManager.Instance.SetCurrentChallengeLevel(4);
        Assert.True(AutoGiftManager.bIsRandomModel);
    }
}

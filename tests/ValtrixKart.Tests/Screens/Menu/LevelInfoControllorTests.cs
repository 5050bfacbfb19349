/*
 * Checks the level information panel inside the booted menu: starting a level, lending a test
 * drive hero, showing missions and drops, opening entry gifts and summoning a hero. Each test
 * boots the game to the menu first, then sets the player data, and only then calls InitData or the
 * button handlers, because these read the stored progress. Time passes only through host.Step, so
 * anything delayed shows up after a set number of steps.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Menu;

/// <summary>The level information in the menu scene as the game builds it.</summary>
public class LevelInfoControllorTests
{
    [Fact]
    public void WithoutStaminaTheStartOpensTheStaminaGiftAndStoresNothing()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Strength, 0);
        data.SetSelectedLevel(1);
        // Kept so the test can show that the refused start leaves the selected hero alone, just as
        // it leaves level 1 selected although the panel shows level 4.
        var model = data.GetSelectedModel();
        var info = LevelInfoControllor.Instance!;
        info.InitData(4);
        info.StartOnClick();
        Assert.Equal(1, data.GetSelectedLevel());
        Assert.Equal(model, data.GetSelectedModel());
        Assert.True(IsShown(UIBoxType.GiftPackage));
        // Gives a scene change that had been started by mistake the time to show itself.
        host.Step(60);
        Assert.Equal(MainSceneType.UIScene, GlobalData.SceneName);
    }

    [Fact]
    public void ThreeFailuresOnLevelThreeLendTheTestDriveHeroWithoutChangingTheOwnedHeroes()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetSelectedLevel(3);
        data.SetEachLevelFailCount(3);
        // The rule looks at plays as well as failures, so both counts are brought to 3 for level
        // 3.
        for (var i = 0; i < 3; i++) data.SetLevelPlayCount();
        var owned = data.GetModelState();
        var before = data.GetSelectedModel();
        var info = LevelInfoControllor.Instance!;
        info.InitData(3);
        info.StartOnClick();
        Assert.Equal(LevelInfoRules.TestDriveModel, data.GetSelectedModel());
        Assert.True(data.GetSelectModelIsTestDrive());
        Assert.Equal(owned, data.GetModelState());
        // The lent hero is shown in the last place of the panel's list.
        Assert.Equal(info.modelCount - 1, info.modelIndex);
        // Ending the test drive puts back the hero that was selected before the start.
        TestDriveSession.Return();
        Assert.Equal(before, data.GetSelectedModel());
    }

    [Fact]
    public void MissionLinesShowTheLevelsTargetsAndDrops()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var info = LevelInfoControllor.Instance!;
        info.InitData(1);
        Assert.Equal("比赛 1", info.LevelText!.Text);
        // The panel builds its mission and drop rows under indexed names, so the first of each is
        // found by the suffix 0.
        var first = info.TaskContainer!.Find("TaskItem0")!.GameObject.GetComponent<TaskItem>()!;
        Assert.Equal("收集48枚金币", first.ContentText!.Text);
        var drop = info.DropContainer!.Find("DropItem0/IconImage")!.GameObject.GetComponent<ValtrixKart.Engine.UI.Sprite>()!;
        Assert.Equal("ganoderma_icon", drop.SpriteName);
    }

    [Theory]
    [InlineData(1, "获得第2名或更好")]
    [InlineData(39, "获得第2名或更好")]
    [InlineData(4, "")] // a rival race
    [InlineData(5, "")] // a time race, whose ranking mission is a star of its own
    public void TheGoalLineTellsTheRankRacesPlaceToReach(int level, string goal)
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var info = LevelInfoControllor.Instance!;
        info.InitData(level);
        Assert.Equal(goal, info.GoalText!.Text);
        // Going through level 1, which has a goal text, and back shows that levels 4 and 5 clear
        // the line and don't keep the text of the level before.
        info.InitData(1);
        info.InitData(level);
        Assert.Equal(goal, info.GoalText!.Text);
    }

    /// <summary>
    /// At low quality the gift is open within 4 steps. At high quality the panel is still on top
    /// after 10 steps and the gift has opened by step 14, so the delay ends around frame 12.
    /// </summary>
    [Theory]
    [InlineData(1, DeviceQualityLevel.Low, 0)]
    [InlineData(5, DeviceQualityLevel.High, 12)]
    public void TheEntryGiftChainRunsAtOnceOrAfterThePanelsSlideIn(int challengeLevel, DeviceQualityLevel quality, int frames)
    {
        using var host = new GameTestHost();
        GameApp.Boot(new GameStartOptions { Quality = quality });
        // The panel must exist and the loading page must be gone before the test changes the
        // progress, or it would act on a menu still being set up.
        StepUntil(host, () => UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) != null && LoadingPage.Instance is { } p && !p.GameObject.ActiveSelf, 600, "the menu");
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(challengeLevel);
        data.SetNewPlayerToFalse();
        PlatformSetting.Instance!.IsOpenCommonGiftType = true;
        var menu = UIManager.Instance!;
        LevelInfoControllor.Instance!.InitData(challengeLevel);
        menu.ShowModule(UIBoxType.LevelInfo);
        // The expected dialog comes from the same rules the panel uses, worked out before any step
        // is run, so the test checks the timing and not which gift is chosen.
        var chain = EntryGiftChain.Next(LevelInfoControllor.EntrySituation(), EntryGiftChain.MonthCardReward, out _);
        Assert.NotNull(chain);
        if (frames > 2)
        {
            host.Step(frames - 2);
            Assert.Equal(UIBoxType.LevelInfo, menu.curBoxType);
        }
        host.Step(4);
        Assert.Equal(chain, menu.curBoxType);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void NoEntryGiftOnTheTutorialLevels(int challengeLevel)
    {
        using var host = new GameTestHost();
        GameApp.Boot(new GameStartOptions { Quality = DeviceQualityLevel.Low });
        StepUntil(host, () => UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) != null && LoadingPage.Instance is { } p && !p.GameObject.ActiveSelf, 600, "the menu");
        PlayerDataManager.Instance.SetCurrentChallengeLevel(challengeLevel);
        // Gifts are switched on, so only the tutorial level can be what holds them back.
        PlatformSetting.Instance!.IsOpenCommonGiftType = true;
        var menu = UIManager.Instance!;
        LevelInfoControllor.Instance!.InitData(challengeLevel);
        menu.ShowModule(UIBoxType.LevelInfo);
        host.Step(30);
        // The tutorial guide may open over the panel, so it is accepted next to the panel itself.
        Assert.True(menu.curBoxType is UIBoxType.LevelInfo or UIBoxType.UIGuide, menu.curBoxType.ToString());
    }

    [Fact]
    public void SummonShortOfJewelsOpensTheJewelGiftAndCompletesOnceGranted()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.Jewel, 250);
        var info = LevelInfoControllor.Instance!;
        // SetButtonData works out the currency and price for the chosen index, so the index has to
        // be set first; index 3 is hero 4, not yet owned.
        info.SetModelIndex(3);
        info.SetButtonData();
        Assert.Equal("Jewel", info.upgradeType);
        Assert.Equal(300, info.upgradeCount);
        info.ZaohuanOnClick();
        // The shortage leaves both the slot and the jewels as they were and opens the gift.
        Assert.Equal(400, info.modelAllStateIds[3]);
        Assert.Equal(250, data.GetItemNum(ItemType.Jewel));
        Assert.True(IsShown(UIBoxType.GiftPackage));
        ValtrixKart.Activities.Gifts.GiftPackageControllor.Instance!.BuyOnClick();
        // The gift is granted once its videos have been watched, and the grant then completes the
        // waiting summon without another click.
        Activities.RewardedVideos.WatchAll(host);
        Assert.Equal(401, info.modelAllStateIds[3]);
        Assert.Contains(401, data.GetModelState()!);
        // The gift grants 50 jewels; the summon then takes its 300 once.
        Assert.Equal(250 + 50 - 300, data.GetItemNum(ItemType.Jewel));
    }
}


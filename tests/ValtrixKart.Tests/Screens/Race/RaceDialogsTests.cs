/*
 * Runs whole races in a headless host and checks the dialogs that open over them: pause, continue
 * offer, results, gifts, tutorial steps and banners. Most tests get their race from RaceOn, set
 * the player's data, open a dialog through its controller or a game event, and step frames until
 * the expected state. Controllers, player data and input are reached through static instances, so
 * the host has to be booted before they are used. Time is counted in frames, 30 to a second, which
 * is why waits are written as multiples of 30.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Race;
using ValtrixKart.Tests.Activities.Gifts;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Race;

/// <summary>The race's dialogs in a race entered from the level information, as the game runs them.</summary>
public class RaceDialogsTests
{
    /// <summary>
    /// Boots to the menu, then sets autoplay and the challenge level before the race starts, so
    /// that the race begins under both. The level raced and the challenge level are separate: level
    /// 1 can be raced by a player who has reached level 3. The caller owns the returned host and
    /// must dispose of it.
    /// </summary>
    private static GameTestHost RaceOn(int level, int challengeLevel, bool autoplay = true)
    {
        var host = new GameTestHost();
        BootToMenu(host);
        GameScene.Autoplay = autoplay;
        PlayerDataManager.Instance.SetCurrentChallengeLevel(challengeLevel);
        StartRace(host, level);
        return host;
    }

    /// <summary>
    /// Looks the instance up on each access, so a test that reloads the race does not keep an old
    /// one.
    /// </summary>
    private static GameData Race => GameData.Instance!;

    [Fact]
    public void PauseMenuResumesOnlyAfterTheThreeDigitsOfOneAndAHalfSeconds()
    {
        using var host = RaceOn(3, 3);
        GameUIManager.Instance!.ShowModule(UIBoxType.GamePause);
        host.Step();
        Assert.True(Race.IsPause);
        GamePauseControllor.Instance!.ContinueBtnOnClick();
        Assert.True(IsShown(UIBoxType.GameResume));
        // Three digits of 1.5 s take 4.5 s, or 135 frames. This stops at 132 frames, just before
        // the end, and the next 6 frames go past it to 138.
        host.Step(30 * 4 + 12);
        Assert.True(Race.IsPause, "still counting at 4.4 s");
        host.Step(6);
        Assert.False(Race.IsPause);
        Assert.False(IsShown(UIBoxType.GameResume));
        Assert.Equal(UIBoxType.GamePlayerUI, GameUIManager.Instance.curBoxType);
    }

    [Fact]
    public void KeyReleasedWhilePausedLeavesTheKartGoingStraight()
    {
        // Autoplay is off so that the steering comes from the key and not from the game's own
        // play.
        using var host = RaceOn(3, 3, autoplay: false);
        var kart = PlayerCarControl.Instance!.carMove;
        Runtime.Input.SetKey(Key.A, true);
        host.Step(2);
        Assert.True(kart.isTurnLeft);
        GameUIManager.Instance!.ShowModule(UIBoxType.GamePause);
        host.Step(2);
        // The release happens while the race is paused. A turn flag left over from before the
        // pause would keep the kart steering after the resume.
        Runtime.Input.SetKey(Key.A, false);
        host.Step(2);
        GamePauseControllor.Instance!.ContinueBtnOnClick();
        // Five seconds outlast the 4.5 s count-down, so the race is running again when the flags
        // are read.
        host.Step(30 * 5);
        Assert.False(Race.IsPause);
        Assert.False(kart.isTurnLeft);
        Assert.False(kart.isTurnRight);
    }

    [Theory]
    [InlineData("buttons")]
    [InlineData("keys")]
    public void TheHudsButtonsAndTheKeysDriveTheKartThroughItsOneDriver(string by)
    {
        using var host = RaceOn(3, 3, autoplay: false);
        var kart = PlayerCarControl.Instance!.carMove;
        var hud = GamePlayerUIControllor.Instance!;
        // Both rows expect the same driver type, so buttons and keys have to end in the same kart
        // state.
        Assert.IsType<PlayerDriver>(kart.driver);
        var start = kart.xOffset;
        if (by == "keys") Runtime.Input.SetKey(Key.A, true);
        else hud.LeftDown();
        host.Step(10);
        Assert.True(kart.isTurnLeft);
        Assert.True(kart.xOffset > start, "left is toward larger offsets");
        if (by == "keys") Runtime.Input.SetKey(Key.A, false);
        else hud.LeftUp();
        host.Step(2);
        Assert.False(kart.isTurnLeft || kart.isTurnRight);

        // The item is put straight into the kart's slot, which saves driving to a pick-up. Using
        // it must empty the slot, back to 0, and start the speed effect.
        kart.propCon!.curHavePropId = (int)PropType.SpeedAdd;
        if (by == "keys") Runtime.Input.SetKey(Key.Space, true);
        else hud.UsePropOnClick();
        host.Step();
        Runtime.Input.SetKey(Key.Space, false);
        host.Step();
        Assert.Equal(0, kart.propCon.curHavePropId);
        Assert.True(kart.propCon.IsSpeedAdd);
    }

    [Fact]
    public void PaidButtonChargesTheShownCurrencyAndIgnoresPressesWhileCooling()
    {
        using var host = RaceOn(3, 3);
        var data = PlayerDataManager.Instance;
        // With no bomb stored, the press has to buy one. The button's price is 10 jewels, so 25
        // become 15 while the 5,000 coins stay untouched.
        data.SetItemNum(ItemType.FlyBomb, 0);
        data.SetItemNum(ItemType.Jewel, 25);
        data.SetItemNum(ItemType.Coin, 5000);
        var hud = GamePlayerUIControllor.Instance!;
        hud.UseFlyBmobProp();
        Assert.Equal(15, data.GetItemNum(ItemType.Jewel));
        Assert.Equal(5000, data.GetItemNum(ItemType.Coin));
        Assert.True(hud.FlyBombItemData!.coolFlag);
        // 15 jewels would pay for a second bomb, so an unchanged balance shows that cooling
        // blocked the press.
        hud.UseFlyBmobProp();
        Assert.Equal(15, data.GetItemNum(ItemType.Jewel));
    }

    [Fact]
    public void JewelShortageOpensTheJewelGiftAndPausesTheRace()
    {
        using var host = RaceOn(3, 3);
        var data = PlayerDataManager.Instance;
        data.SetItemNum(ItemType.SpeedUp, 0);
        // Two jewels do not cover the price, so nothing may be taken when the gift opens.
        data.SetItemNum(ItemType.Jewel, 2);
        GamePlayerUIControllor.Instance!.UseSpeedUpProp();
        Assert.Equal(2, data.GetItemNum(ItemType.Jewel));
        Assert.True(Race.IsPause);
        Assert.True(IsShown(UIBoxType.GiftPackage));
    }

    [Fact]
    public void NoShieldStoredOpensTheShieldOfferWhichResumesAtOnceWhenClosed()
    {
        using var host = RaceOn(3, 3);
        PlayerDataManager.Instance.SetItemNum(ItemType.ProtectShield, 0);
        GamePlayerUIControllor.Instance!.UseShieldProp();
        Assert.True(Race.IsPause);
        Assert.True(IsShown(UIBoxType.ProtectShield));
        ProtectShieldControllor.Instance!.CloseOnClick();
        // No frame is stepped after closing: this offer resumes at once, without the digits that
        // follow the pause menu.
        Assert.False(Race.IsPause);
        Assert.Equal(UIBoxType.GamePlayerUI, GameUIManager.Instance!.curBoxType);
    }

    /// <summary>
    /// Level 1 is raced in all three rows, so only the challenge level decides which buttons show.
    /// The path display is expected in each of them.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void HudButtonsAppearWithTheTutorialsLevels(int challengeLevel, bool steering, bool pause, bool items)
    {
        using var host = RaceOn(1, challengeLevel);
        var hud = GamePlayerUIControllor.Instance!;
        Assert.Equal(steering, hud.leftBtnGO!.ActiveSelf);
        Assert.Equal(pause, hud.pauseBtnGO!.ActiveSelf);
        Assert.Equal(items, hud.useSpeedupBtnGO!.ActiveSelf);
        Assert.True(hud.pathLenGO!.ActiveSelf);
    }

    [Fact]
    public void WinBannerStaysThreeSecondsFailBannerTwoAndTheCallbackRunsOnce()
    {
        using var host = RaceOn(3, 3);
        var banner = HintInGameControllor.Instance!;
        var calls = 0;
        banner.InitData(HintInGameControllor.HintType.Win, () => calls++);
        GameUIManager.Instance!.ShowModule(UIBoxType.HintInGame);
        // The win's fireworks start 0.8 s after the banner.
        host.Step(22);
        // 22 frames are about 0.73 s, just short of the 0.8 s start; 3 more make 25 frames, about
        // 0.83 s.
        Assert.False(banner.psLihua!.IsPlaying);
        host.Step(3);
        Assert.True(banner.psLihua.IsPlaying);
        // Subtracting the 25 frames already run leaves 62, which brings the total to 87 frames, or
        // 2.9 s. The next 6 frames reach 3.1 s, past the closing time.
        host.Step(30 * 3 - 3 - 25);
        Assert.True(IsShown(UIBoxType.HintInGame));
        host.Step(6);
        Assert.False(IsShown(UIBoxType.HintInGame));
        Assert.Equal(1, calls);
        // Going back on a banner that has already closed must not run its callback a second time.
        banner.Back();
        Assert.Equal(1, calls);
        banner.InitData(HintInGameControllor.HintType.Fail, () => calls++);
        GameUIManager.Instance.ShowModule(UIBoxType.HintInGame);
        host.Step(30 * 2 + 3);
        Assert.False(IsShown(UIBoxType.HintInGame));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void FreeContinueOnTheFirstLevelsIsNotCountedAndDecliningShowsTheLostResults()
    {
        using var host = RaceOn(2, 3);
        var data = PlayerDataManager.Instance;
        data.SetUIGuideToFalse(UIGuideType.GameRebornGuide);
        GameController.Instance!.Dead();
        host.Step(30);
        Assert.True(IsShown(UIBoxType.GameReborn));
        var reborn = GameRebornControllor.Instance!;
        Assert.True(reborn.bIsFreeReborn);
        reborn.RebornBtnOnClick();
        Assert.False(Race.IsPause);
        // The player did continue, but a free continue on this level leaves the count of used ones
        // at 0.
        Assert.Equal(0, data.GetFreeRebornTimes());

        GameController.Instance.Dead();
        host.Step(30);
        // Coins are read after the second death and before declining, so the comparison covers
        // only what the lost results would add.
        var coins = data.GetItemNum(ItemType.Coin);
        GameRebornControllor.Instance!.CloseBtnOnClick();
        Assert.True(IsShown(UIBoxType.GameEndingScore));
        Assert.False(Race.IsWin);
        Assert.Equal(coins, data.GetItemNum(ItemType.Coin));
        // Two deaths count as one failure, because the first was followed by a continue.
        Assert.Equal(1, data.GetEachLevelFailCount());
    }

    [Theory]
    [InlineData("declined continue")]
    [InlineData("lost at the finish")]
    [InlineData("won at the finish")]
    public void BackKeyOnTheResultsReturnsToTheMainMenuOnEveryPath(string path)
    {
        using var host = RaceOn(3, 3);
        // These tutorial steps are switched off so that they do not stand in front of the buttons
        // and the back key.
        foreach (var step in new[] { UIGuideType.GameRebornGuide, UIGuideType.GameEndingScoreCloseGuide, UIGuideType.GameEndingScoreNextGuide })
            PlayerDataManager.Instance.SetUIGuideToFalse(step);
        if (path == "declined continue")
        {
            GameController.Instance!.Dead();
            host.Step(30);
            GameRebornControllor.Instance!.CloseBtnOnClick();
        }
        else GameController.Instance!.FinishGame(path == "won at the finish");
        StepUntil(host, () => IsShown(UIBoxType.GameEndingScore), 30 * 12, "the results screen");
        // The wait ends once the results' buttons are enabled and no gift is shown. While a gift
        // is up, the second half presses one of its buttons on each check; CloseGift returns
        // false, so that press does not end the wait.
        StepUntil(host, () => GameEndingScoreControllor.Instance!.isButtonEnable && !IsShown(UIBoxType.GamePassedGfit)
            || IsShown(UIBoxType.GamePassedGfit) && CloseGift(), 30 * 20, "the results' buttons");
        host.Step();
        // The key is held for one frame and then released, which makes a single press.
        Runtime.Input.SetKey(Key.Escape, true);
        host.Step();
        Runtime.Input.SetKey(Key.Escape, false);
        StepUntil(host, () => InMenu(), 900, "the menu after the back key");
        Assert.Equal(UIBoxType.MainInterface, GlobalData.ShowModuleType);
    }

    [Fact]
    public void ATimeOutInATimeLimitRaceShowsThePlaceItEndedIn()
    {
        using var host = RaceOn(5, 5);
        PlayerDataManager.Instance.SetUIGuideToFalse(UIGuideType.GameRebornGuide);
        var cars = ValtrixKart.Race.Rules.CarManager.Instance!;
        Assert.Equal(GameLevelModel.LimitTime, cars.gameLevelModel);
        // Setting the allowed time to the time already used makes the clock run out at once.
        cars.totalUseTime = cars.playerUseTime;
        StepUntil(host, () => IsShown(UIBoxType.GameReborn), 30 * 3, "the continue offer");
        // The place is read before the offer is declined. A time-out leaves finalRank at 0, so the
        // results have to show this live place instead.
        var place = cars.GetPlayerRank();
        GameRebornControllor.Instance!.CloseBtnOnClick();
        Assert.Equal(0, cars.finalRank);
        Assert.Equal("排名" + place, GameEndingScoreControllor.Instance!.textLevelScoreCount!.Text);
    }

    /// <summary>Walks the level-passed gift on by its buttons; answers false so the wait goes on.</summary>
    private static bool CloseGift()
    {
        var gift = GamePassedGfitControllor.Instance!;
        // Bags are closed without buying, while star boxes go on through their get button.
        if (gift.Sequence.CurGiftType == PassedGiftType.Gift) gift.CloseOnClick();
        else gift.GetOnClick();
        return false;
    }

    /// <summary>
    /// The scene name alone does not show that the menu can be used: the loading page must also
    /// exist and be hidden.
    /// </summary>
    private static bool InMenu() =>
        ValtrixKart.Data.Platform.GlobalData.SceneName == MainSceneType.UIScene && LoadingPage.Instance is { } p && !p.GameObject.ActiveSelf;

    [Fact]
    public void UnknownTutorialStepIsRefusedWithALogLine()
    {
        using var host = RaceOn(3, 3);
        Log.DevelopmentMode = true;
        // The cast makes a step number that the guide does not know. Refusing it must leave the
        // player's HUD as the current box.
        UIGuideControllor.Instance!.Show((UIGuideType)15);
        Assert.False(IsShown(UIBoxType.UIGuide));
        Assert.Equal(UIBoxType.GamePlayerUI, GameUIManager.Instance!.curBoxType);
        Assert.True(Log.Contains("Tutorial step 15"));
    }

    [Fact]
    public void RaceTutorialStepTakesItsKeyAndResumesTheRace()
    {
        using var host = RaceOn(3, 3);
        // The race is paused by hand here, because the test expects the end of the step to resume
        // it.
        GameController.Instance!.PauseGame();
        var guide = UIGuideControllor.Instance!;
        guide.Show(UIGuideType.GamePlayerUILeftGuide);
        Assert.Equal("A", guide.HandKeyText!.Text);
        host.Step();
        Runtime.Input.SetKey(Key.A, true);
        host.Step();
        Runtime.Input.SetKey(Key.A, false);
        host.Step();
        Assert.Null(guide.CurrentStep);
        Assert.False(Race.IsPause);
        Assert.True(GamePlayerUIControllor.Instance!.leftBtnGO!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstRacesTutorialStepIsPressedByAutoplayAndWaitsForAPlayer(bool autoplay)
    {
        using var host = RaceOn(1, 1, autoplay);
        var guide = UIGuideControllor.Instance!;
        // The wait is for a step that belongs to the race, as other kinds of step may be current
        // first. It allows up to 60 s of driving.
        StepUntil(host, () => guide.CurrentStep is { } step && GuideSteps.IsRaceStep(step), 30 * 60, "a tutorial step on the road");
        Assert.True(Race.IsPause);
        // Autoplay answers after its reading time, and one more second is added as a margin.
        // Without autoplay the same wait must change nothing, so step and pause both remain.
        host.Step((int)(30 * (AutoplayAnswer.ReadTime + 1f)));
        Assert.Equal(autoplay, guide.CurrentStep == null);
        Assert.Equal(autoplay, !Race.IsPause);
    }

    [Theory]
    [InlineData(PayType.InnerGameGift, true)]
    [InlineData(PayType.FreeInnerGameGift, true)]
    [InlineData(PayType.InnerGameGift, false)]
    [InlineData(PayType.FreeInnerGameGift, false)]
    public void TheInRaceGiftIsDeclinedByAutoplayAndWaitsForAPlayer(PayType kind, bool autoplay)
    {
        using var host = RaceOn(3, 3, autoplay);
        var taken = 0;
        // As the gift box on the road opens it: the race pauses under the count-down.
        ValtrixKart.Race.Props.RaceServices.ShowLevelGift(kind, () => taken++, showCountDown: true);
        host.Step();
        Assert.True(IsShown(UIBoxType.LevelGift) && Race.IsPause);
        // The wait covers the three count-down digits, autoplay's reading time and one second of
        // margin.
        host.Step((int)(30 * (3 * LevelGiftControllor.StepSeconds + AutoplayAnswer.ReadTime + 1f)));
        Assert.Equal(!autoplay, GameUIManager.Instance!.curBoxType == UIBoxType.LevelGift);
        Assert.Equal(!autoplay, Race.IsPause);
        // The callback stands for accepting the gift. It must not run in any row, since autoplay
        // declines and a player has not answered yet.
        Assert.Equal(0, taken);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(15)]
    public void TutorialBubbleTextReadsLeftToRightOnEitherSide(int tip)
    {
        using var host = RaceOn(3, 3);
        var guide = UIGuideControllor.Instance!;
        guide.Show(UIGuideType.GamePlayerUIRightGuide);
        // The tip replaces the text of the step just shown, so each tip is tested in the same
        // bubble.
        guide.ShowBubbleTipByID(tip);
        host.Step();
        var list = Runtime.Ui.BuildDrawList();
        var item = list.Items.ToArray().First(i => i.Kind == UiDrawKind.Text && ReferenceEquals(i.Widget, guide.TipText));
        // The glyphs are read from the draw list and sorted by their place on screen, not taken
        // from the label's text. If a flipped bubble mirrored its text, the letters would come out
        // in reverse order here.
        var shown = string.Concat(list.GlyphsOf(item).ToArray().OrderBy(g => g.Position.X).Select(g => char.ConvertFromUtf32(g.CodePoint)));
        Assert.Equal(ValtrixKart.Data.Tables.GuideTextConfig.Instance.GetText(tip), shown);
    }

    [Fact]
    public void PaidItemKeyHintsNameTheirKeysAndDoNotReadAsCounts()
    {
        using var host = RaceOn(3, 3);
        var hud = GamePlayerUIControllor.Instance!;
        foreach (var button in new[] { hud.useSpeedupBtnGO!, hud.useFlyBombBtnGO!, hud.useShieldBtnGO! })
        {
            var hint = button.Transform.Find("Key")!.GameObject.GetComponent<Label>()!.Text;
            // A hint such as "1" would parse as a number and could be mistaken for how many items
            // are left.
            Assert.False(int.TryParse(hint, out _), $"{button.Name}'s key hint '{hint}' reads as a count");
        }
    }

    [Fact]
    public void LosingTheWindowsFocusMidRaceOpensThePauseMenu()
    {
        using var host = RaceOn(3, 3);
        // The window goes away for one frame and comes back. The menu is checked only after the
        // return.
        host.Host.SetApplicationPause(true);
        host.Step();
        host.Host.SetApplicationPause(false);
        host.Step();
        Assert.True(IsShown(UIBoxType.GamePause));
        Assert.True(Race.IsPause);
    }

    [Theory]
    [InlineData(UIBoxType.GameSkill)]
    [InlineData(UIBoxType.GameResume)]
    public void TheRaceDoesNotRunWhileTheWindowIsAwayEvenWhenACountdownEndsMeanwhile(UIBoxType countdown)
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        PlayerDataManager.Instance.SetCurrentChallengeLevel(3);
        if (countdown == UIBoxType.GameSkill)
        {
            // The race is started by hand here so that the test can stop at the start count-down,
            // before the race runs.
            var info = LevelInfoControllor.Instance!;
            info.InitData(3);
            UIManager.Instance!.ShowModule(UIBoxType.LevelInfo);
            host.Step();
            info.StartOnClick();
            StepUntil(host, () => IsShown(UIBoxType.GameSkill), 1200, "the start countdown");
        }
        else
        {
            StartRace(host, 3);
            GameUIManager.Instance!.ShowModule(UIBoxType.GamePause);
            host.Step();
            GamePauseControllor.Instance!.ContinueBtnOnClick();
            Assert.True(IsShown(UIBoxType.GameResume));
        }
        host.Host.SetApplicationPause(true);
        // Eight seconds outlast the 4.5 s resume count-down, so it would have ended while the
        // window was away.
        host.Step(30 * 8);
        var kart = PlayerCarControl.Instance!.carMove;
        var away = kart.moveLen;
        // The distance is compared over four further seconds, so a race that had started running
        // in the meantime would show as a changed length.
        host.Step(30 * 4);
        Assert.True(Race.IsPause, "paused while away");
        Assert.Equal(away, kart.moveLen);
        host.Host.SetApplicationPause(false);
        host.Step();
        Assert.True(IsShown(UIBoxType.GamePause), "the pause menu waits for the player");
    }

    /// <summary>
    /// In level mode a rhythm of 0 leads to the level map, while a rhythm of 1 with one map entry
    /// already made goes straight back into the race. The WuJin row has the same numbers as the
    /// first and still skips the map, so the mode matters too.
    /// </summary>
    [Theory]
    [InlineData("Level", 0, 0, MainSceneType.UIScene)]
    [InlineData("Level", 1, 1, MainSceneType.GameScene)]
    [InlineData("WuJin", 0, 0, MainSceneType.GameScene)]
    public void ARestartLandsOnTheLevelMapOnlyWhereTheDoubleCoinsWaitUnseen(string mode, int rhythm, int mapEntries, MainSceneType next)
    {
        using var host = RaceOn(3, 30);
        // A player past the tutorial, the double-coin offer level-limited.
        PlayerDataManager.Instance.SetIsUIGuideEndToTrue();
        PlayerDataManager.Instance.SetUIGuideToFalse(UIGuideType.LeftRoleGuide);
        AutoGiftLayout.DueFromLevelTwo([PayType.MultiCoin], activate: true);
        PayVersionDataManager.Instance.SetParameterA(PayType.MultiCoin, rhythm);
        for (var i = 0; i < mapEntries; i++) AutoGiftManager.iEnterLevelSelectTimes += 1;
        PlayerDataManager.Instance.SetGameMode(mode);
        GameController.Instance!.RestartGame();
        // No frame is stepped between the restart and this check, so the scene name has to change
        // within the call.
        Assert.Equal(next, GlobalData.SceneName);
        if (next == MainSceneType.UIScene) Assert.Equal(UIBoxType.LevelSelect, GlobalData.ShowModuleType);
    }

    [Fact]
    public void RestartFromThePauseMenuTakesOneStaminaAndQuitTakesNone()
    {
        using var host = RaceOn(3, 3);
        var data = PlayerDataManager.Instance;
        var stamina = data.GetItemNum(ItemType.Strength);
        GameUIManager.Instance!.ShowModule(UIBoxType.GamePause);
        GamePauseControllor.Instance!.RestartBtnOnClick();
        // The stamina is taken by the button press itself, before the race has loaded again.
        Assert.Equal(stamina - 1, data.GetItemNum(ItemType.Strength));
        // The next pause menu is opened only when the reloaded race is running and the loading
        // page is hidden.
        StepUntil(host, () => GameData.Instance is { IsPause: false } && LoadingPage.Instance is { } p && !p.GameObject.ActiveSelf, 1200, "the race again");
        GameUIManager.Instance!.ShowModule(UIBoxType.GamePause);
        GamePauseControllor.Instance!.BackMainUIBtnOnClick();
        StepUntil(host, InMenu, 900, "the menu");
        Assert.Equal(stamina - 1, data.GetItemNum(ItemType.Strength));
    }

    [Fact]
    public void PaidContinueShortOfJewelsOpensTheJewelGiftAndGoesThroughOnceGranted()
    {
        using var host = RaceOn(5, 5);
        var data = PlayerDataManager.Instance;
        data.SetUIGuideToFalse(UIGuideType.GameRebornGuide);
        // With three free continues already used, the offer has to ask for jewels.
        data.SetFreeRebornTimes(3);
        data.SetItemNum(ItemType.Jewel, 5);
        GameController.Instance!.Dead();
        host.Step(30);
        var reborn = GameRebornControllor.Instance!;
        Assert.False(reborn.bIsFreeReborn);
        reborn.RebornBtnOnClick();
        Assert.Equal(5, data.GetItemNum(ItemType.Jewel));
        Assert.True(IsShown(UIBoxType.GiftPackage));
        ValtrixKart.Activities.Gifts.GiftPackageControllor.Instance!.BuyOnClick();
        Activities.RewardedVideos.WatchAll(host);
        // The gift adds 50 jewels and the waiting continue then takes its price of 20, so 5
        // becomes 35. The continue button is not pressed a second time.
        Assert.Equal(5 + 50 - 20, data.GetItemNum(ItemType.Jewel));
        Assert.False(IsShown(UIBoxType.GameReborn));
        Assert.False(Race.IsPause);
        // A paid continue leaves the count of free ones as it was.
        Assert.Equal(3, data.GetFreeRebornTimes());
    }

    [Fact]
    public void ContinueOffersUpgradeOpensTheHeroDetailOnTheRacedHero()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(5);
        // Hero 302 is made available before it is selected. Index 2 in the level information box
        // counts from zero and matches model type 3, which the race and the hero detail must both
        // report.
        data.UpdateModelState(302);
        data.SetSelectedModel(302);
        LevelInfoControllor.Instance!.SetModelIndex(2);
        data.SetUIGuideToFalse(UIGuideType.GameRebornGuide);
        StartRace(host, 5);
        Assert.Equal(3, Race.selectedModelType);
        GameController.Instance!.Dead();
        host.Step(30);
        GameRebornControllor.Instance!.UpgradeBtnOnClick();
        host.Step();
        Assert.True(IsShown(UIBoxType.CharacterDetail));
        Assert.Equal(3, CharacterDetailControllor.Instance!.modelType);
    }

    [Fact]
    public void ContinueOfferCountsUpgradesAtTheHeroDetailsPrices()
    {
        using var host = RaceOn(5, 5);
        var data = PlayerDataManager.Instance;
        data.SetUIGuideToFalse(UIGuideType.GameRebornGuide);
        // The hero is fixed because the upgrade prices below are the ones this test counts with.
        data.SetSelectedModel(101);
        // Reaching level 2 costs 600 and level 3 costs 1,200: 2,000 coins pay for two upgrades, not three.
        data.SetItemNum(ItemType.Coin, 2000);
        GameController.Instance!.Dead();
        host.Step(30);
        var reborn = GameRebornControllor.Instance!;
        Assert.True(reborn.goTips!.ActiveSelf);
        // The two upgrades cost 1,800 together. The 200 coins left over must not raise the number
        // shown.
        Assert.Equal("2", reborn.textTipsNum!.Text);
        Assert.True(reborn.goUpgradeBtn!.ActiveSelf);
        Assert.False(reborn.goManjiDesc!.ActiveSelf);
    }
}


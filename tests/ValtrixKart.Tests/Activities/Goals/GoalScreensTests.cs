/*
 * Runs the goal dialogs inside a GiftScene and compares what they show with what the player data
 * holds after a claim. Dialog fetches a dialog that the scene has already built, Open also brings
 * it up as the current box, and Click, Step and Seconds stand for input and passing time. Player
 * data or platform switches are changed first and the dialog is then told to refresh, because its
 * rows are filled from those values. Claims are checked on both sides: the item balance and the
 * state of the row or button.
 */
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Goals;

public class GoalScreensTests
{
    [Fact]
    public void SigningInGrantsTheDayListsItAndClosesBothDialogs()
    {
        using var scene = new GiftScene();
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        var sign = scene.Open<SignInControllor>(UIBoxType.SignIn);
        Assert.Equal("领取", sign.SignInBtnText!.Text);
        // While the day is still to be taken, the dialog offers the claim button and keeps the
        // close button hidden.
        Assert.False(sign.goCloseButton!.ActiveSelf);
        scene.Click(sign.goSignInButton);
        var reward = scene.Dialog<SignInRewardControllor>(UIBoxType.SignInReward);
        Assert.Equal(UIBoxType.SignInReward, scene.Registry.curBoxType);
        // The coins are granted by the sign-in click itself, before the reward dialog is
        // confirmed.
        Assert.Equal(coins + 200, scene.Data.GetItemNum(ItemType.Coin));
        Assert.StartsWith("奖品：", reward.textRewardHint!.Text);
        Assert.Contains("、", reward.textRewardHint.Text);
        // The hint joins several prizes with the separator checked above, and the last prize must
        // not leave one trailing.
        Assert.False(reward.textRewardHint.Text.EndsWith("、", StringComparison.Ordinal));
        reward.GetOnClick();
        // Closing takes some frames, so the scene is stepped before checking that both dialogs
        // have given way to the main interface.
        scene.Step(12);
        Assert.Equal(UIBoxType.MainInterface, scene.Registry.curBoxType);
        Assert.True(GlobalData.IsSignIn);
        Assert.Equal(1, scene.Data.GetSignInTimes());
        Assert.Equal("已领取", sign.SignInBtnText.Text);
    }

    [Fact]
    public void AClaimedDailyMissionPaysAndItsChainTakesTheRow()
    {
        using var scene = new GiftScene();
        var missions = scene.Open<DailyMissionControllor>(UIBoxType.DailyMission);
        Assert.Equal(new[] { 1, 3, 5 }, missions.curMissionIds);
        // The report goes to the manager's records, and SetData then redraws the rows from them.
        DailyMissionCheckManager.Instance.Check(DailyMissionType.UseProp, 3);
        missions.SetData();
        Assert.Equal(DailyMissionState.CanGet, missions.item1!.getState);
        Assert.Equal("3/3", missions.item1.progressText!.Text);
        var coins = scene.Data.GetItemNum(ItemType.Coin);
        scene.Click(missions.item1.getBtnGo);
        Assert.Equal(coins + 100, scene.Data.GetItemNum(ItemType.Coin));
        Assert.Equal(2, missions.item1.missionId);
        // Mission 2 counts the same kind and was counting all along, so the three uses carry over:
        // the row moves from 3/3 to 3/10 and is unfinished again.
        Assert.Equal("3/10", missions.item1.progressText.Text);
        Assert.Equal(DailyMissionState.Unfinished, missions.item1.getState);
    }

    [Fact]
    public void AReachedAchievementSortsFirstAndItsClaimMovesToTheNextTier()
    {
        using var scene = new GiftScene();
        var dialog = scene.Dialog<AchievementControllor>(UIBoxType.Achievement);
        // A thousand coins reach the first target of counter 0. RefreshData follows so that the
        // row is claimable when the list opens.
        scene.Data.AddItemNum(ItemType.Coin, 1000);
        dialog.RefreshData();
        scene.Open<AchievementControllor>(UIBoxType.Achievement);
        var first = dialog.AchievementItemList[0];
        Assert.Equal((1, AchievementGetState.NowGet), (first.achievementId, first.getState));
        var jewels = scene.Data.GetItemNum(ItemType.Jewel);
        scene.Click(first.NowGet);
        Assert.Equal(jewels + 5, scene.Data.GetItemNum(ItemType.Jewel));
        Assert.Equal(2, scene.Data.GetAchievementIds()![0]);
        // The same row object now shows tier 2, whose target is not reached yet. Claiming does not
        // reset progress, so the coins counted so far go on counting.
        Assert.Equal(AchievementGetState.BeforeGet, first.getState);
        Assert.True(scene.Data.GetAchievementCurrentNum(0) >= 1000f);
    }

    [Fact]
    public void TheAchievementListOpensOnItsFirstRowAndScrollsOnlyAsFarAsAFocusedRowNeeds()
    {
        using var scene = new GiftScene();
        var dialog = scene.Dialog<AchievementControllor>(UIBoxType.Achievement);
        scene.Data.AddItemNum(ItemType.Coin, 1000);
        dialog.RefreshData();
        scene.Open<AchievementControllor>(UIBoxType.Achievement);
        // Waits until the delayed focus has landed on a row. Only then does an offset of 0 show
        // that focusing the first row does not scroll the list.
        scene.Seconds(PublicSceneObject.FocusDelay + 0.2f);
        var list = dialog.scrollArea!;
        Assert.Equal(0f, list.Offset);

        // Finds the first button under a row, hidden ones included, since a row may have its
        // buttons switched off.
        Engine.UI.Button ButtonOf(int row) => dialog.AchievementItemList[row].GameObject.GetComponentInChildren<Engine.UI.Button>(includeInactive: true)!;
        // The result tells whether the list moved. Row 1 is already in view, so nothing scrolls;
        // the last row and then row 0 each need a move.
        Assert.False(dialog.SetCenterPosition(ButtonOf(1)));
        Assert.True(dialog.SetCenterPosition(ButtonOf(dialog.AchievementItemList.Count - 1)));
        // The furthest offset is the length of all rows less the visible length, so the last row
        // ends flush with the edge of the view.
        Assert.Equal(dialog.AchievementItemList.Count * AchievementControllor.ItemLength - list.ViewLength, list.Offset, 2);
        Assert.True(dialog.SetCenterPosition(ButtonOf(0)));
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void LuckyNumbersPayOnceAndRedPacketsOpenForPassedLevels()
    {
        using var scene = new GiftScene();
        // The flag is true while the award waits to be taken, and the claim below turns it false.
        scene.Data.SetLuckyNumbersOneState(true);
        // At level 11 the first two of the five packets are open, which gives the button pattern
        // and the tip count of 2 checked below.
        scene.Data.SetCurrentChallengeLevel(11);
        var lucky = scene.Dialog<LuckyNumbersController>(UIBoxType.LuckyNumbers);
        lucky.Init();
        var rows = new List<LuckyNumbersItem>();
        lucky.contentTran!.GameObject.GetComponentsInChildren(rows, includeInactive: true);
        // The rows of this build come after the ones made when the scene was built.
        var row = rows.Last(r => r.luckyNumbersType == LuckyNumbersType.One);
        Assert.Equal(LuckyNumbersBtnState.ReciveState, row.curBtnState);
        var before = scene.Data.GetItemNum((ItemType)row.AwardType);
        row.OnClick();
        // The second click must pay nothing, so the balance rises by AwardCount once. It is read
        // for whichever item type the row awards.
        row.OnClick();
        Assert.Equal(before + row.AwardCount, scene.Data.GetItemNum((ItemType)row.AwardType));
        Assert.False(scene.Data.GetLuckyNumbersOneState());

        var packets = scene.Dialog<ClearanceRedPaper>(UIBoxType.ClearanceRedPaper);
        packets.Init();
        var items = new List<ClearanceRedPaperItem>();
        packets.ItemContainer!.GameObject.GetComponentsInChildren(items, includeInactive: true);
        // Keeps the last itemCount entries, the ones made by this Init, so that index 0 is the
        // first packet of the current build.
        items = items.Skip(items.Count - ClearanceRedPaper.itemCount).ToList();
        Assert.Equal(new[] { true, true, false, false, false }, items.Select(i => i.getBtnTran!.ActiveSelf));
        Assert.Equal(2, packets.TipCount);
        items.First().OnClick();
        // The tip counts packets that are open and not yet claimed, so one claim takes it from 2
        // to 1 and stores a 1 at that packet's index.
        Assert.Equal(1, packets.TipCount);
        Assert.Equal(1, scene.Data.GetClearanceRedAlreadyIsGet(0));
    }

    /// <summary>
    /// A score equal to the stage's is not enough; one point more is. The stage score is read from
    /// the table, so the boundary follows the table's values.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void APlayStageIsReachedOnlyAboveItsScore(int overScore, bool claimable)
    {
        using var scene = new GiftScene();
        var stageOne = ValtrixKart.Data.Tables.GamePlayingActivityConfig.Instance.GetScore(1);
        scene.Data.SetGamePlayingActivityScore(stageOne + overScore);
        var play = scene.Dialog<GamePlayingActivity>(UIBoxType.GamePlayingActivity);
        play.Init();
        Assert.Equal(claimable, play.isCanClickGet);
        Assert.Equal(claimable, play.lightBtn!.ActiveSelf);
    }

    [Fact]
    public void TheActivityListGreysAnActivityThatIsSwitchedOff()
    {
        using var scene = new GiftScene();
        // The switch is passed as text and must be set before InitData, which chooses between the
        // normal button and its grey twin.
        scene.Platform.SetOpenClearanceRedPaper("false");
        var list = scene.Dialog<ActivityControllor>(UIBoxType.Activity);
        list.InitData();
        var packets = list.ActivityItemList.First(r => r.goSceneModuleType == UIBoxType.ClearanceRedPaper);
        Assert.False(packets.goGetButton!.ActiveSelf);
        Assert.True(packets.grayGetButton!.ActiveSelf);
    }
}

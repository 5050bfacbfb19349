/*
 * Plays level 1 in one go, from the level information through race, ranking list and results back
 * to the menu, with the computer driver steering the player's kart. The stages follow each other
 * on one host, and each waits within a frame budget, so a failure names the stage that did not
 * come. Whether the race is won is not fixed, so the checks that depend on a win are made only
 * then.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Race;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Race;

public class RaceScreensFlowTests
{
    [Fact]
    public void FirstRaceRunsFromLevelInformationThroughTheResultsToTheMenu()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        var stamina = data.GetItemNum(ItemType.Strength);
        StartRace(host, 1);
        Assert.Equal(stamina - 1, data.GetItemNum(ItemType.Strength));
        Assert.True(IsShown(UIBoxType.GamePlayerUI), "the HUD over the race");

        var steps = new List<UIGuideType>();
        // Tutorial steps are pressed as they come up and collected, which lets the next line prove
        // that a first race shows some.
        RaceUntil(host, () => IsShown(UIBoxType.HintInGame), 30 * 600, "the finish banner", steps);
        Assert.NotEmpty(steps);
        StepUntil(host, () => IsShown(UIBoxType.GameRank) || IsShown(UIBoxType.GameEndingScore), 30 * 5, "the ranking list");
        Assert.False(IsShown(UIBoxType.HintInGame));
        StepUntil(host, () => IsShown(UIBoxType.GameEndingScore), 30 * 7, "the results screen");
        var won = GameData.Instance!.IsWin;
        if (won) StepUntil(host, () => IsShown(UIBoxType.GamePassedGfit) || GameEndingScoreControllor.Instance!.isButtonEnable, 30 * 8, "the stars and the level-passed gift");
        // Closes a page of kind Gift and takes the others. The limit of 40 rounds makes a gift
        // that stays open fail at the assertion below instead of looping on.
        for (var i = 0; i < 40 && IsShown(UIBoxType.GamePassedGfit); i++)
        {
            var gift = GamePassedGfitControllor.Instance!;
            if (gift.Sequence.CurGiftType == PassedGiftType.Gift) gift.CloseOnClick();
            else gift.GetOnClick();
            host.Step(45);
        }
        Assert.False(IsShown(UIBoxType.GamePassedGfit));
        // A guide step shown over the results is pressed in place of the close button; both ways
        // must lead to the menu.
        if (IsShown(UIBoxType.UIGuide)) UIGuideControllor.Instance!.Press(UIGuideControllor.Instance.CurrentStep!.Value);
        else GameEndingScoreControllor.Instance!.CloseOnClick();
        StepUntil(host, () => GlobalData.SceneName == MainSceneType.UIScene && LoadingPage.Instance is { } p && !p.GameObject.ActiveSelf, 900, "back in the menu");
        if (won) Assert.Equal(2, data.GetCurrentChallengeLevel());
    }
}

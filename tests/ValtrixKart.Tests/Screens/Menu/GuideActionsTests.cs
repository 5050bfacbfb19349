/*
 * Checks when pressing a tutorial step marks it as done, using a booted game and real player data.
 * A true guide state means the step is still pending. Both tests set the challenge level around 4,
 * where the outcome changes.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Menu;

public class GuideActionsTests
{
    /// <summary>
    /// The step closes on the press in both rows, but only level 4 also clears its pending state
    /// and ends the tutorial as a whole.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(4, false, true)]
    public void StartStepEndsTheMenuTutorialOnlyAtLevelFour(int challengeLevel, bool stillPending, bool ended)
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(challengeLevel);
        // Without stamina the level cannot start, so the gift package dialog opens instead and
        // proves that the press was passed on.
        data.SetItemNum(ItemType.Strength, 0);
        var guide = UIGuideControllor.Instance!;
        LevelInfoControllor.Instance!.InitData(challengeLevel);
        guide.Show(UIGuideType.LevelInfoGuide);
        Assert.Equal(UIGuideType.LevelInfoGuide, guide.CurrentStep);
        guide.Press(UIGuideType.LevelInfoGuide);
        Assert.Null(guide.CurrentStep);
        Assert.Equal(stillPending, data.GetUIGuideState(UIGuideType.LevelInfoGuide));
        Assert.Equal(ended, data.GetIsUIGuideEnd());
        // The press went on to the start, which found no stamina.
        Assert.True(IsShown(UIBoxType.GiftPackage));
    }

    /// <summary>
    /// Levels 3 and 4 sit on either side of the limit. The action is run directly, without showing
    /// the guide, so only its effect on the saved state is tested.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void CloseStepOfTheResultsIsMarkedOnlyOnceLevelFourIsOpen(int challengeLevel, bool stillPending)
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        data.SetCurrentChallengeLevel(challengeLevel);
        GuideActions.Run(UIGuideType.GameEndingScoreCloseGuide);
        Assert.Equal(stillPending, data.GetUIGuideState(UIGuideType.GameEndingScoreCloseGuide));
    }
}

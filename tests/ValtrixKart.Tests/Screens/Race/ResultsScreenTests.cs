/*
 * Checks what the end of a race pays out, stores and shows. For level races a helper starts level
 * 3, writes the outcome straight into the race's state and ends the race by hand, so nothing
 * depends on how the karts drive; the endless run is set up in its own test. Coins, items, stars
 * and the next level are checked right after the end is called, while the star display and the
 * level-passed gift need further frames.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Race;
using static ValtrixKart.Tests.Screens.Race.RaceScreensFlow;

namespace ValtrixKart.Tests.Screens.Race;

/// <summary>The results screen after a won level race, its state set as the race leaves it.</summary>
public class ResultsScreenTests
{
    /// <summary>A level 3 race, then the results of <paramref name="level"/> (0: the table's last) won from that furthest level.</summary>
    private static GameTestHost WonRace(int level, int challengeLevel, Action<GameData> setUp)
    {
        // Handed to the caller, who disposes it.
        var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        // Level 0 stands for the table's last level and overrides both arguments, so the test need
        // not know how long the table is.
        if (level == 0) level = challengeLevel = GlobalData.MaxLevel;
        data.SetCurrentChallengeLevel(challengeLevel);
        StartRace(host, 3);
        // The race loaded is level 3 in each case; only the selected level is swapped before the
        // end, so the results are worked out for the wanted level without driving it.
        data.SetSelectedLevel(level);
        var race = GameData.Instance!;
        race.IsWin = true;
        // Runs last before the end is called, so a test's values replace what the race has set so
        // far, and counts read inside it are fresh.
        setUp(race);
        GameController.Instance!.ShowEndGame();
        return host;
    }

    [Fact]
    public void ResultsShowTheRacedHeroInItsKartWhollyOnTheStagesLayerAndTurnedAsInTheCarousel()
    {
        using var host = WonRace(3, 3, _ => { });
        host.Step();
        var results = GameEndingScoreControllor.Instance!;
        var model = results.model!;
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        Assert.All(renderers, r => Assert.Equal(GameEndingScoreControllor.HeroLayer, r.GameObject.Layer));
        // The first child of the model is taken as the driver; its renderers must be a true part
        // of the model's, which shows that kart and driver are both there.
        var driver = model.Transform.GetChild(0);
        var driverParts = new List<MeshRenderer>();
        driver.GameObject.GetComponentsInChildren(driverParts);
        Assert.True(driverParts.Count >= 3 && renderers.Count > driverParts.Count, $"{driverParts.Count} driver parts of {renderers.Count}");
        Assert.True(driver.GameObject.ActiveInHierarchy, "the driver sits in the kart");
        // The expected turn and scale come from the same placement table as the level
        // information's, not from numbers copied here.
        var place = HeroPlacement.LevelInfo(ModelIdHelper.GetModelType(PlayerDataManager.Instance.GetSelectedModel()));
        Assert.Equal(place.KartRotation.Y, model.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(place.KartScale, model.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void WinGrantsRoundedCoinsAndTheRewardsInTheLevelsDrawOrderAndOpensTheNextLevel()
    {
        int coins = 0, bananas = 0;
        using var host = WonRace(3, 3, race =>
        {
            // The stock is read here, just before the end, so whatever starting the race spent or
            // gave stays out of the differences below.
            var data = PlayerDataManager.Instance;
            coins = data.GetItemNum(ItemType.Coin);
            bananas = data.GetItemNum(ItemType.Banana);
            race.curCoin = 23;
            race.AddCoinPecent = 1.1f;
            race.StarCount = 0;
            // Drops what the running race may have collected, so only the four entries below
            // count. They are added in another order than the one expected on screen.
            race.Rewards.Clear();
            race.Rewards[ItemType.Ganoderma] = 2;
            race.Rewards[ItemType.Apple] = 0;
            race.Rewards[ItemType.Ginseng] = 1;
            race.Rewards[ItemType.Banana] = 4;
        });
        var results = GameEndingScoreControllor.Instance!;
        var data = PlayerDataManager.Instance;
        // 23 coins times 1.1 are 25.3, granted as 25.
        Assert.Equal(coins + 25, data.GetItemNum(ItemType.Coin));
        Assert.Equal(bananas + 4, data.GetItemNum(ItemType.Banana));
        // Level 3 draws banana, ginseng, ganoderma, in that order; an empty entry takes no slot.
        Assert.Equal(new[] { ItemType.Banana, ItemType.Ginseng, ItemType.Ganoderma }, results.ShownRewards.Select(r => r.Kind));
        Assert.Equal("x4", results.textPropsCount[0].Text);
        // Three of the four entries have a count above zero, so the fourth slot stays hidden.
        Assert.False(results.tranArrProps[3].GameObject.ActiveSelf);
        Assert.Equal("25", results.textLevelCoinCount!.Text);
        Assert.Equal(4, data.GetCurrentChallengeLevel());
        Assert.Equal("下一关", results.textNextLevelBtn!.Text);
        // The buttons wait for the star display, even with no star won; the wait below accepts the
        // gift screen as its end too.
        Assert.False(results.isButtonEnable);
        StepUntil(host, () => results.isButtonEnable || IsShown(UIBoxType.GamePassedGfit), 30 * 5, "the stars' end");
    }

    [Fact]
    public void WinningTheLastLevelOfTheTableOpensNothing()
    {
        using var host = WonRace(0, 0, race => race.StarCount = 0);
        // A win normally moves the furthest level up by one, as from 3 to 4 above; at the table's
        // end it has to stay.
        Assert.Equal(GlobalData.MaxLevel, PlayerDataManager.Instance.GetCurrentChallengeLevel());
    }

    [Fact]
    public void NewStarsAreStoredAndTheLevelPassedGiftShowsThemBeforeTheButtonsComeBack()
    {
        using var host = WonRace(3, 3, race => race.StarCount = 2);
        // Read before any frame is stepped, so the stars must be stored by the end of the race
        // itself and not by the display that follows.
        Assert.Equal(2, PlayerDataManager.Instance.GetLevelStarState(3));
        StepUntil(host, () => IsShown(UIBoxType.GamePassedGfit), 30 * 5, "the level-passed gift");
        var gift = GamePassedGfitControllor.Instance!;
        Assert.Equal(PassedGiftType.OneStar, gift.Sequence.CurGiftType);
        // The buttons stay off while the gift is open and come back only when the loop below has
        // worked through its pages.
        Assert.False(GameEndingScoreControllor.Instance!.isButtonEnable);
        for (var i = 0; i < 10 && IsShown(UIBoxType.GamePassedGfit); i++)
        {
            if (gift.Sequence.CurGiftType == PassedGiftType.Gift) gift.CloseOnClick();
            else gift.GetOnClick();
            host.Step(45);
        }
        Assert.False(IsShown(UIBoxType.GamePassedGfit));
        Assert.True(GameEndingScoreControllor.Instance.isButtonEnable);
    }

    [Fact]
    public void EndlessRunGrantsCoinsAndJewelsByDistanceAndSetsOneLuckyNumber()
    {
        using var host = new GameTestHost();
        BootToMenu(host);
        var data = PlayerDataManager.Instance;
        // The endless run has no level information to start from, so mode and scene name are set
        // by hand, and both must be in place before the scene is loaded.
        data.SetGameMode("WuJin");
        GlobalData.SceneName = MainSceneType.GameScene;
        LoadingPage.Instance!.LoadScene();
        StepUntil(host, () => GameData.Instance is { IsPause: false }, 1200, "the endless run");
        PlatformSetting.Instance!.isOpenLuckyNumbersActivity = true;
        var jewels = data.GetItemNum(ItemType.Jewel);
        var coins = data.GetItemNum(ItemType.Coin);
        GameData.Instance!.curCoin = 30;
        GameData.Instance.AddCoinPecent = 1f;
        // Sets the distance directly. The fraction is cut, so the text, the jewels and the lucky
        // number all work with 1168.
        ValtrixKart.Race.Karts.PlayerCarControl.Instance!.carMove.moveLen = 1168.7f;
        GameController.Instance!.ShowEndGame();
        var results = GameEndingScoreControllor.Instance!;
        Assert.False(results.goLevelMode!.ActiveSelf);
        Assert.True(results.goClassicMode!.ActiveSelf);
        Assert.Equal("1168 m", results.textClassDistance!.Text);
        Assert.Equal(coins + 30, data.GetItemNum(ItemType.Coin));
        Assert.Equal(jewels + ValtrixKart.Data.Tables.WuJingConfig.Instance.GetJewelCountByDistance(1168), data.GetItemNum(ItemType.Jewel));
        // A distance of 1168 sets the first state and leaves the second alone, so one run marks a
        // single number.
        Assert.True(data.GetLuckyNumbersOneSixEightState());
        Assert.False(data.GetLuckyNumbersEightState());
        // Unlike after a level win, the buttons work at once, without a frame stepped.
        Assert.True(results.isButtonEnable);
    }
}


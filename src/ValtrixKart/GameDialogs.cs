using ValtrixKart.Activities.Gifts;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Activities.Shop;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Race;

namespace ValtrixKart;

/// <summary>Every dialog layout of the game, named here rather than found by reflection, so that a trimmed,
/// ahead-of-time compiled build has them all. A new dialog adds its layout here (a test checks the list is whole).</summary>
public static class GameDialogs
{
    public static IReadOnlyList<DialogLayout> Layouts() =>
    [
        // Screens/Menu
        new CharacterDetailLayout(), new ExitGameLayout(), new LevelInfoLayout(), new LevelSelectLayout(),
        new LockTipLayout(), new MainInterfaceLayout(), new PropertyDisplayLayout(), new SettingLayout(),
        new UIGuideLayout(),
        // Screens/Race
        new GameEndingScoreLayout(), new GamePassedGfitLayout(), new GamePauseLayout(), new GamePlayerUILayout(),
        new GameRankLayout(), new GameRebornLayout(), new GameResumeLayout(), new HintInGameLayout(),
        new ProtectShieldLayout(),
        // Activities/Gifts
        new CommonGiftAwardLayout(), new CommonGiftLayout(), new ComplainLayout(), new DiscountGiftLayout(),
        new DoubleCoinLayout(), new FourStarLayout(), new GiftPackageLayout(), new LevelGiftLayout(),
        new MonthCardGiftLayout(), new MonthCardGiftRewardLayout(), new NewPlayerGiftLayout(),
        new OneKeyToFullLevelLayout(), new PassGiftLayout(), new RemoveAdsLayout(), new ThreeStarLayout(),
        new ValtrixFamilyLayout(), new ValtrixZhaohuanLayout(),
        // Activities/Goals
        new AchievementLayout(), new ActivityLayout(), new ClearanceRedPaperLayout(), new DailyMissionLayout(),
        new DailyMissionRewardLayout(), new GamePlayingActivityLayout(), new LuckyNumbersLayout(), new SignInLayout(),
        new SignInRewardLayout(),
        // Activities/Prizes
        new AwardItemBoxLayout(), new ExchangeActivityLayout(), new HistoricHuaFeiLayout(), new HuaFeiLayout(),
        new PhoneNumberInputLayout(), new SmashEggLayout(), new TurnplateAwardLayout(), new TurnplateLayout(),
        // Activities/Shop
        new ConvertCenterLayout(), new ShopLayout(), new ShopSecondSureLayout(), new StrengthLayout(),
    ];
}

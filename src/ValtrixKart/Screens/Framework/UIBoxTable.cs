/*
 * Answers questions about dialog types from one fixed array, which is indexed by type when the
 * class is first used and not changed afterwards. TryGet looks in that index, IsIn adds the test
 * that the row's step in the scene is above 0, and CreationSteps filters the array by the same
 * test, groups rows of equal step and sorts the groups. Having a row therefore does not mean
 * having a dialog: for DayTask, TryGet succeeds while IsIn is false in both scenes. CreationSteps
 * builds new lists on each call, so a caller that needs them repeatedly should keep the result.
 */
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The dialog table of both scenes, one row per <see cref="UIBoxType"/>: what each registry creates and in which
/// step and parent, the input layer while the dialog is current and the backdrop behind it. The registries, the
/// input layers and the backdrop all read it; nothing else repeats it.
/// </summary>
public static class UIBoxTable
{
    /// <summary>
    /// Each row gives a step and canvas for the menu scene, then a step and canvas for the race
    /// scene; step 0 means not created there. GamePause has 0 and 10, so only the race makes it.
    /// Row order does not set creation order, but rows sharing a step keep it:
    /// HistoricHuaFeiDisplay comes before PhoneNumberInput in step 39. The number after the
    /// backdrop is its level: 3 puts the backdrop on render layer 13. Fade and Unchanged rows omit
    /// it because the backdrop code returns before reading it. A final true mirrors the backdrop
    /// picture, as for LevelInfo.
    /// </summary>
    private static readonly UIBoxTypeRow[] Rows =
    [
        new(UIBoxType.MainInterface, "MainInterfaceControllor", 2, DialogCanvas.UICanvas, 0, DialogCanvas.UICanvas, EventLayerType.UI, BackdropKind.Fade),
        new(UIBoxType.LevelSelect, "LevelSelectControllor", 3, DialogCanvas.UICanvas, 0, DialogCanvas.UICanvas, EventLayerType.UI, BackdropKind.Fade),
        new(UIBoxType.PropertyDisplay, "PropertyDisplayControllor", 5, DialogCanvas.FirstCanvas, 8, DialogCanvas.FirstCanvas, null, BackdropKind.Fade),
        new(UIBoxType.Activity, "ActivityControllor", 9, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.CharacterDetail, "CharacterDetailControllor", 8, DialogCanvas.FirstCanvas, 14, DialogCanvas.FirstCanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2, true),
        new(UIBoxType.Shop, "ShopControllor", 10, DialogCanvas.FirstCanvas, 9, DialogCanvas.FirstCanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.Strength, "StrengthControllor", 12, DialogCanvas.FirstCanvas, 20, DialogCanvas.SecondCanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.LevelInfo, "LevelInfoControllor", 7, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1, true),
        new(UIBoxType.DoubleCoin, "DoubleCoinControllor", 11, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.Setting, "SettingControllor", 21, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.ValtrixZhaohuan, "ValtrixZhaohuanControllor", 22, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.ExitGame, "ExitGameControllor", 23, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.LockTip, "LockTipControllor", 37, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.OneKeyToFullLevel, "OneKeyToFullLevelControllor", 24, DialogCanvas.SecondCanvas, 18, DialogCanvas.SecondCanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.Complain, "ComplainControllor", 25, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.Turnplate, "TurnplateControllor", 26, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.SmashEgg, "SmashEggControllor", 27, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.ConvertCenter, "ConvertCenterControllor", 28, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.ExchangeActivity, "ExchangeActivityControllor", 29, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.SignIn, "SignInControllor", 6, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.ValtrixFamily, "ValtrixFamilyControllor", 34, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.Achievement, "AchievementControllor", 33, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.DayTask, null, 0, DialogCanvas.UICanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Unchanged),
        new(UIBoxType.DailyMission, "DailyMissionControllor", 35, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.ShopSecondSure, "ShopSecondSureControllor", 36, DialogCanvas.SecondCanvas, 19, DialogCanvas.SecondCanvas, EventLayerType.FourthDialog, BackdropKind.Both, 4),
        new(UIBoxType.PlayerLevel, null, 0, DialogCanvas.UICanvas, 0, DialogCanvas.UICanvas, EventLayerType.FourthDialog, BackdropKind.Image, 4),
        new(UIBoxType.LuckyNumbers, "LuckyNumbersController", 30, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.GamePlayingActivity, "GamePlayingActivity", 31, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.ClearanceRedPaper, "ClearanceRedPaper", 32, DialogCanvas.SecondCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Image, 2),
        new(UIBoxType.HuaFeiDisplay, "HuaFeiManager", 38, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.HistoricHuaFeiDisplay, "HistoricRecordManager", 39, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.PhoneNumberInput, "PhoneNumberInputControllor", 39, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Image, 3),
        new(UIBoxType.GiftPackage, "GiftPackageControllor", 40, DialogCanvas.ThirdCanvas, 21, DialogCanvas.ThirdCanvas, EventLayerType.FourthDialog, BackdropKind.Both, 4),
        new(UIBoxType.SignInReward, "SignInRewardControllor", 41, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.SecondDialog, BackdropKind.Both, 2),
        new(UIBoxType.TurnplateAward, "TurnplateAwardControllor", 42, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.DailyMissionReward, "DailyMissionRewardControllor", 44, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.AwardItemBox, "AwardItemBoxControllor", 43, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.CommonGift, "CommonGift", 46, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.CommonGiftAward, "CommonGiftAward", 47, DialogCanvas.ThirdCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.NewPlayerGift, "NewPlayerGiftControllor", 13, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.ThreeStar, "ThreeStarControllor", 14, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.FourStar, "FourStarControllor", 15, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.PassGift, "PassGiftControllor", 16, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.PassReward, null, 0, DialogCanvas.UICanvas, 0, DialogCanvas.UICanvas, null, BackdropKind.Unchanged),
        new(UIBoxType.DiscountGift, "DiscountGiftControllor", 17, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.LevelGift, "LevelGiftControllor", 0, DialogCanvas.UICanvas, 15, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.ProtectShield, "ProtectShieldControllor", 0, DialogCanvas.UICanvas, 16, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.MonthCardGift, "MonthCardGiftControllor", 19, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.MonthCardGiftReward, "MonthCardGiftRewardControllor", 20, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.GamePlayerUI, "GamePlayerUIControllor", 0, DialogCanvas.UICanvas, 2, DialogCanvas.UICanvas, EventLayerType.UI, BackdropKind.Fade),
        new(UIBoxType.GamePause, "GamePauseControllor", 0, DialogCanvas.UICanvas, 10, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.GameRank, "GameRankControler", 0, DialogCanvas.UICanvas, 11, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.GameReborn, "GameRebornControllor", 0, DialogCanvas.UICanvas, 12, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Black, 1),
        new(UIBoxType.GameEndingScore, "GameEndingScoreControllor", 0, DialogCanvas.UICanvas, 13, DialogCanvas.FirstCanvas, EventLayerType.FirstDialog, BackdropKind.Image, 1),
        new(UIBoxType.GamePassedGfit, "GamePassedGfitControllor", 45, DialogCanvas.ThirdCanvas, 17, DialogCanvas.SecondCanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
        new(UIBoxType.HintInGame, "HintInGameControllor", 0, DialogCanvas.UICanvas, 6, DialogCanvas.UICanvas, EventLayerType.Nothing, BackdropKind.Unchanged),
        new(UIBoxType.GameResume, "GameResumeControllor", 0, DialogCanvas.UICanvas, 7, DialogCanvas.UICanvas, EventLayerType.Nothing, BackdropKind.Fade),
        new(UIBoxType.GameSkill, "GameSkillControl", 0, DialogCanvas.UICanvas, 3, DialogCanvas.UICanvas, EventLayerType.Nothing, BackdropKind.Fade),
        new(UIBoxType.UIGuide, "UIGuideControllor", 4, DialogCanvas.ThirdCanvas, 5, DialogCanvas.ThirdCanvas, EventLayerType.Guide, BackdropKind.Both, 4),
        new(UIBoxType.RemoveAds, "RemoveAdsController", 18, DialogCanvas.FirstCanvas, 0, DialogCanvas.UICanvas, EventLayerType.ThirdDialog, BackdropKind.Both, 3),
    ];

    /// <summary>
    /// Must stay below Rows: static fields are initialised in textual order, so placed above it
    /// this would read a null array and throw. ToDictionary also throws on a repeated key, so two
    /// rows of one type make the first use of the class fail with a TypeInitializationException
    /// instead of one row silently hiding the other. A type without a row only makes TryGet return
    /// false with a default row, so callers must check the result before trusting the row's values;
    /// the backdrop does this by comparing row.Type with the type it asked for.
    /// </summary>
    private static readonly Dictionary<UIBoxType, UIBoxTypeRow> ByType = Rows.ToDictionary(r => r.Type, EnumKeyComparer<UIBoxType>.Instance);

    /// <summary>
    /// Returns the array itself as a read-only view, without copying it. The rows come in table
    /// order, not creation order: SignIn has menu step 6 but stands after ExchangeActivity with 29.
    /// Rows that no scene creates are included too, namely DayTask, PlayerLevel and PassReward,
    /// which have step 0 twice and a null name. Code that walks this list to make or find dialogs
    /// must therefore test the step and allow for the null; CreationSteps already leaves such rows
    /// out and sorts the rest.
    /// </summary>
    public static IReadOnlyList<UIBoxTypeRow> All => Rows;

    /// <summary>The row of a type; false for a value outside the table.</summary>
    public static bool TryGet(UIBoxType type, out UIBoxTypeRow row) => ByType.TryGetValue(type, out row);

    /// <summary>Whether the scene's registry holds a dialog of the type.</summary>
    public static bool IsIn(UIBoxType type, MainSceneType scene) => TryGet(type, out var row) && row.StepIn(scene) > 0;

    /// <summary>The creation steps of a scene in order; a step lists the rows created in the same frame.</summary>
    public static IReadOnlyList<UIBoxTypeRow[]> CreationSteps(MainSceneType scene) =>
        Rows.Where(r => r.StepIn(scene) > 0).GroupBy(r => r.StepIn(scene)).OrderBy(g => g.Key).Select(g => g.ToArray()).ToList();
}

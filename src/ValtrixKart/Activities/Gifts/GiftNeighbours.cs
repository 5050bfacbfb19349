using ValtrixKart.Data.Platform;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// What the offers do to the screens around them (the level map's and main menu's buttons, the currency bar,
/// the tutorial step, the race's pause), gathered in one place so that each offer states only its own order of
/// steps. A screen that does not exist in this scene makes its call do nothing.
/// </summary>
internal static class GiftNeighbours
{
    /// <summary>The registry of the scene the run is in.</summary>
    public static ModuleRegistry? Registry => ModuleRegistry.Current;

    public static void ShowModule(UIBoxType type) => Registry?.ShowModule(type);

    /// <summary>The level map's new-player gift button goes once the gift is taken.</summary>
    public static void HideNewPlayerGiftButton() => LevelSelectControllor.Instance?.goNewPlayerGiftButton?.SetActive(false);

    /// <summary>The main menu's hero-family button goes once the family is granted.</summary>
    public static void HideCharactersButton() => MainInterfaceControllor.Instance?.goCharactersButton?.SetActive(false);

    /// <summary>The main menu's month-card button shows its after-taking face.</summary>
    public static void ShowMonthCardTaken()
    {
        var button = MainInterfaceControllor.Instance?.goMonthCardGiftButton;
        button?.Transform.Find("BeforeGetBtn")?.GameObject.SetActive(false);
        button?.Transform.Find("AfterGetBtn")?.GameObject.SetActive(true);
    }

    /// <summary>The main menu's remove-ads button follows the stored switch.</summary>
    public static void UpdateRemoveAdBtn() => MainInterfaceControllor.Instance?.UpdateRemoveAdBtn();

    /// <summary>The main menu's convert-centre badge.</summary>
    public static void SetConvertCount(int count) => MainInterfaceControllor.Instance?.SetConvertCount(count);

    /// <summary>The currency bar moves to the current dialog's layer.</summary>
    public static void ChangePropertyLayer() => PropertyDisplayControllor.ChangeLayer();

    /// <summary>The first-start tutorial step on the level information.</summary>
    public static void ShowLevelInfoGuideOnFirstStart()
    {
        if (!GlobalData.StartGameGuideEnabled) return;
        MenuNeighbours.ShowGuide(UIGuideType.LevelInfoGuide);
    }

    /// <summary>The race goes on once the player is back on the HUD.</summary>
    public static void ResumeRace() => GameController.Instance?.ResumeGame();

    /// <summary>The hero the hero detail shows.</summary>
    public static int CurrentHeroModelId => CharacterDetailControllor.Instance?.iCurModelId ?? 0;
}

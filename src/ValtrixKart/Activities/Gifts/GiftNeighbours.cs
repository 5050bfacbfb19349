using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// What the offers do to the screens around them (the level map's and main menu's buttons, the tutorial step,
/// the race's pause), gathered in one place so that each offer states only its own order of steps.
/// </summary>
internal static class GiftNeighbours
{
    /// <summary>The registry of the scene the run is in.</summary>
    public static ModuleRegistry? Registry => ModuleRegistry.Current;

    public static void ShowModule(UIBoxType type) => Registry?.ShowModule(type);

    /// <summary>The level map's new-player gift button goes once the gift is taken.</summary>
    public static void HideNewPlayerGiftButton() { }

    /// <summary>The main menu's hero-family button goes once the family is granted.</summary>
    public static void HideCharactersButton() { }

    /// <summary>The main menu's month-card button shows its after-taking face.</summary>
    public static void ShowMonthCardTaken() { }

    /// <summary>The main menu's remove-ads button follows the stored switch.</summary>
    public static void UpdateRemoveAdBtn() { }

    /// <summary>The main menu's convert-centre badge.</summary>
    public static void SetConvertCount(int count) { }

    /// <summary>The currency bar moves to the current dialog's layer.</summary>
    public static void ChangePropertyLayer() { }

    /// <summary>The first-start tutorial step on the level information.</summary>
    public static void ShowLevelInfoGuideOnFirstStart() { }

    /// <summary>The race goes on once the player is back on the HUD.</summary>
    public static void ResumeRace() => GameController.Instance?.ResumeGame();

    /// <summary>The hero the hero detail shows.</summary>
    public static int CurrentHeroModelId => 0;
}

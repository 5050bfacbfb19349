using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// What the race asks of the screens: the race scene's dialog registry, the finish banner, the HUD's tips and
/// item buttons, the input layer, the back key, the loading page and the gift policy, reached through
/// <see cref="RaceScreens.Current"/>. Two kinds answer it: the race scene's dialog registry
/// (<c>RegistryRaceScreens</c>) in a race entered through the menus, and <see cref="RaceScreenStandIn"/> in a race
/// started from the command line (the headless race), which has no dialogs and runs their flow without showing them.
/// </summary>
public interface IRaceScreens
{
    /// <summary>Starts the race scene's dialog registry (its dialogs are made, then the UI reports ready).</summary>
    void InitRegistry();
    void ShowModule(UIBoxType boxType);
    void HideModule(UIBoxType boxType);
    /// <summary>Prepares and opens the finish banner; <paramref name="onClosed"/> runs once when it closes.</summary>
    void ShowFinishBanner(bool isWin, Action onClosed);
    /// <summary>No touches are taken until a dialog sets the input layer again.</summary>
    void SetTouchInputOff();
    void SetBackKeyEnabled(bool enabled);
    /// <summary>Leaves for the scene the global scene name names, saving first.</summary>
    void LoadScene();
    void ShowOpponentTips(int carId, float xPercent, float distance);
    void HideOpponentTips();
    /// <summary>The cool-down sweep of the HUD's shield, speed-up and fly-bomb buttons.</summary>
    void StartItemCooldowns();
    /// <summary>Whether the double-coin offer would open by itself at the next entry of the level map.</summary>
    bool IsDoubleCoinOfferDue();
    /// <summary>The HUD's driving buttons for the player's driver; none without a HUD.</summary>
    IDriverButtons? DriverButtons { get; }
    /// <summary>Entries to the level map counted in this run.</summary>
    int EnterLevelSelectTimes { get; }
}

/*
 * Runs the pause menu: opening it pauses the race and requests an interstitial ad, and each button
 * leaves it in its own way. Continue and the back action go through Hide, which opens the
 * GameResume module instead of resuming the race itself. Restart is handed to RaceRestart, and
 * quitting stores its destination in GlobalData before the loading page starts.
 */
using System.Globalization;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Services;
using ValtrixKart.Services.Ads;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>The pause menu: continue (always through the 3-2-1 count-down), restart for one stamina, or quit to the menu.</summary>
public sealed class GamePauseControllor : DialogBase<GamePauseControllor>
{
    public override void Show()
    {
        base.Show();
        Transform.LocalPosition = GlobalData.ShowPos;
        GameController.Instance?.PauseGame();
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
    }

    public void ContinueBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        Hide();
    }

    public override void Back() => ContinueBtnOnClick();

    /// <summary>Leaving the pause menu always runs the count-down.</summary>
    public override void Hide()
    {
        GameObject.SetActive(false);
        Transform.LocalPosition = GlobalData.LeftHidePos;
        HideModuleOfOwnType();
        GameUIManager.Instance?.ShowModule(UIBoxType.GameResume);
    }

    public void RestartBtnOnClick()
    {
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        // Hide is not called here, since it would open the count-down for the race that is being
        // left.
        RaceRestart.ForOneStamina(null);
    }

    public void BackMainUIBtnOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        var data = PlayerDataManager.Instance;
        AnalyticsManager.SendEvent(AnalyticsEventType.Level_Quit, "关卡模式", data.GetGameMode(), "选择关卡",
            "Level_" + data.GetSelectedLevel().ToString(CultureInfo.InvariantCulture));
        TestDriveSession.Return();
        // LoadScene takes no arguments, so the target module and scene have to be in GlobalData
        // before it is called.
        GlobalData.ShowModuleType = UIBoxType.MainInterface;
        GlobalData.SceneName = MainSceneType.UIScene;
        LoadingPage.Instance?.LoadScene();
        AdsController.Instance.ShowInterstitialsAdsNEW(null);
    }
}

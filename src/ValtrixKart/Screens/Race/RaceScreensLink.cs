using ValtrixKart.Activities.Gifts;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The race's screens once the race scene has its dialog registry: the race reaches the HUD, the banner and the
/// registry through it, the keys read the race through it, and the loading page starts the race through it.
/// A race scene entered through the loading page gets it; a race started from the command line keeps the
/// race's stand-in.
/// </summary>
public sealed class RaceScreensLink : IRaceScreens, IRaceStatus
{
    /// <summary>Adds the screens to every race scene built after a loading page exists.</summary>
    public static void Register() => GameSceneParts.AddScenePart(Dress);

    private static void Dress(GameObject manager)
    {
        if (LoadingPage.Instance == null) return;
        ScreensRig.Build(MainSceneType.GameScene);
        var link = new RaceScreensLink();
        RaceScreens.Current = link;
        RaceStatus.Current = link;
        manager.AddComponent<RaceStartLink>();
    }

    public bool IsPause => GameData.Instance?.IsPause ?? false;
    public bool IsWin => GameData.Instance?.IsWin ?? false;

    public int EnterLevelSelectTimes => AutoGiftManager.iEnterLevelSelectTimes;

    public void InitRegistry() => GameUIManager.Instance?.Init();

    public void ShowModule(UIBoxType boxType) => GameUIManager.Instance?.ShowModule(boxType);

    public void HideModule(UIBoxType boxType) => GameUIManager.Instance?.HideModule(boxType);

    public void ShowFinishBanner(bool isWin, Action onClosed)
    {
        var banner = HintInGameControllor.Instance;
        if (banner == null)
        {
            onClosed();
            return;
        }
        banner.InitData(isWin ? HintInGameControllor.HintType.Win : HintInGameControllor.HintType.Fail, () => onClosed());
        ShowModule(UIBoxType.HintInGame);
    }

    public void SetTouchInputOff() => EventLayerController.Instance?.SetEventLayer(EventLayerType.Nothing);

    public void SetBackKeyEnabled(bool enabled) => PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = enabled;

    public void LoadScene() => LoadingPage.Instance?.LoadScene();

    public void ShowOpponentTips(int carId, float xPercent, float distance) =>
        GamePlayerUIControllor.Instance?.ShowOpponentTips(carId, xPercent, distance);

    public void HideOpponentTips() => GamePlayerUIControllor.Instance?.HideOpponentTips();

    public void StartItemCooldowns() => GamePlayerUIControllor.Instance?.StartItemCooldowns();

    public bool IsDoubleCoinOfferDue() => AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin);
}

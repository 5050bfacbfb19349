using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Screens.Race;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The race's way to the screens once the race scene has its dialog registry: dialogs open through
/// <see cref="GameUIManager"/>, the touch layer through the input-layer controller, the back key through the
/// persistent scene object, scene changes through the loading page. A race dialog whose template is not built
/// yet runs the stand-in's flow instead, so the race still reaches its end.
/// </summary>
public sealed class RegistryRaceScreens(GameUIManager registry) : IRaceScreens
{
    private readonly RaceScreenStandIn standIn = new();

    public int EnterLevelSelectTimes => AutoGiftManager.iEnterLevelSelectTimes;

    public void InitRegistry()
    {
        if (registry.IsAlive()) registry.Init();
    }

    public void ShowModule(UIBoxType boxType)
    {
        if (Has(boxType) || !UIBoxTable.IsIn(boxType, MainSceneType.GameScene)) registry.ShowModule(boxType);
        else standIn.ShowModule(boxType);
    }

    public void HideModule(UIBoxType boxType)
    {
        if (registry.IsAlive()) registry.HideModule(boxType);
    }

    public void ShowFinishBanner(bool isWin, Action onClosed)
    {
        if (registry.GetDialog(UIBoxType.HintInGame) is HintInGameControllor banner)
        {
            banner.InitData(isWin, onClosed);
            registry.ShowModule(UIBoxType.HintInGame);
        }
        else standIn.ShowFinishBanner(isWin, onClosed);
    }

    public void SetTouchInputOff() => EventLayerController.Instance?.SetEventLayer(EventLayerType.Nothing);

    public void SetBackKeyEnabled(bool enabled) => PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = enabled;

    public void LoadScene()
    {
        if (LoadingPage.Instance is { } page) page.LoadScene();
        else Runtime.Scenes.LoadAsync(GlobalData.SceneName.ToString());
    }

    public void ShowOpponentTips(int carId, float xPercent, float distance) => Hud?.ShowOpponentTips(carId, xPercent, distance);

    public void HideOpponentTips() => Hud?.HideOpponentTips();

    public void StartItemCooldowns() => Hud?.StartItemCooldowns();

    /// <summary>The gift policy's foresight: would the next entry of the level map open the double-coin offer.</summary>
    public bool IsDoubleCoinOfferDue() => AutoGiftManager.ForeseeAutoGiftCheck(AutoGiftType.DoubleCoin);

    public IDriverButtons? DriverButtons => registry.IsAlive() ? registry.GetDialog(UIBoxType.GamePlayerUI) as IDriverButtons : null;

    private IRaceHud? Hud => registry.GetDialog(UIBoxType.GamePlayerUI) as IRaceHud;

    private bool Has(UIBoxType type) => registry.IsAlive() && registry.GetDialog(type) != null;
}

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// What the race HUD does for the keys and for the race: the persistent scene object steers and fires through
/// it while a race runs, and the race shows its tips and item cool-downs through it. The HUD's controller
/// (<c>GamePlayerUIControllor</c>) implements it. It is an interface so that a stand-in HUD can show that the
/// keys are routed to it.
/// </summary>
public interface IRaceHud
{
    void UsePropOnClick();
    void LeftDown();
    void LeftUp();
    void RightDown();
    void RightUp();
    void UseFlyBmobProp();
    void UseSpeedUpProp();
    void ShowOpponentTips(int carId, float xPercent, float distance);
    void HideOpponentTips();
    void StartItemCooldowns();
}

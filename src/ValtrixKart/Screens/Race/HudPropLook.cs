using ValtrixKart.Race.Props;

namespace ValtrixKart.Screens.Race;

/// <summary>The props' calls into the race HUD (<see cref="IPropHud"/>), answered by the HUD while it is there.</summary>
public sealed class HudPropLook : IPropHud
{
    public void SetPropIcon(string iconName) => GamePlayerUIControllor.Instance?.SetPropIcon(iconName);

    public void SetPropLock(bool locked) => GamePlayerUIControllor.Instance?.SetPropLock(locked);

    public void ShieldReady() => GamePlayerUIControllor.Instance?.ShieldItemData?.HideClippedEffect();

    public void ShowInk(bool shown) => GamePlayerUIControllor.Instance?.inkSprite?.SetActive(shown);
}

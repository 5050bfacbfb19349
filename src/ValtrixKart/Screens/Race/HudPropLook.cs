using ValtrixKart.Race.Props;

namespace ValtrixKart.Screens.Race;

/// <summary>The props' calls into the race HUD (<see cref="IPropHud"/>), answered by the HUD while it is there.</summary>
public sealed class HudPropLook : IPropHud
{
    // Made at boot, the HUD's dialog slot is set up here: a race with the stand-in screens has no HUD, so its
    // first prop would set it up (and allocate) in the middle of the race.
    public HudPropLook() => _ = GamePlayerUIControllor.Instance;

    public void SetPropIcon(string iconName) => GamePlayerUIControllor.Instance?.SetPropIcon(iconName);

    public void SetPropLock(bool locked) => GamePlayerUIControllor.Instance?.SetPropLock(locked);

    public void ShieldReady() => GamePlayerUIControllor.Instance?.ShieldItemData?.HideClippedEffect();

    public void ShowInk(bool shown) => GamePlayerUIControllor.Instance?.inkSprite?.SetActive(shown);
}

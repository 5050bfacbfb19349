namespace ValtrixKart.Race.Props;

/// <summary>The race HUD as the props show themselves on it; the screens fill <see cref="RaceLook.Hud"/> at boot.</summary>
public interface IPropHud
{
    void SetPropIcon(string iconName);

    void SetPropLock(bool locked);

    /// <summary>The shield button's cool-down sweep is over.</summary>
    void ShieldReady();

    /// <summary>Shows or hides the ink splash over the HUD.</summary>
    void ShowInk(bool shown);
}

using ValtrixKart.Data.Util;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The moments other stores write their files besides the player data: <see cref="Saving"/> at every scene
/// change and application pause, <see cref="SceneLoaded"/> when the loading page has loaded a scene. A store
/// subscribes once (the colour-egg exchange document).
/// </summary>
public static class SavePoints
{
    static SavePoints() => SingletonRegistry.Register(() =>
    {
        Saving = null;
        SceneLoaded = null;
    });

    public static event Action? Saving;
    public static event Action? SceneLoaded;

    internal static void RaiseSaving() => Saving?.Invoke();
    internal static void RaiseSceneLoaded() => SceneLoaded?.Invoke();
}

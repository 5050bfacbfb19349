using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The game's one save, <see cref="SaveAll"/>, run at every scene change, application pause and exit, and the
/// moments other stores write their files besides the player data: <see cref="Saving"/> at each save,
/// <see cref="SceneLoaded"/> when the loading page has loaded a scene. A store subscribes once (the colour-egg
/// exchange document).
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

    /// <summary>Writes the player data, then lets every subscribed store write its own; nothing before the player data is loaded.</summary>
    public static void SaveAll()
    {
        if (!PlayerDataManager.IsCreated) return;
        PlayerDataManager.Instance.SaveData();
        RaiseSaving();
    }

    internal static void RaiseSaving() => Saving?.Invoke();
    internal static void RaiseSceneLoaded() => SceneLoaded?.Invoke();
}

using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;
using ValtrixKart.Services;

namespace ValtrixKart;

/// <summary>The game's entry: starts the game in the running engine, in one ordered list of steps.</summary>
public static class GameApp
{
    public const string MenuScene = "UIScene";

    /// <summary>
    /// Starts the game in the running engine. Each step may rely on the ones above it:
    /// 1. the save is loaded (or made from the defaults), before anything reads the player data;
    /// 2. the program's choices are applied: the device and its quality class, the clipboard;
    /// 3. every template, sprite and sound is registered;
    /// 4. the exit is made to save the player data;
    /// 5. the menu scene starts loading; its first build makes the platform settings object, delivers the
    ///    platform messages and starts the platform services.
    /// </summary>
    public static void Boot(GameStartOptions? options = null)
    {
        options ??= new GameStartOptions();
        _ = PlayerDataManager.Instance;
        ApplyProgramChoices(options);
        GameContent.Register();
        SaveOnExit(Runtime.Host);
        Runtime.Scenes.Register(MenuScene, progress => BuildMenuScene(progress, options));
        Runtime.Scenes.LoadAsync(MenuScene);
    }

    private static void ApplyProgramChoices(GameStartOptions options)
    {
        DeviceQuality.Forced = options.Quality;
        if (options.Device != null) DeviceQuality.Device = options.Device;
        DeviceQuality.Init();
        if (options.Clipboard is { } clipboard)
        {
            // Sharing puts its link on the clipboard, so it is handed the system one too.
            PlatformKit.Clipboard = clipboard;
            PlatformKit.Social = new DesktopSocialKit(clipboard);
        }
    }

    // Every way out (the window's close, the exit dialog, the end of a headless run) asks the host to exit,
    // and the host runs its exit handlers once.
    private static void SaveOnExit(EngineHost host)
    {
        host.ExitRequested -= SaveData;
        host.ExitRequested += SaveData;
    }

    private static void SaveData()
    {
        if (PlayerDataManager.IsCreated) PlayerDataManager.Instance.SaveData();
    }

    private static IEnumerator<Wait> BuildMenuScene(Action<float> progress, GameStartOptions options)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        if (GlobalData.FirstIn)
        {
            GlobalData.FirstIn = false;
            PlatformMessages.Deliver(PlatformSetting.Create(), options.PlatformMessages);
            PlatformServices.Start();
        }
        progress(1f);
        yield break;
    }
}

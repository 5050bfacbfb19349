using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart;

/// <summary>The game's entry: starts the game in the running engine, in one ordered list of steps.</summary>
public static class GameApp
{
    public const string MenuScene = "UIScene";
    private static GameStartOptions startOptions = new();

    static GameApp() => SingletonRegistry.Register(() => startOptions = new GameStartOptions());

    /// <summary>
    /// Starts the game in the running engine. Each step may rely on the ones above it:
    /// 1. the save is loaded (or made from the defaults), before anything reads the player data;
    /// 2. the program's choices are applied: the device and its quality class, the clipboard;
    /// 3. every template, sprite and sound is registered, then every table is loaded and checked (a row the
    ///    game cannot do without that holds a value it cannot use stops the start, naming the row);
    /// 4. the exit is made to save the player data, and each frame to write it soon after it changed;
    /// 5. the scenes are registered and the menu scene (or the race asked for) starts loading; the first dialog
    ///    registry then makes the platform settings object, delivers the platform messages and starts the
    ///    platform services.
    /// </summary>
    public static void Boot(GameStartOptions? options = null)
    {
        startOptions = options ?? new GameStartOptions();
        _ = PlayerDataManager.Instance;
        StartupTimeline.Mark("save loaded");
        ApplyProgramChoices(startOptions);
        GameContent.Register();
        StartupTimeline.Mark("content registered");
        GameTables.CheckAll();
        StartupTimeline.Mark("tables checked");
        SaveOnExit(Runtime.Host);
        SaveSoon.Attach(Runtime.Host);
        GameScene.Register();
        GameScene.Autoplay = startOptions.Autoplay;
        GameScene.UseStandInScreens = startOptions.Race != null && startOptions.RaceStandInScreens;
        Runtime.Scenes.Register(MenuScene, BuildMenuScene);
        if (startOptions.Race is { } race && startOptions.RaceStandInScreens) Runtime.Routines.Start(null, EnterRace(race));
        else
        {
            Runtime.Scenes.LoadAsync(MenuScene);
            if (startOptions.Race is { } shown) Runtime.Routines.Start(null, EnterRaceFromMenu(shown));
        }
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
    // and the host runs its exit handlers once; the scene's teardown after it saves nothing more.
    private static void SaveOnExit(EngineHost host)
    {
        host.ExitRequested -= SavePoints.SaveAll;
        host.ExitRequested += SavePoints.SaveAll;
    }

    /// <summary>
    /// The run's persistent objects, made by the first dialog registry of the run: the settings object (which
    /// reads, and so writes, the save) with the platform's start-up messages, and the platform services.
    /// </summary>
    public static void CreatePersistentObjects()
    {
        PlatformMessages.Deliver(PlatformSetting.Create(), startOptions.PlatformMessages);
        PlatformServices.Start();
    }

    /// <summary>A race from the command line: the first scene's start-up, the choice stored, then the race scene.</summary>
    private static IEnumerator<Wait> EnterRace(RaceChoice race)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        // Without a registry in the race scene nobody else makes the run's persistent objects.
        if (GlobalData.FirstIn)
        {
            GlobalData.FirstIn = false;
            CreatePersistentObjects();
        }
        race.Apply();
        // One frame for the start-up objects to start before the scene change takes them.
        yield return Wait.NextFrame;
        GlobalData.SceneName = MainSceneType.GameScene;
        Runtime.Scenes.LoadAsync(GameScene.Name);
    }

    /// <summary>A race from the command line with its real screens: once the menu is up, through the loading page, as
    /// the level information's start goes (without its stamina).</summary>
    private static IEnumerator<Wait> EnterRaceFromMenu(RaceChoice race)
    {
        yield return Wait.Until(() => LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf && GlobalData.IsReady);
        race.Apply();
        GlobalData.SceneName = MainSceneType.GameScene;
        LoadingPage.Instance!.LoadScene();
    }

    private static IEnumerator<Wait> BuildMenuScene(Action<float> progress)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        ScreensRig.Build(MainSceneType.UIScene);
        StartupTimeline.Mark("menu scene built");
        progress(1f);
        yield break;
    }
}

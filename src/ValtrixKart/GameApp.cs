using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Road;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;

namespace ValtrixKart;

/// <summary>The game's entry: registers its scenes with the engine and loads the first one.</summary>
public static class GameApp
{
    public const string MenuScene = "UIScene";
    private static GameStartOptions startOptions = new();

    static GameApp() => SingletonRegistry.Register(() => startOptions = new GameStartOptions());

    /// <summary>Installs the game into the running engine and starts loading the menu scene (or a race).</summary>
    public static void Boot(GameStartOptions? options = null)
    {
        startOptions = options ?? new GameStartOptions();
        DeviceQuality.Forced = startOptions.Quality;
        DeviceQuality.Init();
        PlatformSetting.RegisterTemplate();
        RoadTemplates.Register();
        ModelTemplates.Register();
        DialogTemplates.RegisterAll();
        RaceLookSetup.Register();
        GameScene.Register();
        Race.Items.RaceItemParts.Register();
        Screens.Race.RaceScreensLink.Register();
        GameScene.Autoplay = startOptions.Autoplay;
        Runtime.Scenes.Register(MenuScene, BuildMenuScene);
        if (startOptions.Race is { } race) Runtime.Routines.Start(null, EnterRace(race));
        else Runtime.Scenes.LoadAsync(MenuScene);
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

    /// <summary>A race from the command line: the run's start-up (without the menu's screens, so the race keeps
    /// its stand-in), the choice stored, then the race scene.</summary>
    private static IEnumerator<Wait> EnterRace(RaceChoice race)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        if (GlobalData.FirstIn)
        {
            GlobalData.FirstIn = false;
            CreatePersistentObjects();
        }
        // One frame for the start-up objects to start before the choice is stored and the scene change takes them.
        yield return Wait.NextFrame;
        race.Apply();
        GlobalData.SceneName = MainSceneType.GameScene;
        Runtime.Scenes.LoadAsync(GameScene.Name);
    }

    private static IEnumerator<Wait> BuildMenuScene(Action<float> progress)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        ScreensRig.Build(MainSceneType.UIScene);
        progress(1f);
        yield break;
    }
}

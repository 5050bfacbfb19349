using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Road;
using ValtrixKart.Services;

namespace ValtrixKart;

/// <summary>The game's entry: registers its scenes with the engine and loads the first one.</summary>
public static class GameApp
{
    public const string MenuScene = "UIScene";

    /// <summary>Installs the game into the running engine and starts loading the menu scene.</summary>
    public static void Boot(GameStartOptions? options = null)
    {
        options ??= new GameStartOptions();
        DeviceQuality.Forced = options.Quality;
        DeviceQuality.Init();
        PlatformSetting.RegisterTemplate();
        RoadTemplates.Register();
        GameScene.Register();
        GameScene.Autoplay = options.Autoplay;
        Runtime.Scenes.Register(MenuScene, progress => BuildMenuScene(progress, options));
        if (options.Race is { } race) Runtime.Routines.Start(null, EnterRace(race, options));
        else Runtime.Scenes.LoadAsync(MenuScene);
    }

    /// <summary>A race from the command line: the first scene's start-up, the choice stored, then the race scene.</summary>
    private static IEnumerator<Wait> EnterRace(RaceChoice race, GameStartOptions options)
    {
        var start = BuildMenuScene(_ => { }, options);
        while (start.MoveNext()) yield return start.Current;
        race.Apply();
        // One frame for the start-up objects to start before the scene change takes them.
        yield return Wait.NextFrame;
        GlobalData.SceneName = Screens.Framework.MainSceneType.GameScene;
        Runtime.Scenes.LoadAsync(GameScene.Name);
    }

    private static IEnumerator<Wait> BuildMenuScene(Action<float> progress, GameStartOptions options)
    {
        new GameObject(nameof(GameBootstrap)).AddComponent<GameBootstrap>();
        // The first scene of a run makes the persistent settings object, which reads (and so writes) the save.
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

using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Platform;
using ValtrixKart.Race.Models;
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
        ModelTemplates.Register();
        Runtime.Scenes.Register(MenuScene, progress => BuildMenuScene(progress, options));
        Runtime.Scenes.LoadAsync(MenuScene);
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

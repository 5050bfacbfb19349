using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart;

/// <summary>The game's entry: registers its scenes with the engine and loads the first one.</summary>
public static class GameApp
{
    public const string MenuScene = "UIScene";

    /// <summary>Installs the game into the running engine and starts loading the menu scene.</summary>
    public static void Boot()
    {
        Runtime.Scenes.Register(MenuScene, BuildMenuScene);
        Runtime.Scenes.LoadAsync(MenuScene);
    }

    private static IEnumerator<Wait> BuildMenuScene(Action<float> progress)
    {
        progress(1f);
        yield break;
    }
}

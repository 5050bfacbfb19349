using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Screens.Framework;

namespace ValtrixKart.Tests.Window.Menu;

/// <summary>
/// Every button of every dialog of both registries, pressed in the real window with the mouse and by keys (see
/// <see cref="ButtonWalk"/>); the first sight of each dialog is kept as "walk-", the registry and the dialog's
/// name in the window tests' folder.
/// </summary>
public class ButtonWalkWindowTests
{
    /// <summary>A run whose walk hangs ends here, so the test fails instead of waiting.</summary>
    private const float GiveUpAfter = 400f;

    [WindowFact]
    public void EveryMenuButtonAnswersTheMouseAndTheKeysInTheWindow() =>
        WalkInWindow("menu", BootMenu, ButtonWalkExceptions.Menu).AssertWalked();

    [WindowFact]
    public void EveryRaceDialogButtonAnswersTheMouseAndTheKeysInTheWindow() =>
        WalkInWindow("race", BuildRaceScreens, ButtonWalkExceptions.Race).AssertWalked();

    private static ModuleRegistry? BootMenu()
    {
        GameApp.Boot();
        return null;
    }

    /// <summary>The race scene's screens without a race, as the race builds them.</summary>
    private static ModuleRegistry? BuildRaceScreens()
    {
        GameContent.Register();
        GlobalData.SceneName = MainSceneType.GameScene;
        var registry = (GameUIManager)ScreensRig.Build(MainSceneType.GameScene);
        registry.Init();
        return registry;
    }

    private static ButtonWalk WalkInWindow(string name, Func<ModuleRegistry?> build, ButtonWalkExceptions exceptions)
    {
        SingletonRegistry.ResetAll();
        Directory.CreateDirectory(WindowScene.Folder);
        ButtonWalk? walk = null;
        using (var window = new DesktopWindow(new WindowSettings()))
        using (var host = WindowScene.Host(window))
        {
            ButtonWalk.PrepareReturningPlayer();
            var built = build();
            var script = new GameObject("Script").AddComponent<MenuWalk>();
            script.GameObject.KeepAcrossScenes();
            // The menu's loading page goes once it has opened the first screens; without a race the race scene's
            // would stay over its screens.
            script.WaitFor(() => (built ?? ModuleRegistry.Current) is { IsCreationDone: true } && LoadingPage.Instance is { } page
                    && (built != null || !page.GameObject.ActiveSelf))
                .After(0.5f, () =>
                {
                    LoadingPage.Instance?.GameObject.SetActive(false);
                    walk = ButtonWalk.Start(built ?? ModuleRegistry.Current!, exceptions);
                    walk.Opened = type =>
                    {
                        var file = Path.Combine(WindowScene.Folder, $"walk-{name}-{type}.png");
                        File.Delete(file);
                        window.Captures.Enqueue(file);
                    };
                })
                .WaitFor(() => walk is { Done: true } || Runtime.Time.RealTime > GiveUpAfter)
                .After(0.2f, () => Runtime.Host.RequestExit());
            window.Run(host);
        }
        Assert.NotNull(walk);
        return walk!;
    }
}

using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Tests.Activities;
using ValtrixKart.Tests.Screens.Menu;

namespace ValtrixKart.Tests.Window;

/// <summary>
/// Every button of every dialog of both registries, pressed in the real window with the mouse and by keys (see
/// <see cref="ButtonWalk"/>); the first sight of each dialog is kept as "walk-" and its name in the window
/// tests' folder. The headless twin runs the same walk without a display.
/// </summary>
public class ButtonWalkTests
{
    /// <summary>A run whose walk hangs ends here, so the test fails instead of waiting.</summary>
    private const float GiveUpAfter = 300f;

    [WindowFact]
    public void EveryMenuButtonAnswersTheMouseAndTheKeysInTheWindow() =>
        AssertWalked(WalkInWindow("menu", BootMenu, ButtonWalkExceptions.Menu));

    [WindowFact]
    public void EveryRaceDialogButtonAnswersTheMouseAndTheKeysInTheWindow() =>
        AssertWalked(WalkInWindow("race", BuildRaceScreens, ButtonWalkExceptions.Race));

    [Theory]
    [InlineData(MainSceneType.UIScene)]
    [InlineData(MainSceneType.GameScene)]
    public void EveryButtonAnswersTheMouseAndTheKeysHeadless(MainSceneType scene)
    {
        using var screens = new GiftScene(scene);
        PrepareReturningPlayer();
        LoadingPage.Instance?.GameObject.SetActive(false);
        var walk = ButtonWalk.Start(screens.Registry, scene == MainSceneType.UIScene ? ButtonWalkExceptions.Menu : ButtonWalkExceptions.Race);
        for (var i = 0; i < 30 * 600 && !walk.Done; i++) screens.Step();
        AssertWalked(walk);
    }

    private static void AssertWalked(ButtonWalk? walk)
    {
        Assert.NotNull(walk);
        Assert.True(walk!.Done, "the walk ended; last press: " + walk.Pressed.LastOrDefault());
        Assert.True(walk.Failures.Count == 0, string.Join("\n", walk.Failures));
        Assert.NotEmpty(walk.Pressed);
    }

    /// <summary>Past the tutorial, with the ads removed, so that no overlay or interstitial stands between a press and its dialog.</summary>
    private static void PrepareReturningPlayer()
    {
        MenuScene.TutorialDone();
        Runtime.Prefs.SetInt(ValtrixKart.Services.Ads.AdsController.PREF_NO_ADS_PURCHASED, 1);
    }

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

    private static ButtonWalk? WalkInWindow(string name, Func<ModuleRegistry?> build, ButtonWalkExceptions exceptions)
    {
        SingletonRegistry.ResetAll();
        Directory.CreateDirectory(WindowScene.Folder);
        ButtonWalk? walk = null;
        using (var window = new DesktopWindow(new WindowSettings()))
        using (var host = WindowScene.Host(window))
        {
            PrepareReturningPlayer();
            var built = build();
            var script = new GameObject("Script").AddComponent<ScriptedKeys>();
            script.GameObject.KeepAcrossScenes();
            script.WaitFor(() => (built ?? ModuleRegistry.Current) is { IsCreationDone: true })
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
        return walk;
    }
}

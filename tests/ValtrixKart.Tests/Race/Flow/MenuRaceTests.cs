/*
 * Starts races with the real screens, once as the menus do and twice from start options, and
 * checks that they reach the race through the loading page. GameApp.Boot begins the game, RunUntil
 * steps frames until the wanted state or a limit, and the tests then read the singletons the
 * scenes have set up. These singletons appear only as loading goes on, so each wait must succeed
 * before they are used.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Race.Flow;

public class MenuRaceTests
{
    [Fact]
    public void ARaceLoadedFromTheMenusStartsThroughItsRegistryAndCountdown()
    {
        using var host = new GameTestHost();
        GameApp.Boot();
        // The page and the UI must both be ready before a scene can be asked for through them.
        Assert.True(host.Headless.RunUntil(() => LoadingPage.Instance != null && GlobalData.IsUIReady, 600));
        PlayerDataManager.Instance.SetGameMode(nameof(GameModeType.Level));
        PlayerDataManager.Instance.SetSelectedLevel(1);
        // Mode, level and scene name are all chosen before LoadScene, which is given no arguments
        // and has to find them already set.
        GlobalData.SceneName = MainSceneType.GameScene;
        LoadingPage.Instance!.LoadScene();
        // The pattern is false while GameData does not exist yet, so this waits for the scene as
        // well as for the countdown's end.
        Assert.True(host.Headless.RunUntil(() => GameData.Instance is { IsPause: false }, 1200));
        Assert.IsType<RegistryRaceScreens>(RaceScreens.Current);
        Assert.NotNull(GameUIManager.Instance!.GetDialog(UIBoxType.GameSkill));
        // One set of screens: one registry and one pair of UI cameras.
        Assert.Single(Runtime.World.Objects, o => o.Name == nameof(GameUIManager));
        Assert.Single(Runtime.World.Objects, o => o.Name == "UICamera");
        var kart = PlayerCarControl.Instance!.carMove;
        // Three seconds of driving must take the kart well clear of its start, which shows that
        // the race really runs.
        host.Step(90);
        Assert.True(kart.moveLen > kart.startPosLen + 20f);
    }

    [Fact]
    public void ACommandLineRaceWithRealScreensGoesThroughTheLoadingPageToTheHudAndThePauseMenu()
    {
        using var host = new GameTestHost();
        GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse("3"), RaceStandInScreens = false, Autoplay = true });
        // The scene name alone is not enough, as it can be set before the countdown is over; the
        // race must also be out of its pause.
        Assert.True(host.Headless.RunUntil(() => GlobalData.SceneName == MainSceneType.GameScene && GameData.Instance is { IsPause: false }, 1800));
        Assert.IsType<RegistryRaceScreens>(RaceScreens.Current);
        Assert.Equal(3, PlayerDataManager.Instance.GetSelectedLevel());
        Assert.Equal(UIBoxType.GamePlayerUI, GameUIManager.Instance!.curBoxType);
        // The key is held for one frame and released for the next, so the game sees a single press
        // and has a frame to open the menu.
        Runtime.Input.SetKey(Key.Escape, true);
        host.Step();
        Runtime.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.Equal(UIBoxType.GamePause, GameUIManager.Instance.curBoxType);
        Assert.True(GameData.Instance!.IsPause);
    }

    [Fact]
    public void TheLoadingPageShowsTheTitleAndAHeroThroughEverySceneChange()
    {
        using var host = new GameTestHost();
        GameApp.Boot(new GameStartOptions { Race = RaceChoice.Parse("1"), RaceStandInScreens = false, Autoplay = true });
        Assert.True(host.Headless.RunUntil(() => LoadingPage.Instance != null, 300));
        // The page is taken before the race scene loads and used again after it, so the checks
        // below also show that the same object outlives the change of scene.
        var page = LoadingPage.Instance!.Transform;
        Assert.Equal(FrameworkTemplates.GameTitle, page.Find("GameTitle")!.GameObject.GetComponent<Label>()!.Text);
        Assert.True(host.Headless.RunUntil(() => GlobalData.SceneName == MainSceneType.GameScene && GameData.Instance is { IsPause: false }, 1800));
        var parts = new List<MeshRenderer>();
        // Inactive parts count too, as the page may be hidden once the race is running.
        page.GameObject.GetComponentsInChildren(parts, includeInactive: true);
        Assert.True(parts.Count >= 5, "the hero's kart and driver stay with the page after the load");
        Assert.All(parts, r => Assert.Equal(DialogLayers.LoadingHeroLayer, r.GameObject.Layer));
        // The mask has just the hero layer's bit, so this camera draws the kart and driver and
        // nothing of the race; a part on another layer would vanish from the page.
        Assert.Equal(1 << DialogLayers.LoadingHeroLayer, page.Find("HeroView")!.GameObject.GetComponent<CameraView>()!.Camera!.CullMask);
    }
}

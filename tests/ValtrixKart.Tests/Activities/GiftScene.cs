using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Tests.Activities;

/// <summary>
/// A menu or race scene on the headless host with every dialog the game has a template for, the gift offers
/// and the shops among them, created and settled; the player is past the tutorial.
/// </summary>
public sealed class GiftScene : IDisposable
{
    public GiftScene(MainSceneType scene = MainSceneType.UIScene, params string[] fixtures)
    {
        Host = new GameTestHost(fixtures);
        var data = PlayerDataManager.Instance;
        data.SetIsUIGuideEndToTrue();
        data.SetUIGuideToFalse(UIGuideType.LeftRoleGuide);
        data.SetNewPlayerToFalse();
        GlobalData.SceneName = scene;
        Registry = ScreensRig.Build(scene);
        if (scene == MainSceneType.GameScene) ((GameUIManager)Registry).Init();
        for (var i = 0; i < 120 && !Registry.IsCreationDone; i++) Host.Step();
        Assert.True(Registry.IsCreationDone);
        // The loading page opens the scene's first screens (the main menu) once both ready flags are up.
        for (var i = 0; i < 300 && LoadingPage.Instance?.GameObject.ActiveSelf == true; i++) Host.Step();
        Host.Step(10);
    }

    public GameTestHost Host { get; }
    public ModuleRegistry Registry { get; }
    public PlayerDataManager Data => PlayerDataManager.Instance;
    public PlatformSetting Platform => PlatformSetting.Instance ?? throw new InvalidOperationException("no settings object");

    public T Dialog<T>(UIBoxType type) where T : UIBoxBase =>
        Registry.GetDialog<T>(type) ?? throw new InvalidOperationException($"no {type} dialog");

    public T Open<T>(UIBoxType type) where T : UIBoxBase
    {
        Registry.ShowModule(type);
        Host.Step(12);
        return Dialog<T>(type);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 30f));

    /// <summary>Clicks a button the way a pointer would, then lets the frame run.</summary>
    public void Click(GameObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is hidden");
        button.GetComponent<Button>()!.Click();
        Host.Step(12);
    }

    /// <summary>Confirms an offer and watches every video its price asks for to the end.</summary>
    public int Buy(GameObject? button)
    {
        Click(button);
        return WatchVideos();
    }

    /// <summary>Lets the rewarded videos shown now and after run to their ends; the number watched.</summary>
    public int WatchVideos() => RewardedVideos.WatchAll(Host);

    /// <summary>Presses the back key for one frame, then lets <paramref name="after"/> frames run.</summary>
    public void Back(int after = 12)
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Host.Step();
        Runtime.Input.SetKey(Key.Escape, false);
        Host.Step(after);
    }

    public static GameObject Child(Component root, string path) =>
        root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no {path} under {root.Name}");

    public void Dispose()
    {
        GlobalData.FirstIn = true;
        Host.Dispose();
    }
}

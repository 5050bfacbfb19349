/*
 * Follows the loading page from the moment a scene is left until the next one shows its first
 * screens. The constructor registers a small builder for each scene, and LoadScene goes to the one
 * named by GlobalData.SceneName. The race builder adds RaceStart, which sets the ready flag the
 * way a race would. TestDialog.ShowOrder records the dialogs as they open; it is static, so it has
 * to be cleared before each use.
 */
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public sealed class LoadingPageTests : IDisposable
{
    /// <summary>
    /// Setting is left out on purpose of the list the fixture makes, and the last row of the
    /// hand-over test relies on that.
    /// </summary>
    private static readonly UIBoxType[] Types =
        [UIBoxType.MainInterface, UIBoxType.LevelSelect, UIBoxType.PropertyDisplay, UIBoxType.SignIn, UIBoxType.LevelInfo,
         UIBoxType.LockTip, UIBoxType.GamePlayerUI, UIBoxType.GameSkill];

    private readonly ScreensFixture menu;

    public LoadingPageTests()
    {
        // Cleared before the fixture is made, so that nothing an earlier test opened remains in
        // the list.
        TestDialog.ShowOrder.Clear();
        menu = new ScreensFixture(MainSceneType.UIScene, Types);
        Runtime.Scenes.Register(MainSceneType.UIScene.ToString(), _ => Build(MainSceneType.UIScene));
        Runtime.Scenes.Register(MainSceneType.GameScene.ToString(), _ => Build(MainSceneType.GameScene));
    }

    public void Dispose() => menu.Dispose();

    /// <summary>A scene of the screens only; the race's stands in for the race controller's start.</summary>
    private static IEnumerator<Wait> Build(MainSceneType scene)
    {
        var registry = ScreensRig.Build(scene);
        // The registry is assigned right after AddComponent, because Start needs it when it runs
        // later.
        if (scene == MainSceneType.GameScene) new GameObject("RaceStart").AddComponent<RaceStart>().Registry = (GameUIManager)registry;
        yield break;
    }

    private sealed class RaceStart : Component
    {
        public GameUIManager? Registry;

        protected override void Start()
        {
            // The registry is set up before the flag goes up, so whoever waits for IsReady finds
            // its dialogs in place.
            Registry!.Init();
            GlobalData.IsReady = true;
        }
    }

    private LoadingPage Page => LoadingPage.Instance!;

    /// <summary>
    /// SceneName has to be set before LoadScene reads it. The page gets at most 300 frames, ten
    /// seconds at 30 a second, so a load that hangs fails with a message and does not run forever.
    /// One more frame follows for what starts once the page is gone.
    /// </summary>
    private void Load(MainSceneType scene)
    {
        GlobalData.SceneName = scene;
        Page.LoadScene();
        for (var i = 0; i < 300 && Page.GameObject.ActiveSelf; i++) menu.Host.Step();
        Assert.False(Page.GameObject.ActiveSelf, "the page is still up");
        menu.Host.Step();
    }

    [Fact]
    public void TheBarCountsFivePerFrameToHalfThenOnePerFrame()
    {
        var seen = new List<string>();
        // Watches the load that the fixture itself begins, one text per frame. The count needs 60
        // frames, and the limit of 80 leaves 20 for the page to appear.
        for (var i = 0; i < 80 && !seen.Contains("100%"); i++)
        {
            menu.Host.Step();
            if (LoadingPage.Instance is { } page) seen.Add(page.ProgressText!.Text);
        }
        // Ten steps of five give 5% to 50%, then fifty steps of one give 51% to 100%. A skipped or
        // repeated text breaks the match; only the leading 0% frames are ignored.
        var expected = Enumerable.Range(1, 10).Select(k => k * 5).Concat(Enumerable.Range(51, 50)).Select(v => v + "%");
        Assert.Equal(expected, seen.SkipWhile(t => t == "0%"));
        Assert.Equal(1f, Page.ProgressBar!.changeSprite!.Width / Page.ProgressBar.maxX, 3);
    }

    [Fact]
    public void LeavingSavesBothFilesFirstAndHoldsTheBackKeyUntilTheNewSceneIsReady()
    {
        menu.Settle();
        var saved = "";
        // Reads the file while the other stores are being told to save, so the new coins can be in
        // it only if the player data was written before them.
        SavePoints.Saving += () => saved = File.ReadAllText(menu.Host.DataFile("PlayerData"));
        PlayerDataManager.Instance.SetItemNum(ValtrixKart.Data.Player.ItemType.Coin, 4321);
        var keys = PublicSceneObject.Instance;
        keys.AndroidBackKeyEvent += () => { };
        GlobalData.SceneName = MainSceneType.GameScene;
        Page.LoadScene();
        // This and the checks up to the loop run before any frame is stepped, so LoadScene must
        // have done all of it within the call.
        Assert.Contains("\"Coin\":4321", saved);
        Assert.False(GlobalData.IsReady || GlobalData.IsUIReady);
        Assert.False(keys.IsReceiveAndroidBackKeyEvent);
        // The old scene's button lists are gone, so its buttons can no longer take the focus.
        Assert.Empty(keys.layerBtnDic);
        Assert.True(Page.GameObject.ActiveSelf);
        for (var i = 0; i < 300 && Page.GameObject.ActiveSelf; i++) menu.Host.Step();
        // Fetched only now, because the race scene's registry is made during the load.
        var hud = GameUIManager.Instance!.GetDialog<TestDialog>(UIBoxType.GamePlayerUI)!;
        Assert.True(hud.GameObject.ActiveSelf);
        // The dialog noted this at the moment it was shown; reading the key's state here would not
        // prove the order.
        Assert.True(hud.BackKeyOnAtShow, "the back key is on before the HUD opens");
        Assert.Equal(UIBoxType.GamePlayerUI, GameUIManager.Instance.curBoxType);
    }

    /// <summary>
    /// The same hand-over gives different screens by progress: MainInterface adds SignIn at level 2
    /// but not at level 1. LevelInfo brings LevelSelect up first, and Setting, which the fixture
    /// does not make, ends at the main interface.
    /// </summary>
    [Theory]
    [InlineData(UIBoxType.MainInterface, 1, new[] { UIBoxType.PropertyDisplay, UIBoxType.MainInterface })]
    [InlineData(UIBoxType.MainInterface, 2, new[] { UIBoxType.PropertyDisplay, UIBoxType.MainInterface, UIBoxType.SignIn })]
    [InlineData(UIBoxType.LevelInfo, 2, new[] { UIBoxType.PropertyDisplay, UIBoxType.MainInterface, UIBoxType.LevelSelect, UIBoxType.LevelInfo })]
    [InlineData(UIBoxType.LockTip, 1, new[] { UIBoxType.PropertyDisplay, UIBoxType.MainInterface, UIBoxType.LockTip })]
    [InlineData(UIBoxType.Setting, 1, new[] { UIBoxType.PropertyDisplay, UIBoxType.MainInterface })]
    public void TheMenuOpensTheScreensTheHandOverNames(UIBoxType show, int furthestLevel, UIBoxType[] expected)
    {
        menu.Settle();
        PlayerDataManager.Instance.SetCurrentChallengeLevel(furthestLevel);
        GlobalData.ShowModuleType = show;
        // Settle has already opened the first screens, so the record is emptied to hold only what
        // the next load opens.
        TestDialog.ShowOrder.Clear();
        Load(MainSceneType.UIScene);
        // The lock tip is made long after the ready flags: it opens once it exists.
        menu.Host.Step(60);
        Assert.Equal(expected, TestDialog.ShowOrder);
        var registry = UIManager.Instance!;
        Assert.Equal(expected[^1] == UIBoxType.PropertyDisplay ? UIBoxType.MainInterface : expected[^1], registry.curBoxType);
        // Coming from the race, the level information must still lead back to the level selection.
        if (show == UIBoxType.LevelInfo) Assert.Equal(UIBoxType.LevelSelect, registry.GetDialog(UIBoxType.LevelInfo)!.preBoxType);
        // Opening the screens leaves the handed-over value as it was.
        Assert.Equal(show, GlobalData.ShowModuleType);
    }
}

using System.Globalization;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Scenes;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Menu;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The only way from one scene to the other. It covers the first scene until its screens are ready; for every
/// later change it saves, loads the scene named by <see cref="GlobalData.SceneName"/>, counts its bar up
/// (5 per frame below 50, then 1 per frame), waits until the new scene reports both ready flags and opens that
/// scene's first screens: the race HUD and the race start, or the currency bar, the main menu and the screen
/// <see cref="GlobalData.ShowModuleType"/> names.
/// </summary>
public sealed class LoadingPage : Component
{
    public const string TemplateName = "UIScene/LoadingPage";

    public ProgressBarNoMask? ProgressBar;
    public Label? ProgressText;
    public Label? TipText;
    public float curProgress;
    public SceneLoad? Async;
    private Routine? waiting;

    public static LoadingPage? Instance => ComponentSingleton<LoadingPage>.Instance;

    /// <summary>Called once per run by the first registry: covers the scene the run started in.</summary>
    public void InitScene()
    {
        ComponentSingleton<LoadingPage>.Set(this);
        StartupTimeline.Mark("loading page made");
        GameObject.KeepAcrossScenes();
        PublicSceneObject.Instance.Init();
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = false;
        SendLoading("start  level");
        GameObject.SetActive(true);
        StartRoutine(IEInitScene());
    }

    protected override void OnDestroy() => ComponentSingleton<LoadingPage>.Clear(this);

    /// <summary>Leaves for the scene named by <see cref="GlobalData.SceneName"/> (the menu opens <see cref="GlobalData.ShowModuleType"/>).</summary>
    public void LoadScene()
    {
        PlayerDataManager.Instance.ClearPlayerDataChangeEvent();
        var keys = PublicSceneObject.Instance;
        keys.ClearAndroidBackKeyEvent();
        // The scene's buttons go with it; the next scene's dialogs register their own.
        keys.ChangeScene();
        SavePoints.SaveAll();
        GlobalData.IsReady = false;
        GlobalData.IsUIReady = false;
        GameObject.SetActive(true);
        StopRoutine(waiting);
        StartRoutine(IELoadScene());
        keys.IsReceiveAndroidBackKeyEvent = false;
        SendLoading("start level");
    }

    public void SetProgress()
    {
        curProgress += curProgress < 50f ? 5f : 1f;
        if (ProgressText != null) ProgressText.Text = curProgress.ToString(CultureInfo.InvariantCulture) + "%";
        ProgressBar?.SetProgress(curProgress / 100f);
    }

    public void LoadSceneComplete()
    {
        SendLoading("end level");
        SavePoints.RaiseSceneLoaded();
        StopRoutine(waiting);
        waiting = StartRoutine(IEWaiting());
    }

    /// <summary>The HUD, the race's start and its music. A race scene without the screens' registry starts itself.</summary>
    public void LoadGameSceneComplete()
    {
        var race = GameUIManager.Instance;
        if (race == null) return;
        race.ShowModule(UIBoxType.GamePlayerUI);
        GameController.Instance?.StartFromLoading();
        AudioManger.Instance.PlayMusic(MusicName.GameBackground);
    }

    /// <summary>The currency bar and the main menu, then the screen the hand-over names. A screen whose dialog is
    /// made later than the ready flags (the lock tip) opens as soon as it exists.</summary>
    public void LoadUISceneComplete()
    {
        StartupTimeline.Mark("menu shown");
        var menu = UIManager.Instance;
        if (menu != null)
        {
            menu.ShowModule(UIBoxType.PropertyDisplay);
            menu.ShowModule(UIBoxType.MainInterface);
            var data = PlayerDataManager.Instance;
            switch (GlobalData.ShowModuleType)
            {
                case UIBoxType.MainInterface:
                    if (!GlobalData.IsSignIn && data.GetCurrentChallengeLevel() >= 2) ShowWhenMade(menu, UIBoxType.SignIn, null);
                    break;
                case UIBoxType.LevelSelect:
                    ShowWhenMade(menu, UIBoxType.LevelSelect, () => LevelInfo(menu)?.SetModelIndex(SelectedModelIndex()));
                    break;
                case UIBoxType.LevelInfo:
                    ShowWhenMade(menu, UIBoxType.LevelSelect, () => LevelInfo(menu)?.SetModelIndex(SelectedModelIndex()));
                    ShowWhenMade(menu, UIBoxType.LevelInfo, () => LevelInfo(menu)?.InitData(data.GetCurrentChallengeLevel()));
                    break;
                case UIBoxType.LockTip:
                    ShowWhenMade(menu, UIBoxType.LockTip, () => (menu.GetDialog(UIBoxType.LockTip) as LockTipControllor)?.InitUnlockTip());
                    break;
            }
        }
        AudioManger.Instance.PlayMusic(MusicName.UIBackground);
    }

    private IEnumerator<Wait> IEInitScene()
    {
        AudioManger.Instance.StopAll();
        curProgress = 0f;
        ShowProgress();
        foreach (var w in ProgressLoop()) yield return w;
        LoadSceneComplete();
    }

    private IEnumerator<Wait> IELoadScene()
    {
        AudioManger.Instance.StopAll();
        curProgress = 0f;
        ShowProgress();
        Async = Runtime.Scenes.LoadAsync(GlobalData.SceneName.ToString());
        foreach (var w in ProgressLoop()) yield return w;
        LoadSceneComplete();
    }

    /// <summary>Paced by frames only, not by the load: 10 frames of +5, then 50 of +1, then 0.2 s.</summary>
    private IEnumerable<Wait> ProgressLoop()
    {
        while (curProgress < 100f)
        {
            yield return Wait.EndOfFrame;
            SetProgress();
        }
        yield return Wait.Seconds(0.2f);
    }

    private IEnumerator<Wait> IEWaiting()
    {
        while (!(GlobalData.IsReady && GlobalData.IsUIReady)) yield return Wait.Seconds(0.2f);
        waiting = null;
        PublicSceneObject.Instance.IsReceiveAndroidBackKeyEvent = true;
        GameObject.SetActive(false);
        if (GlobalData.SceneName == MainSceneType.GameScene) LoadGameSceneComplete();
        else if (GlobalData.SceneName == MainSceneType.UIScene) LoadUISceneComplete();
    }

    private void ShowProgress()
    {
        if (ProgressText != null) ProgressText.Text = "0%";
        ProgressBar?.SetProgress(0f);
    }

    /// <summary>Runs the set-up and shows the dialog once the menu has made it (at once when it exists); in the
    /// order asked, so a later screen opens over an earlier one.</summary>
    private static void ShowWhenMade(ModuleRegistry registry, UIBoxType type, Action? prepare)
    {
        if (registry.IsSettled(type) && !registry.HasPendingOpen)
        {
            prepare?.Invoke();
            registry.ShowModule(type);
            return;
        }
        registry.QueueOpen(type, prepare);
    }

    private static LevelInfoControllor? LevelInfo(ModuleRegistry menu) => menu.GetDialog(UIBoxType.LevelInfo) as LevelInfoControllor;

    private static int SelectedModelIndex() => PlayerDataManager.Instance.GetSelectedModel() / 100 - 1;

    private static void SendLoading(string state) =>
        AnalyticsManager.SendEvent(AnalyticsEventType.Loading, "state",
            state + PlayerDataManager.Instance.GetSelectedLevel().ToString(CultureInfo.InvariantCulture) + " To:" + GlobalData.SceneName);
}

using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Results;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;
using ValtrixKart.Services.Leaderboard;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// The flow of one race: prepares the race state when the scene starts, starts the race once the HUD is up,
/// holds it still for the camera orbit and the countdown, pauses and resumes it for dialogs, offers to continue
/// after a time-out, fixes the outcome at the finish and opens the end-of-race screens in order, and leaves for
/// a new race or the menus. Its state is the race scene's <see cref="GameData"/>.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The scene objects that hide with the 3D world after the race.</summary>
    public const string CarRootName = "Car";
    public const string ManagerRootName = "Manager";
    /// <summary>The object of the item placement; deactivated at the finish so no further items appear.</summary>
    public const string ItemRootName = "ItemManager";
    public const float RebornDialogDelay = 0.7f;
    public const float HideWorldDelay = 0.8f;


    public static GameController? Instance => ComponentSingleton<GameController>.Instance;

    /// <summary>The level number the logs carry: 0 in an endless run.</summary>
    public static int LoggedLevel =>
        PlayerDataManager.Instance.IsWuJinGameMode() ? 0 : PlayerDataManager.Instance.GetSelectedLevel();

    private static GameData? Data => GameData.Instance;

    // The finish and a time-out come in race frames: what they hand on is made with the controller.
    private readonly Action bannerClosed;
    private readonly AfterSeconds<GameController> rebornOffer;
    private int levelOfText;
    private string? levelText;

    public GameController()
    {
        bannerClosed = AfterWinEffect;
        rebornOffer = new AfterSeconds<GameController>(this, static _ => RaceScreens.Current.ShowModule(UIBoxType.GameReborn));
    }

    /// <summary>The race's result as granted; none until the result screen is asked for.</summary>
    public RaceGrant? Grant { get; private set; }

    /// <summary>The race's result; none until the result screen is asked for.</summary>
    public RaceResult? Result => Grant?.Result;

    protected override void Awake() => ComponentSingleton<GameController>.Set(this);

    protected override void OnDestroy()
    {
        ComponentSingleton<GameController>.Clear(this);
    }

    protected override void Start()
    {
        Data?.Init();
        SelectedLevelText();
        RaceScreens.Current.InitRegistry();
        GlobalData.IsReady = true;
        // The race may show its one gift box again.
        LiBaoProp.isShow = false;
    }

    /// <summary>Called by the loading page once both scenes are ready and the HUD shows.</summary>
    public void StartFromLoading()
    {
        var n = LoggedLevel;
        AndroidPackage.Instance.LogLevel(LevelLogType.start_level, n);
        AnalyticsManager.StartLevel(n);
        CarCameraFollow.Instance?.ShowStartAnim();
        RaceScreens.Current.SetTouchInputOff();
    }

    /// <summary>The countdown's end: the race runs.</summary>
    public void StartGo()
    {
        if (Data != null) Data.IsPause = false;
    }

    public void PauseGame()
    {
        if (Data != null) Data.IsPause = true;
        AudioManger.Instance.PauseMusic();
        AudioManger.Instance.PauseSound();
    }

    public void ResumeGame()
    {
        if (Data != null) Data.IsPause = false;
        AudioManger.Instance.UnPauseMusic();
        AudioManger.Instance.UnPauseSound();
    }

    /// <summary>Time ran out: the race holds and the continue offer opens shortly after; once per time-out.</summary>
    public void Dead()
    {
        var data = Data;
        if (data == null || data.IsPause) return;
        data.IsPause = true;
        Runtime.Tweens.PauseAll();
        RaceScreens.Current.SetTouchInputOff();
        RunRoutine(nameof(rebornOffer), rebornOffer.Start(RebornDialogDelay));
        AnalyticsManager.SendEvent(AnalyticsEventType.Dead, "选择模式", PlayerDataManager.Instance.GetGameMode(), "选择关卡", SelectedLevelText());
        AudioManger.Instance.PlaySound(SoundName.ValtrixDeath);
    }

    /// <summary>The selected level as text, made again only when the level changed since the race's start.</summary>
    private string SelectedLevelText()
    {
        var level = PlayerDataManager.Instance.GetSelectedLevel();
        if (levelText == null || level != levelOfText)
        {
            levelOfText = level;
            levelText = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return levelText;
    }

    /// <summary>The player continues after a time-out.</summary>
    public void Reborn()
    {
        Runtime.Tweens.ResumeAll();
        if (Data != null) Data.IsPause = false;
        CarManager.Instance?.Reborn();
    }

    /// <summary>The player finished or the mode decided; the others drive on behind the banner.</summary>
    public void FinishGame(bool isWin)
    {
        AndroidPackage.Instance.LogLevel(isWin ? LevelLogType.win_level : LevelLogType.lose_level, LoggedLevel);
        RaceScreens.Current.SetBackKeyEnabled(false);
        CarManager.Instance?.SetFinalRank();
        if (Data != null) Data.IsWin = isWin;
        GameObject.Find(ItemRootName)?.SetActive(false);
        var hero = PlayerCarControl.Instance?.carMove?.animManager;
        if (isWin)
        {
            MissionBoard.Instance?.CheckMission();
            hero?.Win();
        }
        else hero?.Fail();
        RaceScreens.Current.ShowFinishBanner(isWin, bannerClosed);
    }

    /// <summary>The banner closed: the ranking list, or in an endless run the result at once.</summary>
    public void AfterWinEffect()
    {
        if (PlayerDataManager.Instance.IsWuJinGameMode()) ShowEndGame();
        else RaceScreens.Current.ShowModule(UIBoxType.GameRank);
    }

    public void ShowEndGame()
    {
        if (Data != null) Data.IsPause = true;
        ShowResult();
        Invoke(Hide3DObject, HideWorldDelay);
    }

    /// <summary>The player declined to continue after a time-out: the race ends with its result.</summary>
    public void ShowResultAfterTimeOut() => ShowResult();

    /// <summary>The race's result is fixed and granted once, whatever asks for the result screen again.</summary>
    private void ShowResult()
    {
        Grant ??= RaceRewards.Grant(RaceResultReader.Now());
        RaceScreens.Current.ShowModule(UIBoxType.GameEndingScore);
    }

    public void Hide3DObject()
    {
        RoadPathManager.Instance?.DestoryResource();
        GameObject.Find(CarRootName)?.SetActive(false);
        GameObject.Find(ManagerRootName)?.SetActive(false);
        Runtime.Scenes.ReportPartReleased();
    }

    /// <summary>A new race, or the level map when the double-coin offer is due there and not yet seen this run.</summary>
    public void RestartGame()
    {
        var screens = RaceScreens.Current;
        GlobalData.SceneName = MainSceneType.GameScene;
        var level = PlayerDataManager.Instance.GetGameMode() == nameof(GameModeType.Level);
        if (level && screens.IsDoubleCoinOfferDue() && screens.EnterLevelSelectTimes == 0)
        {
            GlobalData.ShowModuleType = UIBoxType.LevelSelect;
            GlobalData.SceneName = MainSceneType.UIScene;
        }
        screens.LoadScene();
    }
}

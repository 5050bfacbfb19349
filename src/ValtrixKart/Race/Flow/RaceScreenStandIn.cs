using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// The race's screens while the race scene has no dialog registry (the headless race, a race started from the
/// command line): the countdown is the real one; the banner, ranking, continue offer and result are not shown
/// but their flow runs: the banner closes after <see cref="BannerTime"/>, the ranking goes on to the result,
/// the continue offer is declined. <see cref="ResultShown"/> tells when the race has reached its result.
/// </summary>
public sealed class RaceScreenStandIn : IRaceScreens
{
    public const float BannerTime = 3f;
    private const float ReadyPoll = 0.2f;

    // The banner's close comes in a race frame: its body is made with the screens and started again.
    private readonly AfterSeconds<RaceScreenStandIn> bannerClose;
    private Action? bannerClosed;

    public RaceScreenStandIn() => bannerClose = new AfterSeconds<RaceScreenStandIn>(this, static s => s.CloseBanner());

    /// <summary>The result screen has been asked for.</summary>
    public bool ResultShown { get; private set; }
    /// <summary>The continue offer has been asked for (and declined).</summary>
    public int RebornOffers { get; private set; }
    /// <summary>The dialogs asked for, in order.</summary>
    public List<UIBoxType> Opened { get; } = new();

    public int EnterLevelSelectTimes => 0;

    public IDriverButtons? DriverButtons => null;

    public void InitRegistry()
    {
        countdown?.Init();
        GlobalData.IsUIReady = true;
    }

    /// <summary>The countdown dialog that the race scene made from its template.</summary>
    private IRaceCountdown? countdown;

    /// <summary>What the loading page does for a race scene: once both ready flags hold, the HUD, the start and the
    /// music; the countdown is the one the scene made (kept rather than looked for by name among every object of the
    /// loaded race).</summary>
    public void BeginRaceWhenReady(IRaceCountdown? sceneCountdown)
    {
        countdown = sceneCountdown;
        Runtime.Routines.Start(null, IEBegin());
    }

    private IEnumerator<Wait> IEBegin()
    {
        while (!(GlobalData.IsReady && GlobalData.IsUIReady)) yield return Wait.Seconds(ReadyPoll);
        ShowModule(UIBoxType.GamePlayerUI);
        GameController.Instance?.StartFromLoading();
        AudioManger.Instance.PlayMusic(MusicName.GameBackground);
    }

    public void ShowModule(UIBoxType boxType)
    {
        Opened.Add(boxType);
        switch (boxType)
        {
            case UIBoxType.GameSkill:
                countdown?.Show();
                break;
            case UIBoxType.GameRank:
                GameController.Instance?.ShowEndGame();
                break;
            case UIBoxType.GameReborn:
                RebornOffers++;
                GameController.Instance?.ShowResultAfterTimeOut();
                break;
            case UIBoxType.GameEndingScore:
                ResultShown = true;
                break;
        }
    }

    public void HideModule(UIBoxType boxType) { }

    public void ShowFinishBanner(bool isWin, Action onClosed)
    {
        Opened.Add(UIBoxType.HintInGame);
        bannerClosed = onClosed;
        Runtime.Routines.Run(GameController.Instance, bannerClose.Start(BannerTime));
    }

    private void CloseBanner()
    {
        var closed = bannerClosed!;
        bannerClosed = null;
        closed();
    }

    public void SetTouchInputOff() { }

    public void SetBackKeyEnabled(bool enabled) { }

    public void LoadScene() => Runtime.Scenes.LoadAsync(GlobalData.SceneName.ToString());

    public void ShowOpponentTips(int carId, float xPercent, float distance) { }

    public void HideOpponentTips() { }

    public void StartItemCooldowns() { }

    public bool IsDoubleCoinOfferDue() => false;
}

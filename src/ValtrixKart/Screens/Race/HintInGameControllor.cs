using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// The finish banner: a celebration after a win (3 s) or the failure sign (2 s), then the race's callback.
/// The banner takes itself off the screen when it closes, so it never shows under the ranking list.
/// </summary>
public sealed class HintInGameControllor : DialogBase<HintInGameControllor>
{
    public enum HintType
    {
        RoleRelay = 0,
        DeadFly = 1,
        Win = 2,
        Fail = 3,
    }

    public delegate void HideHintTextHandler();

    public const float WinTime = 3f;
    public const float OtherTime = 2f;
    public const float LihuaDelay = 0.8f;
    public const float FailGrowTime = 0.4f;

    public ParticleEmitter? psHint;
    public ParticleEmitter? psWin;
    public ParticleEmitter? psLihua;
    public GameObject? failGO;
    public GameObject? winGO;
    public float modelDelayHideTime = OtherTime;

    private HideHintTextHandler? hideHintTextEvent;
    private bool isShown;
    private bool lihuaDue;

    // The banner opens in the race frame of the finish: its waits and the race's callback are made with it.
    private readonly AfterSeconds<HintInGameControllor> hideLater;
    private readonly AfterSeconds<HintInGameControllor> lihuaLater;
    private readonly HideHintTextHandler callRaceClosed;
    private Action? raceClosed;

    public HintInGameControllor()
    {
        hideLater = new AfterSeconds<HintInGameControllor>(this, static h => h.HideAfterItsTime());
        lihuaLater = new AfterSeconds<HintInGameControllor>(this, static h => h.DelayPlayLihua());
        callRaceClosed = () => raceClosed!();
    }

    public event HideHintTextHandler HideHintTextEvent
    {
        add => hideHintTextEvent += value;
        remove => hideHintTextEvent -= value;
    }

    public HintType CurrentType { get; private set; }

    public void InitData(HintType type, HideHintTextHandler callBack)
    {
        CurrentType = type;
        lihuaDue = type == HintType.Win;
        var audio = AudioManger.Instance;
        switch (type)
        {
            case HintType.Win:
                audio.PlaySound(SoundName.WinCheer);
                modelDelayHideTime = WinTime;
                SetActive(psHint, true);
                SetActive(psWin, true);
                SetActive(psLihua, true);
                winGO?.SetActive(true);
                failGO?.SetActive(false);
                audio.PlaySound(SoundName.CompleteLevel);
                break;
            case HintType.Fail:
                modelDelayHideTime = OtherTime;
                winGO?.SetActive(false);
                SetActive(psWin, false);
                SetActive(psLihua, false);
                if (failGO != null)
                {
                    failGO.SetActive(true);
                    failGO.Transform.LocalScale = System.Numerics.Vector3.Zero;
                    failGO.Transform.TweenScale(1f, FailGrowTime);
                }
                break;
            default:
                modelDelayHideTime = OtherTime;
                SetActive(psWin, false);
                SetActive(psLihua, false);
                break;
        }
        hideHintTextEvent = callBack;
    }

    /// <summary>The race's set-up of the banner for a win or a loss.</summary>
    public void InitData(bool isWin, Action onClosed)
    {
        raceClosed = onClosed;
        InitData(isWin ? HintType.Win : HintType.Fail, callRaceClosed);
    }

    public override void Show()
    {
        base.Show();
        isShown = true;
        Transform.LocalPosition = GlobalData.ShowPos;
        psHint?.Play();
        StopRoutine(nameof(hideLater));
        RunRoutine(nameof(hideLater), hideLater.Start(modelDelayHideTime));
        // A win's fireworks follow a moment later; their wait starts here, as a routine needs its banner shown.
        if (!lihuaDue) return;
        lihuaDue = false;
        StopRoutine(nameof(lihuaLater));
        RunRoutine(nameof(lihuaLater), lihuaLater.Start(LihuaDelay));
    }

    private void HideAfterItsTime()
    {
        psHint?.Stop();
        Hide();
    }

    /// <summary>Closes once: the banner leaves the screen, the chain steps back, the callback runs.</summary>
    public override void Hide()
    {
        if (!isShown) return;
        isShown = false;
        StopRoutine(nameof(hideLater));
        GameObject.SetActive(false);
        HideModuleOfOwnType();
        var callBack = hideHintTextEvent;
        hideHintTextEvent = null;
        callBack?.Invoke();
    }

    public override void Back() => Hide();

    public void DelayPlayLihua() => psLihua?.Play();

    private static void SetActive(Component? c, bool active) => c?.GameObject.SetActive(active);
}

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
    private Routine? hideRoutine;
    private bool isShown;

    public event HideHintTextHandler HideHintTextEvent
    {
        add => hideHintTextEvent += value;
        remove => hideHintTextEvent -= value;
    }

    public HintType CurrentType { get; private set; }

    public void InitData(HintType type, HideHintTextHandler callBack)
    {
        CurrentType = type;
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
                Invoke(DelayPlayLihua, LihuaDelay, nameof(DelayPlayLihua));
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
    public void InitData(bool isWin, Action onClosed) => InitData(isWin ? HintType.Win : HintType.Fail, () => onClosed());

    public override void Show()
    {
        base.Show();
        isShown = true;
        Transform.LocalPosition = GlobalData.ShowPos;
        psHint?.Play();
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(HideHintIE());
    }

    private IEnumerator<Wait> HideHintIE()
    {
        yield return Wait.Seconds(modelDelayHideTime);
        psHint?.Stop();
        Hide();
    }

    /// <summary>Closes once: the banner leaves the screen, the chain steps back, the callback runs.</summary>
    public override void Hide()
    {
        if (!isShown) return;
        isShown = false;
        StopRoutine(hideRoutine);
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

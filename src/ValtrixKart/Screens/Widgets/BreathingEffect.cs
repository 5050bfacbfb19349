using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// Makes a button pulse without end, half a second after it is shown, unless the edition is ShenHe or the
/// player has switched the pulsing off; the setting is read at every enable.
/// </summary>
public sealed class BreathingEffect : Component
{
    public float ScaleValue = 0.1f;
    public float ScaleDuration = 0.8f;
    public Vector3 originalScale;
    public Vector3 effectedScale;

    protected override void Awake()
    {
        originalScale = Transform.LocalScale;
        effectedScale = originalScale + new Vector3(ScaleValue);
    }

    protected override void OnEnable() => StartRoutine(Pulse());

    protected override void OnDisable() => Transform.KillTweens();

    private IEnumerator<Wait> Pulse()
    {
        yield return Wait.Seconds(0.5f);
        if (PlatformSetting.CurrentPayVersionType == PayVersionType.ShenHe || !PlayerDataManager.Instance.GetPlayBreathingEffectState()) yield break;
        Transform.LocalScale = originalScale;
        Transform.TweenScale(effectedScale, ScaleDuration).SetEase(Ease.Linear).SetLoops(int.MaxValue, LoopType.Yoyo);
    }
}

/*
 * Plays a dialog's entrance and exit by picking a start or end value from the mode fields and
 * passing it to a move or scale step. That step starts a tween, or writes the end value directly
 * on a device that is not high quality. A show goes through StartMove or StartScale, which set the
 * start value before the tween begins. A hide stores its target in hidePos or hideScale first,
 * because MoveHide and ScaleHide take no argument and read those fields. Both directions end in
 * HideCallBack or in the rest pose given by ShowPos and ShowScale.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Moves or scales a dialog in when it shows and out when it hides; the hide deactivates the dialog when it ends.
/// A show during a running hide (or the reverse) kills the running tween without completing it, so the pending
/// deactivation never happens. On a device that is not high quality the dialog is placed at once.
/// </summary>
public sealed class UIBoxTween : Component
{
    /// <summary>
    /// When false, a show writes the rest position and scale at once and a hide deactivates the
    /// object at once.
    /// </summary>
    public bool TweenEnabled = true;
    public ShowTweenType ShowTweenMode = ShowTweenType.Enlarge;
    public Ease ShowEaseType = Ease.OutBack;
    public float ShowDuration = 0.3f;
    public HideTweenType HideTweenMode = HideTweenType.Shrink;
    public Ease HideEasyType = Ease.InBack;
    public float HideDuration = 0.3f;
    public Vector3 ShowPos = Vector3.Zero;
    /// <summary>
    /// The four off-screen points serve both directions: a LeftToRight show starts here at x -1000,
    /// and a LeftToRight hide ends at RightHidePos, x 1000.
    /// </summary>
    public Vector3 LeftHidePos = new(-1000f, 0f, 0f);
    public Vector3 RightHidePos = new(1000f, 0f, 0f);
    public Vector3 TopHidePos = new(0f, 1000f, 0f);
    public Vector3 BottomHidePos = new(0f, -1000f, 0f);
    public Vector3 ShowScale = Vector3.One;
    public Vector3 HideScale = Vector3.Zero;
    public Vector3 HorizontalHideScale = new(0f, 1f, 0f);
    public Vector3 VerticalHideScale = new(1f, 0f, 0f);
    /// <summary>
    /// Target of the latest hide; HideUIBoxTween must set it before MoveHide runs.
    /// </summary>
    private Vector3 hidePos;
    private Vector3 hideScale;

    /// <summary>
    /// Rebuilt from the object's name on each read, so the name must not change while a tween runs,
    /// or KillRunning looks for a different id.
    /// </summary>
    private string ShowId => "Show" + GameObject.Name;
    private string HideId => "Hide" + GameObject.Name;

    public void ShowUIBoxTween()
    {
        if (!TweenEnabled)
        {
            Transform.LocalPosition = ShowPos;
            Transform.LocalScale = ShowScale;
            return;
        }
        KillRunning();
        switch (ShowTweenMode)
        {
            case ShowTweenType.LeftToRight: StartMove(LeftHidePos); break;
            case ShowTweenType.RightToLeft: StartMove(RightHidePos); break;
            case ShowTweenType.TopToBottom: StartMove(TopHidePos); break;
            case ShowTweenType.BottomToTop: StartMove(BottomHidePos); break;
            case ShowTweenType.Enlarge: StartScale(HideScale); break;
            case ShowTweenType.HorizontalEnlarge: StartScale(HorizontalHideScale); break;
            case ShowTweenType.VerticalEnlarge: StartScale(VerticalHideScale); break;
        }
    }

    public void HideUIBoxTween()
    {
        if (!TweenEnabled)
        {
            HideCallBack();
            return;
        }
        KillRunning();
        switch (HideTweenMode)
        {
            case HideTweenType.LeftToRight: hidePos = RightHidePos; MoveHide(); break;
            case HideTweenType.RightToLeft: hidePos = LeftHidePos; MoveHide(); break;
            case HideTweenType.TopToBottom: hidePos = BottomHidePos; MoveHide(); break;
            case HideTweenType.BottomToTop: hidePos = TopHidePos; MoveHide(); break;
            case HideTweenType.Shrink: hideScale = HideScale; ScaleHide(); break;
            case HideTweenType.HorizontalShrink: hideScale = HorizontalHideScale; ScaleHide(); break;
            case HideTweenType.VerticalShrink: hideScale = VerticalHideScale; ScaleHide(); break;
        }
    }

    public void MoveShow()
    {
        if (DeviceQuality.IsHighQuality) Transform.TweenLocalMove(ShowPos, ShowDuration).SetEase(ShowEaseType).SetId(ShowId);
        else Transform.LocalPosition = ShowPos;
    }

    public void ScaleShow()
    {
        if (DeviceQuality.IsHighQuality) Transform.TweenScale(ShowScale, ShowDuration).SetEase(ShowEaseType).SetId(ShowId);
        else Transform.LocalScale = ShowScale;
    }

    public void MoveHide()
    {
        if (DeviceQuality.IsHighQuality)
        {
            // Deactivation waits for the tween's end, so the dialog stays visible for
            // HideDuration.
            Transform.TweenLocalMove(hidePos, HideDuration).SetEase(HideEasyType).SetId(HideId).OnComplete(HideCallBack);
            return;
        }
        Transform.LocalPosition = hidePos;
        HideCallBack();
    }

    public void ScaleHide()
    {
        if (DeviceQuality.IsHighQuality)
        {
            Transform.TweenScale(hideScale, HideDuration).SetEase(HideEasyType).SetId(HideId).OnComplete(HideCallBack);
            return;
        }
        Transform.LocalScale = hideScale;
        HideCallBack();
    }

    public void HideCallBack() => GameObject.SetActive(false);

    private void StartMove(Vector3 from)
    {
        Transform.LocalPosition = from;
        // Resets the scale as well, since an earlier Shrink hide may have left it at zero and the
        // move would then be invisible.
        Transform.LocalScale = ShowScale;
        MoveShow();
    }

    private void StartScale(Vector3 from)
    {
        // Resets the position for the same reason: an earlier move hide leaves the dialog off
        // screen.
        Transform.LocalPosition = ShowPos;
        Transform.LocalScale = from;
        ScaleShow();
    }

    private void KillRunning()
    {
        // Either direction may be running, so both ids are ended before new start values are
        // written.
        Runtime.Tweens.Kill(ShowId);
        Runtime.Tweens.Kill(HideId);
    }
}

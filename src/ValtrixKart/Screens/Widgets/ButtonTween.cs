/*
 * Animates a button's scale from its Pressed and Released events. Both handlers go through
 * TweenTo, which records the start and target scales and starts ScaleRoutine only if none is in
 * progress; a running routine reads the new values on its next step. Awake must run before
 * OnEnable, because it captures the resting scale that OnEnable restores.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Screens.Widgets;

/// <summary>
/// Scales a button up while it is pressed and back when it is released. The animation advances a fixed 1/60 s
/// per frame whatever the frame time; a release during the press animation reverses it within the time left.
/// </summary>
public sealed class ButtonTween : Component
{
    public Vector3 onUpScale = Vector3.One;
    public Vector3 onDownScale = new(1.1f, 1.1f, 1.1f);
    public float tweenDuration = 0.1f;
    public bool canButtonBeHeldDown = true;
    public bool internalTweenInProgress;
    public Vector3 tweenTargetScale = Vector3.One;
    public Vector3 tweenStartingScale = Vector3.One;
    public float tweenTimeElapsed;
    /// <summary>
    /// At 1/60 s a step, the default 0.1 s takes about six frames.
    /// </summary>
    public float deltaTime = 1f / 60f;
    public Button? button;

    protected override void Awake()
    {
        // Replaces the field's default, so a button laid out at another scale returns to that
        // scale.
        onUpScale = Transform.LocalScale;
        button = GetComponent<Button>();
        if (button == null) return;
        button.Pressed += OnPointerDown;
        button.Released += OnPointerUp;
    }

    protected override void OnEnable()
    {
        // A flag left set by an interrupted animation would make TweenTo return early on every
        // later press.
        internalTweenInProgress = false;
        tweenTimeElapsed = 0f;
        Transform.LocalScale = onUpScale;
    }

    protected override void OnDestroy()
    {
        if (button == null) return;
        button.Pressed -= OnPointerDown;
        button.Released -= OnPointerUp;
    }

    public void OnPointerDown()
    {
        if (button != null && !button.Interactable) return;
        if (tweenDuration <= 0f)
        {
            Transform.LocalScale = onDownScale;
            return;
        }
        // Each press grows from the resting scale, even if the button was still shrinking.
        Transform.LocalScale = onUpScale;
        TweenTo(onDownScale);
    }

    public void OnPointerUp()
    {
        if (button != null && !button.Interactable) return;
        if (tweenDuration <= 0f)
        {
            Transform.LocalScale = onUpScale;
            return;
        }
        TweenTo(onUpScale);
    }

    private void TweenTo(Vector3 target)
    {
        tweenTargetScale = target;
        tweenStartingScale = Transform.LocalScale;
        // The elapsed time is not reset for a running routine: a release at 0.05 s of 0.1 s starts
        // from the present scale and has 0.05 s left to reach onUpScale.
        if (internalTweenInProgress || !GameObject.ActiveInHierarchy) return;
        internalTweenInProgress = true;
        StartRoutine(ScaleRoutine());
    }

    private IEnumerator<Wait> ScaleRoutine()
    {
        tweenTimeElapsed = 0f;
        while (tweenTimeElapsed < tweenDuration)
        {
            Transform.LocalScale = Vector3.Lerp(tweenStartingScale, tweenTargetScale, tweenTimeElapsed / tweenDuration);
            yield return Wait.NextFrame;
            tweenTimeElapsed += deltaTime;
        }
        // The loop ends before a fraction of 1 is drawn, so the exact target is set here.
        Transform.LocalScale = tweenTargetScale;
        // Must be cleared before the TweenTo below, which would otherwise start no routine.
        internalTweenInProgress = false;
        if (canButtonBeHeldDown) yield break;
        TweenTo(onUpScale);
    }
}

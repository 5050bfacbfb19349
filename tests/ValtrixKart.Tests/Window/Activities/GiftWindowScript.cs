using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Window.Activities;

/// <summary>
/// Drives the real menu in the window: once the first screens are up it runs its steps, each a moment after the
/// one before, so that the screenshot shows what the last step left on screen.
/// </summary>
internal sealed class GiftWindowScript : Component
{
    public const float StepGap = 0.6f;
    /// <summary>A run whose steps hang ends here, so the test fails instead of waiting.</summary>
    public const float GiveUpAfter = 90f;

    private readonly Queue<Action> steps = new();
    private float next = -1f;

    public static GiftWindowScript Start(IEnumerable<Action> steps)
    {
        var script = new GameObject("GiftWindowScript").AddComponent<GiftWindowScript>();
        script.GameObject.KeepAcrossScenes();
        foreach (var step in steps) script.steps.Enqueue(step);
        return script;
    }

    /// <summary>The moment the last step ran, in game seconds; the screenshot is taken after it.</summary>
    public float FinishedAt { get; private set; } = -1f;

    protected override void Update()
    {
        if (Runtime.Time.Time > GiveUpAfter) Runtime.Host.RequestExit();
        if (steps.Count == 0) return;
        var ready = UIManager.Instance is { IsCreationDone: true } && LoadingPage.Instance is { } page && !page.GameObject.ActiveSelf;
        if (!ready) return;
        var now = Runtime.Time.Time;
        if (next < 0f) next = now + 0.3f;
        if (now < next) return;
        steps.Dequeue()();
        next = now + StepGap;
        if (steps.Count == 0) FinishedAt = now;
    }
}

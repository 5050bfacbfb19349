using ValtrixKart.Engine;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Race.Props;

/// <summary>
/// A prop that rides on its kart for a time (fire balls, gloves): shown again while it runs, the time starts
/// over without a second count-down; the time stands still while the race is paused; at its end the kart's flag
/// is cleared and the prop goes back to its pool.
/// </summary>
public abstract class TimedKartPropBehaviour : BehaviourBase
{
    public float waitTime;
    private const string CountdownName = "IERecycle";
    private readonly UnpausedCountdown<TimedKartPropBehaviour> countdown;

    protected TimedKartPropBehaviour() => countdown = new UnpausedCountdown<TimedKartPropBehaviour>(this, static p => ref p.waitTime, static p => p.SetKartFlag(true), static p => p.Hide());

    /// <summary>The kart's flag that says this prop is on it.</summary>
    protected abstract void SetKartFlag(bool on);

    public void Show(float skillTime)
    {
        GameObject.SetActive(true);
        waitTime = skillTime;
        if (countdown is { IsLive: true }) return;
        RunRoutine(CountdownName, countdown.Start());
    }

    public void Hide()
    {
        StopRoutine(CountdownName);
        SetKartFlag(false);
        Recycle();
    }
}

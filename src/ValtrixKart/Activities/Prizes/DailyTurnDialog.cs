using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// A prize dialog with a few turns per day and a wait after each (the lucky wheel, egg smashing): it reads its
/// state from the save each time it is asked, so the wait runs on while the dialog is closed or the game is not
/// running, and counts the wait down once a second while it shows.
/// </summary>
public abstract class DailyTurnDialog<T> : DialogBase<T> where T : DailyTurnDialog<T>
{
    private const string TimerName = "UpdateTimeRecorver";

    public int intervalSecond;
    public int TotalTime;
    public int leftUseTime;
    public int leftSecond;

    private DailyTurnClock? clock;

    protected DailyTurnClock Clock => clock ??= MakeClock();

    protected abstract DailyTurnClock MakeClock();
    protected abstract int TurnsPerDay();
    protected abstract int WaitSeconds();
    protected abstract bool IsReady { get; set; }
    protected abstract string ReadyStatus { get; }
    protected abstract string ExhaustedStatus { get; }
    protected abstract void SetStatus(string text);
    protected abstract void SetBadge(int count);

    /// <summary>Recomputes today's turns and the wait from the save.</summary>
    public void InitTimeRecover()
    {
        TotalTime = TurnsPerDay();
        var state = Clock.Recover(TotalTime, WaitSeconds);
        intervalSecond = WaitSeconds();
        leftUseTime = Clock.UsedToday;
        if (state == TurnState.Exhausted)
        {
            IsReady = false;
            SetStatus(ExhaustedStatus);
            return;
        }
        if (IsReady) return;
        if (state == TurnState.Ready)
        {
            BecomeReady();
            CancelInvoke(TimerName);
            return;
        }
        leftSecond = Clock.LeftSecond;
        SetBadge(0);
        if (!IsInvoking(TimerName)) InvokeRepeating(UpdateTimeRecorver, 0f, 1f, TimerName);
    }

    private void UpdateTimeRecorver()
    {
        SetStatus(DailyTurnClock.SecondsToTimeStr(Math.Max(0, leftSecond)));
        if (leftSecond < 1)
        {
            CancelInvoke(TimerName);
            BecomeReady();
        }
        leftSecond--;
    }

    private void BecomeReady()
    {
        IsReady = true;
        SetStatus(ReadyStatus);
        SetBadge(1);
    }
}

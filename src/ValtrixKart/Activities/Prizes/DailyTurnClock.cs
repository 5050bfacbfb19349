using System.Globalization;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The turns of a daily prize activity (the lucky wheel, egg smashing): a count of turns per calendar day and
/// a wait after each turn, kept in the save as turns used, the moment of the last turn in ticks and the date
/// of the last daily reset, so the wait runs on while the game is closed.
/// </summary>
public sealed class DailyTurnClock
{
    private readonly Func<int> getUsed;
    private readonly Action<int> setUsed;
    private readonly Func<long> getTicks;
    private readonly Action<long> setTicks;
    private readonly Func<string> getDate;
    private readonly Action setDate;

    public DailyTurnClock(Func<int> getUsed, Action<int> setUsed, Func<long> getTicks, Action<long> setTicks,
        Func<string> getDate, Action setDate)
    {
        this.getUsed = getUsed;
        this.setUsed = setUsed;
        this.getTicks = getTicks;
        this.setTicks = setTicks;
        this.getDate = getDate;
        this.setDate = setDate;
    }

    public static DailyTurnClock ForWheel()
    {
        var d = PlayerDataManager.Instance;
        return new DailyTurnClock(d.GetUseTurnplateTime, d.SetUseTurnplateTime, d.GetLastTurnplateRecoverLT,
            d.SetLastTurnplateRecoverLT, d.GetLastTurnplateDate, d.SetLastTurnplateDate);
    }

    public static DailyTurnClock ForEgg()
    {
        var d = PlayerDataManager.Instance;
        return new DailyTurnClock(d.GetUseSmashTime, d.SetUseSmashTime, d.GetLastSmashRecoverLT,
            d.SetLastSmashRecoverLT, d.GetLastSmashDate, d.SetLastSmashDate);
    }

    public int UsedToday => getUsed();

    /// <summary>Seconds left of the wait, after <see cref="Recover"/> answered <see cref="TurnState.Waiting"/>.</summary>
    public int LeftSecond { get; private set; }

    /// <summary>
    /// Starts a new day when the stored reset date is missing or earlier than today, then says whether a turn
    /// can be taken, given the turns allowed per day and the wait (read after the reset, by the turns used).
    /// </summary>
    public TurnState Recover(int totalTime, Func<int> intervalSecond)
    {
        var now = Runtime.Clock.Now;
        if (!PlayerDataManager.TryParseDateTime(getDate(), out var last) || now.Date > last.Date)
        {
            setUsed(0);
            setTicks(now.Ticks);
            setDate();
        }
        if (getUsed() >= totalTime) return TurnState.Exhausted;
        var elapsed = now.Ticks / TimeSpan.TicksPerSecond - getTicks() / TimeSpan.TicksPerSecond;
        var wait = intervalSecond();
        if (elapsed >= wait) return TurnState.Ready;
        LeftSecond = (int)Math.Min(wait - elapsed, int.MaxValue);
        return TurnState.Waiting;
    }

    /// <summary>Counts a turn taken now.</summary>
    public void TakeTurn()
    {
        setUsed(getUsed() + 1);
        setTicks(Runtime.Clock.Now.Ticks);
    }

    /// <summary>Minutes (unpadded, past 59 too) and two-digit seconds: 125 is "2:05", 3600 is "60:00".</summary>
    public static string SecondsToTimeStr(int sec) =>
        (sec / 60).ToString(CultureInfo.InvariantCulture) + ":" + (sec % 60).ToString("00", CultureInfo.InvariantCulture);
}

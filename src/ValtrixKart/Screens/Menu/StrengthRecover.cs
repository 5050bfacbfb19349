using ValtrixKart.Data.Player;
using ValtrixKart.Engine;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// Stamina regeneration: one point every 300 s up to 10, also over the time the game was closed. The stored tick
/// value ("StrengthRecoverLT") is where the running interval began. The currency bar runs the one-second
/// countdown while <see cref="IsCounting"/> is set.
/// </summary>
public sealed class StrengthRecover
{
    private const long TicksPerSecond = 10_000_000L;

    public int recoverTime = 300;
    public int addStrengthEachTime = 1;
    public int strengthRecoverLimit = 10;
    public int countDownTime;

    /// <summary>Whether the repeating countdown should run.</summary>
    public bool IsCounting { get; private set; }

    /// <summary>Raised when the countdown wants to start, so its first tick runs at once.</summary>
    public event Action? CountdownStarted;

    private static PlayerDataManager Data => PlayerDataManager.Instance;

    private static long NowTicks => Runtime.Clock.Now.Ticks;

    private int Strength => Data.GetItemNum(ItemType.Strength);

    public static long SystemTicksToSecond(long ticks) => ticks / TicksPerSecond;

    public static long SystemSecondToTicks(long seconds) => seconds * TicksPerSecond;

    /// <summary>Minutes, ":" and two-digit seconds; a time below zero shows as 0:00, never "0:0-1".</summary>
    public static string SecondsToTimeStr(int sec)
    {
        sec = Math.Max(sec, 0);
        var s = sec % 60;
        return sec / 60 + ":" + (s < 10 ? "0" + s : s.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Adds what was earned since the stored tick; at start-up and when the application resumes.</summary>
    public void InitStrengthRecover()
    {
        var now = NowTicks;
        if (Data.GetStrengthRecoverLT() < 500) Data.SetStrengthRecoverLT(now);
        var elapsed = now - Data.GetStrengthRecoverLT();
        var secs = SystemTicksToSecond(elapsed);
        if (elapsed <= TicksPerSecond - 1)
        {
            // Under a second, or the clock went back: a full interval from now.
            countDownTime = recoverTime;
            Data.SetStrengthRecoverLT(now);
        }
        else if (secs <= recoverTime)
        {
            countDownTime = recoverTime - (int)secs;
        }
        else
        {
            var n = secs / recoverTime;
            var rem = secs % recoverTime;
            var strength = Strength;
            if (strength < strengthRecoverLimit)
            {
                var gained = n * addStrengthEachTime;
                if (strength + gained <= strengthRecoverLimit) Data.AddItemNum(ItemType.Strength, (int)gained);
                else Data.SetItemNum(ItemType.Strength, strengthRecoverLimit);
            }
            Data.SetStrengthRecoverLT(now - SystemSecondToTicks(rem));
            countDownTime = recoverTime - (int)rem;
        }
        if (Strength >= strengthRecoverLimit) IsCounting = false;
        else StartCounting();
    }

    /// <summary>One second of the countdown; a point is added when it runs out.</summary>
    public void StrengthRecoverCountDown()
    {
        countDownTime--;
        if (countDownTime > 0) return;
        if (Strength < strengthRecoverLimit) Data.AddItemNum(ItemType.Strength, addStrengthEachTime);
        countDownTime = recoverTime;
        Data.SetStrengthRecoverLT(NowTicks);
    }

    /// <summary>The countdown text of the current state.</summary>
    public string CountDownText => SecondsToTimeStr(countDownTime);

    /// <summary>Whether the countdown text shows for this stamina; below the limit it also checks the countdown.</summary>
    public bool ChangeStrength(int strength)
    {
        if (strength >= strengthRecoverLimit) return false;
        CheckStrength(strength);
        return true;
    }

    public void CheckStrength(int strength)
    {
        if (strength < strengthRecoverLimit)
        {
            if (IsCounting) return;
            countDownTime = recoverTime;
            // The first point spent from a full bar starts the interval now.
            if (strength == strengthRecoverLimit - 1) Data.SetStrengthRecoverLT(NowTicks);
            StartCounting();
        }
        else
        {
            IsCounting = false;
            Data.SetStrengthRecoverLT(NowTicks);
        }
    }

    /// <summary>The countdown's owner went away (its scene ended): the next one starts it again.</summary>
    public void StopCounting() => IsCounting = false;

    private void StartCounting()
    {
        if (IsCounting) return;
        IsCounting = true;
        CountdownStarted?.Invoke();
    }
}

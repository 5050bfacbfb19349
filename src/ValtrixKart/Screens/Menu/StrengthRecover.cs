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

    public int RecoverTime = 300;
    public int AddStrengthEachTime = 1;
    public int StrengthRecoverLimit = 10;
    public int CountDownTime;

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
            CountDownTime = RecoverTime;
            Data.SetStrengthRecoverLT(now);
        }
        else if (secs <= RecoverTime)
        {
            CountDownTime = RecoverTime - (int)secs;
        }
        else
        {
            var n = secs / RecoverTime;
            var rem = secs % RecoverTime;
            var strength = Strength;
            if (strength < StrengthRecoverLimit)
            {
                var gained = n * AddStrengthEachTime;
                if (strength + gained <= StrengthRecoverLimit) Data.AddItemNum(ItemType.Strength, (int)gained);
                else Data.SetItemNum(ItemType.Strength, StrengthRecoverLimit);
            }
            Data.SetStrengthRecoverLT(now - SystemSecondToTicks(rem));
            CountDownTime = RecoverTime - (int)rem;
        }
        if (Strength >= StrengthRecoverLimit) IsCounting = false;
        else StartCounting();
    }

    /// <summary>One second of the countdown; a point is added when it runs out.</summary>
    public void StrengthRecoverCountDown()
    {
        CountDownTime--;
        if (CountDownTime > 0) return;
        if (Strength < StrengthRecoverLimit) Data.AddItemNum(ItemType.Strength, AddStrengthEachTime);
        CountDownTime = RecoverTime;
        Data.SetStrengthRecoverLT(NowTicks);
    }

    /// <summary>The countdown text of the current state.</summary>
    public string CountDownText => SecondsToTimeStr(CountDownTime);

    /// <summary>Whether the countdown text shows for this stamina; below the limit it also checks the countdown.</summary>
    public bool ChangeStrength(int strength)
    {
        if (strength >= StrengthRecoverLimit) return false;
        CheckStrength(strength);
        return true;
    }

    public void CheckStrength(int strength)
    {
        if (strength < StrengthRecoverLimit)
        {
            if (IsCounting) return;
            CountDownTime = RecoverTime;
            // The first point spent from a full bar starts the interval now.
            if (strength == StrengthRecoverLimit - 1) Data.SetStrengthRecoverLT(NowTicks);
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

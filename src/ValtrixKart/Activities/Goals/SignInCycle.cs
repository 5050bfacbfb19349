using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The seven-day sign-in count. Days are 24-hour spans from the moment of the last sign-in, not calendar dates:
/// under one span the player has signed in; two spans or more, or a finished cycle, start again at day 1.
/// </summary>
public sealed class SignInCycle
{
    public const int DaysInCycle = 7;

    private SignInCycle(DateTime now) => NowTime = now;

    public DateTime NowTime { get; }

    /// <summary>The day number last taken (0 for none), lowered by one while today's is taken.</summary>
    public int SignInCount { get; private set; }

    public float DeltaDay { get; private set; }

    /// <summary>Reads the stored count and sets <see cref="GlobalData.IsSignIn"/>.</summary>
    public static SignInCycle Read(DateTime now)
    {
        var data = PlayerDataManager.Instance;
        var cycle = new SignInCycle(now) { SignInCount = data.GetSignInTimes() };
        if (cycle.SignInCount == 0 || !PlayerDataManager.TryParseDateTime(data.GetLastSignInDate(), out var last))
        {
            GlobalData.IsSignIn = false;
            cycle.SignInCount = 0;
        }
        else
        {
            cycle.DeltaDay = (float)(now - last).TotalDays;
            if (cycle.DeltaDay < 1)
            {
                GlobalData.IsSignIn = true;
            }
            else
            {
                if (cycle.DeltaDay >= 2 || cycle.SignInCount == DaysInCycle) cycle.SignInCount = 0;
                GlobalData.IsSignIn = false;
            }
        }
        if (GlobalData.IsSignIn) cycle.SignInCount--;
        return cycle;
    }

    /// <summary>The day shown as today: the one about to be taken, or the one just taken.</summary>
    public int TodayDay => SignInCount % DaysInCycle + 1;

    public int NextDay => (SignInCount + 1) % DaysInCycle + 1;

    /// <summary>Takes today's day: stores the new count and the moment; returns the day number taken.</summary>
    public int SignIn()
    {
        SignInCount = DeltaDay >= 1 && DeltaDay <= 2 ? SignInCount + 1 : 1;
        var data = PlayerDataManager.Instance;
        data.SetSignInTimes(SignInCount);
        data.SetLastSignInDate(PlayerDataManager.FormatDateTime(NowTime));
        GlobalData.IsSignIn = true;
        return SignInCount;
    }
}

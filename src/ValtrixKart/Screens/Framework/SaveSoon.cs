using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Hosting;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// Writes the player data soon after it changes, so that a purchase, an upgrade, a claimed reward or a won race
/// reaches the file within <see cref="Delay"/> seconds of real time and a crash before the next save point loses
/// nothing. The changes of a burst make one write, done off the main thread (the save points wait for it). It runs after each frame's hooks, never in a physics step, on
/// real time, so the application pause and slowed game time do not hold it back; a frame without a change costs
/// one flag test.
/// </summary>
public static class SaveSoon
{
    /// <summary>Seconds of real time from the first change of a burst to its write.</summary>
    public const float Delay = 0.5f;
    private static float dueAt = float.NaN;

    static SaveSoon() => SingletonRegistry.Register(() => dueAt = float.NaN);

    /// <summary>Makes the host's frames write the player data soon after it changes.</summary>
    public static void Attach(EngineHost host)
    {
        host.FrameEnded -= AfterFrame;
        host.FrameEnded += AfterFrame;
    }

    private static void AfterFrame()
    {
        if (!PlayerDataManager.IsCreated || !PlayerDataManager.Instance.HasUnsavedChanges)
        {
            dueAt = float.NaN;
            return;
        }
        var now = Runtime.Time.RealTime;
        if (float.IsNaN(dueAt)) dueAt = now + Delay;
        else if (now >= dueAt)
        {
            dueAt = float.NaN;
            PlayerDataManager.Instance.SaveInBackground();
        }
    }
}

using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Screens.Race;

/// <summary>A restart from the race's screens (the pause menu, the results): it costs one stamina.</summary>
public static class RaceRestart
{
    /// <summary>
    /// Takes one stamina and restarts; without any, the stamina gift opens instead and runs
    /// <paramref name="whenGranted"/> once it is granted (with none, nothing is retried).
    /// </summary>
    public static void ForOneStamina(Action? whenGranted)
    {
        var data = PlayerDataManager.Instance;
        if (data.GetItemNum(ItemType.Strength) < 1)
        {
            RaceOffers.ShowResourceGift(PayType.PowerGift, whenGranted);
            return;
        }
        data.ReduceItemNum(ItemType.Strength, 1);
        TestDriveSession.Recheck();
        GameController.Instance?.RestartGame();
    }
}

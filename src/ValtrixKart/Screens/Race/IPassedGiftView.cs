using ValtrixKart.Data.Platform;

namespace ValtrixKart.Screens.Race;

/// <summary>What the level-passed gift's order of boxes asks of its dialog (<see cref="GamePassedGfitControllor"/>);
/// the interface lets the order be checked step by step without a scene.</summary>
public interface IPassedGiftView
{
    void ShowStarBox(int star);
    void ShowBagBox(PayType kind);
    /// <summary>Stops any item display and starts it anew for the current box (star items, or the bag's).</summary>
    void RestartItems();
    void StopItems();
    /// <summary>Grants the bag once its price is paid, then runs <paramref name="granted"/>; an unpaid bag stays on screen.</summary>
    void BuyBag(PayType kind, Action granted);
    void Close();
}

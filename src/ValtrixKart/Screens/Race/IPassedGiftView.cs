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
    void GrantBag(PayType kind);
    void Close();
}

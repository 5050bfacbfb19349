namespace ValtrixKart.Data.Player;

public sealed partial class PlayerDataManager
{
    public event DataChangeHandler<int>? CoinChangeEvent;
    public event DataChangeHandler<int>? JewelChangeEvent;
    public event DataChangeHandler<int>? MagnetChangeEvent;
    private DataChangeHandler<int>? multipleCoinChange;

    /// <summary>Nothing raises it.</summary>
    public event DataChangeHandler<int>? MultipleCoinChangeEvent
    {
        add => multipleCoinChange += value;
        remove => multipleCoinChange -= value;
    }
    public event DataChangeHandler<int>? StrengthChangeEvent;
    public event DataChangeHandler<int>? UpdateModelChangeEvent;
    public event DataChangeHandler<int>? ShieldChangeEvent;
    public event DataChangeHandler<int>? FlyBombChangeEvent;
    public event DataChangeHandler<int>? SpeedUpChangeEvent;
    public event DataChangeHandler<int[]>? DailyMissionStateChangeEvent;
    public event DataChangeHandler<int>? EggChangeEvent;

    /// <summary>
    /// Drops the listeners of the screens of a scene being left (coin, jewel, stamina, hero, shield, fly bomb,
    /// speed-up); listeners of the other events remove themselves.
    /// </summary>
    public void ClearPlayerDataChangeEvent()
    {
        CoinChangeEvent = null;
        JewelChangeEvent = null;
        StrengthChangeEvent = null;
        UpdateModelChangeEvent = null;
        ShieldChangeEvent = null;
        FlyBombChangeEvent = null;
        SpeedUpChangeEvent = null;
    }
}

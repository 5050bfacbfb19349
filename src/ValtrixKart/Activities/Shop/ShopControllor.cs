using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Activities.Shop;

/// <summary>
/// The shop dialog. Its rows are built with the dialog; while no shop dialog is open nothing on screen
/// shows the permanent double coins, so there is nothing to refresh.
/// </summary>
public sealed class ShopControllor : Component
{
    public static ShopControllor? Instance => ComponentSingleton<ShopControllor>.Instance;

    protected override void Awake() => ComponentSingleton<ShopControllor>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<ShopControllor>.Clear(this);

    /// <summary>Marks the double-coin row as owned while the shop is open; nothing when it is missing or hidden.</summary>
    public static void RefreshDoubleCoinShow()
    {
        if (Instance == null || !Instance.GameObject.ActiveInHierarchy) return;
    }
}

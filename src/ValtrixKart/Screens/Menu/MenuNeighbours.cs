using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The menus' calls into screens of other parts of the game, in one place: the level information (through the
/// framework's opener), the summon and shortage gifts and the tutorial overlay. A screen that does not exist in
/// this scene (yet) makes the call do nothing.
/// </summary>
public static class MenuNeighbours
{
    /// <summary>The level map from the main menu: the level information follows the main menu's hero.</summary>
    public static void OpenLevelMap(int modelIndex)
    {
        LevelSelectControllor.bMainInterfaceEnter = true;
        LevelInfo()?.SetModelIndex(modelIndex);
        UIManager.Instance?.ShowModule(UIBoxType.LevelSelect);
    }

    /// <summary>Fills and opens the level information for a level.</summary>
    public static void OpenLevelInfo(int level)
    {
        LevelInfo()?.InitData(level);
        UIManager.Instance?.ShowModule(UIBoxType.LevelInfo);
    }

    /// <summary>The summon dialog's hero, before it is shown.</summary>
    public static void InitSummon(int modelId) => ValtrixZhaohuanControllor.Instance?.InitData(modelId);

    /// <summary>The gift that answers a coin or jewel shortage; it runs <paramref name="retry"/> after its grant.</summary>
    public static void OpenShortageGift(ItemType kind, Action retry) =>
        GiftPackageControllor.Show(kind == ItemType.Coin ? PayType.CoinGift : PayType.JewelGift, () => retry());

    /// <summary>The one-key-to-full-level offer's hero, before it is shown.</summary>
    public static void InitOneKeyToFull(int modelId) => OneKeyToFullLevelControllor.Instance?.InitData(modelId);

    /// <summary>The continue dialog's upgrade badge after the hero detail closed over it in a race.</summary>
    public static void RefreshContinueBadge() { }

    public static void ShowGuide(UIGuideType guide) { }

    public static void ShowBubbleTip(int tipId) { }

    private static ILevelInfoOpener? LevelInfo() => UIManager.Instance?.GetDialog(UIBoxType.LevelInfo) as ILevelInfoOpener;
}

using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Race;

/// <summary>
/// How the race's screens open the offers of the gifts' dialogs. In the race an offer first pauses the race
/// (the offer resumes it when it closes back to the HUD); an offer whose dialog this scene lacks opens
/// nothing and leaves the race running.
/// </summary>
public static class RaceOffers
{
    private static bool InRace => GlobalData.SceneName == MainSceneType.GameScene;

    /// <summary>The resource gift of a kind (coins, jewels, stamina); <paramref name="retry"/> runs once after a grant.</summary>
    public static void ShowResourceGift(PayType kind, Action? retry)
    {
        if (GiftPackageControllor.Instance == null)
        {
            Log.Info("No resource gift in this scene for " + kind);
            return;
        }
        if (InRace && GameData.Instance is { } race) race.IsPause = true;
        GiftPackageControllor.Show(kind, retry == null ? null : () => retry());
    }

    /// <summary>A race dialog opened over the paused race (the shield offer).</summary>
    public static void OpenInRace(UIBoxType type)
    {
        var registry = GameUIManager.Instance;
        if (registry?.GetDialog(type) == null)
        {
            Log.Info("No " + type + " dialog in the race");
            return;
        }
        if (GameData.Instance is { } race) race.IsPause = true;
        registry.ShowModule(type);
    }

    /// <summary>The in-race gift; false when this scene has none.</summary>
    public static bool ShowLevelGift(PayType kind, Action onTaken, bool showCountDown)
    {
        if (LevelGiftControllor.Instance == null) return false;
        LevelGiftControllor.Show(kind, onTaken, showCountDown);
        return true;
    }

    /// <summary>Offers to raise the hero to full level (0: no offer); the exits wait for <see cref="IsOneKeyOfferHidden"/>.</summary>
    public static void OfferOneKeyToFullLevel(int modelId)
    {
        var offer = OneKeyToFullLevelControllor.Instance;
        if (offer == null) return;
        offer.bOneKeyToFullLevelBoxIsHidden = true;
        if (modelId == 0) return;
        offer.InitData(modelId);
        ModuleRegistry.Current?.ShowModule(UIBoxType.OneKeyToFullLevel);
    }

    public static bool IsOneKeyOfferHidden => OneKeyToFullLevelControllor.Instance?.bOneKeyToFullLevelBoxIsHidden ?? true;
}

using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Karts;
using ValtrixKart.Services;

namespace ValtrixKart.Race.Props;

/// <summary>The in-race gift box: at most one shows in a race, only on levels that offer the in-race gift and
/// never in an endless run; the player's kart opens the gift dialog with it.</summary>
public sealed class LiBaoProp : PropsBase
{
    /// <summary>A gift box has been shown in this race.</summary>
    public static bool isShow;

    static LiBaoProp() => SingletonRegistry.Register(() => isShow = false);

    public Transform[] modelArray = Array.Empty<Transform>();

    // The gift's answer, made with the type as the race's pool loads: showing the gift in a race frame makes none.
    private static readonly Action GiftTaken = Complete;

    /// <summary>Reads, as the race loads, the gift states of the level that laying and taking a gift box consult: the
    /// first read of each kind keeps its levels.</summary>
    public static void PrepareRace(int level)
    {
        _ = LevelConfig.Instance.GetYizeGiftState(level);
        _ = LevelConfig.Instance.GetFreeYizeGiftState(level);
    }

    public override void Init()
    {
        base.Init();
        var player = PlayerDataManager.Instance;
        var level = player.GetSelectedLevel();
        if (player.IsWuJinGameMode()
            || !(LevelConfig.Instance.GetYizeGiftState(level) || LevelConfig.Instance.GetFreeYizeGiftState(level)))
        {
            GameObject.SetActive(false);
            return;
        }
        foreach (var model in modelArray) RaceLook.Spin(model, 2f);
        if (isShow) GameObject.SetActive(false);
        else isShow = true;
    }

    public override void GetItem(PropControl? propCon)
    {
        if (propCon == null || !propCon.isPlayer) return;
        base.GetItem(propCon);
        var level = PlayerDataManager.Instance.GetSelectedLevel();
        if (LevelConfig.Instance.GetFreeYizeGiftState(level))
        {
            RaceServices.ShowLevelGift(PayType.FreeInnerGameGift, GiftTaken, true);
            return;
        }
        RaceServices.ShowLevelGift(PayType.InnerGameGift, GiftTaken, true);
        AnalyticsManager.SendEvent(AnalyticsEventType.Gift_Light, "State", "自动弹出", "Level", TextValue.Of(level));
    }

    /// <summary>The gift was taken: the player's kart fires fly bombs.</summary>
    public static void Complete() => PlayerCarControl.Instance?.propCon?.UsePropByType(PropType.FlyBmob);
}

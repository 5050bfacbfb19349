using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities.Gifts;

/// <summary>
/// Decides when an offer opens by itself: it counts level-map, hero-detail and main-menu entries in this run and,
/// on each counted entry, opens the offer tied to it when that offer is due. The counters start at 0 in every
/// run and are never saved; the opening levels are read from the gift layout once, on first use.
/// </summary>
public static class AutoGiftManager
{
    private static OpeningLevels? levels;
    private static int enterModelUpgradeTimes;
    private static int enterLevelSelectTimes;
    private static int enterMainInterfaceTimes;

    static AutoGiftManager() => SingletonRegistry.Register(() =>
    {
        levels = null;
        enterModelUpgradeTimes = enterLevelSelectTimes = enterMainInterfaceTimes = 0;
    });

    public static int OpenVavizEzoGiftLevel => Levels.VavizEzoGift;
    public static int OpenDoubleCoinLevel => Levels.DoubleCoin;
    public static int OpenOneKeyToFullLevel => Levels.OneKeyToFull;
    public static int OpenValtJiaZhuLevel => Levels.ValtJiaZhu;
    public static int OpenNewPlayerGiftLevel => Levels.NewPlayerGift;

    /// <summary>The editions in which nothing opens by itself and every query answers false.</summary>
    public static bool IsNoAutoGiftVer => PlatformSetting.IsNoAutoGiftEdition(PlatformSetting.CurrentPayVersionType);

    /// <summary>The discount gift is switched on and not bought yet.</summary>
    public static bool CTypeGiftBagEnabled =>
        !IsNoAutoGiftVer && PlatformSetting.Instance.IsAlive() && PlatformSetting.Instance!.IsCTypeBag
        && !PlayerDataManager.Instance.GetCTypeBagState();

    /// <summary>The highest hero level at which the one-key-to-full-level offer follows a lost race.</summary>
    public static int MaxModelLevelOpenOneKeyToFull => Layout.GetMaxRoleLevelToShow(PayType.OneKey2FullLV);

    /// <summary>The main menu shows a random locked hero at its next entry.</summary>
#pragma warning disable IDE1006 // designed name
    public static bool bIsRandomModel
#pragma warning restore IDE1006
    {
        get
        {
            if (IsNoAutoGiftVer) return false;
            if (Layout.GetLevelLimitActiveState(PayType.ValtZhaohuan) && Level < Layout.GetMinLevelToShow(PayType.ValtZhaohuan))
                return false;
            return AutoGiftCheck(AutoGiftType.ValtZhaohuan, enterMainInterfaceTimes + 1);
        }
    }

    /// <summary>Level-map entries; storing one may open the new-player gift or, failing that, the double-coin offer.</summary>
#pragma warning disable IDE1006 // designed name
    public static int iEnterLevelSelectTimes
#pragma warning restore IDE1006
    {
        get => enterLevelSelectTimes;
        set
        {
            if (IsNoAutoGiftVer) return;
            enterLevelSelectTimes = value;
            if (LevelSelectOffer(value) is { } offer) AutoGiftOpener.Open(offer);
        }
    }

    /// <summary>Hero-detail entries; below the one-key offer's opening level they are not even counted.</summary>
#pragma warning disable IDE1006 // designed name
    public static int iEnterModelUpgradeTimes
#pragma warning restore IDE1006
    {
        get => enterModelUpgradeTimes;
        set
        {
            if (IsNoAutoGiftVer || Level < OpenOneKeyToFullLevel) return;
            enterModelUpgradeTimes = value;
            if (AutoGiftCheck(AutoGiftType.OneKeyToFullLevel, value)) AutoGiftOpener.Open(AutoGiftType.OneKeyToFullLevel);
        }
    }

    /// <summary>Main-menu entries (counted at the sign-in claim); the hero family wins over the feedback gift.</summary>
#pragma warning disable IDE1006 // designed name
    public static int iEnterMainInterfaceTimes
#pragma warning restore IDE1006
    {
        get => enterMainInterfaceTimes;
        set
        {
            if (IsNoAutoGiftVer) return;
            if (Level < OpenValtJiaZhuLevel && Layout.GetLevelLimitActiveState(PayType.CharactersGift)
                && Layout.GetDateLimitActiveState(PayType.VavizEzoGift) && !DateLimitedCheck(PayType.VavizEzoGift))
                return;
            enterMainInterfaceTimes = value;
            if (MainInterfaceOffer(value) is { } offer) AutoGiftOpener.Open(offer);
        }
    }

    /// <summary>The gift kind whose layout entry configures the automatic gift.</summary>
    public static PayType KindOf(AutoGiftType gift) => gift switch
    {
        AutoGiftType.DoubleCoin => PayType.MultiCoin,
        AutoGiftType.OneKeyToFullLevel => PayType.OneKey2FullLV,
        AutoGiftType.HuiKuiBigGift => PayType.VavizEzoGift,
        AutoGiftType.ValtJiaZhu => PayType.CharactersGift,
        AutoGiftType.ValtZhaohuan => PayType.ValtZhaohuan,
        _ => PayType.NewPlayerGift,
    };

    /// <summary>Is the gift due at entry number <paramref name="curTimes"/>.</summary>
    public static bool AutoGiftCheck(AutoGiftType giftName, int curTimes)
    {
        if (IsNoAutoGiftVer || !OwnGatesPass(giftName)) return false;
        var kind = KindOf(giftName);
        if (!PlayerDataManager.Instance.GetIsUIGuideEnd()) return false;
        // A gift that is neither level- nor date-limited never pops by itself.
        if (!Layout.GetLevelLimitActiveState(kind) && !Layout.GetDateLimitActiveState(kind)) return false;
        return IsDueEntry(Layout.GetParameterA(kind), curTimes);
    }

    /// <summary>
    /// The entry rhythm: 1 is every entry but the first, 0 only the first, any other N the entries whose
    /// remainder by N is 1 (with the sign of the entry number), so 3 gives 1, 4, 7, ...
    /// </summary>
    public static bool IsDueEntry(int parameterA, int curTimes) => parameterA switch
    {
        1 => curTimes != 1,
        0 => curTimes == 1,
        _ => curTimes % parameterA == 1,
    };

    /// <summary>The sign-in day count, capped at 7, is one of the feedback gift's days (whatever kind is asked).</summary>
    public static bool DateLimitedCheck(PayType payType)
    {
        if (IsNoAutoGiftVer) return false;
        var day = Math.Min(PlayerDataManager.Instance.GetSignInTimes(), 7);
        var days = Layout.GetSignInDaysToShow(PayType.VavizEzoGift);
        return days != null && Array.IndexOf(days, day) >= 0;
    }

    /// <summary>The player owns a hero of every type on offer.</summary>
    public static bool CheckGetedAllValtrixState()
    {
        var owned = PlayerDataManager.Instance.GetModelState() ?? Array.Empty<int>();
        for (var type = 1; type <= ModelConfig.Instance.GetUseModelDataCount(); type++)
            if (!Array.Exists(owned, id => ModelIdHelper.GetModelType(id) == type)) return false;
        return true;
    }

    /// <summary>Would the next counted entry of the gift's screen open it.</summary>
    public static bool ForeseeAutoGiftCheck(AutoGiftType giftName)
    {
        if (IsNoAutoGiftVer) return false;
        return giftName switch
        {
            AutoGiftType.DoubleCoin => Level >= OpenDoubleCoinLevel && AutoGiftCheck(giftName, enterLevelSelectTimes + 1),
            AutoGiftType.OneKeyToFullLevel => Level >= OpenOneKeyToFullLevel && AutoGiftCheck(giftName, enterModelUpgradeTimes + 1),
            AutoGiftType.HuiKuiBigGift => Level >= OpenVavizEzoGiftLevel && AutoGiftCheck(giftName, enterMainInterfaceTimes + 1),
            AutoGiftType.NewPlayerGift => Level >= OpenNewPlayerGiftLevel && AutoGiftCheck(giftName, enterLevelSelectTimes + 1),
            _ => AutoGiftCheck(giftName, 0),
        };
    }

    /// <summary>What a level-map entry opens: the new-player gift first, else the double-coin offer.</summary>
    internal static AutoGiftType? LevelSelectOffer(int entry)
    {
        // This bound holds even when the new-player gift is not level-limited, and it holds back the double coins too.
        if (Level < OpenNewPlayerGiftLevel) return null;
        if (AutoGiftCheck(AutoGiftType.NewPlayerGift, entry)) return AutoGiftType.NewPlayerGift;
        if (Level >= OpenDoubleCoinLevel && AutoGiftCheck(AutoGiftType.DoubleCoin, entry)) return AutoGiftType.DoubleCoin;
        return null;
    }

    /// <summary>What a main-menu entry opens: the hero family first, else the feedback gift.</summary>
    internal static AutoGiftType? MainInterfaceOffer(int entry)
    {
        if (AutoGiftCheck(AutoGiftType.ValtJiaZhu, entry)) return AutoGiftType.ValtJiaZhu;
        if (AutoGiftCheck(AutoGiftType.HuiKuiBigGift, entry)) return AutoGiftType.HuiKuiBigGift;
        return null;
    }

    /// <summary>The gates of one gift before the common ones, in their order.</summary>
    private static bool OwnGatesPass(AutoGiftType gift)
    {
        var data = PlayerDataManager.Instance;
        var kind = KindOf(gift);
        switch (gift)
        {
            case AutoGiftType.DoubleCoin:
                if (data.GetUIGuideState(UIGuideType.LeftRoleGuide) || data.GetForeverDoubleCoin() == 1) return false;
                return LevelGate(kind, OpenDoubleCoinLevel);
            case AutoGiftType.OneKeyToFullLevel:
                if (!Layout.GetIsActivedState(kind) || data.GetOneKeyToFullLevelGetedState()) return false;
                return LevelGate(kind, OpenOneKeyToFullLevel);
            case AutoGiftType.HuiKuiBigGift:
                if (!Layout.GetIsActivedState(kind) || data.CheckHasGetedHuiKuiBigGiftState(Layout.GetGiftID(kind))) return false;
                if (!LevelGate(kind, OpenVavizEzoGiftLevel)) return false;
                return DateLimitedCheck(kind) || !Layout.GetDateLimitActiveState(kind);
            case AutoGiftType.ValtJiaZhu:
                if (GlobalData.ShowModuleType == UIBoxType.LockTip || CheckGetedAllValtrixState()) return false;
                return LevelGate(kind, OpenValtJiaZhuLevel);
            case AutoGiftType.NewPlayerGift:
                if (data.GetUIGuideState(UIGuideType.LeftRoleGuide) || data.GetHuiKuiMiniGiftState()) return false;
                return LevelGate(kind, OpenNewPlayerGiftLevel);
            default:
                return true;
        }
    }

    private static bool LevelGate(PayType kind, int openingLevel) =>
        Level >= openingLevel || !Layout.GetLevelLimitActiveState(kind);

    private static int Level => PlayerDataManager.Instance.GetCurrentChallengeLevel();

    private static PayVersionDataManager Layout => PayVersionDataManager.Instance;

    private static OpeningLevels Levels => levels ??= new OpeningLevels(
        Layout.GetMinLevelToShow(PayType.VavizEzoGift), Layout.GetMinLevelToShow(PayType.MultiCoin),
        Layout.GetMinLevelToShow(PayType.OneKey2FullLV), Layout.GetMinLevelToShow(PayType.CharactersGift),
        Layout.GetMinLevelToShow(PayType.NewPlayerGift));

    private sealed record OpeningLevels(int VavizEzoGift, int DoubleCoin, int OneKeyToFull, int ValtJiaZhu, int NewPlayerGift);
}

namespace ValtrixKart.Screens.Menu;

/// <summary>The switches the gift chain on entering the level information is decided on.</summary>
public readonly record struct EntryGiftSituation(
    bool MonthCardActive,
    bool MonthCardRewardClaimed,
    bool MonthCardShownBefore,
    bool ZuduZodoPlatform,
    bool NoAutoGiftVersion,
    bool VavizEzoEdition,
    bool HuiKuiMiniGiftTaken,
    bool CTypeGiftBagEnabled,
    bool CommonGiftOpen,
    bool CommonGiftBought,
    bool StartGameGuideEnabled);

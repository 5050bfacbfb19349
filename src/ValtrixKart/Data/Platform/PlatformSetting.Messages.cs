/*
 * Turns named text messages into changes of the settings object. ReceiveMessage finds the setter
 * in Handlers and runs it on this instance; the setter converts the text, stores the result in a
 * field or in PlayerDataManager, often in both, and usually logs it. Setters that convert do so
 * before storing, so an argument that fails to convert leaves the previous value in place. What
 * goes to the player data can be read back by Awake or by other classes, while a value held only
 * in a field lasts as long as this object.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Services;

namespace ValtrixKart.Data.Platform;

/// <summary>The handlers of the platform side's messages, each taking one text argument.</summary>
public sealed partial class PlatformSetting
{
    /// <summary>
    /// Keys come from nameof, so renaming a setter also renames the message it answers to. Lookup
    /// is ordinal, hence case-sensitive. The delegates take the instance as a parameter, which lets
    /// one static table serve whichever settings object receives the message. A new setter can be
    /// reached through ReceiveMessage only after it is entered here.
    /// </summary>
    private static readonly Dictionary<string, Action<PlatformSetting, string>> Handlers = new(StringComparer.Ordinal)
    {
        [nameof(SetPlatformType)] = (p, a) => p.SetPlatformType(a),
        [nameof(SetChannelType)] = (p, a) => p.SetChannelType(a),
        [nameof(SetPayVersionType)] = (p, a) => p.SetPayVersionType(a),
        [nameof(SetATypeBagState)] = (p, a) => p.SetATypeBagState(a),
        [nameof(SetBTypeBagState)] = (p, a) => p.SetBTypeBagState(a),
        [nameof(SetCTypeBagState)] = (p, a) => p.SetCTypeBagState(a),
        [nameof(SetPlayBreathingEffectState)] = (p, a) => p.SetPlayBreathingEffectState(a),
        [nameof(SetPlayFingerGuideState)] = (p, a) => p.SetPlayFingerGuideState(a),
        [nameof(SetMonthCardGiftAutoRenewState)] = (p, a) => p.SetMonthCardGiftAutoRenewState(a),
        [nameof(SetIsShowedMonthCardGift)] = (p, a) => p.SetIsShowedMonthCardGift(a),
        [nameof(SetPayVersionEnable)] = (p, a) => p.SetPayVersionEnable(a),
        [nameof(SetShowMoreGame)] = (p, a) => p.SetShowMoreGame(a),
        [nameof(SetShowAboutInfo)] = (p, a) => p.SetShowAboutInfo(a),
        [nameof(SetIsShowComplainBtn)] = (p, a) => p.SetIsShowComplainBtn(a),
        [nameof(SetTelephoneNumber)] = (p, a) => p.SetTelephoneNumber(a),
        [nameof(SetPayButtonText)] = (p, a) => p.SetPayButtonText(a),
        [nameof(SetGameMusicEnable)] = (p, a) => p.SetGameMusicEnable(a),
        [nameof(SetOpenActivity)] = (p, a) => p.SetOpenActivity(a),
        [nameof(SetOpenExchangeActivity)] = (p, a) => p.SetOpenExchangeActivity(a),
        [nameof(SetOpenSmashEgg)] = (p, a) => p.SetOpenSmashEgg(a),
        [nameof(SetOpenLuckyNumbersActivity)] = (p, a) => p.SetOpenLuckyNumbersActivity(a),
        [nameof(SetOpenClearanceRedPaper)] = (p, a) => p.SetOpenClearanceRedPaper(a),
        [nameof(SetOpenGamePlayingActivity)] = (p, a) => p.SetOpenGamePlayingActivity(a),
        [nameof(SetCommonGift)] = (p, a) => p.SetCommonGift(a),
        [nameof(SetOpenCommonGiftType)] = (p, a) => p.SetOpenCommonGiftType(a),
        [nameof(UpdatePayVersionData)] = (p, a) => p.UpdatePayVersionData(a),
    };

    /// <summary>
    /// Delivers one message of the platform side. An unknown handler or an argument that does not convert is
    /// logged and changes nothing; returns whether the message was handled.
    /// </summary>
    public bool ReceiveMessage(string handler, string? argument)
    {
        if (!Handlers.TryGetValue(handler, out var run))
        {
            Log.Error($"PlatformSetting has no handler '{handler}'.");
            return false;
        }
        try
        {
            // A null argument throws before the setter is entered and ends in the catch below, so
            // setters can rely on a non-null text.
            run(this, argument ?? throw new FormatException("The argument is missing."));
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Only conversion failures end here; any other exception passes on to the caller. A
            // null argument is logged as empty parentheses, for example "SetShowMoreGame() failed:
            // The argument is missing."
            Log.Error($"{handler}({argument}) failed: {e.Message}");
            return false;
        }
    }

    private static bool Flag(string text) => TextValue.ParseBool(text);

    private static string Shown(bool value) => value ? "True" : "False";

    /// <summary>
    /// The message carries the number but the player data gets the member name, because Awake
    /// parses the name back. "1" becomes RedeDad in the field and "RedeDad" in the player data.
    /// </summary>
    public void SetPlatformType(string arg)
    {
        platformType = EnumText.ParseNumber<PlatformType>(arg);
        PlayerDataManager.Instance.SetPlatformType(platformType.ToString());
        Log.Info("PlatformType: " + platformType);
    }

    public void SetChannelType(string arg)
    {
        channelType = EnumText.ParseNumber<ChannelType>(arg);
        PlayerDataManager.Instance.SetChannelType(channelType.ToString());
        Log.Info("ChannelType: " + channelType);
    }

    /// <summary>Switches the edition and loads its gift layout.</summary>
    public void SetPayVersionType(string arg)
    {
        payVersionType = EnumText.ParseNumber<PayVersionType>(arg);
        PlayerDataManager.Instance.SetPayVersionType(payVersionType.ToString());
        // Must follow the store above: RefreshJsonData takes the edition from the player data, not
        // from this object, so calling it earlier would load the previous edition's layout.
        PayVersionDataManager.Instance.RefreshJsonData();
        Log.Info("PayVersionType: " + payVersionType);
    }

    /// <summary>
    /// Field and player data take the value as sent, and the log shows it, but the IsATypeBag
    /// property still reads false while the edition is one of those in IsNoAutoGiftEdition.
    /// Switching to another edition reveals the stored value without a new message. The B and C
    /// bags, the breathing effect, the finger guide and the two month card switches behave the same
    /// way.
    /// </summary>
    public void SetATypeBagState(string arg)
    {
        isATypeBag = Flag(arg);
        PlayerDataManager.Instance.SetIsATypeBagState(isATypeBag);
        Log.Info("AType: " + Shown(isATypeBag));
    }

    public void SetBTypeBagState(string arg)
    {
        isBTypeBag = Flag(arg);
        PlayerDataManager.Instance.SetIsBTypeBagState(isBTypeBag);
        Log.Info("BType: " + Shown(isBTypeBag));
    }

    public void SetCTypeBagState(string arg)
    {
        isCTypeBag = Flag(arg);
        PlayerDataManager.Instance.SetIsCTypeBagState(isCTypeBag);
        Log.Info("CType: " + Shown(isCTypeBag));
    }

    public void SetPlayBreathingEffectState(string arg)
    {
        playBreathingEffect = Flag(arg);
        PlayerDataManager.Instance.SetPlayBreathingEffectState(playBreathingEffect);
        Log.Info("PlayBreathingEffect: " + Shown(playBreathingEffect));
    }

    public void SetPlayFingerGuideState(string arg)
    {
        playFingerGuide = Flag(arg);
        PlayerDataManager.Instance.SetPlayFingerGuideState(playFingerGuide);
        Log.Info("PlayFingerGuide: " + Shown(playFingerGuide));
    }

    public void SetMonthCardGiftAutoRenewState(string arg)
    {
        monthCardGiftAutoRenew = Flag(arg);
        // MonthCardDate.RollOver reads this saved value, not the field, to decide in a new month
        // whether the card's reward becomes due again or the card ends.
        PlayerDataManager.Instance.SetMonthCardGiftAutoRenewState(monthCardGiftAutoRenew);
        Log.Info("MonthCardGiftAutoRenew: " + Shown(monthCardGiftAutoRenew));
    }

    public void SetIsShowedMonthCardGift(string arg)
    {
        isShowedMonthCardGift = Flag(arg);
        PlayerDataManager.Instance.SetIsShowedMonthCardGift(isShowedMonthCardGift);
        Log.Info("ShowedMonthCardGift: " + Shown(isShowedMonthCardGift));
    }

    /// <summary>
    /// No field mirrors this switch; the player data holds the only copy written here.
    /// </summary>
    public void SetPayVersionEnable(string arg)
    {
        var enable = Flag(arg);
        PlayerDataManager.Instance.SetPayVersionEnable(enable);
        Log.Info("PayVersionEnable: " + Shown(enable));
    }

    public void SetShowMoreGame(string arg)
    {
        // Held in the field alone, so the message has to be sent again in each run. The same goes
        // for the about, complaint, telephone and activity switches below.
        showMoreGame = Flag(arg);
        Log.Info("ShowMoreGame: " + Shown(showMoreGame));
    }

    public void SetShowAboutInfo(string arg)
    {
        showAboutInfo = Flag(arg);
        Log.Info("ShowAboutInfo: " + Shown(showAboutInfo));
    }

    public void SetIsShowComplainBtn(string arg)
    {
        isShowComplainBtn = Flag(arg);
        Log.Info("IsShowComplainBtn: " + Shown(isShowComplainBtn));
    }

    public void SetTelephoneNumber(string arg)
    {
        // Taken as it comes, without conversion or a format check.
        telephoneNumber = arg;
        Log.Info("TelephoneNumber: " + arg);
    }

    /// <summary>The gift dialogs' button caption; the review edition always shows "0".</summary>
    public void SetPayButtonText(string arg)
    {
        // The edition is tested when the message arrives, so an edition message meant to affect
        // the caption has to come first. In this edition the argument is dropped and nothing is
        // logged.
        if (payVersionType == PayVersionType.ShenHe)
        {
            payButtonText = "0";
            return;
        }
        payButtonText = arg;
        Log.Info("SetPayButtonText" + arg);
    }

    public void SetGameMusicEnable(string arg)
    {
        var on = Flag(arg);
        // Music and sound effects switch together to full or silent; a volume in between that was
        // set earlier is not restored by switching on again.
        var volume = on ? 1f : 0f;
        AudioManger.Instance.MusicVolume = volume;
        AudioManger.Instance.SoundVolume = volume;
        Log.Info("GameMusicEnable: " + Shown(on));
    }

    public void SetOpenActivity(string arg)
    {
        isOpenActivity = Flag(arg);
        Log.Info("SetOpenActivity" + Shown(isOpenActivity));
    }

    public void SetOpenExchangeActivity(string arg)
    {
        isOpenExchangeActivity = Flag(arg);
        Log.Info("SetOpenExchangeActivity " + Shown(isOpenExchangeActivity));
    }

    public void SetOpenSmashEgg(string arg)
    {
        isOpenSmashEgg = Flag(arg);
        Log.Info("SetOpenSmashEgg" + Shown(isOpenSmashEgg));
    }

    public void SetOpenLuckyNumbersActivity(string arg)
    {
        isOpenLuckyNumbersActivity = Flag(arg);
        Log.Info("isOpenLuckyNumbersActivity " + Shown(isOpenLuckyNumbersActivity));
    }

    public void SetOpenClearanceRedPaper(string arg)
    {
        isOpenClearanceRedPaper = Flag(arg);
        Log.Info("isOpenClearanceRedPaper " + Shown(isOpenClearanceRedPaper));
    }

    /// <summary>Switching the play activity on sets up its record once; switching it off marks it for a fresh start.</summary>
    public void SetOpenGamePlayingActivity(string arg)
    {
        isOpenGamePlayingActivity = Flag(arg);
        var data = PlayerDataManager.Instance;
        if (isOpenGamePlayingActivity)
        {
            // The init flag makes repeated "on" messages harmless to progress: with score 50 at
            // stage 3, a second "on" keeps both. Off followed by on gives score 0 and stage 1.
            if (!data.GetGamePlayingActivityInit())
            {
                data.SetGamePlayingActivityInit(true);
                data.SetGamePlayingActivityScore(0);
                data.SetGamePlayingActivityStage(1);
                data.SetGamePlayingActivityAchievie(false);
                data.SetGamePlayingActivityAllAchievie(false);
            }
        }
        else
        {
            // Only the flag is cleared; score, stage and achievement marks keep their values until
            // the next switch-on resets them.
            data.SetGamePlayingActivityInit(false);
        }
        Log.Info("isOpenGamePlayingActivity " + Shown(isOpenGamePlayingActivity));
    }

    /// <summary>Chooses the common gift's kind; a kind the player already owns is marked bought instead.</summary>
    public void SetCommonGift(string arg)
    {
        var kind = EnumText.ParseNumber<PayType>(arg);
        var data = PlayerDataManager.Instance;
        // Each of these three kinds has its own ownership mark in the player data. When it is set,
        // the current gift is marked bought and the stored kind stays as it was, so the kind asked
        // for is not selected.
        if ((kind == PayType.CharactersGift && data.GetValtBrotherState())
            || (kind == PayType.MultiCoin && data.GetForeverDoubleCoin() == 1)
            || (kind == PayType.NewPlayerGift && data.GetHuiKuiMiniGiftState()))
        {
            data.SetCommonGiftIsBuy(true);
            return;
        }
        // Choosing the kind already stored must not touch the bought mark, or repeating the
        // message would offer a bought gift again. Awake also comes through here, with
        // RewardsGift4Stars.
        if (kind == data.GetCommonGiftType()) return;
        data.SetCommonGiftIsBuy(false);
        data.SetCommonGiftType(kind);
    }

    /// <summary>
    /// Awake calls this with "false", so the switch starts closed in each run until a message opens
    /// it.
    /// </summary>
    public void SetOpenCommonGiftType(string arg) => isOpenCommonGiftType = Flag(arg);

    public void UpdatePayVersionData(string arg)
    {
        Log.Info("UpdatePayVersionData: " + arg);
        // The merge goes to the local copy on disk, so the loaded layout stays unchanged until the
        // next load. An update that validation rejects is dropped inside the call, and
        // ReceiveMessage still returns true for it.
        PayVersionDataManager.Instance.UpdateJsonData(arg);
    }
}

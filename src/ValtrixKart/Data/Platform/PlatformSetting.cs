using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Platform;

namespace ValtrixKart.Data.Platform;

/// <summary>
/// The persistent holder of the carrier, channel and edition switches. Choices that outlive the run are
/// mirrored in the player data; the others start from fixed values each run. The platform side sends its
/// messages by handler name (<see cref="ReceiveMessage"/>); calls into it go through <see cref="AndroidBridge"/>.
/// </summary>
public sealed partial class PlatformSetting : Component
{
    public const string ObjectName = "PlatformSetting";

    /// <summary>The persistent template that the first module registry of a run instantiates.</summary>
    public const string TemplateName = "UIScene/" + ObjectName;

    /// <summary>The device description used when the platform side cannot give one.</summary>
    public const string PlaceholderPhoneInfo =
        "{\"IMEI\":\"XXXX\", \"IMSI\":\"XXX\", \"MAC\":\"XXXX\", \"versionCode\":\"1\",\"channelid\":\"6866023\"}";

    public bool finishedLevel;
    public bool isOpenActivity;
    public bool isOpenExchangeActivity;
    public bool isOpenSmashEgg;
    public bool isOpenLuckyNumbersActivity;
    public bool isOpenClearanceRedPaper;
    public bool isOpenGamePlayingActivity;

    private bool isATypeBag, isBTypeBag, isCTypeBag, playBreathingEffect, playFingerGuide;
    private bool isShowComplainBtn, isShowedMonthCardGift, monthCardGiftAutoRenew, isOpenCommonGiftType;
    private PlatformType platformType;
    private ChannelType channelType;
    private PayVersionType payVersionType;
    private bool showMoreGame, showAboutInfo;
    private string telephoneNumber = "-";
    private string appName = "Zandoria";
    private string? payButtonText;

    public static PlatformSetting? Instance => ComponentSingleton<PlatformSetting>.Instance;

    /// <summary>The current edition: the settings object's when it exists, else the player data's.</summary>
    public static PayVersionType CurrentPayVersionType =>
        Instance is { } live ? live.payVersionType : EnumText.Parse<PayVersionType>(PlayerDataManager.Instance.GetPayVersionType());

    /// <summary>The editions without automatic offers, in which eight switches read false.</summary>
    public static bool IsNoAutoGiftEdition(PayVersionType edition) =>
        edition is PayVersionType.ShenHe or PayVersionType.VavizEzo or PayVersionType.VidaDaShenHe or PayVersionType.DezozOzav;

    /// <summary>Registers the template "UIScene/PlatformSetting": one object named "PlatformSetting" carrying the settings.</summary>
    public static void RegisterTemplate() => Runtime.Templates.Register(TemplateName, root => root.AddComponent<PlatformSetting>());

    /// <summary>Makes the persistent object from its template (registered with the game's content).</summary>
    public static PlatformSetting Create()
    {
        return Runtime.Templates.Instantiate(TemplateName)?.GetComponent<PlatformSetting>()
               ?? throw new InvalidOperationException($"The template '{TemplateName}' made no settings object.");
    }

    protected override void Awake()
    {
        if (!ComponentSingleton<PlatformSetting>.Claim(this)) return;
        GameObject.Name = ObjectName;
        var data = PlayerDataManager.Instance;
        platformType = EnumText.Parse<PlatformType>(data.GetPlatformType());
        channelType = EnumText.Parse<ChannelType>(data.GetChannelType());
        payVersionType = EnumText.Parse<PayVersionType>(data.GetPayVersionType());
        isATypeBag = data.GetIsATypeBagState();
        isBTypeBag = data.GetIsBTypeBagState();
        isCTypeBag = data.GetIsCTypeBagState();
        playBreathingEffect = data.GetPlayBreathingEffectState();
        playFingerGuide = data.GetPlayFingerGuideState();
        SetCommonGift(TextValue.Of((int)PayType.RewardsGift4Stars));
        SetOpenCommonGiftType("false");
    }

    protected override void OnDestroy() => ComponentSingleton<PlatformSetting>.Clear(this);

    private bool Gated(bool value) => !IsNoAutoGiftEdition(payVersionType) && value;

    public PlatformType PlatformType { get => platformType; set => platformType = value; }
    public ChannelType ChannelType { get => channelType; set => channelType = value; }
    public PayVersionType PayVersionType { get => payVersionType; set => payVersionType = value; }
    public bool ShowMoreGame { get => showMoreGame; set => showMoreGame = value; }
    public bool ShowAboutInfo { get => showAboutInfo; set => showAboutInfo = value; }
    public string TelephoneNumber { get => telephoneNumber; set => telephoneNumber = value; }
    public string AppName { get => appName; set => appName = value; }
    public bool IsShowComplainBtn { get => isShowComplainBtn; set => isShowComplainBtn = value; }
    public string? PayButtonText { get => payButtonText; set => payButtonText = value; }

    public bool IsATypeBag { get => Gated(isATypeBag); set => isATypeBag = value; }
    public bool IsBTypeBag { get => Gated(isBTypeBag); set => isBTypeBag = value; }
    public bool IsCTypeBag { get => Gated(isCTypeBag); set => isCTypeBag = value; }
    public bool IsShowedMonthCardGift { get => Gated(isShowedMonthCardGift); set => isShowedMonthCardGift = value; }
    public bool PlayBreathingEffect { get => Gated(playBreathingEffect); set => playBreathingEffect = value; }
    public bool PlayFingerGuide { get => Gated(playFingerGuide); set => playFingerGuide = value; }
    public bool MonthCardGiftAutoRenew { get => Gated(monthCardGiftAutoRenew); set => monthCardGiftAutoRenew = value; }
    public bool IsOpenCommonGiftType { get => Gated(isOpenCommonGiftType); set => isOpenCommonGiftType = value; }
    public bool IsNoAotuGiftVer => IsNoAutoGiftEdition(payVersionType);

    public void SetLevelFinishState(bool finished) => finishedLevel = finished;

    public void MoreGame() => AndroidBridge.Current.Call("OnMoreGame");

    public void AboutInfo() => AndroidBridge.Current.Call("OnAboutInfo");

    public void ExitGame() => AndroidBridge.Current.Call("OnExitGame");

    /// <summary>The platform side's device description, or the placeholder when it cannot give one.</summary>
    public string GetPhoneInfoJsonData()
    {
        try
        {
            return AndroidBridge.Current.Call("GetPhoneInfoJsonData") ?? PlaceholderPhoneInfo;
        }
        catch (Exception)
        {
            return PlaceholderPhoneInfo;
        }
    }
}

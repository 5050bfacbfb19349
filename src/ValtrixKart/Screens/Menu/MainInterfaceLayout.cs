using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The main menu: the hero carousel in the middle (with its arrows, swipe area and page dots), the hero's name and
/// description above it, the hero button and the two start buttons below, and the menu buttons in two columns at
/// each side, each with its badge where a screen counts waiting things.
/// </summary>
public sealed class MainInterfaceLayout : DialogLayout
{
    public const string Buttons = "Buttons";
    public const string Models = "ModelListContainer";
    public const string SlideArea = "SlideArea";
    public const string PagePoint = "PagePoint";
    public const string NameText = "NameText";
    public const string DescText = "DescText";
    public const string ChangePlayerParticle = "ChangePlayerParticle";

    public const string Left = Buttons + "/LeftButton", Right = Buttons + "/RightButton";
    public const string Setting = Buttons + "/SettingButton", SignIn = Buttons + "/SignInButton", Mission = Buttons + "/MissionButton",
        Achieve = Buttons + "/AchieveButton", Activity = Buttons + "/ActivityButton", Complain = Buttons + "/ComplainButton",
        Shop = Buttons + "/ShopButton", Turnplate = Buttons + "/TurnplateButton", SmashEgg = Buttons + "/SmashEggButton",
        Exchange = Buttons + "/ExchangeActivityButton", Conversion = Buttons + "/ConversionButton",
        MonthCard = Buttons + "/MonthCardGiftButton", LimitTime = Buttons + "/LimitTimeButton",
        Characters = Buttons + "/CharactersButton", RemoveAds = Buttons + "/RemoveAdsButton", Winner = Buttons + "/WinnerDisplay";
    public const string Zaohuan = Buttons + "/ZaohuanButton", MaxLevel = Buttons + "/MaxLevelButton",
        LevelGame = Buttons + "/LevelGameButton", ClassicGame = Buttons + "/ClassicGameButton";
    public const string FingerGuide = LevelGame + "/FingerGuide";
    public const string CoinType = Zaohuan + "/CoinTypeGO", JewelType = Zaohuan + "/JewelTypeGO";
    public const string UpgradeCount = Zaohuan + "/Badge/UpgradeCountText";

    public static readonly Vector2 ModelCentre = new(-40f, -20f);
    private static readonly Vector2 HeroButtonSize = new(270f, 86f);

    public override UIBoxType Type => UIBoxType.MainInterface;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        var models = new GameObject(Models, t).Transform;
        // The heroes stand a little larger than the table's sizes, so the kart fills the carousel between its arrows.
        models.LocalPosition = new Vector3(ModelCentre + new Vector2(60f, -80f), 0f);
        models.LocalScale = new Vector3(1.3f);
        HeroStage.Create(t, "HeroView", Framework.DialogLayers.MenuHeroLayer, ModelCentre, new Vector2(640f, 420f))
            .GameObject.AddComponent<ActorCameraController1>();
        var slide = DialogSkin.Icon(t, SlideArea, SkinSprites.Plain, ModelCentre, new Vector2(480f, 360f));
        slide.Alpha = 0f;
        slide.GameObject.AddComponent<SwipeArea>();
        DialogSkin.Title(t, NameText, "", new Vector2(ModelCentre.X, 220f), 560f, 40f);
        var desc = DialogSkin.Text(t, DescText, "", new Vector2(ModelCentre.X, 160f), new Vector2(560f, 64f), 24f);
        desc.Color = Color.White;
        desc.OutlineEnabled = true;
        desc.OutlineColor = DialogSkin.CaptionOutline;
        desc.OutlineWidth = 2.5f;
        DialogSkin.PageDots(t, PagePoint, new Vector2(ModelCentre.X, -200f));
        MenuFlash.Create(t, ChangePlayerParticle, ModelCentre, 300f);

        var b = new GameObject(Buttons, t).Transform;
        var arrowLeft = DialogSkin.Pressable(DialogSkin.Icon(b, "LeftButton", MenuSprites.ArrowLeft, ModelCentre + new Vector2(-280f, 0f), new Vector2(72f)));
        var arrowRight = DialogSkin.Pressable(DialogSkin.Icon(b, "RightButton", MenuSprites.ArrowRight, ModelCentre + new Vector2(280f, 0f), new Vector2(72f)));
        _ = arrowLeft; _ = arrowRight;

        Column(b, -580f, ("SettingButton", MenuSprites.Setting, "设置", null), ("SignInButton", MenuSprites.SignIn, "签到", null),
            ("MissionButton", MenuSprites.Mission, "每日任务", "TaskCountText"), ("AchieveButton", MenuSprites.Achieve, "成就", "AchievementCountText"),
            ("ActivityButton", MenuSprites.Activity, "活动", "ActivityTipsText"), ("ComplainButton", MenuSprites.Complain, "客服", null));
        Column(b, -470f, ("ConversionButton", MenuSprites.Convert, "兑换中心", "ConvertCountText"),
            ("ExchangeActivityButton", MenuSprites.Exchange, "彩蛋兑换", "exchangeActivityCountText"),
            ("WinnerDisplay", MenuSprites.Winner, "中奖名单", null));
        Column(b, 580f, ("ShopButton", MenuSprites.Shop, "商店", null), ("TurnplateButton", MenuSprites.Turnplate, "幸运转盘", "TurnplateCountText"),
            ("SmashEggButton", MenuSprites.SmashEgg, "砸金蛋", "smashEggCountText"), ("LimitTimeButton", MenuSprites.Gift, "限时礼包", null),
            ("CharactersButton", MenuSprites.Family, "英雄家族", null), ("RemoveAdsButton", MenuSprites.RemoveAds, "去广告", null));
        var card = MenuWidgets.IconButton(b, "MonthCardGiftButton", MenuSprites.MonthCard, "月卡", new Vector2(470f, 230f)).Transform;
        DialogSkin.Text(card, "BeforeGetBtn", "购买", new Vector2(0f, 4f), new Vector2(70f, 30f), 22f).Color = Color.White;
        DialogSkin.Text(card, "AfterGetBtn", "领取", new Vector2(0f, 4f), new Vector2(70f, 30f), 22f).Color = Color.White;

        var hero = DialogSkin.SecondaryButton(b, "ZaohuanButton", "", new Vector2(-330f, -290f), HeroButtonSize).Transform;
        MenuWidgets.PriceGroup(hero, "CoinTypeGO", SkinSprites.CoinIcon, HeroButtonSize);
        MenuWidgets.PriceGroup(hero, "JewelTypeGO", SkinSprites.JewelIcon, HeroButtonSize);
        DialogSkin.Badge(hero, "Badge", new Vector2(HeroButtonSize.X * 0.5f - 8f, HeroButtonSize.Y * 0.5f - 8f)).GameObject.Name = "UpgradeCountText";
        hero.Find("Badge")!.GameObject.SetActive(false);
        DialogSkin.SecondaryButton(b, "MaxLevelButton", "已满级", new Vector2(-330f, -290f), HeroButtonSize).GameObject.SetActive(false);
        var level = DialogSkin.PrimaryButton(b, "LevelGameButton", "闯关模式", new Vector2(40f, -290f), new Vector2(250f, 90f)).Transform;
        var finger = DialogSkin.Icon(level, "FingerGuide", MenuSprites.Finger, new Vector2(80f, -40f), new Vector2(64f));
        finger.Depth = 8;
        finger.GameObject.SetActive(false);
        DialogSkin.PrimaryButton(b, "ClassicGameButton", "无尽模式", new Vector2(320f, -290f), new Vector2(250f, 90f));

        root.AddComponent<HeroCarousel>();
        root.AddComponent<MainInterfaceControllor>();
    }

    private static void Column(Transform parent, float x, params (string Name, string Icon, string Caption, string? Badge)[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            MenuWidgets.IconButton(parent, e.Name, e.Icon, e.Caption, new Vector2(x, 230f - i * 100f), e.Badge);
        }
    }
}

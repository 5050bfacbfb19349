/*
 * Builds the main menu's object tree under the given root and ties it to the
 * MainInterfaceControllor it adds to that root. Build makes the widgets, subscribes the
 * controller's handlers to their click and swipe events, and stores texts, objects and flashes in
 * the controller's fields. The controller therefore has to exist before the first handler is
 * attached, and a button before its badge, caption or flash. Column places the side buttons by
 * row, and the string constants give objects' paths below the root.
 */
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
    /// <summary>
    /// Build names this container through the constant but its children through literals such as
    /// "LeftButton", so renaming a button means changing both the literal and its path constant
    /// below.
    /// </summary>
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
    /// <summary>
    /// Build passes the last part of this path to MenuWidgets.PriceButton as a name, so the two
    /// have to stay equal.
    /// </summary>
    public const string UpgradeCount = Zaohuan + "/Badge/UpgradeCountText";

    /// <summary>
    /// The shared centre of the hero view, swipe area, arrows and change flash; the name,
    /// description and page dots take only its X and keep their own heights. With the present value
    /// the arrows stand at X -320 and 240.
    /// </summary>
    public static readonly Vector2 ModelCentre = new(-40f, -20f);
    private static readonly Vector2 HeroButtonSize = new(270f, 86f);

    public override UIBoxType Type => UIBoxType.MainInterface;

    public override void Build(GameObject root)
    {
        root.AddComponent<HeroCarousel>();
        var d = root.AddComponent<MainInterfaceControllor>();
        var t = root.Transform;
        var models = new GameObject(Models, t).Transform;
        // The heroes stand a little larger than the table's sizes, so the kart fills the carousel between its arrows.
        models.LocalPosition = new Vector3(ModelCentre + new Vector2(60f, -80f), 0f);
        models.LocalScale = new Vector3(1.3f);
        d.modelListContainer = models;
        HeroStage.Create(t, "HeroView", Framework.DialogLayers.MenuHeroLayer, ModelCentre, new Vector2(640f, 420f))
            .GameObject.AddComponent<ActorCameraController1>();
        // The swipe area stays unseen because its alpha is set to 0. Its half width of 240 ends
        // just short of the arrows, whose inner edges lie 280 - 36 = 244 from the centre, so
        // widening it would make the two overlap.
        var slide = DialogSkin.Icon(t, SlideArea, SkinSprites.Plain, ModelCentre, new Vector2(480f, 360f));
        slide.Alpha = 0f;
        var swipe = slide.GameObject.AddComponent<SwipeArea>();
        swipe.Down += d.SlideOnDown;
        swipe.Up += d.SlideOnUp;
        d.NameText = DialogSkin.Title(t, NameText, "", new Vector2(ModelCentre.X, 220f), 560f, 40f);
        var desc = DialogSkin.Text(t, DescText, "", new Vector2(ModelCentre.X, 160f), new Vector2(560f, 64f), 24f);
        desc.Color = Color.White;
        desc.OutlineEnabled = true;
        desc.OutlineColor = DialogSkin.CaptionOutline;
        desc.OutlineWidth = 2.5f;
        d.DescText = desc;
        d.pagePoint = DialogSkin.PageDots(t, PagePoint, new Vector2(ModelCentre.X, -200f));
        d.ChangePlayerParticle = MenuFlash.Create(t, ChangePlayerParticle, ModelCentre, 300f);

        var b = new GameObject(Buttons, t).Transform;
        DialogSkin.Pressable(DialogSkin.Icon(b, "LeftButton", MenuSprites.ArrowLeft, ModelCentre + new Vector2(-280f, 0f), new Vector2(72f))).Clicked += d.LeftOnClick;
        DialogSkin.Pressable(DialogSkin.Icon(b, "RightButton", MenuSprites.ArrowRight, ModelCentre + new Vector2(280f, 0f), new Vector2(72f))).Clicked += d.RightOnClick;

        // Rows are written out by hand: a new button in the middle of a column needs the rows
        // below it renumbered. X -580 is the outer left column, -470 the inner left and 580 the
        // right one.
        Column(b, -580f, 0, d.SettingOnClick, "SettingButton", MenuSprites.Setting, "设置");
        Column(b, -580f, 1, d.SignInOnclick, "SignInButton", MenuSprites.SignIn, "签到");
        d.TaskCountText = MenuWidgets.AddBadge(Column(b, -580f, 2, d.MissionOnClick, "MissionButton", MenuSprites.Mission, "每日任务"), "TaskCountText");
        d.AchievementCountText = MenuWidgets.AddBadge(Column(b, -580f, 3, d.AchieveOnClick, "AchieveButton", MenuSprites.Achieve, "成就"), "AchievementCountText");
        var activity = Column(b, -580f, 4, d.ActivityOnClick, "ActivityButton", MenuSprites.Activity, "活动");
        d.goActivityButton = activity.GameObject;
        // The other badges hand over their text; here the controller gets the object one level
        // above it, which holds the badge's text. This relies on AddBadge nesting the text under a
        // parent: with none, the line would throw.
        d.ActivityTips = MenuWidgets.AddBadge(activity, "ActivityTipsText").Transform.Parent!.GameObject;
        d.goComplainBtn = Column(b, -580f, 5, d.ComplainOnClick, "ComplainButton", MenuSprites.Complain, "客服").GameObject;
        // The inner column has room for few rows: row 5 would land at (-470, -270), on the left
        // edge of the hero button, which spans X -465 to -195 and Y -333 to -247.
        d.ConvertCountText = MenuWidgets.AddBadge(Column(b, -470f, 0, d.ConversionOnClick, "ConversionButton", MenuSprites.Convert, "兑换中心"), "ConvertCountText");
        d.exchangeActivityCountText = MenuWidgets.AddBadge(
            Column(b, -470f, 1, d.ExchagneActivityOnClick, "ExchangeActivityButton", MenuSprites.Exchange, "彩蛋兑换"), "exchangeActivityCountText");
        d.goWinnerDisplay = Column(b, -470f, 2, d.WinnerDisplayOnClick, "WinnerDisplay", MenuSprites.Winner, "中奖名单").GameObject;
        d.goShopBtn = Column(b, 580f, 0, d.ShopOnClick, "ShopButton", MenuSprites.Shop, "商店").GameObject;
        var turnplate = Column(b, 580f, 1, d.TurnplateOnClick, "TurnplateButton", MenuSprites.Turnplate, "幸运转盘");
        d.goTurnplate = turnplate.GameObject;
        d.TurnplateCountText = MenuWidgets.AddBadge(turnplate, "TurnplateCountText");
        d.smashEggCountText = MenuWidgets.AddBadge(Column(b, 580f, 2, d.SmashEggOnClick, "SmashEggButton", MenuSprites.SmashEgg, "砸金蛋"), "smashEggCountText");
        d.goLimitTimeBtn = Column(b, 580f, 3, d.DiscountGiftOnClick, "LimitTimeButton", MenuSprites.Gift, "限时礼包").GameObject;
        d.goCharactersButton = Column(b, 580f, 4, d.ValtrixFamilyOnClick, "CharactersButton", MenuSprites.Family, "英雄家族").GameObject;
        d.goRemoveAdBtn = Column(b, 580f, 5, d.RemoveAdsOnclick, "RemoveAdsButton", MenuSprites.RemoveAds, "去广告").GameObject;
        var card = MenuWidgets.IconButton(b, "MonthCardGiftButton", MenuSprites.MonthCard, "月卡", new Vector2(470f, 230f));
        card.Clicked += d.MonthCardGiftOnClick;
        d.goMonthCardGiftButton = card.GameObject;
        // Both captions sit at the same point on the card, so they are readable only one at a
        // time. Build leaves both active and gives both objects to the controller.
        var before = DialogSkin.Text(card.Transform, "BeforeGetBtn", "购买", new Vector2(0f, 4f), new Vector2(70f, 30f), 22f);
        before.Color = Color.White;
        d.goBeforeGetBtn = before.GameObject;
        var after = DialogSkin.Text(card.Transform, "AfterGetBtn", "领取", new Vector2(0f, 4f), new Vector2(70f, 30f), 22f);
        after.Color = Color.White;
        d.goAfterGetBtn = after.GameObject;

        var heroButton = DialogSkin.SecondaryButton(b, "ZaohuanButton", "", new Vector2(-330f, -290f), HeroButtonSize);
        heroButton.Clicked += d.ZaohuanOnClick;
        d.goZaohuanButton = heroButton.GameObject;
        d.UpgradeCountText = MenuWidgets.PriceButton(d, heroButton.Transform, HeroButtonSize, "UpgradeCountText");
        // The max-level button has the hero button's place and size and starts inactive, so code
        // that shows one has to hide the other.
        var maxLevel = DialogSkin.SecondaryButton(b, "MaxLevelButton", "已满级", new Vector2(-330f, -290f), HeroButtonSize);
        maxLevel.Clicked += d.MaxLevelOnClick;
        maxLevel.GameObject.SetActive(false);
        d.goMaxLevelButton = maxLevel.GameObject;
        var levelButton = DialogSkin.PrimaryButton(b, "LevelGameButton", "闯关模式", new Vector2(40f, -290f), new Vector2(250f, 90f));
        levelButton.Clicked += d.LevelGameOnClick;
        // A child of the level button, so it moves and hides with it. Its depth of 8 is one above
        // the 7 that MenuFlash gives the glow on this same button.
        var finger = DialogSkin.Icon(levelButton.Transform, "FingerGuide", MenuSprites.Finger, new Vector2(80f, -40f), new Vector2(64f));
        finger.Depth = 8;
        finger.GameObject.SetActive(false);
        var classic = DialogSkin.PrimaryButton(b, "ClassicGameButton", "无尽模式", new Vector2(320f, -290f), new Vector2(250f, 90f));
        classic.Clicked += d.AdsBeforeChallenge;

        // Each flash is a child centred on its button, so an inactive button hides its flash too;
        // the upgrade flash cannot show while the hero button is switched off.
        d.levelGameBtnParticle = MenuFlash.Create(levelButton.Transform, "levelGameBtnParticle", Vector2.Zero, 220f);
        d.classGameBtnParticle = MenuFlash.Create(classic.Transform, "classGameBtnParticle", Vector2.Zero, 220f);
        d.upgradeBtnParticle = MenuFlash.Create(heroButton.Transform, "upgradeBtnParticle", Vector2.Zero, 240f);
    }

    /// <summary>A menu button in one of the side columns: row <paramref name="row"/> from the top at <paramref name="x"/>.</summary>
    private static Button Column(Transform parent, float x, int row, Action? onClick, string name, string icon, string caption)
    {
        // Rows are 100 apart from Y 230 down: row 0 stands at 230, row 3 at -70 and row 5 at -270.
        var button = MenuWidgets.IconButton(parent, name, icon, caption, new Vector2(x, 230f - row * 100f));
        if (onClick != null) button.Clicked += onClick;
        return button;
    }
}

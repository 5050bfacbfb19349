using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The hero detail: on the left the hero's title, three stats with current and next-level bars and the level
/// skill; on the right the carousel with its arrows and dots, the summon or upgrade button, the one-key button
/// and the max-level marker; the back button in the corner.
/// </summary>
public sealed class CharacterDetailLayout : DialogLayout
{
    public const string Left = "LeftContent", Right = "RightContent";
    public const string Back = "BackButton";
    public const string Title = Left + "/textTitle";
    public const string Models = Right + "/ModelListContainer";
    public const string SlideArea = Right + "/SlideArea";
    public const string LeftArrow = Right + "/LeftButton", RightArrow = Right + "/RightButton";
    public const string PagePoint = Right + "/PagePoint";
    public const string Zaohuan = Right + "/ZaohuanButton", OneKey = Right + "/OneKeyToFullButton", MaxLevel = Right + "/MaxLevelButton";
    public const string CoinType = Zaohuan + "/CoinTypeGO", JewelType = Zaohuan + "/JewelTypeGO";
    public const string ZaohuanCount = Zaohuan + "/Badge/ZaohuanCountText";
    public const string Skill = Left + "/Skill";

    public static readonly Vector3 LeftShown = new(-185f, 0f, 0f), RightShown = new(270f, 0f, 0f);
    private static readonly Vector2 ButtonSize = new(230f, 80f);
    private static readonly Vector2 OneKeySize = new(160f, 80f);
    private const float ButtonGap = 20f;
    /// <summary>The upgrade and the one-key buttons side by side, centred with a gap between them.</summary>
    public static readonly float UpgradeBesideX = -(ButtonSize.X + ButtonGap + OneKeySize.X) / 2f + ButtonSize.X / 2f;
    public static readonly float OneKeyBesideX = (ButtonSize.X + ButtonGap + OneKeySize.X) / 2f - OneKeySize.X / 2f;
    /// <summary>The arrows stand clear of the left panel, and the hero's view between them, which it would otherwise cover.</summary>
    private const float ArrowX = 200f;
    private static readonly Vector2 HeroViewSize = new(2f * ArrowX - 80f, 380f);

    public override UIBoxType Type => UIBoxType.CharacterDetail;

    public override void Build(GameObject root)
    {
        var t = root.Transform;
        root.AddComponent<HeroCarousel>();
        var d = root.AddComponent<CharacterDetailControllor>();
        var left = new GameObject(Left, t).Transform;
        left.LocalPosition = LeftShown;
        d.LeftContent = left;
        DialogSkin.Panel(left, "Panel", new Vector2(-40f, -10f), new Vector2(500f, 560f));
        d.textTitle = DialogSkin.Title(left, "textTitle", "", new Vector2(-40f, 230f), 440f, 38f);
        (d.textRunSpeedValue, d.imageRunSpeedNextLevel, d.imageRunSpeedCurLevel) = Stat(left, "RunSpeed", "速度", 150f);
        (d.textAccelerationValue, d.imageAccelerationNextLevel, d.imageAccelerationCurLevel) = Stat(left, "Acceleration", "加速", 60f);
        (d.textShapeTimeValue, d.imageShapeTimeNextLevel, d.imageShapeTimeCurLevel) = Stat(left, "ShapeTime", "变身时间", -30f);
        var skill = DialogSkin.Inset(left, "Skill", new Vector2(-40f, -180f), new Vector2(440f, 150f)).Transform;
        d.imageBuff1Icon = DialogSkin.Icon(skill, "imageBuff1Icon", "", new Vector2(-160f, 10f), new Vector2(84f));
        d.imageBuff1Icon.Depth = 3;
        d.textBuff1Name = DialogSkin.Text(skill, "textBuff1Name", "", new Vector2(40f, 40f), new Vector2(300f, 36f), 28f);
        d.textBuff1Info = DialogSkin.Text(skill, "textBuff1Info", "", new Vector2(40f, -5f), new Vector2(320f, 50f), 20f);
        d.enableDesc1Text = DialogSkin.Text(skill, "enableDesc1Text", "", new Vector2(40f, -48f), new Vector2(300f, 30f), 20f);

        var right = new GameObject(Right, t).Transform;
        right.LocalPosition = RightShown;
        d.RightContent = right;
        // The placement table stands the kart left of its origin: the origin goes right of the view's middle.
        d.modelListContainer = new GameObject("ModelListContainer", right).Transform;
        d.modelListContainer.LocalPosition = new Vector3(40f, -10f, 0f);
        HeroStage.Create(right, "HeroView", CharacterDetailControllor.ModelLayer, new Vector2(0f, 20f), HeroViewSize)
            .GameObject.AddComponent<ActorCameraController2>();
        var slide = DialogSkin.Icon(right, "SlideArea", SkinSprites.Plain, new Vector2(0f, 20f), new Vector2(420f, 320f));
        slide.Alpha = 0f;
        d.SlideArea = slide.GameObject;
        var swipe = slide.GameObject.AddComponent<SwipeArea>();
        swipe.Down += d.SlideOnDown;
        swipe.Up += d.SlideOnUp;
        d.goLeftButton = Arrow(right, "LeftButton", MenuSprites.ArrowLeft, -ArrowX, d.LeftOnClick);
        d.goRightButton = Arrow(right, "RightButton", MenuSprites.ArrowRight, ArrowX, d.RightOnClick);
        d.pagePoint = DialogSkin.PageDots(right, "PagePoint", new Vector2(0f, -125f));
        var heroButton = DialogSkin.PrimaryButton(right, "ZaohuanButton", "", new Vector2(0f, -185f), ButtonSize);
        heroButton.Clicked += d.ZaohuanOnClick;
        d.goZaohuanButton = heroButton.GameObject;
        d.ZaohuanCountText = MenuWidgets.PriceButton(d, heroButton.Transform, ButtonSize, "ZaohuanCountText");
        var oneKey = DialogSkin.SecondaryButton(right, "OneKeyToFullButton", "一键满级", new Vector2(OneKeyBesideX, -185f), OneKeySize);
        oneKey.Clicked += d.OneKeyToFullOnClick;
        d.goOneKeyToFullButton = oneKey.GameObject;
        d.goMaxLevelButton = DialogSkin.SecondaryButton(right, "MaxLevelButton", "已满级", new Vector2(0f, -185f), ButtonSize).GameObject;
        d.goMaxLevelButton.SetActive(false);
        d.upgradeParticle = MenuFlash.Create(right, "upgradeParticle", new Vector2(0f, 20f), 360f);
        d.upgradeBtnParticle = MenuFlash.Create(heroButton.Transform, "upgradeBtnParticle", Vector2.Zero, 240f);

        var back = DialogSkin.CloseButton(t, Back, new Vector2(590f, 300f), 72f);
        back.Clicked += d.BackOnClick;
        d.goBackButton = back.GameObject;
    }

    /// <summary>A stat's caption, its value and its two bars (the next level's gain behind the current level).</summary>
    private static (Label Value, ProgressBarNoMask Next, ProgressBarNoMask Current) Stat(Transform parent, string name, string caption, float y)
    {
        DialogSkin.Text(parent, name + "Caption", caption, new Vector2(-220f, y + 18f), new Vector2(120f, 30f), 24f);
        var value = DialogSkin.Text(parent, "text" + name + "Value", "", new Vector2(40f, y + 18f), new Vector2(260f, 30f), 24f);
        var next = DialogSkin.Bar(parent, "image" + name + "NextLevel", new Vector2(-40f, y - 18f), new Vector2(400f, 26f));
        // The next level's gain shows in gold behind the current level's green.
        if (next.changeSprite != null)
        {
            next.changeSprite.SpriteName = SkinSprites.Plain;
            next.changeSprite.Color = new Color(1f, 0.78f, 0.22f);
        }
        var cur = DialogSkin.Bar(parent, "image" + name + "CurLevel", new Vector2(-40f, y - 18f), new Vector2(400f, 26f));
        // Only the fill of the current bar shows; its back stays clear (a faded widget would fade its fill too).
        cur.GameObject.GetComponent<Sprite>()!.Color = new Color(1f, 1f, 1f, 0f);
        cur.GameObject.GetComponent<Sprite>()!.Depth = 2;
        if (cur.changeSprite != null) cur.changeSprite.Depth = 3;
        return (value, next, cur);
    }

    /// <summary>An arrow: the touch area on the object, its picture the child "BtnImage" (which the race scene greys).</summary>
    private static GameObject Arrow(Transform parent, string name, string sprite, float x, Action onClick)
    {
        var arrow = new GameObject(name, parent);
        arrow.Transform.LocalPosition = new Vector3(x, 20f, 0f);
        arrow.AddComponent<HitBox>().Size = new Vector2(80f);
        var image = DialogSkin.Icon(arrow.Transform, "BtnImage", sprite, Vector2.Zero, new Vector2(72f));
        image.Depth = 2;
        var button = arrow.AddComponent<Button>();
        button.Target = image;
        button.Clicked += onClick;
        arrow.AddComponent<ButtonTween>();
        return arrow;
    }
}

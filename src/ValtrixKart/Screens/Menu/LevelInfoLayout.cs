/*
 * Builds the dialog's object tree and hands the finished widgets to a LevelInfoControllor on the
 * root. Each panel hangs under one content transform, so the dialog slides a whole side by moving
 * one object, and positions below it are local to that side. Handlers are wired here, while texts,
 * icons and visibility are mostly placeholders that the dialog fills in later. Depths order the
 * overlapping pieces, from the hero view at 2 up to the touch mask at 50.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Text;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Race;
using static ValtrixKart.Screens.Race.RaceLayoutParts;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The level information's template: the left panel with the level, its missions and its drops; the right panel
/// with the hero carousel, its arrows and swipe area, the summon price and the start button.
/// </summary>
public sealed class LevelInfoLayout : DialogLayout
{
    public const string StartButton = "StartBtn", ZaohuanButton = "ZaohuanBtn", BackButton = "BackBtn";
    public const string LeftArrow = "LeftBtn", RightArrow = "RightBtn";
    /// <summary>
    /// Shared by the start button, the purchase button and the click particles. It has to stay
    /// above StartButtonAt: static fields are initialised in textual order, and the sum would
    /// otherwise use a zero vector. With the right panel at (210, 0) the sum is (210, -230).
    /// </summary>
    private static readonly Vector2 StartLocal = new(0f, -230f);

    /// <summary>Where the start button stands on the canvas once the panel is in (the tutorial copies it).</summary>
    public static readonly Vector2 StartButtonAt = new Vector2(LevelInfoControllor.RightShowPos.X, LevelInfoControllor.RightShowPos.Y) + StartLocal;

    public override UIBoxType Type => UIBoxType.LevelInfo;

    public override void Build(GameObject root)
    {
        var d = root.AddComponent<LevelInfoControllor>();
        var t = root.Transform;
        // The view covers the whole canvas, so heroes are not cut off at the right panel's edge.
        // Its layer must match the one the dialog passes to the carousel.
        HeroStage.Create(t, "ActorCamera", LevelInfoControllor.CarouselLayer, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height), 2);

        var left = new GameObject("LeftContent", t).Transform;
        d.LeftContent = left;
        DialogSkin.Panel(left, "Panel", Vector2.Zero, new Vector2(380f, 560f));
        d.LevelText = DialogSkin.Title(left, "LevelText", "比赛 1", new Vector2(0f, 238f), 360f, 46f);
        d.GoalText = DialogSkin.Text(left, "GoalText", "", new Vector2(0f, 196f), new Vector2(340f, 30f), 24f);
        DialogSkin.Text(left, "MissionTitle", "比赛任务", new Vector2(0f, 160f), new Vector2(300f, 36f), 28f);
        var tasks = new GameObject("TaskContainer", left).Transform;
        d.TaskContainer = tasks;
        // Three lines to match the dialog's fill loop, which runs over this array's length.
        d.taskItems = new TaskItem[3];
        for (var i = 0; i < 3; i++)
        {
            var line = new GameObject("TaskItem" + i, tasks);
            // Lines go down in steps of 62: y is 100, 38 and -24.
            line.Transform.LocalPosition = new Vector3(0f, 100f - i * 62f, 0f);
            var item = line.AddComponent<TaskItem>();
            DialogSkin.Inset(line.Transform, "Back", Vector2.Zero, new Vector2(340f, 54f));
            var star = DialogSkin.Icon(line.Transform, "Star", RaceScreenSprites.StarOff, new Vector2(-140f, 0f), new Vector2(40f));
            star.Depth = 1;
            var text = DialogSkin.Text(line.Transform, "ContentText", "", new Vector2(25f, 0f), new Vector2(270f, 46f), 22f);
            text.Alignment = TextAlignment.Left;
            item.ContentText = text;
            // The lit star has the same place and size as the unlit one and a higher depth, so
            // switching it on covers the other.
            var done = DialogSkin.Icon(line.Transform, "GetImage", RaceScreenSprites.StarOn, new Vector2(-140f, 0f), new Vector2(40f));
            done.Depth = 2;
            item.GetImage = done.GameObject;
            d.taskItems[i] = item;
        }
        DialogSkin.Text(left, "DropTitle", "掉落奖励", new Vector2(0f, -95f), new Vector2(300f, 36f), 28f);
        var drops = new GameObject("DropContainer", left).Transform;
        d.DropContainer = drops;
        d.dropIcons = new Sprite[3];
        for (var i = 0; i < 3; i++)
        {
            var drop = new GameObject("DropItem" + i, drops).Transform;
            // Centred on the middle icon: x is -112, 0 and 112.
            drop.LocalPosition = new Vector3((i - 1) * 112f, -170f, 0f);
            DialogSkin.Inset(drop, "Box", Vector2.Zero, new Vector2(100f, 100f));
            // A placeholder sprite; InitData(levelId) puts in the icon of the level's drop.
            d.dropIcons[i] = DialogSkin.Icon(drop, "IconImage", "apple_icon", Vector2.Zero, new Vector2(70f));
            d.dropIcons[i].Depth = 2;
        }

        var right = new GameObject("RightContent", t).Transform;
        d.RightContent = right;
        DialogSkin.Panel(right, "Panel", Vector2.Zero, new Vector2(400f, 560f));
        // On the right panel's corner, clear of the stamina timer above the left one.
        d.goBackButton = Close(right, BackButton, new Vector2(180f, 250f), d.BackOnClick).GameObject;
        var models = new GameObject("ModelList", right).Transform;
        // The placement table stands the kart left of its origin: the origin goes right of the panel's middle.
        models.LocalPosition = new Vector3(90f, -40f, 0f);
        d.modelListContainer = models;
        var swipe = DialogSkin.Icon(right, "SlideArea", SkinSprites.Plain, new Vector2(0f, 30f), new Vector2(300f, 330f));
        // Zero alpha hides the sprite, which is here only to carry the swipe area over the heroes.
        swipe.Color = new Color(1f, 1f, 1f, 0f);
        var area = swipe.GameObject.AddComponent<SwipeArea>();
        // Both events are needed: the press stores its position, and the release compares with it
        // to decide on a turn.
        area.Down += d.SlideOnDown;
        area.Up += d.SlideOnUp;
        d.goLeftButton = ArrowButton(right, LeftArrow, RaceScreenSprites.Left, new Vector2(-150f, 30f), d.LeftOnClick);
        d.goRightButton = ArrowButton(right, RightArrow, RaceScreenSprites.Right, new Vector2(150f, 30f), d.RightOnClick);
        d.pagePoint = DialogSkin.PageDots(right, "PagePoint", new Vector2(0f, -150f));
        // The press goes to AdsBeforeStart, not StartOnClick, so the ad step comes first.
        var start = Primary(right, StartButton, "开始比赛", StartLocal, new Vector2(240f, 84f), d.AdsBeforeStart);
        // The count's text is replaced by "-1", the one stamina that StartOnClick takes; a change
        // of that cost has to be made in both places.
        DialogSkin.Count(start.Transform, "Cost", SkinSprites.StrengthIcon, 1, new Vector2(100f, 34f), 30f).Text = "-1";
        d.goStartButton = start.GameObject;
        // Lies exactly over the start button; SetButtonData activates one of the two by ownership.
        var summon = Primary(right, ZaohuanButton, "购买", StartLocal, new Vector2(240f, 84f), d.ZaohuanOnClick);
        d.goZaohuanButton = summon.GameObject;
        // Both price groups stand at the same spot above the button, and SetButtonData shows the
        // one for the hero's currency.
        d.CoinTypeGO = PriceGroup(summon.Transform, "CoinType", SkinSprites.CoinIcon, out var coinIcon, out var coinText);
        d.CoinTypeCostTypeImage = coinIcon;
        d.CoinTypeCostCountText = coinText;
        d.JewelTypeGO = PriceGroup(summon.Transform, "JewelType", SkinSprites.JewelIcon, out var jewelIcon, out var jewelText);
        d.JewelTypeCostTypeImage = jewelIcon;
        d.JewelTypeCostCountText = jewelText;
        d.ZaohuanCountText = DialogSkin.Badge(summon.Transform, "Badge", new Vector2(110f, 36f));

        // This place and the scale of 1.5 are where the flight ends, as Init records them. The
        // numbers equal StartButtonAt but are written out, so moving the start button means
        // changing them too.
        var icon = DialogSkin.Icon(t, "FlyIcon", SkinSprites.StrengthIcon, new Vector2(210f, -230f), new Vector2(60f));
        icon.Depth = 20;
        icon.Transform.LocalScale = new Vector3(1.5f);
        d.IconImageTran = icon.Transform;
        // Hidden until StartOnClick switches it on for the flight.
        icon.GameObject.SetActive(false);
        var mask = DialogSkin.Veil(t, "EventMask", new Color(0f, 0f, 0f, 0f));
        mask.Depth = 50;
        // The button has no handler: it is there to take the touches over the dialog while the
        // mask is active.
        mask.GameObject.AddComponent<Button>();
        d.EventMask = mask.GameObject;
        mask.GameObject.SetActive(false);
        // A single burst of 30 at time 0, fired only by Play in StartOnClick, since it neither
        // loops nor starts on being enabled. As a child of the right panel it moves along with the
        // start button.
        var ps = new GameObject("OnClickParticle", right).AddComponent<ParticleEmitter>();
        ps.Transform.LocalPosition = new Vector3(StartLocal, 0f);
        ps.PlayOnEnable = false;
        ps.Looping = false;
        ps.Bursts = [new ParticleBurst(0f, 30)];
        ps.Lifetime = new FloatRange(0.3f, 0.7f);
        ps.Speed = new FloatRange(150f, 300f);
        ps.ConeAngle = 180f;
        ps.StartSize = new FloatRange(6f, 12f);
        ps.StartColor = new Color(1f, 0.9f, 0.4f);
        d.OnClickParticle = ps;
    }

    /// <summary>
    /// The hit box has the same 80 by 80 size as the picture; change both together to keep the
    /// touch area true to what is seen.
    /// </summary>
    private static GameObject ArrowButton(Transform parent, string name, string sprite, Vector2 at, Action onClick)
    {
        var face = DialogSkin.Icon(parent, name, sprite, at, new Vector2(80f));
        face.Depth = 6;
        face.GameObject.AddComponent<HitBox>().Size = new Vector2(80f);
        DialogSkin.Pressable(face).Clicked += onClick;
        return face.GameObject;
    }

    /// <summary>
    /// Price line for one currency, 62 above the button's centre and so clear of its top edge at
    /// 42. The icon and digits go back through the out parameters because the dialog rewrites them
    /// for each hero.
    /// </summary>
    private static GameObject PriceGroup(Transform parent, string name, string icon, out Sprite image, out TextWidget text)
    {
        var group = new GameObject(name, parent).Transform;
        group.LocalPosition = new Vector3(0f, 62f, 0f);
        image = DialogSkin.Icon(group, "Icon", icon, new Vector2(-30f, 0f), new Vector2(34f));
        image.Depth = 6;
        text = Digits(group, "CostCount", "0", new Vector2(24f, 0f), 26f);
        return group.GameObject;
    }
}

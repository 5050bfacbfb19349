using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>
/// The level map: its picture, the scroll area (drag, wheel, keys) whose content holds the path and the level
/// buttons, the back button and the gift buttons at the right edge.
/// </summary>
public sealed class LevelSelectLayout : DialogLayout
{
    public const string Scroll = "ScrollArea";
    public const string Content = Scroll + "/ItemContainer";
    public const string Levels = Content + "/LevelItemContainer";
    public const string Back = "BackButton";
    public const string NewPlayerGift = "Gifts/NewPlayerGiftButton";
    public const string ThreeStar = "Gifts/ThreeStarButton";
    public const string FourStar = "Gifts/FourStarButton";
    public const string FiveStar = "Gifts/FiveStarButton";
    public const string TapEffect = Content + "/DianJiPS";

    public override UIBoxType Type => UIBoxType.LevelSelect;

    public override void Build(GameObject root)
    {
        var d = root.AddComponent<LevelSelectControllor>();
        var t = root.Transform;
        var picture = DialogSkin.Icon(t, "MapBackground", MenuSprites.MapBackground, Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        picture.Depth = -20;
        var scroll = new GameObject(Scroll, t);
        // The strip lies under the title and the back button and ends before the gift buttons' column at the right
        // edge; it takes drags and the wheel over just the part it shows (a widget here would fade what it holds).
        var strip = new Vector2(Canvas.Width - 140f, 460f);
        var shown = new Engine.Rendering.Rect(-Canvas.HalfWidth, -strip.Y * 0.5f, strip.X, strip.Y);
        var hit = scroll.AddComponent<HitBox>();
        hit.Center = shown.Center;
        hit.Size = strip;
        scroll.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        var clip = scroll.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipRect = shown;
        var area = scroll.AddComponent<ScrollArea>();
        area.Direction = ScrollDirection.Horizontal;
        d.scrollArea = area;
        var content = new GameObject("ItemContainer", scroll.Transform).Transform;
        area.Content = content;
        d.ItemContainer = content;
        d.PathContainer = new GameObject("PathContainer", content).Transform;
        d.LevelItemContainer = new GameObject("LevelItemContainer", content).Transform;
        d.DianJiPS = MenuFlash.Create(content, "DianJiPS", Vector2.Zero, 160f);
        DialogSkin.Title(t, "Title", "选择关卡", new Vector2(0f, 250f), 400f);
        DialogSkin.CloseButton(t, Back, new Vector2(-590f, 250f), 72f).Clicked += d.BackOnClick;
        var gifts = new GameObject("Gifts", t).Transform;
        d.goNewPlayerGiftButton = Gift(gifts, "NewPlayerGiftButton", MenuSprites.Gift, "新手礼包", 150f, d.NewPlayerGiftOnClick);
        d.goThreeStarBtn = Gift(gifts, "ThreeStarButton", MenuSprites.Star, "三星礼包", 40f, d.RewardGift3StarBtnOnClick);
        d.goFourStarBtn = Gift(gifts, "FourStarButton", MenuSprites.Star, "四星礼包", -70f, d.RewardGift4StarBtnOnClick);
        d.goFiveStarBtn = Gift(gifts, "FiveStarButton", MenuSprites.Star, "通关礼包", -180f, d.RewardGift5StarBtnOnClick);
    }

    private static GameObject Gift(Transform parent, string name, string icon, string caption, float y, Action onClick)
    {
        var button = MenuWidgets.IconButton(parent, name, icon, caption, new Vector2(585f, y));
        button.Clicked += onClick;
        return button.GameObject;
    }
}

using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Screens.Menu;

/// <summary>The template "LevelItem" of the level map's buttons (pool "UIItemsPool"), with the names of its parts.</summary>
public static class LevelItemTemplate
{
    public const string Name = "LevelItem";
    public const string PoolName = "UIItemsPool";
    public const string Button = "LevelButton";
    public const string HeadImage = "LevelButton/IconHeadImage";
    public const string HeadGrayImage = "LevelButton/IconHeadGrayImage";
    public const string Glow = "LevelPS";
    public const string Stars = "StarContainer";
    public const string Number = "LevelButton/LevelText";
    public const float Size = 96f;

    /// <summary>
    /// The deepest drawing depth on the map's strip: the button's number holds it, so the button ranks with the
    /// strip (which ranks by the deepest widget it holds) and, made later, takes a tap before the strip does.
    /// </summary>
    public const int MaxDepth = 22;

    public static void Register()
    {
        if (!Runtime.Templates.Exists(Name)) Runtime.Templates.Register(Name, Build);
    }

    private static void Build(GameObject root)
    {
        var item = root.AddComponent<LevelSelectItem>();
        var t = root.Transform;
        // The glow lies behind the face; nothing on the strip draws deeper than the button's number (MaxDepth).
        var glow = MenuFlash.Create(t, Glow, Vector2.Zero, Size * 1.9f);
        glow.GetComponent<Sprite>()!.Depth = 0;
        glow.GameObject.SetActive(false);
        item.LevelPS = glow;
        var face = DialogSkin.Icon(t, Button, LevelMapRules.FaceGray, Vector2.Zero, new Vector2(Size));
        face.Depth = 20;
        var box = face.GameObject.AddComponent<HitBox>();
        box.Size = new Vector2(Size);
        DialogSkin.Pressable(face).Clicked += item.LevelOnClick;
        item.goLevelButton = face.GameObject;
        item.IconImage = face;
        item.IconHeadImage = DialogSkin.Icon(face.Transform, "IconHeadImage", "", new Vector2(0f, 6f), new Vector2(58f));
        item.IconHeadImage.Depth = 21;
        item.IconHeadGrayImage = DialogSkin.Icon(face.Transform, "IconHeadGrayImage", "", new Vector2(0f, 6f), new Vector2(58f));
        item.IconHeadGrayImage.Depth = 21;
        // The lock and the stars show only in the states that have them.
        var lockIcon = DialogSkin.Icon(face.Transform, "Lock", MenuSprites.Lock, new Vector2(30f, -28f), new Vector2(34f));
        lockIcon.Depth = 21;
        lockIcon.GameObject.SetActive(false);
        item.goLockIcon = lockIcon.GameObject;
        var number = DialogSkin.Text(face.Transform, "LevelText", "", new Vector2(0f, -30f), new Vector2(70f, 34f), 28f);
        number.Color = Color.White;
        number.OutlineEnabled = true;
        number.OutlineColor = DialogSkin.TitleOutline;
        number.OutlineWidth = 2.5f;
        number.Depth = MaxDepth;
        item.LevelText = number;
        var stars = new GameObject(Stars, t).Transform;
        stars.LocalPosition = new Vector3(0f, Size * 0.62f, 0f);
        item.StarImages = new Sprite[3];
        for (var i = 0; i < 3; i++)
        {
            var star = DialogSkin.Icon(stars, "Star" + i, MenuSprites.StarEmpty, new Vector2((i - 1) * 32f, i == 1 ? 8f : 0f), new Vector2(34f));
            star.Depth = MaxDepth;
            item.StarImages[i] = star;
        }
        stars.GameObject.SetActive(false);
        item.StarContainer = item.YellowStarTran = stars;
    }
}

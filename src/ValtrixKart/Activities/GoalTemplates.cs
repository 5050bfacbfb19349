using System.Numerics;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities;

/// <summary>
/// The list rows of the goals and activities, spawned from the pool "UIItemsPool", and the wheel's lamp; their
/// dialogs' own templates are layouts, registered with every other dialog.
/// </summary>
public static class GoalTemplates
{
    public const string ItemsPool = "UIItemsPool";
    public const string FlashPoint = "UIScene/FlashPoint";

    public static IReadOnlyList<string> Names => [AchievementControllor.ItemTemplate, FlashPoint];

    public static void Register()
    {
        GoalSprites.Register();
        var t = Runtime.Templates;
        t.Register(AchievementControllor.ItemTemplate, BuildAchievementItem);
        t.Register(FlashPoint, root => DialogSkin.Icon(root.Transform, "Lamp", GoalSprites.LampYellow, Vector2.Zero, new Vector2(22f)));
    }

    private static void BuildAchievementItem(GameObject root)
    {
        var row = root.AddComponent<AchievementItem>();
        var t = root.Transform;
        var content = new GameObject("Content", t).Transform;
        row.ContentGO = content.GameObject;
        DialogSkin.Inset(t, "Back", Vector2.Zero, new Vector2(820f, 105f));
        row.iconImage = DialogSkin.Icon(content, "Icon", "", new Vector2(-350f, 0f), new Vector2(84f));
        row.titleText = DialogSkin.Text(content, "Title", "", new Vector2(-170f, 24f), new Vector2(260f, 36f), 28f);
        row.descText = DialogSkin.Text(content, "Desc", "", new Vector2(-170f, -18f), new Vector2(260f, 30f), 20f);
        row.progress = DialogSkin.Bar(content, "Progress", new Vector2(70f, 0f), new Vector2(190f, 28f));
        row.progressText = DialogSkin.Text(content, "ProgressText", "", new Vector2(70f, 0f), new Vector2(180f, 26f), 20f);
        row.progressText.Depth = 6;
        DialogSkin.Icon(content, "CoinIcon", SkinSprites.CoinIcon, new Vector2(200f, 20f), new Vector2(32f));
        row.coinCountText = DialogSkin.Text(content, "CoinCount", "", new Vector2(245f, 20f), new Vector2(70f, 30f), 22f);
        DialogSkin.Icon(content, "JewelIcon", SkinSprites.JewelIcon, new Vector2(200f, -20f), new Vector2(32f));
        row.jewelCountText = DialogSkin.Text(content, "JewelCount", "", new Vector2(245f, -20f), new Vector2(70f, 30f), 22f);
        var get = DialogSkin.PrimaryButton(t, "NowGet", "领取", new Vector2(345f, 0f), new Vector2(130f, 64f));
        get.Clicked += row.GetOnClick;
        row.NowGet = get.GameObject;
        row.BeforeGet = DialogSkin.Text(t, "BeforeGet", "进行中", new Vector2(345f, 0f), new Vector2(130f, 40f), 26f).GameObject;
        row.AfterGet = DialogSkin.Icon(t, "AfterGet", GoalSprites.Received, new Vector2(0f, 0f), new Vector2(200f, 100f)).GameObject;
    }
}

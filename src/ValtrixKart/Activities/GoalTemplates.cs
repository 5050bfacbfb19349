/*
 * Registers the builders that assemble the goal rows and the wheel's lamp from code. Register
 * first makes sure the sprites exist, then ties each template name to a builder that adds the row
 * component, creates its widgets and stores them in the component's fields. A builder sets only
 * the fixed look and the click handlers; texts and icons that depend on data are left for the row
 * to fill, as AchievementControllor does through Init after spawning a row. Alternative states are
 * built side by side for the row to switch between.
 */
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

    /// <summary>
    /// Keep these in step with Register: a template added there has to be listed here as well.
    /// </summary>
    public static IReadOnlyList<string> Names =>
        [AchievementControllor.ItemTemplate, LuckyNumbersController.ItemTemplate, ClearanceRedPaper.ItemTemplate, FlashPoint];

    public static void Register()
    {
        // The builders below refer to goal sprites by name, so their registration comes first.
        GoalSprites.Register();
        var t = Runtime.Templates;
        t.Register(AchievementControllor.ItemTemplate, BuildAchievementItem);
        t.Register(LuckyNumbersController.ItemTemplate, BuildLuckyNumbersItem);
        t.Register(ClearanceRedPaper.ItemTemplate, BuildClearanceRedPaperItem);
        t.Register(FlashPoint, root => DialogSkin.Icon(root.Transform, "Lamp", GoalSprites.LampYellow, Vector2.Zero, new Vector2(22f)));
    }

    private static void BuildAchievementItem(GameObject root)
    {
        var row = root.AddComponent<AchievementItem>();
        var t = root.Transform;
        // Content groups the icon, texts, bar and rewards under one object, so that the row can
        // switch them together. The claim button, the waiting text and the stamp hang on the root
        // and are unaffected by it.
        var content = new GameObject("Content", t).Transform;
        row.ContentGO = content.GameObject;
        // The height of 105 fits the list's row pitch of 115 (AchievementControllor.ItemLength)
        // and leaves a gap of 10; change the two together.
        DialogSkin.Inset(t, "Back", Vector2.Zero, new Vector2(820f, 105f));
        row.iconImage = DialogSkin.Icon(content, "Icon", "", new Vector2(-350f, 0f), new Vector2(84f));
        row.titleText = DialogSkin.Text(content, "Title", "", new Vector2(-170f, 24f), new Vector2(260f, 36f), 28f);
        row.descText = DialogSkin.Text(content, "Desc", "", new Vector2(-170f, -18f), new Vector2(260f, 30f), 20f);
        row.progress = DialogSkin.Bar(content, "Progress", new Vector2(70f, 0f), new Vector2(190f, 28f));
        row.progressText = DialogSkin.Text(content, "ProgressText", "", new Vector2(70f, 0f), new Vector2(180f, 26f), 20f);
        // The text shares the bar's position, and the raised depth keeps it in front.
        row.progressText.Depth = 6;
        DialogSkin.OnDark(row.progressText);
        DialogSkin.Icon(content, "CoinIcon", SkinSprites.CoinIcon, new Vector2(200f, 20f), new Vector2(32f));
        row.coinCountText = DialogSkin.Text(content, "CoinCount", "", new Vector2(245f, 20f), new Vector2(70f, 30f), 22f);
        DialogSkin.Icon(content, "JewelIcon", SkinSprites.JewelIcon, new Vector2(200f, -20f), new Vector2(32f));
        row.jewelCountText = DialogSkin.Text(content, "JewelCount", "", new Vector2(245f, -20f), new Vector2(70f, 30f), 22f);
        // The button's right edge, 345 + 65 = 410, meets the edge of the 820-wide back. BeforeGet
        // uses the same centre, so the row should show only one of them at a time.
        var get = DialogSkin.PrimaryButton(t, "NowGet", "领取", new Vector2(345f, 0f), new Vector2(130f, 64f));
        get.Clicked += row.GetOnClick;
        row.NowGet = get.GameObject;
        row.BeforeGet = DialogSkin.Text(t, "BeforeGet", "进行中", new Vector2(345f, 0f), new Vector2(130f, 40f), 26f).GameObject;
        row.AfterGet = DialogSkin.Icon(t, "AfterGet", GoalSprites.Received, new Vector2(0f, 0f), new Vector2(200f, 100f)).GameObject;
    }

    private static void BuildLuckyNumbersItem(GameObject root)
    {
        var row = root.AddComponent<LuckyNumbersItem>();
        var t = root.Transform;
        DialogSkin.Inset(t, "Back", Vector2.Zero, new Vector2(680f, 78f));
        row.iconImage = DialogSkin.Icon(t, "Icon", "", new Vector2(-290f, 0f), new Vector2(60f));
        row.awardCount = DialogSkin.Text(t, "AwardCount", "", new Vector2(-210f, 0f), new Vector2(100f, 34f), 26f);
        row.desc = DialogSkin.Text(t, "Desc", "", new Vector2(20f, 0f), new Vector2(340f, 34f), 24f);
        // The frame is 10 larger than the back in both directions, so it stands out by 5 on every
        // side. Sliced drawing with a border keeps its corners undistorted at this wide shape.
        var frame = DialogSkin.Icon(t, "Frame", SkinSprites.Focus, Vector2.Zero, new Vector2(690f, 88f));
        frame.Type = SpriteType.Sliced;
        frame.Border = new Border(SkinSprites.SliceBorder);
        row.uiFangkuangPs = frame.GameObject;
        var get = DialogSkin.PrimaryButton(t, "Receive", "领取", new Vector2(270f, 0f), new Vector2(130f, 58f));
        get.Clicked += row.OnClick;
        row.yellowBtnImage = get.GameObject;
        // Takes the same place as the claim button but gets no click handler here; the grey tint
        // marks it as inactive.
        var wait = DialogSkin.SecondaryButton(t, "Waiting", "未达成", new Vector2(270f, 0f), new Vector2(130f, 58f));
        wait.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        row.greenBtnImage = wait.GameObject;
    }

    private static void BuildClearanceRedPaperItem(GameObject root)
    {
        var row = root.AddComponent<ClearanceRedPaperItem>();
        var t = root.Transform;
        DialogSkin.Inset(t, "Back", Vector2.Zero, new Vector2(680f, 100f));
        row.targetLevelText = DialogSkin.Text(t, "TargetLevel", "", new Vector2(-230f, 0f), new Vector2(200f, 36f), 26f);
        // Both arrays hold two entries, one per award, and index p pairs an icon with its count.
        // The icons stand at x -60 and 70.
        row.awardTypeSprit = new Sprite[2];
        row.awardCountText = new Label[2];
        for (var p = 0; p < 2; p++)
        {
            row.awardTypeSprit[p] = DialogSkin.Icon(t, "Award" + p, "", new Vector2(-60f + p * 130f, 8f), new Vector2(60f));
            // The count is a child of its icon, so it moves and hides with it; its offset of -40
            // is measured from the icon, not from the row.
            row.awardCountText[p] = DialogSkin.Text(row.awardTypeSprit[p].Transform, "Count", "", new Vector2(0f, -40f), new Vector2(110f, 28f), 22f);
        }
        var open = DialogSkin.PrimaryButton(t, "Open", "拆红包", new Vector2(260f, 0f), new Vector2(140f, 64f));
        open.Clicked += row.OnClick;
        row.getBtnTran = open.GameObject;
        // An empty parent lets the row switch the state picture through one object. The picture
        // stands where the open button does and starts as the closed packet.
        var before = new GameObject("BeforeGet", t).Transform;
        row.beforeGetTran = before.GameObject;
        row.beforeGetSpite = DialogSkin.Icon(before, "State", GoalSprites.PacketClosed, new Vector2(260f, 0f), new Vector2(80f));
    }
}

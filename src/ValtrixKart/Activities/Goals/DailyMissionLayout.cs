using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The daily missions: three rows with description, progress, reward and the claim button.</summary>
public sealed class DailyMissionLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.DailyMission;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<DailyMissionControllor>();
        DialogFrame.Build(root, "每日任务", new Vector2(900f, 560f), new Vector2(420f, 250f), dialog.CloseBtnOnClick, titleWidth: 500f);
        var t = root.Transform;
        dialog.item1 = Row(t, "Item1", 110f);
        dialog.item2 = Row(t, "Item2", -25f);
        dialog.item3 = Row(t, "Item3", -160f);
    }

    private static DailyMissionItem Row(Transform parent, string name, float y)
    {
        var holder = new GameObject(name, parent).Transform;
        holder.LocalPosition = new Vector3(0f, y, 0f);
        var row = holder.GameObject.AddComponent<DailyMissionItem>();
        DialogSkin.Inset(holder, "Back", Vector2.Zero, new Vector2(820f, 120f));
        row.rewardTypeSprite = DialogSkin.Icon(holder, "RewardType", "coin_1", new Vector2(-345f, 0f), new Vector2(90f));
        row.descText = DialogSkin.Text(holder, "DescText", "", new Vector2(-90f, 25f), new Vector2(380f, 40f), 28f);
        row.descText.Alignment = Engine.Text.TextAlignment.Left;
        row.progress = DialogSkin.Bar(holder, "Progress", new Vector2(-90f, -25f), new Vector2(380f, 30f));
        row.progressText = DialogSkin.Text(holder, "ProgressText", "", new Vector2(-90f, -25f), new Vector2(200f, 28f), 22f);
        row.progressText.Depth = 6;
        DialogSkin.OnDark(row.progressText);
        row.countTypeSprite = DialogSkin.Icon(holder, "CountType", "coin_icon", new Vector2(150f, 0f), new Vector2(44f));
        row.rewardCountText = DialogSkin.Text(holder, "RewardCount", "", new Vector2(215f, 0f), new Vector2(90f, 40f), 28f);
        var get = DialogSkin.PrimaryButton(holder, "GetButton", "领取", new Vector2(330f, 0f), new Vector2(150f, 70f));
        get.Clicked += row.GetOnClick;
        row.getBtnGo = get.GameObject;
        var grey = DialogSkin.SecondaryButton(holder, "GreyButton", "未完成", new Vector2(330f, 0f), new Vector2(150f, 70f));
        grey.Clicked += row.GreyGetOnClick;
        grey.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        row.beforeGetBtnGo = grey.GameObject;
        var stamp = DialogSkin.Icon(holder, "Received", GoalSprites.Received, new Vector2(330f, 0f), new Vector2(150f, 75f));
        row.afterGetBtnGo = stamp.GameObject;
        return row;
    }
}

using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The daily missions' reward pop-up: an icon, its count and the take button.</summary>
public sealed class DailyMissionRewardLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.DailyMissionReward;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<DailyMissionRewardControllor>();
        root.AddComponent<UIBoxTween>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(480f, 380f));
        DialogSkin.Title(t, "TitleText", "任务奖励", new Vector2(0f, 145f), 400f);
        dialog.imageIcon = DialogSkin.Icon(t, "Icon", "coin_1", new Vector2(0f, 20f), new Vector2(120f));
        dialog.textCount = DialogSkin.Text(t, "Count", "", new Vector2(0f, -65f), new Vector2(200f, 44f), 32f);
        DialogSkin.PrimaryButton(t, "GetButton", "领取", new Vector2(0f, -130f), new Vector2(220f, 76f)).Clicked += dialog.GetButtonOnClick;
    }
}

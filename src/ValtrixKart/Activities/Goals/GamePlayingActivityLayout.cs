using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The play activity: a bar of the endless distance total with four stage markers and the claim button.</summary>
public sealed class GamePlayingActivityLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.GamePlayingActivity;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<GamePlayingActivity>();
        DialogFrame.Build(root, "畅玩有礼", new Vector2(820f, 540f), new Vector2(380f, 235f), dialog.Close);
        var t = root.Transform;
        DialogSkin.Text(t, "DescText", "无尽模式累计跑出的距离达到目标即可领奖", new Vector2(0f, 170f), new Vector2(720f, 36f), 24f);
        var bar = new GameObject("Bar", t).Transform;
        bar.LocalPosition = new Vector3(0f, 40f, 0f);
        dialog.progress = DialogSkin.Bar(bar, "Progress", Vector2.Zero, new Vector2(-GamePlayingActivity.startY * 2f, 30f));
        dialog.iconTran = DialogSkin.Icon(bar, "Runner", GoalSprites.Runner, new Vector2(GamePlayingActivity.startY, 40f), new Vector2(48f)).Transform;
        var stages = GamePlayingActivity.awardStageCount;
        dialog.scoreText = new Label[stages];
        dialog.awardTypeSprite = new Sprite[stages];
        dialog.awardCountText = new Label[stages];
        dialog.uiJiangLiPs = new GameObject[stages];
        for (var s = 0; s < stages; s++)
        {
            var marker = new GameObject("Stage" + (s + 1), bar).Transform;
            dialog.scoreText[s] = DialogSkin.Text(marker, "ScoreText", "", new Vector2(0f, -40f), new Vector2(120f, 30f), 22f);
            dialog.awardTypeSprite[s] = DialogSkin.Icon(marker, "AwardType", "", new Vector2(0f, -95f), new Vector2(60f));
            dialog.awardCountText[s] = DialogSkin.Text(marker, "AwardCount", "", new Vector2(0f, -140f), new Vector2(120f, 30f), 22f);
            var glow = DialogSkin.Icon(marker, "Glow", SkinSprites.DotOn, new Vector2(0f, -95f), new Vector2(84f));
            glow.Depth = 0;
            glow.Color = new Color(1f, 0.85f, 0.35f, 0.55f);
            dialog.uiJiangLiPs[s] = glow.GameObject;
            dialog.awardTypeSprite[s].Depth = 3;
        }
        var get = DialogSkin.PrimaryButton(t, "GetButton", "领取", new Vector2(0f, -215f), new Vector2(220f, 72f));
        get.Clicked += dialog.GetBtn;
        dialog.lightBtn = get.GameObject;
        var grey = DialogSkin.SecondaryButton(t, "GrayButton", "未达成", new Vector2(0f, -215f), new Vector2(220f, 72f));
        grey.Target!.Color = new Color(0.7f, 0.7f, 0.7f);
        dialog.grayBtn = grey.GameObject;
    }
}

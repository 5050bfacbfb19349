/*
 * Builds the sign-in reward pop-up: a row of slots, a hint line and a confirm button wired to
 * GetOnClick. Icons and texts start empty, and the controller's InitData fills them for the day.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The pop-up listing what a sign-in granted.</summary>
public sealed class SignInRewardLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.SignInReward;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<SignInRewardControllor>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(640f, 420f));
        DialogSkin.Title(t, "TitleText", "签到奖励", new Vector2(0f, 165f), 400f);
        var slots = SignInLayout.RewardSlots;
        // The three arrays share one index and need the same length, since InitData checks only
        // Contents.Length before it writes to all of them.
        dialog.Contents = new GameObject[slots];
        dialog.iconImages = new Sprite[slots];
        dialog.countTexts = new Label[slots];
        for (var i = 0; i < slots; i++)
        {
            // Centres the row on x = 0 for any slot count: three slots would stand at -170, 0 and
            // 170, two at -85 and 85.
            var slot = DialogSkin.Inset(t, "Content" + i, new Vector2((i - (slots - 1) * 0.5f) * 170f, 30f), new Vector2(150f, 150f));
            dialog.Contents[i] = slot.GameObject;
            dialog.iconImages[i] = DialogSkin.Icon(slot.Transform, "IconImage", "", new Vector2(0f, 10f), new Vector2(96f));
            dialog.countTexts[i] = DialogSkin.Text(slot.Transform, "CountText", "", new Vector2(0f, -55f), new Vector2(140f, 36f), 28f);
        }
        dialog.textRewardHint = DialogSkin.Text(t, "RewardHint", "", new Vector2(0f, -85f), new Vector2(560f, 40f), 26f);
        DialogSkin.PrimaryButton(t, "GetButton", "确定", new Vector2(0f, -150f), new Vector2(240f, 80f)).Clicked += dialog.GetOnClick;
    }
}

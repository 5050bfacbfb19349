using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Goals;

/// <summary>The sign-in dialog: today's and tomorrow's rewards side by side, the take button below.</summary>
public sealed class SignInLayout : DialogLayout
{
    public const int RewardSlots = 2;

    public override UIBoxType Type => UIBoxType.SignIn;

    public override void Build(GameObject root)
    {
        var dialog = root.AddComponent<SignInControllor>();
        root.AddComponent<UIBoxTween>();
        var t = root.Transform;
        DialogSkin.Panel(t, "Panel", Vector2.Zero, new Vector2(800f, 540f));
        DialogSkin.Title(t, "TitleText", "七日签到", new Vector2(0f, 225f), 500f);
        dialog.toDaySignInItem = Day(t, "TodayItem", "今天", new Vector2(-190f, 20f));
        dialog.nextDaySignInItem = Day(t, "NextDayItem", "明天", new Vector2(190f, 20f));
        var sign = DialogSkin.PrimaryButton(t, "SignInButton", SignInControllor.SignText, new Vector2(0f, -200f), new Vector2(260f, 84f));
        sign.Clicked += dialog.SignInOnClick;
        dialog.goSignInButton = sign.GameObject;
        dialog.SignInBtnText = sign.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Label>();
        var close = DialogSkin.CloseButton(t, "CloseButton", new Vector2(370f, 240f));
        close.Clicked += dialog.CloseOnClick;
        dialog.goCloseButton = close.GameObject;
    }

    private static SignInItem Day(Transform parent, string name, string caption, Vector2 at)
    {
        var box = DialogSkin.Inset(parent, name, at, new Vector2(330f, 300f));
        var item = box.GameObject.AddComponent<SignInItem>();
        var bt = box.Transform;
        DialogSkin.Text(bt, "Caption", caption, new Vector2(0f, 120f), new Vector2(300f, 40f), 26f);
        item.TitleText = DialogSkin.Title(bt, "TitleText", "", new Vector2(0f, 78f), 300f, 34f);
        item.IconImages = new Sprite[RewardSlots];
        item.CountTexts = new Label[RewardSlots];
        for (var i = 0; i < RewardSlots; i++)
        {
            var x = (i - (RewardSlots - 1) * 0.5f) * 140f;
            item.IconImages[i] = DialogSkin.Icon(bt, "IconImage" + i, "", new Vector2(x, -10f), new Vector2(96f));
            item.CountTexts[i] = DialogSkin.Text(item.IconImages[i].Transform, "CountText", "", new Vector2(0f, -72f), new Vector2(130f, 40f), 28f);
        }
        var mark = DialogSkin.Icon(bt, "GetedImage", GoalSprites.Received, new Vector2(0f, -10f), new Vector2(220f, 110f));
        mark.Depth = 8;
        item.GetedImage = mark.GameObject;
        return item;
    }
}

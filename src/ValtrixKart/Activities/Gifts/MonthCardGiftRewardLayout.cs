/*
 * Builds the monthly reward dialog straight from the skin's widgets, borrowing names, sizes and
 * the slot row from OfferFrame but not its full frame. Build lays out the panel and texts, adds
 * the controller and wires the get and close buttons to it.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="MonthCardGiftRewardControllor"/>: this month's 400 jewels and the get button.</summary>
public sealed class MonthCardGiftRewardLayout : DialogLayout
{
    public override UIBoxType Type => UIBoxType.MonthCardGiftReward;

    public override void Build(GameObject root)
    {
        root.AddComponent<UIBoxTween>();
        var size = new Vector2(560f, 400f);
        DialogSkin.Panel(root.Transform, OfferFrame.Panel, Vector2.Zero, size);
        DialogSkin.Title(root.Transform, OfferFrame.Title, "月卡奖励", new Vector2(0f, 150f), 420f);
        // A single slot gets the offset (0 - 0 / 2) * spacing = 0, so it sits in the middle of the
        // row.
        var (icons, counts) = OfferFrame.Slots(root.Transform, 1, new Vector2(0f, 40f));
        icons[0].SpriteName = "jewel_2";
        counts[0].Text = GiftBundle.CountLabel(MonthCardGiftRewardControllor.MonthlyJewels);
        DialogSkin.Text(root.Transform, "Desc", "本月的月卡奖励已到账，点击领取", new Vector2(0f, -50f), new Vector2(460f, 40f), 24f);
        // The controller has to exist before the buttons are wired, since their handlers are its
        // instance methods.
        var reward = root.AddComponent<MonthCardGiftRewardControllor>();
        var get = DialogSkin.PrimaryButton(root.Transform, OfferFrame.BuyButton, "领取", new Vector2(0f, -130f), OfferFrame.BuySize);
        get.Clicked += reward.GetOnClick;
        // Half the panel less 22 on each axis: (280 - 22, 200 - 22) = (258, 178).
        var close = DialogSkin.CloseButton(root.Transform, OfferFrame.CloseButton, new Vector2(size.X / 2f - 22f, size.Y / 2f - 22f));
        close.Clicked += reward.CloseOnClick;
    }
}

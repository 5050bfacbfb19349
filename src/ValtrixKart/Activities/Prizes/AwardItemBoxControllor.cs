/*
 * Fills the prize box with a reward's icon and count and holds the caller's callback, which the
 * button passes to Take. Each InitData replaces the callback, so null clears an earlier one.
 */
using ValtrixKart.Data.Tables;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The prize box of egg smashing and the exchange.</summary>
public sealed class AwardItemBoxControllor : PrizePopup<AwardItemBoxControllor>
{
    public event Action? AwardEvent;

    public void InitData(int AwardID, int AwardCount, Action? callBack)
    {
        AwardEvent = callBack;
        if (imageIcon != null) imageIcon.SpriteName = RewardConfig.Instance.GetIconName(AwardID);
        if (textCount != null) textCount.Text = "X" + AwardCount;
    }

    public void GetButtonOnClick() => Take(AwardEvent);
}

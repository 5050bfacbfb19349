using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Services.Social;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The wheel's prize pop-up: a phone-credit sector shows its icon without a count.</summary>
public sealed class TurnplateAwardControllor : PrizePopup<TurnplateAwardControllor>
{
    public event Action? TurnplateAwardEvent;

    public void InitData(int AwardID, Action? callBack)
    {
        TurnplateAwardEvent = callBack;
        var table = TurnplateConfig.Instance;
        if (imageIcon != null) imageIcon.SpriteName = table.GetSpriteName(AwardID);
        if (textCount == null) return;
        textCount.Text = "X" + table.GetAwardCount(AwardID);
        textCount.GameObject.SetActive(table.GetItemType(AwardID) != TurnplateConfig.PhoneCredit);
    }

    /// <summary>Takes the prize, then asks for a rating once, while the player has not left one.</summary>
    public void GetButtonOnClick()
    {
        Take(TurnplateAwardEvent);
        var rating = RatingController.Instance;
        if (!Runtime.Prefs.HasKey(rating.leftRatingPref)) rating.ShowRatingBox();
    }
}

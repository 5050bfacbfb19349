/*
 * Pays out the month card's jewels and then resumes the chain of offers. GetOnClick records the
 * claim, adds the jewels and hides; closing, cancelling and going back hide without granting
 * anything. Hide then hands control to MonthCardChain.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The month card's reward: 400 jewels once a month, whatever the gift layout says.</summary>
public sealed class MonthCardGiftRewardControllor : DialogBase<MonthCardGiftRewardControllor>
{
    public const int MonthlyJewels = 400;

    public override void Show()
    {
        base.Show();
        AnalyticsManager.SendEvent(AnalyticsEventType.Reward_MonthCard, "State", "弹出次数", "Level", SelectedLevel);
    }

    public void GetOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        var data = PlayerDataManager.Instance;
        // The same flag is set when the card is bought, because the first month's bundle counts as
        // that month's reward.
        data.SetMonthCardGiftRewardsState(true);
        MonthCardDate.StoreNow();
        data.AddItemNum(ItemType.Jewel, MonthlyJewels);
        AnalyticsManager.SendEvent(AnalyticsEventType.Reward_MonthCard, "State", "确认次数", "Level", SelectedLevel);
        Hide();
    }

    public void CloseOnClick() => PlaySoundAndHide(SoundName.ButtonClick);

    public void CancelOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    /// <summary>
    /// The chain continues last, once this dialog and its module are hidden, because it may open
    /// another offer at once. It does nothing unless preBoxType is LevelInfo.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        MonthCardChain.Continue(preBoxType);
    }

    private static string SelectedLevel => TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel());
}

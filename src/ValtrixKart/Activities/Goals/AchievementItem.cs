/*
 * Fills one achievement row from the table and the player's stored numbers, decides whether its
 * reward is out of reach, ready or taken, and pays it on a press. InitData rereads the whole row
 * from achievementId and achievementIndex, so those two must be set first, as Init does.
 * GetOnClick works on what InitData left in the fields: it either moves the stored id to the next
 * tier or marks the last tier as taken, then has the dialog refresh and adds the reward.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>One achievement's row: its current tier, progress and claim.</summary>
public sealed class AchievementItem : Component
{
    /// <summary>
    /// Table id of the current tier. A claim raises it by one, so the tiers of one achievement need
    /// consecutive ids.
    /// </summary>
    public int achievementId;
    /// <summary>
    /// Slot in the player's stored achievement data; it stays the same while achievementId climbs
    /// through the tiers.
    /// </summary>
    public int achievementIndex;
    public int achievementLevel;
    public int curNum;
    public int targetNum;
    public bool isCumulative;
    public AchievementGetState getState = AchievementGetState.BeforeGet;
    public int[] rewardIdArr = Array.Empty<int>();
    public int[] rewardCountArr = Array.Empty<int>();

    public Sprite? iconImage;
    public Label? titleText;
    public Label? descText;
    public Label? progressText;
    public ProgressBarNoMask? progress;
    public Label? coinCountText;
    public Label? jewelCountText;
    public GameObject? BeforeGet;
    public GameObject? NowGet;
    public GameObject? AfterGet;
    public GameObject? ContentGO;

    public void Init(int id, int index)
    {
        achievementId = id;
        achievementIndex = index;
        InitData();
    }

    public void InitData()
    {
        var table = AchievementConfig.Instance;
        var data = PlayerDataManager.Instance;
        var id = achievementId;
        achievementLevel = table.GetLevel(id);
        SetIconImage(table.GetIconName(id));
        SetTitleText(table.GetTitleName(id));
        SetDescText(table.GetDesc(id));
        isCumulative = table.GetIsCumulative(id);
        curNum = (int)data.GetAchievementCurrentNum(achievementIndex);
        targetNum = table.GetTargetNum(id);
        SetProgressText(curNum, targetNum);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. A
        // target of 0 skips the division and shows a full bar.
        SetProgressSlider(targetNum > 0 ? (float)curNum / targetNum : 1f);
        // The stored taken flag wins over the numbers. Without it, 4 of 5 is BeforeGet and 5 of 5
        // is NowGet.
        SetGetState(data.GetAchievementAreadyIsGet(achievementIndex) != 0 ? AchievementGetState.AfterGet
            : curNum < targetNum ? AchievementGetState.BeforeGet : AchievementGetState.NowGet);
        rewardIdArr = table.GetRewardIdArr(id) ?? Array.Empty<int>();
        rewardCountArr = table.GetRewardCountArr(id) ?? Array.Empty<int>();
        // Rewards reach the labels by position, not by id: the first count is shown as coins, the
        // second as jewels, and a missing one as x0.
        SetCoinCountText(rewardCountArr.Length > 0 ? rewardCountArr[0] : 0);
        SetJewelCountText(rewardCountArr.Length > 1 ? rewardCountArr[1] : 0);
    }

    public void SetIconImage(string sprite)
    {
        if (iconImage != null) iconImage.SpriteName = sprite;
    }

    public void SetTitleText(string text)
    {
        if (titleText != null) titleText.Text = text;
    }

    public void SetDescText(string text)
    {
        if (descText != null) descText.Text = text;
    }

    public void SetProgressText(int current, int target)
    {
        if (progressText != null) progressText.Text = current + "/" + target;
    }

    public void SetProgressSlider(float fraction) => progress?.SetProgress(fraction);

    public void SetCoinCountText(int n)
    {
        if (coinCountText != null) coinCountText.Text = "x" + n;
    }

    public void SetJewelCountText(int n)
    {
        if (jewelCountText != null) jewelCountText.Text = "x" + n;
    }

    public void SetGetState(AchievementGetState state)
    {
        getState = state;
        BeforeGet?.SetActive(state == AchievementGetState.BeforeGet);
        NowGet?.SetActive(state == AchievementGetState.NowGet);
        // The content stays visible both before and at the moment of claiming; only a taken row
        // hides it.
        ContentGO?.SetActive(state != AchievementGetState.AfterGet);
        AfterGet?.SetActive(state == AchievementGetState.AfterGet);
    }

    /// <summary>Takes a reached tier's reward (the counts shown before the press) and moves to the next tier.</summary>
    public void GetOnClick()
    {
        var sound = AudioManger.Instance;
        sound.PlaySound(SoundName.ButtonClick);
        sound.PlaySound(SoundName.CashMachine);
        if (getState != AchievementGetState.NowGet) return;
        // InitData replaces both fields with the arrays of the tier it reads, so holding the old
        // ones here keeps the payment below on the tier that was pressed.
        var ids = rewardIdArr;
        var counts = rewardCountArr;
        var data = PlayerDataManager.Instance;
        if (achievementLevel < AchievementCheckManager.AchiecementLevelMax)
        {
            // A cumulative count carries over, so 12 reached against 10 starts the next tier at
            // 12; any other kind starts again at 0.
            data.SetAchievementCurrentNum(achievementIndex, isCumulative ? curNum : 0);
            achievementId++;
            data.SetAchievementIds(achievementIndex, achievementId);
            AchievementCheckManager.Instance.CheckAgainAfterGetReward(achievementId);
        }
        else
        {
            SetGetState(AchievementGetState.AfterGet);
            // The id doubles as the taken flag, since InitData only tests the stored value against
            // 0.
            data.SetAchievementAreadyIsGet(achievementIndex, achievementId);
        }
        var dialog = AchievementControllor.Instance;
        dialog?.RefreshData();
        dialog?.MoveItemPosAfterGet(Transform);
        for (var p = 0; p < ids.Length && p < counts.Length; p++)
            data.AddItemNum(RewardConfig.Instance.GetItemType(ids[p]), counts[p]);
    }
}

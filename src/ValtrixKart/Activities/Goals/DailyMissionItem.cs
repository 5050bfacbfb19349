using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Goals;

/// <summary>One of the day's three mission rows, with its claim button.</summary>
public sealed class DailyMissionItem : Component
{
    public Label? descText;
    public Label? rewardCountText;
    public Sprite? rewardTypeSprite;
    public Sprite? countTypeSprite;
    public Label? progressText;
    public ProgressBarNoMask? progress;
    public GameObject? getBtnGo;
    public GameObject? beforeGetBtnGo;
    public GameObject? afterGetBtnGo;
    public DailyMissionState getState = DailyMissionState.Unfinished;
    public int missionId;
    public DailyMissionInfo? itemData;

    public void SetData(int id)
    {
        missionId = id;
        itemData = DailyMissionCheckManager.Instance.Record(id);
        if (itemData == null) return;
        var record = itemData;
        if (descText != null) descText.Text = record.missionDes;
        if (rewardCountText != null) rewardCountText.Text = "+" + record.missionRewardCount.ToString(CultureInfo.InvariantCulture);
        var coins = record.missionRewardType == 1;
        if (rewardTypeSprite != null) rewardTypeSprite.SpriteName = coins ? "coin_1" : "jewel_1";
        if (countTypeSprite != null) countTypeSprite.SpriteName = coins ? "coin_icon" : "jewel_icon";
        progress?.SetProgress(record.missionTarget > 0 ? (float)record.missionCurCount / record.missionTarget : 1f);
        var done = record.missionCurCount >= record.missionTarget;
        if (progressText != null) progressText.Text = (done ? record.missionTarget : record.missionCurCount) + "/" + record.missionTarget;
        getState = !done ? DailyMissionState.Unfinished : record.isGetReward ? DailyMissionState.HasGot : DailyMissionState.CanGet;
        beforeGetBtnGo?.SetActive(getState == DailyMissionState.Unfinished);
        getBtnGo?.SetActive(getState == DailyMissionState.CanGet);
        afterGetBtnGo?.SetActive(getState == DailyMissionState.HasGot);
    }

    public void GetOnClick()
    {
        var sound = AudioManger.Instance;
        sound.PlaySound(SoundName.ButtonClick);
        if (getState != DailyMissionState.CanGet || itemData == null) return;
        sound.PlaySound(SoundName.CashMachine);
        var checker = DailyMissionCheckManager.Instance;
        itemData.isGetReward = true;
        checker.SaveState();
        PlayerDataManager.Instance.AddItemNum(itemData.missionRewardType == 1 ? ItemType.Coin : ItemType.Jewel, itemData.missionRewardCount);
        if (checker.ChangeToNextLevelMission(missionId)) ChangeAnimate();
        DailyMissionControllor.Instance?.SetData();
    }

    public void GreyGetOnClick() => Engine.Diagnostics.Log.Info("GreyGetOnClick");

    public void ChangeAnimate() => StartRoutine(nameof(IEChangeAnimate), IEChangeAnimate());

    /// <summary>The row slides out to the right and back in from the left with the chain's next mission.</summary>
    private IEnumerator<Wait> IEChangeAnimate()
    {
        var t = Transform;
        t.TweenLocalMove(new Vector3(500f, t.LocalPosition.Y, t.LocalPosition.Z), 0.25f);
        yield return Wait.Seconds(0.26f);
        t.KillTweens();
        t.LocalPosition = new Vector3(-500f, t.LocalPosition.Y, t.LocalPosition.Z);
        t.TweenLocalMove(new Vector3(0f, t.LocalPosition.Y, t.LocalPosition.Z), 0.2f);
    }
}

using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Activities.Goals;

/// <summary>
/// The play activity: four stages of rewards by the sum of all endless distances. A stage is reached only by a
/// total strictly above its score; stages are claimed in order.
/// </summary>
public sealed class GamePlayingActivity : DialogBase<GamePlayingActivity>
{
    public const int awardStageCount = 4;
    public const float startY = -267f;

    public int[] score = new int[awardStageCount];
    public int[] awardTypeId = new int[awardStageCount];
    public int[] awardCount = new int[awardStageCount];
    public int hasScore;
    public bool isCanClickGet;
    public ProgressBarNoMask? progress;
    public Transform? iconTran;
    public Label[] scoreText = Array.Empty<Label>();
    public Sprite[] awardTypeSprite = Array.Empty<Sprite>();
    public Label[] awardCountText = Array.Empty<Label>();
    public GameObject[] uiJiangLiPs = Array.Empty<GameObject>();
    public GameObject? lightBtn;
    public GameObject? grayBtn;

    private static bool IsOn => PlatformSetting.Instance?.isOpenGamePlayingActivity == true;

    public override void Init()
    {
        if (IsOn && StagesAreUsable())
        {
            var table = GamePlayingActivityConfig.Instance;
            var max = table.GetScore(awardStageCount);
            for (var s = 1; s <= awardStageCount; s++)
            {
                score[s - 1] = table.GetScore(s);
                awardTypeId[s - 1] = table.GetAwardType(s);
                awardCount[s - 1] = table.GetAwardCount(s);
                if (s - 1 >= scoreText.Length) continue;
                scoreText[s - 1].Text = score[s - 1].ToString(CultureInfo.InvariantCulture);
                awardTypeSprite[s - 1].SpriteName = RewardConfig.Instance.GetIconName(awardTypeId[s - 1]);
                awardCountText[s - 1].Text = "X" + awardCount[s - 1];
                var marker = scoreText[s - 1].Transform.Parent!;
                marker.LocalPosition = new Vector3((float)score[s - 1] / max * 2f * -startY + startY, 4f, 0f);
            }
            hasScore = PlayerDataManager.Instance.GetGamePlayingActivityScore();
            var p = Math.Clamp((float)hasScore / max, 0f, 1f);
            progress?.SetProgress(p);
            if (iconTran != null) iconTran.LocalPosition = iconTran.LocalPosition with { X = 2f * p * -startY + startY };
            SetGetBtn();
        }
        base.Init();
    }

    /// <summary>Stages with a score of 0 or below, or out of rising order, are refused: nothing is built.</summary>
    private static bool StagesAreUsable()
    {
        var table = GamePlayingActivityConfig.Instance;
        if (table.GetDataRow() < awardStageCount)
        {
            Log.Error("The play activity needs " + awardStageCount + " stages");
            return false;
        }
        for (var s = 1; s <= awardStageCount; s++)
        {
            if (table.GetScore(s) > 0 && (s == 1 || table.GetScore(s) > table.GetScore(s - 1))) continue;
            Log.Error("Play activity stage " + s + " has an unusable score " + table.GetScore(s));
            return false;
        }
        return true;
    }

    public void SetGetBtn()
    {
        var data = PlayerDataManager.Instance;
        var a = Math.Clamp(data.GetGamePlayingActivityStage(), 1, awardStageCount);
        for (var s = 1; s < a && s - 1 < uiJiangLiPs.Length; s++) uiJiangLiPs[s - 1].SetActive(false);
        if (data.GetGamePlayingActivityAllAchievie())
        {
            SetClaimable(false);
            if (a - 1 < uiJiangLiPs.Length) uiJiangLiPs[a - 1].SetActive(false);
            return;
        }
        if (!data.GetGamePlayingActivityAchievie())
        {
            if (score[a - 1] >= hasScore)
            {
                SetClaimable(false);
                return;
            }
            data.SetGamePlayingActivityAchievie(true);
        }
        SetClaimable(true);
        if (ActivityControllor.Instance is { } list) list.TipCount++;
    }

    public void GetBtn()
    {
        if (!isCanClickGet) return;
        if (ActivityControllor.Instance is { } list) list.TipCount--;
        var data = PlayerDataManager.Instance;
        var a = Math.Clamp(data.GetGamePlayingActivityStage(), 1, awardStageCount);
        data.AddItemNum((ItemType)awardTypeId[a - 1], awardCount[a - 1]);
        if (a < awardStageCount)
        {
            data.SetGamePlayingActivityStage(a + 1);
            data.SetGamePlayingActivityAchievie(false);
        }
        else
        {
            data.SetGamePlayingActivityAchievie(true);
            data.SetGamePlayingActivityAllAchievie(true);
        }
        SetGetBtn();
    }

    private void SetClaimable(bool on)
    {
        isCanClickGet = on;
        lightBtn?.SetActive(on);
        grayBtn?.SetActive(!on);
        ActivityControllor.Instance?.SetRowTips(3, on);
    }

    public void Close() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}

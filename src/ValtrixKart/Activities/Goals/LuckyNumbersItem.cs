using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Goals;

/// <summary>One lucky number's prize: collectable while its flag is set by an endless run.</summary>
public sealed class LuckyNumbersItem : Component
{
    public LuckyNumbersType luckyNumbersType;
    public int AwardType;
    public int AwardCount;
    public LuckyNumbersBtnState curBtnState;
    public Sprite? iconImage;
    public Label? awardCount;
    public Label? desc;
    public GameObject? greenBtnImage;
    public GameObject? yellowBtnImage;
    public GameObject? uiFangkuangPs;

    /// <summary>The dialog's waiting count that this row adds to.</summary>
    public ActivityTips? tips;

    public void Init(int id)
    {
        var table = LuckyNumbersConfig.Instance;
        AwardType = table.GetAwardType(id);
        AwardCount = table.GetAwardCount(id);
        if (iconImage != null) iconImage.SpriteName = RewardConfig.Instance.GetIconName(AwardType);
        if (awardCount != null) awardCount.Text = "X" + AwardCount;
        if (desc != null) desc.Text = table.GetDesc(id);
        luckyNumbersType = table.GetLuckyNumbersType(id);
        if (GetBtnState())
        {
            Show(LuckyNumbersBtnState.ReciveState);
            tips?.Add(1);
        }
        else
        {
            Show(LuckyNumbersBtnState.UnFinishState);
        }
    }

    public bool GetBtnState() => LuckyNumberFlags.Get(luckyNumbersType);

    /// <summary>Clears the prize's flag.</summary>
    public void SetBtnState()
    {
        LuckyNumberFlags.Set(luckyNumbersType, false);
        Show(LuckyNumbersBtnState.UnFinishState);
    }

    public void OnClick()
    {
        if (curBtnState != LuckyNumbersBtnState.ReciveState) return;
        SetBtnState();
        PlayerDataManager.Instance.AddItemNum((ItemType)AwardType, AwardCount);
        tips?.Add(-1);
    }

    private void Show(LuckyNumbersBtnState state)
    {
        curBtnState = state;
        var waiting = state == LuckyNumbersBtnState.ReciveState;
        greenBtnImage?.SetActive(!waiting);
        yellowBtnImage?.SetActive(waiting);
        uiFangkuangPs?.SetActive(waiting);
    }
}

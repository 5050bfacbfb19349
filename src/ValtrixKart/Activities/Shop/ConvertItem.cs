/*
 * Fills one exchange row and carries out its exchange. Init takes the row's kinds, pictures and
 * name from the config table by index, then InitData reads the player's balances and the row's
 * need. SetProgress turns those two numbers into the state of the button, the tip and the bar.
 * ConvertOnClick spends the need, adds one target item and asks the convert centre to refresh,
 * working from the counts that InitData last stored.
 */
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Widgets;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>One convert row: the player's material against the row's need, and one target item per tap.</summary>
public sealed class ConvertItem : Component
{
    public Sprite? IconImage;
    public Sprite? FruitImage;
    public TextWidget? TitleText;
    public TextWidget? CountText;
    public TextWidget? FruitCountText;
    public TextWidget? TipText;
    public GameObject? goConvertButton;
    public ProgressBarNoMask? progress;
    public UiSparkle? OnClickParticle;
    public UiSparkle? particle;
    public int index;
    public ItemType itemType;
    public ItemType fruitItemType;
    /// <summary>
    /// Snapshot of the player's material from the last InitData; ConvertOnClick compares this
    /// field, not the live balance.
    /// </summary>
    public int fruitCount;
    public int totalCount;
    public bool convertFlag;

    public void Init(int index)
    {
        var table = ConvertCenterConfig.Instance;
        // Must be stored before InitData runs, which looks up the material need by this field
        // rather than by a parameter.
        this.index = index;
        itemType = table.GetItemType(index);
        fruitItemType = table.GetFruitItemType(index);
        SetIconImage(table.GetTargetIcon(index));
        SetFruitImage(table.GetMaterialIcon(index));
        SetTitleText(table.GetTargetName(index));
        InitData();
    }

    public void InitData()
    {
        var data = PlayerDataManager.Instance;
        SetCountText(data.GetItemNum(itemType));
        fruitCount = data.GetItemNum(fruitItemType);
        totalCount = ConvertCenterConfig.Instance.GetMaterialCount(index);
        SetFruitCountText(fruitCount, totalCount);
        // The cast makes this a float division; in whole numbers 3 of 5 would give 0 instead of
        // 0.6.
        SetProgress((float)fruitCount / totalCount);
    }

    public void SetProgress(float percent)
    {
        // Button and tip are opposites: 3 of 5 gives 0.6, so the tip shows; 7 of 5 gives 1.4, so
        // the button shows and the bar is capped at 1.
        convertFlag = percent >= 1f;
        goConvertButton?.SetActive(convertFlag);
        TipText?.GameObject.SetActive(!convertFlag);
        progress?.SetProgress(MathF.Min(percent, 1f));
    }

    public void ConvertOnClick()
    {
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
        if (fruitCount < totalCount) return;
        OnClickParticle?.Play();
        AudioManger.Instance.PlaySound(SoundName.CashMachine);
        // Takes the need, not the whole stock: with 7 held and 5 needed, 2 stay with the player.
        PlayerDataManager.Instance.ReduceItemNum(fruitItemType, totalCount);
        PlayerDataManager.Instance.AddItemNum(itemType, 1);
        ConvertCenterControllor.Instance?.RefreshData();
        particle?.Play();
        AnalyticsManager.SendEvent(AnalyticsEventType.ConvertCenter, "兑换类型", itemType.ToString());
    }

    public void SetCountText(int count)
    {
        if (CountText != null) CountText.Text = "x" + TextValue.Of(count);
    }

    public void SetFruitCountText(int fruitCount, int totalCount)
    {
        if (FruitCountText != null) FruitCountText.Text = TextValue.Of(fruitCount) + "/" + TextValue.Of(totalCount);
    }

    public void SetIconImage(string name)
    {
        if (IconImage != null) IconImage.SpriteName = name;
    }

    public void SetFruitImage(string name)
    {
        if (FruitImage != null) FruitImage.SpriteName = name;
    }

    public void SetTitleText(string text)
    {
        if (TitleText != null) TitleText.Text = text;
    }
}

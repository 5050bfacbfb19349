/*
 * Shows the items of one award set and adds them to the player's stock when the get button is
 * pressed. Init loads the set into parallel arrays and fills the slots that CommonGiftAwardLayout
 * supplied; GetOnClick grants from those same arrays and then hides the dialog.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The free award of the tap-the-gift offer: award set 1, granted only on its get button.</summary>
public sealed class CommonGiftAward : DialogBase<CommonGiftAward>
{
    public const int AwardSet = 1;

    /// <summary>
    /// Icon i and label i belong to the same slot, and the award arrays below use the same index.
    /// </summary>
    public Sprite[] goIconTypeArr = [];
    public TextWidget[] goGiftCount = [];
    public ItemType[] AwardTypeArr = [];
    public int[] AwardCountArr = [];
    public string[] AwardIconNameArr = [];

    public override void Init()
    {
        base.Init();
        var awards = CommonGiftAwardConfig.Instance;
        AwardTypeArr = awards.GetAwardType(AwardSet);
        AwardCountArr = awards.GetAwardCount(AwardSet);
        AwardIconNameArr = awards.GetAwardIconName(AwardSet);
        for (var i = 0; i < goIconTypeArr.Length; i++)
        {
            // With two awards and four slots, slots 0 and 1 are filled and 2 and 3 switched off,
            // through the icon's parent where it has one. Names and counts must reach as far as
            // the types for each filled slot.
            var used = i < AwardTypeArr.Length;
            (goIconTypeArr[i].Transform.Parent?.GameObject ?? goIconTypeArr[i].GameObject).SetActive(used);
            if (!used) continue;
            goIconTypeArr[i].SpriteName = AwardIconNameArr[i] == "coin_icon" ? "coin_2" : AwardIconNameArr[i];
            if (i < goGiftCount.Length) goGiftCount[i].Text = TextValue.Of(AwardCountArr[i]);
        }
    }

    public void GetOnClick()
    {
        // Grants from the loaded arrays, not from the slots on screen, and stops at the shorter of
        // the two. Hide itself grants nothing.
        for (var i = 0; i < AwardTypeArr.Length && i < AwardCountArr.Length; i++)
            PlayerDataManager.Instance.AddItemNum(AwardTypeArr[i], AwardCountArr[i]);
        AnalyticsManager.SendEvent(AnalyticsEventType.CommonGift, "State", "领取奖励次数");
        Hide();
        AudioManger.Instance.PlaySound(SoundName.ButtonClick);
    }

    /// <summary>No hide tween; the first-start tutorial step may follow.</summary>
    public override void Hide()
    {
        GameObject.SetActive(false);
        HideModuleOfOwnType();
        GiftNeighbours.ShowLevelInfoGuideOnFirstStart();
    }
}

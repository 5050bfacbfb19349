/*
 * Runs one offer row of the exchange. SetData stores the record and picks the live or the grey
 * button. OnClick then either trades eggs for an item at once or, for a real prize, opens the
 * phone-number dialog and leaves payment to InPutCallBack. Both paths end by having the dialog
 * redraw its rows from the document.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>One offer of the colour-egg exchange.</summary>
public sealed class ExchangeActivityItem : Component
{
    public Label? titleText;
    public Label? priceText;
    public Label? restText;
    public Label? grayBtnText;
    public GameObject? GetBtn;
    public GameObject? GrayBtn;
    public string award = "";
    public ExchangeActivityItemData? data;

    /// <summary>
    /// A real prize can only be claimed through the activity server; with none reached in this build its stock
    /// reads 0 and the row stays grey.
    /// </summary>
    public void SetData(ExchangeActivityItemData record)
    {
        data = record;
        var eggs = PlayerDataManager.Instance.GetItemNum(ItemType.ColorEgg);
        var exchange = ExchangeActivityData.Instance;
        bool grey;
        if (record.isTrueGift)
        {
            // Offers count from 1 and weights from 0, so offer 1 reads weight 0. An index outside
            // the array gives 0, which greys the row.
            var serverWeight = exchange.GetServerProbability(record.awardId - 1);
            // Changes only this record, so the row shows a stock of 0 while the document keeps its
            // own number.
            if (serverWeight < 1 || !exchange.GetActivityEnable()) record.rest = 0;
            grey = !(eggs >= record.price && record.rest >= 1 && serverWeight >= 1 && !record.isGet);
            if (grayBtnText != null) grayBtnText.Text = record.isGet ? "已领取" : "未能领取";
        }
        else
        {
            // An item offer is open as soon as the eggs cover the price: at a price of 10, 10 eggs
            // are enough and 9 are not.
            grey = eggs < record.price;
        }
        GrayBtn?.SetActive(grey);
        GetBtn?.SetActive(!grey);
        if (titleText != null) titleText.Text = record.name;
        if (priceText != null) priceText.Text = TextValue.Of(record.price);
        if (restText != null) restText.Text = TextValue.Of(record.rest);
        award = record.award;
    }

    public void OnClick()
    {
        if (data == null || GetBtn?.ActiveSelf != true) return;
        var player = PlayerDataManager.Instance;
        // Checked again because the eggs may have changed since SetData chose the button.
        if (player.GetItemNum(ItemType.ColorEgg) < data.price) return;
        if (data.isTrueGift)
        {
            // Nothing is paid or marked yet; that happens in InPutCallBack, once the phone-number
            // event is raised.
            PhoneNumberInputControllor.CommitPhoneNumCallBack += InPutCallBack;
            UIManager.Instance?.ShowModule(UIBoxType.PhoneNumberInput);
        }
        else
        {
            // "12*3" gives three of reward 12, and "12" without a star gives one.
            var parts = award.Split('*');
            var rewardId = TextValue.ParseInt(parts[0]);
            var count = parts.Length > 1 ? TextValue.ParseInt(parts[1]) : 1;
            player.AddItemNum(RewardConfig.Instance.GetItemType(rewardId), count);
            player.ReduceItemNum(ItemType.ColorEgg, data.price);
            // The callback is null because the item has already been granted; the box only
            // displays it.
            AwardItemBoxControllor.Instance?.InitData(rewardId, count, null);
            UIManager.Instance?.ShowModule(UIBoxType.AwardItemBox);
            ExchangeActivityData.Instance.SetItemData(data);
        }
        ExchangeActivityControllor.Instance?.InitData();
    }

    public void InPutCallBack()
    {
        if (data == null) return;
        var exchange = ExchangeActivityData.Instance;
        data.isGet = true;
        // SetItemData changes the document in memory and SaveData writes it out, so the claim is
        // recorded before the eggs are taken and the requests are sent.
        exchange.SetItemData(data);
        exchange.SaveData();
        PlayerDataManager.Instance.ReduceItemNum(ItemType.ColorEgg, data.price);
        exchange.SendAwardInfo(data.awardId);
        ExchangeActivityControllor.Instance?.InitData();
        exchange.InitFromServer();
    }
}

/*
 * Shows the colour-egg exchange and keeps the menu's badge in step with the held eggs. Offers come
 * from ExchangeActivityData, and each row decides for itself whether it can be claimed. InitData
 * redraws the whole dialog, on showing and again after a row's click or claim, while an egg change
 * in between refreshes only the egg count and the badge.
 */
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Screens.Menu;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The colour-egg exchange: four offers paid in colour eggs.</summary>
public sealed class ExchangeActivityControllor : DialogBase<ExchangeActivityControllor>
{
    public Label? datatimeText;
    public Label? eggCountText;
    public ExchangeActivityItem[] itemArray = Array.Empty<ExchangeActivityItem>();

    public override void Init()
    {
        // Sets the badge at initialisation, so it does not wait for the dialog to be shown.
        SetTipsCount();
        base.Init();
    }

    public override void Show()
    {
        base.Show();
        InitData();
        SetTipsCount();
        ExchangeActivityData.Instance.InitFromServer();
    }

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }

    public void CloseOnClick() => PlaySoundAndHide();

    public override void Back() => PlaySoundAndHide();

    /// <summary>
    /// Paired with OnDisable: without the removal there, each enabling would add another handler
    /// and a disabled dialog would still be called.
    /// </summary>
    protected override void OnEnable() => PlayerDataManager.Instance.EggChangeEvent += UpdateEggCount;

    protected override void OnDisable() => PlayerDataManager.Instance.EggChangeEvent -= UpdateEggCount;

    public void UpdateEggCount(int count)
    {
        if (eggCountText != null) eggCountText.Text = TextValue.Of(count);
        SetTipsCount();
    }

    public void InitData()
    {
        var exchange = ExchangeActivityData.Instance;
        if (datatimeText != null) datatimeText.Text = exchange.GetTimeString();
        if (eggCountText != null) eggCountText.Text = TextValue.Of(PlayerDataManager.Instance.GetItemNum(ItemType.ColorEgg));
        var offers = exchange.GetItemList();
        // Stops at the shorter of rows and offers. The records are new on each call, so a row
        // drops its old one here, along with any change not written back through SetItemData.
        for (var i = 0; i < itemArray.Length && i < offers.Count; i++) itemArray[i].SetData(offers[i]);
    }

    /// <summary>The badge counts the offers priced strictly below the held eggs, unclaimed and in stock.</summary>
    public void SetTipsCount()
    {
        var eggs = PlayerDataManager.Instance.GetItemNum(ItemType.ColorEgg);
        var count = 0;
        foreach (var offer in ExchangeActivityData.Instance.GetItemList())
            if (offer.price < eggs && !offer.isGet && offer.rest > 0) count++;
        MainInterfaceControllor.Instance?.SetExchangeActivityCount(count);
    }
}

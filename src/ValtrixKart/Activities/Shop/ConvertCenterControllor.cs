using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.UI;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>
/// The convert centre: each row turns a number of one fruit material into one item. The main menu's badge
/// shows how many rows can be converted now. A row that asks for no material at all is a fault of the table
/// and is left out (with a log line), as no ratio can be shown for it.
/// </summary>
public sealed class ConvertCenterControllor : DialogBase<ConvertCenterControllor>
{
    public const string ItemTemplate = "ConvertItem";
    /// <summary>Rows that fit in the view; the scroll covers the rest.</summary>
    public const int VisibleRows = 4;

    public Transform? ItemContainer;
    public ScrollArea? scroll;
    public GameObject? goCloseButton;
    public int itemCount;
    public float ItemLength = 165f;
    public readonly List<ConvertItem> rows = new();

    public override void Init()
    {
        InitData();
        base.Init();
    }

    public void InitData()
    {
        var table = ConvertCenterConfig.Instance;
        rows.Clear();
        for (var index = 1; index <= table.GetDataRow(); index++)
        {
            if (table.GetMaterialCount(index) <= 0)
            {
                Log.Error("ConvertCenterData row " + TextValue.Of(index) + " needs no material; the row is left out.");
                continue;
            }
            var row = Runtime.Pools.Spawn(ShopControllor.ItemPool, ItemTemplate, ItemContainer ?? Transform);
            if (row == null) continue;
            row.SetActive(true);
            row.Name = ItemTemplate + TextValue.Of(index);
            row.Transform.LocalPosition = new Vector3(rows.Count * ItemLength - 165f, 0f, 0f);
            row.Transform.LocalScale = Vector3.One;
            var item = row.GetComponent<ConvertItem>()!;
            item.Init(index);
            rows.Add(item);
        }
        itemCount = rows.Count;
        if (scroll != null)
        {
            // The scroll moves over what does not fit: (rows - 4) row lengths, none with four rows or fewer.
            scroll.ViewLength = VisibleRows * ItemLength;
            scroll.ContentLength = itemCount * ItemLength;
        }
        GiftNeighbours.SetConvertCount(ConvertibleRows);
    }

    public int ConvertibleRows => rows.Count(r => r.convertFlag);

    public override void Show()
    {
        base.Show();
        RaiseScrollView();
        RefreshData();
    }

    /// <summary>The scroll view is a clipping panel of its own: it draws in the dialog's order, just above it.</summary>
    private void RaiseScrollView()
    {
        var own = GetComponent<Panel>();
        var view = scroll?.GetComponent<Panel>();
        if (own == null || view == null) return;
        view.SortingOrder = own.SortingOrder;
        view.Depth = own.Depth + 1;
    }

    /// <summary>Every row re-reads the player's counts; the badge follows.</summary>
    public void RefreshData()
    {
        foreach (var row in rows) row.InitData();
        GiftNeighbours.SetConvertCount(ConvertibleRows);
    }

    public void CloseOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.ButtonClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}

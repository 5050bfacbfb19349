using System.Numerics;
using ValtrixKart.Activities.Gifts;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>
/// The shop, in both scenes: one row per shop table row, built once with the dialog. A row grants its item
/// kind and count, or the permanent double coins; when the layout makes the shop ask, a second confirmation
/// grants instead.
/// </summary>
public sealed class ShopControllor : DialogBase<ShopControllor>
{
    public const string ItemPool = "UIItemsPool";
    public const string ItemTemplate = "ShopItem";

    public Transform? ItemContainer;
    public List<ShopItem> shopItemList = new();
    public float ItemLength = 140f;
    public float FirstItemPosX = -280f;

    public override void Init()
    {
        shopItemList.Clear();
        for (var index = 1; index <= ShopConfig.Instance.GetDataRow(); index++)
        {
            var row = Runtime.Pools.Spawn(ItemPool, ItemTemplate, ItemContainer ?? Transform);
            if (row == null) continue;
            row.SetActive(true);
            row.Name = ItemTemplate + TextValue.Of(index);
            row.Transform.LocalPosition = RowPosition(index);
            row.Transform.LocalScale = Vector3.One;
            var item = row.GetComponent<ShopItem>()!;
            item.Init(index);
            shopItemList.Add(item);
        }
        base.Init();
    }

    /// <summary>Row 1 at <see cref="FirstItemPosX"/>, each next one <see cref="ItemLength"/> further right.</summary>
    public Vector3 RowPosition(int index) => new(FirstItemPosX + (index - 1) * ItemLength, 0f, 0f);

    public override void Show()
    {
        GiftNeighbours.ChangePropertyLayer();
        base.Show();
        AnalyticsManager.SendEvent(AnalyticsEventType.Shop, "Level", TextValue.Of(PlayerDataManager.Instance.GetSelectedLevel()));
    }

    public void CloseBtnOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
        GiftNeighbours.ChangePropertyLayer();
    }

    /// <summary>Marks the double-coin row as owned while the shop is open; nothing when it is missing or hidden.</summary>
    public static void RefreshDoubleCoinShow()
    {
        var shop = Instance;
        if (shop == null || !shop.GameObject.ActiveInHierarchy) return;
        shop.shopItemList.Find(i => i.itemType == ItemType.DoubleCoin)?.ShowOwned();
    }
}

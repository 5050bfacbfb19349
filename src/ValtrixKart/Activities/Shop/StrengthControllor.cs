/*
 * Lists the stamina packs and closes the dialog. Init spawns the rows through InitData before the
 * base class finishes its own setup, and each row gets its id, price, amount and currency from the
 * stamina table. From then on StrengthItem handles its purchase alone.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Activities.Shop;

/// <summary>The stamina shop, in both scenes: three stamina packs bought with coins or jewels.</summary>
public sealed class StrengthControllor : DialogBase<StrengthControllor>
{
    public const string ItemTemplate = "StrengthItem";
    public const int PackCount = 3;
    public const float FirstPackY = 60f;
    public const float PackStep = 102f;

    public Transform? ItemContainer;
    public GameObject? goCloseButton;
    /// <summary>
    /// Holds the rows that were actually spawned; a failed spawn is skipped, so find a pack by
    /// iItemID rather than by its place here.
    /// </summary>
    public readonly List<StrengthItem> packs = new();

    public override void Init()
    {
        InitData();
        base.Init();
    }

    /// <summary>Packs 1, 2 and 3 from the top, a step of 102 apart.</summary>
    public void InitData()
    {
        var table = StrengthConfig.Instance;
        packs.Clear();
        for (var id = 1; id <= PackCount; id++)
        {
            var row = Runtime.Pools.Spawn(ShopControllor.ItemPool, ItemTemplate, ItemContainer ?? Transform);
            if (row == null) continue;
            row.SetActive(true);
            row.Name = ItemTemplate + TextValue.Of(id);
            // Gives y 60, -42 and -144 for packs 1 to 3, inside the container.
            row.Transform.LocalPosition = new Vector3(0f, FirstPackY - (id - 1) * PackStep, 0f);
            row.Transform.LocalScale = Vector3.One;
            var pack = row.GetComponent<StrengthItem>()!;
            pack.Init();
            // The id also sets the height the flying icon heads for, so it must match the row's
            // place from the top.
            pack.iItemID = id;
            // The setters store what they show: this cost is what the purchase later checks and
            // deducts.
            pack.SetCostCountText(table.GetCostCount(id));
            pack.SetCountText(table.GetCount(id));
            pack.SetCostTypeImage(table.GetTypeName(id));
            // This is the currency paid; what the player receives is always stamina.
            pack.SetItemType(table.GetItemType(id));
            packs.Add(pack);
        }
    }

    public void CloseButtonOnClick() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Back() => PlaySoundAndHide(SoundName.CloseBtClick);

    public override void Hide()
    {
        base.Hide();
        HideModuleOfOwnType();
    }
}

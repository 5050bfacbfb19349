using System.Numerics;
using ValtrixKart.Data.Player;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Items;

/// <summary>What the road items and props add to the race scene: a prop control on every kart (and the magnet
/// box on the player's), the item placement, the HUD pop-ups and the item counts of the race.</summary>
public static class RaceItemParts
{
    /// <summary>The player's magnet box, as the kart template gives it.</summary>
    public static readonly Vector3 MagnetSize = new(20f, 5f, 20f);

    public static void Register()
    {
        ItemTemplates.Register();
        PropTemplates.Register();
        LabelTemplates.Register();
        GameSceneParts.AddKartPart(DressKart);
        GameSceneParts.AddScenePart(DressScene);
    }

    private static void DressKart(GameObject kart, CarType type)
    {
        var props = kart.AddComponent<PropControl>();
        props.isPlayer = type == CarType.PlayerCar;
        if (!props.isPlayer) return;
        var magnet = new GameObject(PropControl.MagnetCheckName, kart.Transform) { Tag = "Untagged" };
        var box = magnet.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = MagnetSize;
        magnet.AddComponent<MagnetCheck>().mCollider = box;
        // The magnet works while its object is active; the magnet prop shows it.
        magnet.SetActive(false);
    }

    private static void DressScene(GameObject manager)
    {
        var items = GameObject.Find(GameController.ItemRootName) ?? new GameObject(GameController.ItemRootName);
        items.AddComponent<CreatePropManager>();
        manager.AddComponent<DropItemManage>();
        manager.AddComponent<RaceItemStats>();
        Prewarm(1 + RaceLayout.OpponentSlotStartLens.Length);
    }

    /// <summary>Makes, parked, every road item and prop behaviour the race can have out at once, so that a race frame
    /// builds none.</summary>
    private static void Prewarm(int karts)
    {
        var pool = Runtime.Pools.Get(ItemTemplates.PoolName);
        var data = PlayerDataManager.Instance;
        var endless = data.IsWuJinGameMode();
        var groups = (endless ? WuJingConfig.Instance.GetIDList() : GameLevelConfig.Instance.GetGroupIDList(data.GetSelectedLevel())) ?? [];
        var demand = ItemDemand.Of(groups, endless, ItemPlacement.BonusGroup, ItemGroupConfig.Instance.GetItems, ItemTemplates.IsTraffic);
        foreach (var (template, count) in demand) pool.Prewarm(template, count);
        // What the gift box, the colour egg and the tutorial trigger consult is made now rather than at the first one.
        if (demand.ContainsKey(nameof(LiBaoProp))) LiBaoProp.PrepareRace(data.GetSelectedLevel());
        if (demand.ContainsKey(nameof(ColorEggProp))) _ = RaceServices.EggActivityEnabled();
        if (demand.ContainsKey(nameof(GuideItem))) GuideItem.PrepareStepNames();
        RaceServices.PrepareRace();
        foreach (var (template, perKart) in PropTemplates.OutPerKart) pool.Prewarm(template, perKart * karts);
        PropConfig.Instance.ReadAllRows();
        if (!ModelMeshCache.DrawsNothing) PropBoxLook.MakeBadges();
    }
}

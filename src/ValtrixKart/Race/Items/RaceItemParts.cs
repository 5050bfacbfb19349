using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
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
    }
}

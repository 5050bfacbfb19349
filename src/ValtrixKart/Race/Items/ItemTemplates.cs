using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Items;

/// <summary>
/// The road items of the pool "ItemPool": pick-ups, traffic and tutorial triggers. Each item's component sits
/// on the root, its trigger on a child "Trigger" tagged "Item" sized to the model; a traffic car is itself a
/// vehicle (its own collider tagged "ItemCar").
/// </summary>
public static class ItemTemplates
{
    public const string PoolName = "ItemPool";
    public const string TriggerName = "Trigger";
    public const int CarCount = 5;
    public const int VanCount = 4;

    /// <summary>Prop-table rows of the coins and traffic that the templates carry.</summary>
    public const int SmallCoinId = 1, BigCoinId = 2, FirstCarId = 31, FirstVanId = 36;

    public static string CarName(int index) => "NormalCar" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static string VanName(int index) => "NormalNPCCar" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the template is traffic, which drives along the road.</summary>
    public static bool IsTraffic(string template) =>
        template.StartsWith("NormalCar", StringComparison.Ordinal) || template.StartsWith("NormalNPCCar", StringComparison.Ordinal);

    public static void Register()
    {
        var t = Runtime.Templates;
        t.Register("CoinProp", root => Coin(root, false));
        t.Register("BigCoinProp", root => Coin(root, true));
        t.Register("ColorEggProp", root =>
        {
            RoadItemModels.ColorEgg(root);
            root.AddComponent<ColorEggProp>();
            Trigger(root, new Vector3(2.4f, 3.2f, 2.4f), 1.7f);
        });
        t.Register("RandomProp", root =>
        {
            RoadItemModels.QuestionBox(root);
            root.AddComponent<RandomProp>();
            Trigger(root, new Vector3(3f, 3.4f, 3f), 1.9f);
        });
        t.Register("CommonProp", root =>
        {
            RoadItemModels.QuestionBox(root);
            root.AddComponent<CommonProp>();
            Trigger(root, new Vector3(3f, 3.4f, 3f), 1.9f);
        });
        t.Register("SpeedUpProp", root =>
        {
            RoadItemModels.SpeedPad(root);
            root.AddComponent<SpeedUpProp>().isCanBeAbsorb = false;
            Trigger(root, new Vector3(7f, 2f, 9f), 1f);
        });
        t.Register("LiBaoProp", root =>
        {
            var spin = RoadItemModels.GiftBox(root);
            root.AddComponent<LiBaoProp>().modelArray = new[] { spin };
            Trigger(root, new Vector3(3f, 3.4f, 3f), 1.6f);
        });
        t.Register("GuideItem", root =>
        {
            root.AddComponent<GuideItem>();
            // Invisible, across the whole road, so the player cannot miss it.
            Trigger(root, new Vector3(40f, 6f, 2f), 3f);
        });
        for (var i = 1; i <= CarCount; i++)
        {
            var index = i;
            t.Register(CarName(index), root => Traffic(root, index, false, FirstCarId + index - 1));
        }
        for (var i = 1; i <= VanCount; i++)
        {
            var index = i;
            t.Register(VanName(index), root => Traffic(root, index, true, FirstVanId + index - 1));
        }
    }

    private static void Coin(GameObject root, bool big)
    {
        RoadItemModels.Coin(root, big);
        var coin = root.AddComponent<CoinProp>();
        coin.coinType = big ? CoinType.Big : CoinType.Small;
        coin.id = big ? BigCoinId : SmallCoinId;
        var r = big ? 1.6f : 1f;
        Trigger(root, new Vector3(2f * r + 0.4f, 2f * r + 0.4f, 1.6f), r + 0.6f);
    }

    private static void Traffic(GameObject root, int index, bool van, int propRow)
    {
        var size = RoadItemModels.Traffic(root, index, van);
        root.Tag = BehaviourBase.ItemCarTag;
        root.Layer = RaceLayout.ItemCarLayer;
        root.AddComponent<NormalCarItem>().id = propRow;
        var move = root.AddComponent<CarMove>();
        move.carType = CarType.NormalCar;
        root.AddComponent<NormalCarControl>();
        var body = root.AddComponent<FlyingBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
    }

    /// <summary>The item's trigger: a child tagged "Item" holding a box of that size centred at that height.</summary>
    public static BoxCollider Trigger(GameObject root, Vector3 size, float height)
    {
        var go = new GameObject(TriggerName, root.Transform) { Tag = PropControl.ItemTag };
        go.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }
}

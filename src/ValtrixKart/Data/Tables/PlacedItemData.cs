using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Data.Tables;

/// <summary>One road item of an item group; the placement fills in where it went and what it spawned.</summary>
public sealed class PlacedItemData
{
    public int id;
    public string editName = "";
    public string prefabName = "";
    public PrefableItemType itemType = PrefableItemType.PickupProp;
    public Vector3 pos;
    public Quaternion rotate = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
    public string otherInfo = "";
    public float pathZ;
    public Transform? parent;
    public Transform? selfTrans;
    public bool isCar;

    /// <summary>A new record of the same item, not yet laid: where it went and what it spawned are left out.</summary>
    public PlacedItemData Copy() => new PlacedItemData().CopyFrom(this);

    /// <summary>This record made a record of <paramref name="item"/>, not yet laid (a placement reuses its records).</summary>
    public PlacedItemData CopyFrom(PlacedItemData item)
    {
        id = item.id;
        editName = item.editName;
        prefabName = item.prefabName;
        itemType = item.itemType;
        pos = item.pos;
        rotate = item.rotate;
        scale = item.scale;
        otherInfo = item.otherInfo;
        pathZ = 0f;
        parent = null;
        selfTrans = null;
        isCar = false;
        return this;
    }
}

using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Race.Karts;

/// <summary>
/// What makes an object a vehicle of the race, as the race scene authors it: the "ItemCar" tag and query layer,
/// the box trigger, the kinematic body and the motion. The race scene's kart slots and the extra karts of an
/// item group are made the same way.
/// </summary>
public static class KartObject
{
    public static CarMove Make(GameObject kart, CarType type, float startLen)
    {
        kart.Tag = RaceLayout.ItemCarTag;
        kart.Layer = RaceLayout.ItemCarLayer;
        kart.Transform.Interpolate = true;
        var box = kart.AddComponent<BoxCollider>();
        box.Size = RaceLayout.KartColliderSize;
        box.Center = RaceLayout.KartColliderCenter;
        box.IsTrigger = true;
        kart.AddComponent<FlyingBody>().IsKinematic = true;
        var move = kart.AddComponent<CarMove>();
        move.carType = type;
        move.startPosLen = startLen;
        return move;
    }
}

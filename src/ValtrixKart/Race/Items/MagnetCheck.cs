using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Race.Items;

/// <summary>The player's magnet: a box on the kart that pulls the pick-ups it touches to the kart. Traffic cars
/// and tutorial triggers are no pick-ups and stay.</summary>
public sealed class MagnetCheck : Component, ITriggerListener
{
    public BoxCollider? mCollider;
    public MagnetType magnetType;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PropControl.ItemTag)) return;
        other.Transform.Parent?.GameObject.GetComponent<PropsBase>()?.UseAbsorbAnim(Transform, 0f, 1f);
    }

    public void SetMagnetType(MagnetType type)
    {
        magnetType = type;
        mCollider ??= GetComponent<BoxCollider>();
        if (mCollider == null) return;
        if (type == MagnetType.Normal) mCollider.Size = new Vector3(20f, 5f, 20f);
        else if (type == MagnetType.Big) mCollider.Size = new Vector3(30f, 5f, 30f);
    }
}

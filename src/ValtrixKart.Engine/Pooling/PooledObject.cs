using System.Numerics;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Pooling;

/// <summary>A pool's record of one object it built: whether it is out, and the root's pose as built,
/// which it gets back each time it is taken again.</summary>
internal sealed class PooledObject
{
    private readonly Vector3 position;
    private readonly Quaternion rotation;
    private readonly Vector3 scale;
    // Its template's stack in its pool, where it waits while given back: held, so that giving it back looks nothing up.
    private readonly Stack<PooledObject> parking;

    public PooledObject(ObjectPool pool, GameObject gameObject, Stack<PooledObject> parking)
    {
        Pool = pool;
        GameObject = gameObject;
        this.parking = parking;
        position = gameObject.Transform.LocalPosition;
        rotation = gameObject.Transform.LocalRotation;
        scale = gameObject.Transform.LocalScale;
    }

    public ObjectPool Pool { get; }
    public GameObject GameObject { get; }
    public bool Spawned { get; set; }
    /// <summary>Whether taking the object activates it: true but for an object made ahead of use from a template
    /// that builds an inactive object, which comes out inactive as a new one would.</summary>
    public bool ActiveWhenTaken { get; set; } = true;

    public void Park() => parking.Push(this);

    public void RestorePose()
    {
        var t = GameObject.Transform;
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
    }
}

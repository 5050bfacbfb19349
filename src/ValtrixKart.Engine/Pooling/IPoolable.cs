namespace ValtrixKart.Engine.Pooling;

/// <summary>Implemented by components of pooled objects that prepare themselves when taken from a pool
/// and reset themselves when given back. Every such component in the object's tree is called.</summary>
public interface IPoolable
{
    /// <summary>After the object is active under its new parent.</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated and parked.</summary>
    void OnDespawned();
}

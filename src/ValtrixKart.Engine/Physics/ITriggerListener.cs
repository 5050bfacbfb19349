namespace ValtrixKart.Engine.Physics;

/// <summary>
/// Implemented by a component that wants trigger contacts of the colliders on its own object. After each
/// physics step every new overlapping pair (at least one side a trigger) reaches the enabled listeners of
/// both objects once, the lower collider first; a pair counts as new again only after it has separated,
/// or after one side was disabled, deactivated or destroyed and came back.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

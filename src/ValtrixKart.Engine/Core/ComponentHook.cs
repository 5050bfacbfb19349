namespace ValtrixKart.Engine.Core;

/// <summary>The component callbacks the world dispatches.</summary>
public enum ComponentHook
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}

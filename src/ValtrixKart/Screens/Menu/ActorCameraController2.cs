/*
 * Publishes itself as a singleton between Awake and OnDestroy, so that the depth of its object's
 * camera can be set through Instance.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Screens.Menu;

/// <summary>The camera of the other hero carousels (level information, hero detail).</summary>
public sealed class ActorCameraController2 : Component
{
    private Camera? actorCamera;

    public static ActorCameraController2? Instance => ComponentSingleton<ActorCameraController2>.Instance;

    protected override void Awake() => ComponentSingleton<ActorCameraController2>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<ActorCameraController2>.Clear(this);

    protected override void Start() => actorCamera = GetComponent<Camera>();

    public void SetCameraDepth(int depth)
    {
        // Fetches the camera here if Start has not run yet; an object without a Camera leaves the
        // call without effect.
        actorCamera ??= GetComponent<Camera>();
        if (actorCamera != null) actorCamera.Depth = depth;
    }
}

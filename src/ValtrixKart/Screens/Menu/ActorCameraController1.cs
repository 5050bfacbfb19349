using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Screens.Menu;

/// <summary>The camera of the main menu's heroes; the tutorial lifts it above the backdrop while it points at a hero.</summary>
public sealed class ActorCameraController1 : Component
{
    private Camera? actorCamera;

    public static ActorCameraController1? Instance => ComponentSingleton<ActorCameraController1>.Instance;

    protected override void Awake() => ComponentSingleton<ActorCameraController1>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<ActorCameraController1>.Clear(this);

    protected override void Start() => actorCamera = GetComponent<Camera>();

    public void SetCameraDepth(int depth)
    {
        actorCamera ??= GetComponent<Camera>();
        if (actorCamera != null) actorCamera.Depth = depth;
    }
}

/*
 * Spawns the menu background from the module pool in Start and keeps its transform, through which
 * Show and Hide switch it. Awake publishes the component as Instance and OnDestroy withdraws it.
 */
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Pooling;

namespace ValtrixKart.Screens.Framework;

/// <summary>The menu scene's background picture; the level map hides it while it shows its own.</summary>
public sealed class BGManager : Component
{

    public ObjectPool? spUIModules;
    public Transform? tranMainBg;

    public static BGManager? Instance => ComponentSingleton<BGManager>.Instance;

    protected override void Awake() => ComponentSingleton<BGManager>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<BGManager>.Clear(this);

    protected override void Start()
    {
        spUIModules = Runtime.Pools.Get(ModuleRegistry.PoolName);
        var bg = spUIModules.Spawn(FrameworkTemplates.MainBg, Transform);
        // Without a spawned object tranMainBg stays null, and Show and Hide do nothing.
        if (bg == null) return;
        bg.Transform.SetParent(Transform, keepWorld: false);
        // Kept inactive until its whole subtree is on the UI layer.
        bg.SetActive(false);
        tranMainBg = bg.Transform;
        bg.SetLayerRecursively(DialogLayers.UILayer);
        bg.SetActive(true);
    }

    public void Show() => tranMainBg?.GameObject.SetActive(true);

    public void Hide() => tranMainBg?.GameObject.SetActive(false);
}

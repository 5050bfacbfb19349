using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The menu scene's dialog registry. It starts itself with the scene; after its seventh creation step (the
/// level information) the data and the screens count as ready, while the later dialogs are still being made.
/// </summary>
public sealed class UIManager : ModuleRegistry
{
    /// <summary>The step after which the menu is ready: the level information exists.</summary>
    public const int ReadyStep = 7;

    public static UIManager? Instance => ComponentSingleton<UIManager>.Instance;

    public override MainSceneType Scene => MainSceneType.UIScene;
    protected override UIBoxType StartType => UIBoxType.MainInterface;

    protected override void Awake() => ComponentSingleton<UIManager>.Set(this);

    protected override void OnDestroy() => ComponentSingleton<UIManager>.Clear(this);

    protected override void Start() => StartRegistry();

    protected override bool CreateSpecial(int step)
    {
        if (step != 1) return false;
        CreateBackdrop();
        CreateToast();
        return true;
    }

    protected override void AfterStep(int step)
    {
        if (step != ReadyStep) return;
        GlobalData.IsReady = true;
        GlobalData.IsUIReady = true;
        StartupTimeline.Mark("menu built");
    }
}

using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Screens.Widgets;

namespace ValtrixKart.Screens.Framework;

/// <summary>
/// The race scene's dialog registry, started by the race controller through <see cref="Init"/>. After the
/// countdown dialog exists the screens count as ready; the race controller sets the data flag itself.
/// </summary>
public sealed class GameUIManager : ModuleRegistry
{
    public const int ReadyStep = 3;
    public const int ToastStep = 4;

    /// <summary>The race toast.</summary>
    public Transform? tranDialog;

    public static GameUIManager? Instance => ComponentSingleton<GameUIManager>.Instance;

    public override MainSceneType Scene => MainSceneType.GameScene;
    protected override UIBoxType StartType => UIBoxType.GamePlayerUI;

    /// <summary>The race reaches its screens through this registry from now on.</summary>
    protected override void Awake()
    {
        ComponentSingleton<GameUIManager>.Set(this);
        RaceScreens.Current = new RegistryRaceScreens(this);
    }

    protected override void OnDestroy() => ComponentSingleton<GameUIManager>.Clear(this);

    /// <summary>Starts the registry; called once by the race controller when the race scene starts.</summary>
    public void Init() => StartRegistry();

    protected override void PlaceCreated(Transform created) => created.LocalPosition = Vector3.Zero;

    protected override bool CreateSpecial(int step)
    {
        switch (step)
        {
            case 1:
                CreateBackdrop();
                return true;
            case ToastStep:
                tranDialog = CreateToast();
                return true;
            default:
                return false;
        }
    }

    protected override void AfterStep(int step)
    {
        if (step == ReadyStep) GlobalData.IsUIReady = true;
    }
}

using System.Numerics;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.UI;
using ValtrixKart.Race.Camera;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;

namespace ValtrixKart.Race.Flow;

/// <summary>
/// The race scene, built by code from the level's tables: the road and its scenery, the race state and
/// controller, the manager with the race's step order, the player's kart and four opponent slots (and the
/// extra karts of an item group), the chase camera, and the countdown and mission board on the UI canvas.
/// The race then starts as the loading page (or, without one, the screens' stand-in) asks.
/// </summary>
public static class GameScene
{
    public const string Name = "GameScene";
    public const string PlayerKartName = "PlayerCar";
    public const string CameraName = "MainCamera";
    /// <summary>The object the extra karts of an item group are placed under.</summary>
    public const string ExtraKartsName = "CreateOpponetCarManager";
    /// <summary>The tweens a busy race runs at once (flying coins, labels, tips, blinks), made as it loads.</summary>
    private const int TweensAtOnce = 256;
    /// <summary>The routines started without a handle that a busy race runs at once (hits, effects, pick-ups).</summary>
    private const int RoutinesAtOnce = 128;

    /// <summary>Headless autoplay: the player's kart is driven as a computer kart.</summary>
    public static bool Autoplay { get; set; }

    static GameScene() => SingletonRegistry.Register(() => Autoplay = false);

    /// <summary>A race started from the command line runs with the screens' stand-in (its countdown is the real
    /// one); a race reached through the menus and the loading page has the scene's dialog registry.</summary>
    public static bool UseStandInScreens { get; set; }

    public static void Register()
    {
        Runtime.Scenes.Register(Name, Build);
    }

    private static IEnumerator<Wait> Build(Action<float> progress)
    {
        RaceCodeWarmup.Start();
        if (UseStandInScreens) RaceScreens.Current = new RaceScreenStandIn();
        var roadObject = new GameObject("RoadPathManager");
        roadObject.SetActive(false);
        var road = roadObject.AddComponent<RoadPathManager>();
        road.isTest = false;
        road.isShowDebugLine = false;
        roadObject.SetActive(true);
        progress(0.4f);
        yield return Wait.NextFrame;

        var controller = new GameObject("GameController");
        controller.AddComponent<GameData>();
        controller.AddComponent<GameController>();
        var manager = new GameObject(GameController.ManagerRootName);
        manager.AddComponent<RaceStepper>();
        var cars = manager.AddComponent<CarManager>();
        manager.AddComponent<TimeManager>();
        new GameObject(GameController.ItemRootName);
        BuildField(cars);
        new GameObject(ExtraKartsName).AddComponent<CreateOpponetCarManager>().carGroupID = RaceLayout.ExtraKartGroup;
        GameSceneParts.DressScene(manager);
        BuildCamera();
        var ui = BuildUi();
        var rows = MissionRows.Build(ui);
        // The board hides itself in an endless run, so it has an object of its own.
        rows[0].Parent!.GameObject.AddComponent<MissionBoard>().tranMissionList = rows;
        Runtime.Tweens.Reserve(TweensAtOnce);
        Runtime.Routines.Reserve(RoutinesAtOnce);
        Runtime.Physics.Reserve(Runtime.World);
        Runtime.World.ReserveHooks();
        progress(1f);
        if (RaceScreens.Current is RaceScreenStandIn standIn)
        {
            var countdown = Runtime.Templates.Instantiate(nameof(UIBoxType.GameSkill), ui.Transform);
            countdown?.SetActive(false);
            standIn.BeginRaceWhenReady(countdown?.GetComponent<IRaceCountdown>());
        }
    }

    private static void BuildField(CarManager cars)
    {
        var root = new GameObject(GameController.CarRootName);
        var player = Kart(root, PlayerKartName, CarType.PlayerCar, RaceLayout.PlayerStartLen);
        player.GetComponent<CarMove>()!.xOffset = RaceLayout.PlayerStartOffset;
        player.AddComponent<PlayerCarControl>();
        if (Autoplay) player.AddComponent<AutoplayDriver>();
        else player.AddComponent<PlayerDriver>();
        cars.playerCarTrans = player.Transform;
        for (var i = 0; i < RaceLayout.OpponentSlotOffsets.Length; i++)
        {
            var slot = Kart(root, "OpponentCar" + i, CarType.OpponentCar, RaceLayout.OpponentSlotStartLens[i]);
            slot.GetComponent<CarMove>()!.xOffset = RaceLayout.OpponentSlotOffsets[i];
            slot.AddComponent<OpponenetCarControl>();
            cars.opponentCarTrans.Add(slot.Transform);
        }
        GameSceneParts.DressKart(player, CarType.PlayerCar);
        foreach (var slot in cars.opponentCarTrans) GameSceneParts.DressKart(slot.GameObject, CarType.OpponentCar);
    }

    private static GameObject Kart(GameObject root, string name, CarType type, float startLen)
    {
        var kart = new GameObject(name, root.Transform);
        KartObject.Make(kart, type, startLen);
        return kart;
    }

    private static void BuildCamera()
    {
        var cameraObject = new GameObject(CameraName);
        cameraObject.Transform.Interpolate = true;
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 1500f;
        var follow = cameraObject.AddComponent<CarCameraFollow>();
        follow.SpeedUpEffectGO = Inactive("SpeedUpEffect", cameraObject);
        follow.LightingEffectGO = Inactive("LightingEffect", cameraObject);
    }

    /// <summary>The race's own canvas root; it has its own UI camera only without the registry's cameras.</summary>
    private static GameObject BuildUi()
    {
        var ui = new GameObject("UIRoot");
        if (UseStandInScreens) ui.AddComponent<UiCamera>();
        return ui;
    }

    private static GameObject Inactive(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        go.SetActive(false);
        return go;
    }
}

using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Engine.Rendering.Meshes;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Road;
using ValtrixKart.Race.Rules;
using ValtrixKart.Race.Scenery;

namespace ValtrixKart.Tests.Window.Props;

/// <summary>Karts with their props in the real window: on road 1 behind a chase-like camera, or side by side
/// on a grey ground so that one kart's prop can be told from its twin's plain look.</summary>
internal static class PropWindowScene
{
    public static readonly Color Ground = new(0.5f, 0.5f, 0.52f);

    private static void Common()
    {
        RoadTemplates.Register();
        ModelTemplates.Register();
        RaceLookSetup.Register();
        ItemTemplates.Register();
        PropTemplates.Register();
        var data = new GameObject("GameController").AddComponent<GameData>();
        data.IsPause = false;
        data.ShieldTime = 30f;
        data.ShapeTime = 30f;
        new GameObject("Manager").AddComponent<CarManager>().Enabled = false;
    }

    /// <summary>A kart of hero type 1 with its model, mecha, effects and prop control, facing +z.</summary>
    public static PropControl Kart(string name, Vector3 at)
    {
        var go = new GameObject(name) { Tag = RaceLayout.ItemCarTag, Layer = RaceLayout.ItemCarLayer };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = RaceLayout.KartColliderSize;
        box.IsTrigger = true;
        var move = go.AddComponent<CarMove>();
        move.carId = 101;
        move.carType = CarType.OpponentCar;
        var effects = go.AddComponent<CarParticleControl>();
        var props = go.AddComponent<PropControl>();
        move.propCon = props;
        move.carParticleCon = effects;
        var pool = Runtime.Pools.Get(ModelTemplates.CharactersPool);
        var look = HeroLooks.ByType(1);
        var model = pool.Spawn(look.KartTemplate, go.Transform)!;
        model.Transform.LocalPosition = new Vector3(0f, 0f, -1.8f);
        var mecha = pool.Spawn(look.MechaTemplate, go.Transform)!;
        mecha.Transform.LocalPosition = new Vector3(0f, 0f, -1.8f);
        mecha.SetActive(false);
        props.carTrans = model.Transform;
        props.shapeShiftTrans = mecha.Transform;
        move.mechaAnimManager = mecha.GetComponent<MechaAnimatorManager>();
        model.GetComponent<AnimatorManager>()?.Init();
        props.Init();
        effects.Init();
        return props;
    }

    /// <summary>Two twin karts 8 apart on a grey ground, seen from behind and above.</summary>
    public static (Camera Camera, PropControl Left, PropControl Right) Twins()
    {
        Common();
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Shapes.Plane(200f, 200f, Ground);
        var left = Kart("Left", new Vector3(-4f, 0f, 0f));
        var right = Kart("Right", new Vector3(4f, 0f, 0f));
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 7f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 0f));
        return (camera, left, right);
    }

    /// <summary>A kart standing on road 1, the race stepping, and a camera behind it looking down the road.</summary>
    public static (Camera Camera, PropControl Kart) OnRoad()
    {
        Common();
        var roadObject = new GameObject("Road");
        roadObject.SetActive(false);
        var road = roadObject.AddComponent<RoadPathManager>();
        road.pathId = 1;
        road.pathModelName = RoadTemplates.RoadModelName(1);
        road.sceneName = "";
        roadObject.SetActive(true);
        new GameObject("Stepper").AddComponent<RaceStepper>();
        var kart = Kart("Player", Vector3.Zero);
        var move = kart.carMove!;
        move.startPosLen = 20f;
        move.StartRun();
        // Standing still (not running) at its usual top speed, which the shell's own top speed follows.
        move.isRunning = false;
        move.speed = 0f;
        var t = kart.Transform;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = t.Position - 12f * t.Forward + 6f * Vector3.UnitY;
        camera.Transform.LookAt(t.Position + 14f * t.Forward + Vector3.UnitY);
        return (camera, kart);
    }
}

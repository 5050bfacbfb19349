/*
 * Provides the smallest setting in which a kart can drive, without booting a race. The constructor
 * sets up the road first, then the unpaused GameData and the RaceStepper; Kart adds karts to it
 * and Steps moves them on. A GameTestHost must exist before a scene is built.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Tests.Race.Road;

namespace ValtrixKart.Tests.Race.Karts;

/// <summary>A bare race: a road, the race state (running), the step order and karts placed on the road by hand.</summary>
internal sealed class KartScene
{
    public KartScene(int road = 1)
    {
        RoadScenes.Manager(road, "");
        var root = new GameObject("GameController");
        Data = root.AddComponent<GameData>();
        Data.IsPause = false;
        Stepper = new GameObject("Manager").AddComponent<RaceStepper>();
    }

    public GameData Data { get; }
    public RaceStepper Stepper { get; }

    public CarMove Kart(float startLen, float offset, CarType type = CarType.OpponentCar, bool player = false)
    {
        var go = new GameObject("Kart" + startLen) { Tag = RaceLayout.ItemCarTag, Layer = RaceLayout.ItemCarLayer };
        var box = go.AddComponent<BoxCollider>();
        box.Size = RaceLayout.KartColliderSize;
        box.IsTrigger = true;
        go.AddComponent<FlyingBody>();
        var kart = go.AddComponent<CarMove>();
        kart.carType = type;
        kart.isPlayer = player;
        kart.startPosLen = startLen;
        kart.xOffset = offset;
        // StartRun comes last because the kart takes its type, start length and offset from the
        // fields set above.
        kart.StartRun();
        return kart;
    }

    /// <summary>
    /// Runs the race step directly instead of host frames, so a test knows exactly how many steps a
    /// kart has made.
    /// </summary>
    public void Steps(int n)
    {
        for (var i = 0; i < n; i++) Stepper.Step();
    }

    /// <summary>
    /// Needs a kart with a BoxCollider, as Kart builds it.
    /// </summary>
    public static Collider ColliderOf(CarMove kart) => kart.GameObject.GetComponent<BoxCollider>()!;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Labels;
using ValtrixKart.Race.Props;
using ValtrixKart.Race.Rules;
using ValtrixKart.Tests.Race.Karts;

namespace ValtrixKart.Tests.Race.Props;

/// <summary>A bare race with props: the kart scene, a race manager holding the karts (its own set-up off), the
/// item templates and the HUD pop-ups, and karts carrying prop controls.</summary>
internal sealed class PropScene
{
    public PropScene(GameTestHost host)
    {
        Host = host;
        ItemTemplates.Register();
        PropTemplates.Register();
        LabelTemplates.Register();
        Karts = new KartScene();
        var manager = new GameObject("Manager");
        Manager = manager.AddComponent<CarManager>();
        Manager.Enabled = false;
        Drops = manager.AddComponent<DropItemManage>();
        Stats = manager.AddComponent<RaceItemStats>();
        Data.ShieldTime = 6f;
        Data.CuttleFishTime = 4f;
        Data.LightingVertigoTime = 2f;
        Data.GlovesVertigoTime = 1.5f;
        Data.MushroomVertigoTime = 1.5f;
        Data.SpeedUpLightingVertigoTime = 1.5f;
        Data.SpeedUpTime = 4f;
        Data.SpeedAddTime = 3f;
        Data.ShapeTime = 5f;
        Data.GloveTime = 6f;
        Data.FireBallTime = 6f;
        Data.MushroomTime = 5f;
        host.Step();
    }

    public GameTestHost Host { get; }
    public KartScene Karts { get; }
    public CarManager Manager { get; }
    public DropItemManage Drops { get; }
    public RaceItemStats Stats { get; }
    public GameData Data => Karts.Data;

    /// <summary>A kart with a prop control on the road, in the race's field; parked unless it should drive.</summary>
    public PropControl Kart(float len, float offset, bool player = false, bool parked = true, int carId = 101)
    {
        var move = Karts.Kart(len, offset, player ? CarType.PlayerCar : CarType.OpponentCar, player);
        move.carId = carId;
        var props = move.GameObject.AddComponent<PropControl>();
        props.isPlayer = player;
        move.propCon = props;
        props.Init();
        if (parked) Park(move);
        Manager.carMoveList.Add(move);
        return props;
    }

    public static void Park(CarMove kart)
    {
        kart.maxSpeed = kart.origMaxSpeed = 0f;
        kart.speed = 0f;
    }

    public void Seconds(float seconds) => Host.Headless.RunSeconds(seconds);

    public void Frames(int n) => Host.Step(n);
}

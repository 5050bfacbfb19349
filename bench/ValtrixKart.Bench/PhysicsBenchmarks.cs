using System.Numerics;
using BenchmarkDotNet.Attributes;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Hosting;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Bench;

/// <summary>
/// One physics step of a race-like field: 20 karts (turned boxes) driving round a ring road (or along a
/// straight one, where every collider shares one x band) through 180 pick-ups and traffic triggers, with
/// contacts listened to on every kart; plus the queries props use.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int Karts = 20;
    private const int Items = 180;
    private const float RoadRadius = 150f;
    private const int CarLayer = 8;

    private sealed class ContactCounter : Component, ITriggerListener
    {
        public int Contacts;
        public void OnTriggerEnter(Collider other) => Contacts++;
    }

    private readonly Transform[] karts = new Transform[Karts];
    private readonly List<Collider> found = new();
    private HeadlessHost host = null!;
    private string dataDir = "";
    private float angle;

    [Params(false, true)]
    public bool Straight { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vk-bench-physics", Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new EngineOptions { Seed = 1, DataDir = dataDir });
        for (var i = 0; i < Karts; i++)
        {
            var kart = new GameObject($"kart{i}") { Tag = "ItemCar", Layer = CarLayer };
            var box = kart.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 1.5f, 3.5f);
            box.IsTrigger = true;
            kart.AddComponent<ContactCounter>();
            karts[i] = kart.Transform;
        }
        for (var i = 0; i < Items; i++)
        {
            var a = i * MathF.Tau / Items;
            var item = new GameObject($"item{i}") { Tag = "Item" };
            item.Transform.Position = OnRing(a, (i % 5 - 2) * 4f);
            if (i % 3 == 0) item.AddComponent<BoxCollider>().IsTrigger = true;
            else item.AddComponent<SphereCollider>().IsTrigger = true;
        }
        PlaceKarts();
        // A few steps first, so the field stands as in a race: the items at rest, the karts moving.
        for (var i = 0; i < 10; i++) StepWith200Colliders();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void StepWith200Colliders()
    {
        angle += 0.002f;
        PlaceKarts();
        host.Context.Physics.Step(0.02f);
    }

    [Benchmark]
    public int OverlapSphereAndTwoRays()
    {
        var physics = host.Context.Physics;
        var kart = karts[0];
        var n = physics.OverlapSphere(kart.Position, 20f, LayerMask.Of(CarLayer), found);
        if (physics.Raycast(kart.Position, kart.Forward, 10f, LayerMask.Of(CarLayer), out _)) n++;
        if (physics.Raycast(kart.Position, kart.Right, 5f, LayerMask.All, out _)) n++;
        return n;
    }

    private void PlaceKarts()
    {
        for (var i = 0; i < Karts; i++)
        {
            var a = angle + i * 0.05f;
            var kart = karts[i];
            kart.Position = OnRing(a, (i % 7 - 3) * 2.5f);
            kart.Rotation = Straight ? Quaternion.Identity : MathUtil.LookRotation(new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)), Vector3.UnitY);
        }
    }

    // The straight road runs along z as long as the ring's circumference, offsets across it in x.
    private Vector3 OnRing(float a, float offset) => Straight
        ? new Vector3(offset, 0f, a * RoadRadius)
        : new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (RoadRadius + offset);
}

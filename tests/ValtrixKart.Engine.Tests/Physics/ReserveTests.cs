using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class ReserveTests
{
    private sealed class Counter : Component, ITriggerListener
    {
        public int Contacts;
        public void OnTriggerEnter(Collider other) => Contacts++;
    }

    /// <summary>Karts driving through coins that were parked when the world was reserved, and coins knocked flying
    /// halfway (their bodies parked too): what the steps allocate, and how many contacts they made.</summary>
    private static (long Bytes, int Contacts) DriveThroughParkedCoins(bool reserve)
    {
        using var t = new TestHost();
        var physics = t.Host.Context.Physics;
        var coins = new List<GameObject>();
        for (var i = 0; i < 300; i++)
        {
            var coin = new GameObject($"coin{i}");
            coin.SetActive(false);
            coin.Transform.Position = new Vector3(i % 3 - 1f, 0f, i * 0.8f);
            coin.AddComponent<SphereCollider>().IsTrigger = true;
            coins.Add(coin);
        }
        var flyers = new List<GameObject>();
        for (var i = 0; i < 40; i++)
        {
            var flyer = new GameObject($"flyer{i}");
            flyer.SetActive(false);
            flyer.AddComponent<FlyingBody>().IsKinematic = true;
            flyers.Add(flyer);
        }
        var karts = new List<Transform>();
        for (var k = 0; k < 6; k++)
        {
            var kart = new GameObject($"kart{k}");
            kart.AddComponent<BoxCollider>().IsTrigger = true;
            kart.AddComponent<Counter>();
            karts.Add(kart.Transform);
        }
        if (reserve) physics.Reserve(t.Host.Context.World);
        foreach (var coin in coins) coin.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 400; step++)
        {
            if (step == 200) foreach (var flyer in flyers) flyer.SetActive(true);
            for (var k = 0; k < karts.Count; k++) karts[k].Position = new Vector3(k % 3 - 1f, 0f, step * (0.5f + 0.05f * k));
            physics.Step(0.02f);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (bytes, karts.Sum(k => k.GameObject.GetComponent<Counter>()!.Contacts));
    }

    [Fact]
    public void AWorldReservedForItsParkedCollidersStepsWithoutAllocating()
    {
        // The first run also brings every method in, so the later ones allocate only what the lists need. The runtime
        // may still allocate once on this thread while it tiers the code up, so the least of three reserved runs counts:
        // lists that grow make every run allocate.
        var grown = DriveThroughParkedCoins(reserve: false);
        var reserved = Enumerable.Range(0, 3).Select(_ => DriveThroughParkedCoins(reserve: true)).MinBy(r => r.Bytes);
        Assert.True(grown.Bytes > 0, "the lists did not grow without a reserve");
        Assert.Equal(0, reserved.Bytes);
        Assert.Equal(grown.Contacts, reserved.Contacts);
        Assert.True(reserved.Contacts > 300, $"only {reserved.Contacts} contacts");
    }

    /// <summary>The count the lists are sized by follows colliders added to active or parked objects, a collider
    /// destroyed on its own, an object destroyed with its children, and a scene's end; other components leave it.</summary>
    [Fact]
    public void TheWorldCountsTheCollidersItsObjectsHoldAsTheyComeAndGo()
    {
        using var t = new TestHost();
        var world = t.Host.Context.World;
        var start = world.ColliderCount;
        var kart = new GameObject("kart");
        var parked = new GameObject("parked");
        parked.SetActive(false);
        var child = new GameObject("child", kart.Transform);
        BoxCollider? box = null;
        (string What, Action Change, int Count)[] steps =
        [
            ("a box on an active object", () => box = kart.AddComponent<BoxCollider>(), 1),
            ("a ball on a parked object", () => parked.AddComponent<SphereCollider>(), 2),
            ("a ball on a child", () => child.AddComponent<SphereCollider>(), 3),
            ("a component that is no collider", () => kart.AddComponent<Counter>(), 3),
            ("the box destroyed alone", () => GameObject.Destroy(box), 2),
            ("the box destroyed again", () => GameObject.Destroy(box), 2),
            ("the kart destroyed with its child", () => GameObject.Destroy(kart), 1),
            ("the scene's objects destroyed", () => world.DestroySceneObjects(), 0),
        ];
        foreach (var (what, change, count) in steps)
        {
            change();
            Assert.True(start + count == world.ColliderCount, $"{what}: {world.ColliderCount - start} colliders counted, {count} held");
        }
    }
}

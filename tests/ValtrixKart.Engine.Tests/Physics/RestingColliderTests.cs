using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Randomness;

namespace ValtrixKart.Engine.Tests.Physics;

public class RestingColliderTests
{
    private sealed class Journal : Component, ITriggerListener
    {
        public List<string> Entries = new();
        public void OnTriggerEnter(Collider other) => Entries.Add($"{Runtime.Time.FrameCount}:{Name}<-{other.Name}");
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, List<string> journal, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        go.AddComponent<Journal>().Entries = journal;
        return box;
    }

    private static SphereCollider Ball(string name, Vector3 position, float radius, List<string> journal)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = true;
        go.AddComponent<Journal>().Entries = journal;
        return ball;
    }

    private const int MarkedLayer = 5;

    /// <summary>Karts weaving through rows of coins (boxes, some turned and touching each other, and balls on a
    /// layer of their own) while coins are taken, put back, nudged, grown, made solid, destroyed and made anew,
    /// carried on a moving stand, and the field turned from long to wide: every contact in order, with the frame it
    /// came in, and what each kart's rays hit after each step (ahead, down from above, and ahead on the balls' layer alone).</summary>
    private static List<string> RaceThroughCoins(int restAfterSteps, out int mostResting, bool roughBoxesFirst = true)
    {
        using var t = new TestHost();
        var physics = t.Host.Context.Physics;
        physics.RestAfterSteps = restAfterSteps;
        physics.RoughBoxesFirst = roughBoxesFirst;
        var journal = new List<string>();
        var random = new Random(7);
        var coins = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(random.Next(-3, 4) * 0.9f, 0f, i * 1.3f + random.NextSingle() * 0.2f);
            if (i % 4 == 3)
            {
                var ball = Ball($"coin{i}", at, 0.5f + random.NextSingle() * 0.3f, journal);
                ball.GameObject.Layer = MarkedLayer;
                coins.Add(ball);
            }
            else coins.Add(Box($"coin{i}", at, new Vector3(1.2f, 1f, 1.2f + random.NextSingle()), journal, random.NextSingle()));
        }
        // A long strip beside the road, which starts before the coins that karts meet further on and still reaches them.
        Box("strip", new Vector3(3.2f, 0f, 40f), new Vector3(0.4f, 1f, 90f), journal);
        // A stand that rests for a while, then carries its coins across the road.
        var stand = new GameObject("stand");
        for (var i = 0; i < 3; i++)
        {
            var carried = Box($"carried{i}", new Vector3(-4f + i, 0f, 20f + i * 2f), Vector3.One, journal);
            carried.Transform.SetParent(stand.Transform);
        }
        var karts = new List<BoxCollider>();
        for (var k = 0; k < 4; k++) karts.Add(Box($"kart{k}", new Vector3(k - 2f, 0f, -5f), new Vector3(1f, 1f, 2f), journal));
        mostResting = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            for (var k = 0; k < karts.Count; k++)
            {
                var z = -5f + frame * (0.25f + 0.05f * k);
                karts[k].Transform.SetPositionAndRotation(new Vector3(2.7f * MathF.Sin(z * 0.2f + k), 0f, z),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * MathF.Cos(z * 0.2f + k)));
            }
            var index = frame % coins.Count;
            var coin = coins[index];
            var earlier = coins[(frame - 4 + coins.Count) % coins.Count];
            switch (frame % 40)
            {
                case 5: coin.GameObject.SetActive(false); break;
                case 9: earlier.GameObject.SetActive(true); break;
                case 13: coin.Transform.Position += new Vector3(0.3f, 0f, 0f); break;
                case 17:
                    // Destroyed, and a coin made anew a little further on takes its place in the list.
                    GameObject.Destroy(coin.GameObject);
                    coins[index] = Box($"anew{frame}", coin.Bounds.Center + new Vector3(0f, 0f, 0.4f), Vector3.One, journal);
                    break;
                case 21:
                    if (coin is BoxCollider box) box.Size *= 1.5f;
                    else ((SphereCollider)coin).Radius *= 1.5f;
                    break;
                case 29: coin.IsTrigger = false; break;
                case 33: earlier.IsTrigger = true; break;
            }
            if (frame >= 60 && frame < 140) stand.Transform.Position = new Vector3((frame - 60) * 0.1f, 0f, 0f);
            // Two coins sent far out to the sides make the field wider than long: the sweep turns to x.
            if (frame == 120)
            {
                coins[58].Transform.Position = new Vector3(-200f, 0f, 10f);
                coins[59].Transform.Position = new Vector3(200f, 0f, 10f);
            }
            t.Step();
            foreach (var kart in karts)
            {
                // Each kart moves on after the step and before its rays, as karts do between two steps.
                kart.Transform.Position += new Vector3(0f, 0f, 1.5f);
                var p = kart.Transform.Position;
                Ray(journal, frame, kart.Name + " ahead", p + new Vector3(0.6f, 0f, 1.1f), kart.Transform.Forward, 6f, LayerMask.All, physics);
                Ray(journal, frame, kart.Name + " down", p + new Vector3(0.3f, 5f, 2f), -Vector3.UnitY, 10f, LayerMask.All, physics);
                Ray(journal, frame, kart.Name + " balls", p + new Vector3(-0.4f, 0.2f, 1.1f), kart.Transform.Forward, 8f, LayerMask.Of(MarkedLayer), physics);
                // Straight down onto the first kart, which has moved since the step.
                Ray(journal, frame, kart.Name + " above", karts[0].Transform.Position + new Vector3(0.1f, 5f, 0.2f), -Vector3.UnitY, 10f, LayerMask.All, physics);
            }
            mostResting = Math.Max(mostResting, physics.RestingCount);
        }
        return journal;
    }

    private static void Ray(List<string> journal, int frame, string what, Vector3 origin, Vector3 direction, float reach, int mask, PhysicsWorld physics)
    {
        if (physics.Raycast(origin, direction, reach, mask, out var hit))
            journal.Add($"{frame}:{what} sees {hit.Collider.Name} at {hit.Distance} {hit.Point} {hit.Normal}");
    }

    /// <summary>One sweep over every shape worked out each step is the reference: resting colliders and moving ones
    /// paired by rough boxes, together or apart, change nothing.</summary>
    [Fact]
    public void RestingCollidersAndRoughBoxesGiveTheSameContactsAndRayHitsAsOneSweepOverAllShapes()
    {
        var swept = RaceThroughCoins(int.MaxValue, out var noneResting, roughBoxesFirst: false);
        var rested = RaceThroughCoins(2, out var mostResting);
        var roughlySwept = RaceThroughCoins(int.MaxValue, out _);
        var restedExactly = RaceThroughCoins(2, out _, roughBoxesFirst: false);
        Assert.Equal(0, noneResting);
        Assert.True(mostResting > 40, $"only {mostResting} coins rested");
        Assert.True(swept.Count(e => e.Contains("<-", StringComparison.Ordinal)) > 100, "too few contacts");
        Assert.True(swept.Count(e => e.Contains(" sees ", StringComparison.Ordinal)) > 100, "too few ray hits");
        // Each kind of change and ray shows in the journal, so the comparison covers it.
        foreach (var seen in new[] { " down sees ", " balls sees ", " above sees kart0", "<-anew", "<-carried", "<-strip" })
            Assert.True(swept.Any(e => e.Contains(seen, StringComparison.Ordinal)), $"nothing with '{seen}'");
        Assert.Equal(swept, rested);
        Assert.Equal(swept, roughlySwept);
        Assert.Equal(swept, restedExactly);
    }

    [Fact]
    public void ARestingColliderWakesWhenItsPoseItsParentOrItsSizeChanges()
    {
        using var t = new TestHost();
        var physics = t.Host.Context.Physics;
        var journal = new List<string>();
        var stand = new GameObject("stand");
        var coin = Box("coin", Vector3.Zero, Vector3.One, journal);
        coin.Transform.SetParent(stand.Transform);
        var kart = Box("kart", new Vector3(5f, 0f, 0f), Vector3.One, journal);
        t.Step(physics.RestAfterSteps + 2);
        Assert.Equal(2, physics.RestingCount);
        Assert.Empty(journal);

        // The pose moves the coin onto the kart, the parent takes it away, the size brings it back along z.
        (string What, Action Change, Vector3 Centre, bool Enters)[] changes =
        [
            ("pose", () => coin.Transform.Position = new Vector3(4.5f, 0f, 0f), new Vector3(4.5f, 0f, 0f), true),
            ("parent", () => stand.Transform.Position = new Vector3(0f, 0f, 3f), new Vector3(4.5f, 0f, 3f), false),
            ("size", () => coin.Size = new Vector3(1f, 1f, 8f), new Vector3(4.5f, 0f, 3f), true),
        ];
        foreach (var (what, change, centre, enters) in changes)
        {
            journal.Clear();
            change();
            Assert.True(physics.RestingCount < 2, what);
            Assert.Equal(centre, coin.Bounds.Center);
            t.Step(physics.RestAfterSteps + 2);
            Assert.Equal(2, physics.RestingCount);
            Assert.Equal(enters ? ["coin<-kart", "kart<-coin"] : [], journal.Select(e => e[(e.IndexOf(':') + 1)..]).ToArray());
        }
    }

    /// <summary>The sweep runs along the axis the colliders spread along most, resting ones counted: a coin far out
    /// to the side turns it once it rests, taking away a coin within the field leaves it, and taking away the coin
    /// that made the field's edge turns it back. A moving one whose centre is no number keeps the axis whatever the
    /// others' spread, until it is gone.</summary>
    [Fact]
    public void TheSweepFollowsTheSpreadOfTheRestingCollidersAsTheyComeAndGo()
    {
        using var t = new TestHost();
        var physics = t.Host.Context.Physics;
        var journal = new List<string>();
        for (var i = 0; i < 10; i++) Box($"coin{i}", new Vector3(0f, 0f, i * 3f), Vector3.One, journal);
        var settle = physics.RestAfterSteps + 2;
        t.Step(settle);
        Assert.True(physics.SweepsAlongZ);
        var within = Box("within", new Vector3(100f, 0f, 12f), Vector3.One, journal);
        var edge = Box("edge", new Vector3(200f, 0f, 10f), Vector3.One, journal);
        t.Step(settle);
        Assert.Equal(12, physics.RestingCount);
        Assert.False(physics.SweepsAlongZ);
        within.GameObject.SetActive(false);
        t.Step();
        Assert.False(physics.SweepsAlongZ);
        edge.GameObject.SetActive(false);
        t.Step();
        Assert.True(physics.SweepsAlongZ);
        var lost = Box("lost", new Vector3(float.NaN, 0f, 5f), Vector3.One, journal);
        edge.GameObject.SetActive(true);
        t.Step(3);
        Assert.True(physics.SweepsAlongZ);
        lost.GameObject.SetActive(false);
        t.Step();
        Assert.False(physics.SweepsAlongZ);
        Assert.Empty(journal);
    }

    /// <summary>Setting a pose to the bits it holds moves nothing: the colliders below keep resting and keep their
    /// shape; a real change, down to the sign of a zero, still wakes them.</summary>
    [Fact]
    public void ASetToThePoseItHoldsLeavesTheCollidersBelowRestingAndAnyChangeWakesThem()
    {
        using var t = new TestHost();
        var physics = t.Host.Context.Physics;
        var journal = new List<string>();
        var stand = new GameObject("stand");
        stand.Transform.SetPositionAndRotation(new Vector3(2f, 0f, 1f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f));
        var coin = Box("coin", Vector3.Zero, Vector3.One, journal);
        coin.Transform.SetParent(stand.Transform);
        Box("kart", new Vector3(9f, 0f, 0f), Vector3.One, journal);
        t.Step(physics.RestAfterSteps + 2);
        Assert.Equal(2, physics.RestingCount);

        var s = stand.Transform;
        var c = coin.Transform;
        (string What, Action Set, Action Change)[] setters =
        [
            ("local position", () => c.LocalPosition = c.LocalPosition, () => c.LocalPosition = -c.LocalPosition),
            ("local rotation", () => c.LocalRotation = c.LocalRotation, () => c.LocalRotation = new Quaternion(0f, 0.6f, 0f, 0.8f)),
            ("local scale", () => c.LocalScale = c.LocalScale, () => c.LocalScale = new Vector3(1f, 2f, 1f)),
            ("parent's position", () => s.Position = s.Position, () => s.Position = new Vector3(2f, 0f, -1f)),
            ("parent's pose", () => s.SetPositionAndRotation(s.Position, s.Rotation), () => s.SetPositionAndRotation(s.Position, Quaternion.Identity)),
        ];
        foreach (var (what, set, change) in setters)
        {
            var shape = coin.Bounds;
            var version = coin.ShapeVersion;
            set();
            Assert.True(physics.RestingCount == 2, $"{what}: a set to the same value woke the coin");
            Assert.Equal(shape, coin.Bounds);
            Assert.Equal(version, coin.ShapeVersion);
            change();
            Assert.True(physics.RestingCount < 2, $"{what}: a change left the coin resting");
            t.Step(physics.RestAfterSteps + 2);
            Assert.Equal(2, physics.RestingCount);
        }
        Assert.Empty(journal);
    }
}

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

    /// <summary>Karts weaving through rows of coins (some touching each other, some turned) while coins are taken,
    /// put back, nudged, grown and made solid, and the field turned from long to wide: every contact in order, with
    /// the frame it came in, and what each kart's ray ahead hits after each step.</summary>
    private static List<string> RaceThroughCoins(int restAfterSteps, out int mostResting)
    {
        using var t = new TestHost();
        t.Host.Context.Physics.RestAfterSteps = restAfterSteps;
        var journal = new List<string>();
        var random = new Random(7);
        var coins = new List<BoxCollider>();
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(random.Next(-3, 4) * 0.9f, 0f, i * 1.3f + random.NextSingle() * 0.2f);
            coins.Add(Box($"coin{i}", at, new Vector3(1.2f, 1f, 1.2f + random.NextSingle()), journal, random.NextSingle()));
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
            var coin = coins[frame % coins.Count];
            switch (frame % 40)
            {
                case 5: coin.GameObject.SetActive(false); break;
                case 9: coins[(frame - 4) % coins.Count].GameObject.SetActive(true); break;
                case 13: coin.Transform.Position += new Vector3(0.3f, 0f, 0f); break;
                case 21: coin.Size *= 1.5f; break;
                case 29: coin.IsTrigger = false; break;
                case 33: coins[(frame - 4) % coins.Count].IsTrigger = true; break;
            }
            // Two coins sent far out to the sides make the field wider than long: the sweep turns to x.
            if (frame == 120)
            {
                coins[58].Transform.Position = new Vector3(-200f, 0f, 10f);
                coins[59].Transform.Position = new Vector3(200f, 0f, 10f);
            }
            t.Step();
            foreach (var kart in karts)
                if (t.Host.Context.Physics.Raycast(kart.Transform.Position + new Vector3(0.6f, 0f, 1.1f), kart.Transform.Forward, 6f, LayerMask.All, out var hit))
                    journal.Add($"{frame}:{kart.Name} sees {hit.Collider.Name} at {hit.Distance}");
            mostResting = Math.Max(mostResting, t.Host.Context.Physics.RestingCount);
        }
        return journal;
    }

    [Fact]
    public void RestingCollidersGiveTheSameContactsAndRayHitsAsOneSweepOverAll()
    {
        var swept = RaceThroughCoins(int.MaxValue, out var noneResting);
        var rested = RaceThroughCoins(2, out var mostResting);
        Assert.Equal(0, noneResting);
        Assert.True(mostResting > 40, $"only {mostResting} coins rested");
        Assert.True(swept.Count(e => e.Contains("<-", StringComparison.Ordinal)) > 100, "too few contacts");
        Assert.True(swept.Count(e => e.Contains(" sees ", StringComparison.Ordinal)) > 100, "too few ray hits");
        Assert.Equal(swept, rested);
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
}

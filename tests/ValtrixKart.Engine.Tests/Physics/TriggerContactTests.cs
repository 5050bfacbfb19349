/*
 * Checks which trigger contacts a physics step reports, to which side, and in what order. A test
 * creates a TestHost, places colliders mostly through Box, moves or switches them between steps,
 * and compares the strings its listeners wrote. Both sides of a pair write to one shared list, so
 * a comparison with an exact list also fixes which side hears first and how pairs follow each
 * other.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>Writes "self<-other" for every contact it receives into a shared journal.</summary>
    private sealed class Journal : Component, ITriggerListener
    {
        public List<string> Entries = new();
        /// <summary>
        /// Runs after the entry is written, so a test can change the world from inside a contact
        /// while the journal still shows that contact.
        /// </summary>
        public Action<Collider>? OnContact;

        public void OnTriggerEnter(Collider other)
        {
            Entries.Add($"{Name}<-{other.Name}");
            OnContact?.Invoke(other);
        }
    }

    private sealed class Thrower : Component, ITriggerListener
    {
        /// <summary>
        /// Writes nothing to a journal; the failure shows only in the log, which the test that adds
        /// this listener reads.
        /// </summary>
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad contact");
    }

    /// <summary>
    /// Registration order follows the order of these calls, and several tests expect their entries
    /// in that order. A null size means a unit box, which reaches 0.5 to each side of its position.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, List<string> journal, Vector3? size = null, bool trigger = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        go.AddComponent<Journal>().Entries = journal;
        return box;
    }

    /// <summary>A shape whose pose is no number meets nothing, and does not hide the contacts of the others: placed
    /// between them in the sweep, it used to stop the order from sorting the long box ahead of the short one.</summary>
    [Fact]
    public void AShapeThatIsNoNumberHidesNoContactOfTheOthers()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // Along x the short box covers 5 to 6, the one beyond 7 to 8 and the long one 0 to 10, so
        // the long box meets both while those two stay apart.
        Box("short", new Vector3(5.5f, 0f, 0f), journal);
        Box("beyond", new Vector3(7.5f, 0f, 0f), journal);
        Box("lost", new Vector3(float.NaN, 0f, 0f), journal);
        Box("long", new Vector3(5f, 0f, 0f), journal, new Vector3(10f, 1f, 1f));
        t.Step();
        Assert.Equal(["short<-long", "long<-short", "beyond<-long", "long<-beyond"], journal);
    }

    /// <summary>Boxes running along one line at their own speeds, turning back at its ends, so that they pass each
    /// other again and again and the sweep's order keeps changing: every step's contacts are those a plain test of
    /// every pair's bounds finds new that step, in the order of their registration.</summary>
    [Fact]
    public void BoxesPassingEachOtherMeetAsATestOfEveryPairSays()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        float[] speeds = [0.37f, -0.11f, 0.53f, 0.07f, -0.29f, 0.19f];
        var boxes = speeds.Select((_, i) => Box($"b{i}", new Vector3(i * 1.7f, 0f, 0f), journal, new Vector3(1f + 0.1f * i, 1f, 1f))).ToList();
        var expected = new List<string>();
        var touching = new HashSet<(int, int)>();
        for (var step = 0; step < 200; step++)
        {
            for (var i = 0; i < boxes.Count; i++)
            {
                var x = boxes[i].Transform.Position.X + speeds[i];
                // Only the speed turns here; the position past the end is still used for this
                // step, and the next one brings the box back inside.
                if (x < 0f || x > 12f) speeds[i] = -speeds[i];
                boxes[i].Transform.Position = new Vector3(x, 0f, 0f);
            }
            var now = new HashSet<(int, int)>();
            for (var i = 0; i < boxes.Count; i++)
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    var (a, b) = (boxes[i].Bounds, boxes[j].Bounds);
                    // Comparing x is enough because the boxes are unturned and share the same y
                    // and z. Edges that just touch count as a contact.
                    if (a.Min.X <= b.Max.X && b.Min.X <= a.Max.X) now.Add((i, j));
                }
            // Pairs already touching in the previous step are left out. A hash set has no order to
            // rely on, so the pairs are sorted by index, and since i is below j the box registered
            // earlier hears first.
            foreach (var (i, j) in now.Where(p => !touching.Contains(p)).Order())
                expected.AddRange([$"{step}:b{i}<-b{j}", $"{step}:b{j}<-b{i}"]);
            touching = now;
            var before = journal.Count;
            t.Step();
            // The step number is put on afterwards, so a contact that comes a step early or late
            // fails the comparison even if the sequence is right.
            for (var e = before; e < journal.Count; e++) journal[e] = $"{step}:{journal[e]}";
        }
        Assert.True(expected.Count > 40, $"only {expected.Count} contacts");
        Assert.Equal(expected, journal);
    }

    [Fact]
    public void AnObjectNeverTouchesItsOwnChildrenButTheyTouchOthers()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var kart = Box("kart", Vector3.Zero, journal);
        var magnet = Box("magnet", Vector3.Zero, journal, new Vector3(4f));
        magnet.Transform.SetParent(kart.Transform);
        var ball = Box("ball", Vector3.Zero, journal);
        ball.Transform.SetParent(magnet.Transform);
        // The coin covers 1 to 2 along x: the magnet, reaching 2, meets it, while the kart,
        // reaching 0.5, does not. A contact with the coin therefore belongs to the child itself.
        Box("coin", new Vector3(1.5f, 0f, 0f), journal);
        t.Step(3);
        Assert.DoesNotContain(journal, e => e.StartsWith("kart<-m", StringComparison.Ordinal) || e.StartsWith("kart<-b", StringComparison.Ordinal));
        Assert.DoesNotContain("magnet<-ball", journal);
        Assert.Contains("magnet<-coin", journal);
    }

    [Fact]
    public void EnterReachesBothSidesOncePerPairAndAgainOnlyAfterSeparating()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var kart = Box("kart", Vector3.Zero, journal);
        Box("coin", new Vector3(0.5f, 0f, 0f), journal);
        // The two overlap from 0 to 0.5 through all five steps, yet a single entry for each side
        // is expected.
        t.Step(5);
        Assert.Equal(new[] { "kart<-coin", "coin<-kart" }, journal);

        journal.Clear();
        kart.Transform.Position = new Vector3(10f, 0f, 0f);
        // Steps must run while the two are apart, so that the world sees the pair end before the
        // kart returns.
        t.Step(2);
        kart.Transform.Position = Vector3.Zero;
        t.Step(2);
        Assert.Equal(new[] { "kart<-coin", "coin<-kart" }, journal);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    [InlineData("deactivate parent")]
    public void ComingBackInsideEntersAgain(string how)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var root = new GameObject("root");
        var kart = Box("kart", Vector3.Zero, journal);
        kart.Transform.SetParent(root.Transform);
        Box("magnet", Vector3.Zero, journal, new Vector3(20f, 5f, 20f));
        t.Step(2);
        journal.Clear();

        Action<bool> set = how switch
        {
            "deactivate" => on => kart.GameObject.SetActive(on),
            "disable collider" => on => kart.Enabled = on,
            _ => on => root.SetActive(on),
        };
        // Off and on again between two steps, still inside: the old pair must not survive.
        set(false);
        set(true);
        t.Step(2);
        // The kart was registered first, but coming back puts it behind the magnet, so the magnet
        // now hears first.
        Assert.Equal(new[] { "magnet<-kart", "kart<-magnet" }, journal);
    }

    [Fact]
    public void DestroyedOrDeactivatedSideGetsNoEventFromAStalePair()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var peel = Box("peel", Vector3.Zero, journal);
        var kart = Box("kart", new Vector3(30f, 0f, 0f), journal);
        var coin = Box("coin", new Vector3(30f, 0f, 0.2f), journal);
        // The peel goes back to its pool at its first contact, so the kart hears nothing of it.
        peel.GetComponent<Journal>()!.OnContact = _ => peel.GameObject.SetActive(false);
        // This step uses up the contact between kart and coin at x = 30, which is then cleared
        // from the journal.
        t.Step();
        journal.Clear();

        GameObject.Destroy(coin.GameObject);
        // The peel was registered before the kart, so it hears first and switches itself off
        // before the kart's turn in the same pair.
        kart.Transform.Position = Vector3.Zero;
        t.Step(3);
        Assert.Equal(new[] { "peel<-kart" }, journal);
        // Only the kart is left: the peel is inactive and the coin destroyed.
        Assert.Equal(1, t.Host.Context.Physics.ColliderCount);
    }

    [Fact]
    public void ScaledCollidersOverlapByTheirWorldSize()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = new GameObject("grown");
        parent.Transform.LocalScale = new Vector3(4f, 4f, 4f);
        var kart = Box("kart", Vector3.Zero, journal);
        // Without keepWorld the kart keeps its local scale of 1 and takes on the parent's 4, which
        // makes its half size 2.
        kart.Transform.SetParent(parent.Transform, keepWorld: false);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(3f, 0f, 0f);
        // Only y is doubled. The ball's near edge lies at 3 - 1.2 = 1.8, inside the box; by the x
        // scale alone it would lie at 2.4 and miss.
        ball.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        ball.AddComponent<SphereCollider>().Radius = 0.6f;
        ball.AddComponent<Journal>().Entries = journal;

        // Half size 2 (box) + radius 1.2 (sphere, largest scale axis) reaches 3.
        t.Step();
        Assert.Equal(new[] { "kart<-ball", "ball<-kart" }, journal);
    }

    [Fact]
    public void OrientedBoxesTurnWithTheirObject()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // A long kart turned 45 degrees reaches a box its axis-aligned footprint would also touch,
        // but misses one placed beside its diagonal that the footprint would wrongly include.
        var kart = Box("kart", Vector3.Zero, journal, new Vector3(1f, 1f, 6f));
        kart.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 45f, 0f));
        Box("ahead", new Vector3(1.9f, 0f, 1.9f), journal, new Vector3(0.5f, 0.5f, 0.5f));
        // The turned kart's footprint reaches about 2.47 along x and z, past this box's inner edge
        // at 1.65. Across the kart's length, however, the box is about 2.7 away, far beyond the
        // half width of 0.5.
        Box("corner", new Vector3(1.9f, 0f, -1.9f), journal, new Vector3(0.5f, 0.5f, 0.5f));
        t.Step();
        Assert.Equal(new[] { "kart<-ahead", "ahead<-kart" }, journal);
    }

    [Fact]
    public void TwoSolidCollidersOrOneObjectsOwnCollidersMakeNoPair()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Box("wall", Vector3.Zero, journal, trigger: false);
        var car = Box("car", Vector3.Zero, journal, trigger: false);
        // The added ball is the only trigger here, so the single possible pair is the wall with
        // this ball. It shares its object with the car's own box, which rules out a pair between
        // them.
        car.GameObject.AddComponent<SphereCollider>().IsTrigger = true;
        t.Step();
        Assert.Equal(new[] { "wall<-car", "car<-wall" }, journal);
    }

    [Fact]
    public void ContactOrderIsByRegistrationAndAThrowingListenerStopsNothing()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // The hub covers 95 to 105, so it meets both boxes, which do not meet each other. The box
        // at 103 is registered before the one at 97, so order by position would give the opposite
        // result.
        var hub = Box("hub", new Vector3(100f, 0f, 0f), journal, new Vector3(10f, 1f, 1f));
        hub.GameObject.AddComponent<Thrower>();
        Box("b", new Vector3(103f, 0f, 0f), journal);
        Box("a", new Vector3(97f, 0f, 0f), journal);
        t.Step();
        Assert.Equal(new[] { "hub<-b", "b<-hub", "hub<-a", "a<-hub" }, journal);
        // The entries above show that the other side and the next pair were still told; this shows
        // that the exception was logged with the listener and its object.
        Assert.True(Log.Contains("Thrower.OnTriggerEnter on 'hub' failed", LogLevel.Error));
    }
}

/*
 * Plays one scenario of moving trigger boxes and standing trigger spheres on a fresh host, and
 * checks that the outcome follows from the seed. RunOnce places the objects with the host's seeded
 * random source, and the Runner components draw more numbers from the same source as they run.
 * Contacts, timers and routines append to one shared list, so comparing two lists compares the
 * order of events as well as their content.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Tests.Hosting;

public class DeterminismTests
{
    /// <summary>Moves at a random speed, reports its contacts and schedules random routines and timers.</summary>
    private sealed class Runner : Component, ITriggerListener
    {
        public List<string> Journal = null!;
        private float speed;

        protected internal override void Start()
        {
            speed = Runtime.Random.Range(1f, 6f);
            StartRoutine(Pulse());
            Invoke(Note, Runtime.Random.Range(0.1f, 1.5f));
        }

        protected internal override void FixedUpdate() =>
            Transform.Position += new Vector3(0, 0, speed * Runtime.Time.DeltaTime);

        public void OnTriggerEnter(Collider other) =>
            Journal.Add($"{Runtime.Time.FixedStepCount}:{Name}>{other.Name}");

        private void Note() => Journal.Add($"{Runtime.Time.FrameCount}:timer:{Name}");

        private IEnumerator<Wait> Pulse()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.Seconds(Runtime.Random.Range(0.05f, 0.5f));
                Journal.Add($"{Runtime.Time.FrameCount}:routine:{Name}");
            }
        }
    }

    private static List<string> RunOnce(int seed)
    {
        using var t = new TestHost(seed);
        var journal = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            var go = new GameObject($"kart{i}");
            go.Transform.Position = new Vector3(Runtime.Random.Range(-3f, 3f), 0, Runtime.Random.Range(0f, 10f));
            go.AddComponent<BoxCollider>().IsTrigger = true;
            // The journal is assigned after the component is added, so Start must not write to it.
            go.AddComponent<Runner>().Journal = journal;
        }
        for (var i = 0; i < 30; i++)
        {
            var coin = new GameObject($"coin{i}");
            // Coins stand at z 5, 7 and so on up to 63, while a runner gets no further than about
            // 34 (start 10 plus 6 * 4 s).
            coin.Transform.Position = new Vector3(Runtime.Random.Range(-3f, 3f), 0, 5f + i * 2f);
            coin.AddComponent<SphereCollider>().IsTrigger = true;
        }
        t.Headless.RunSeconds(4f);
        return journal;
    }

    [Fact]
    public void SameSeedRepeatsContactsRoutinesAndTimersInOrder()
    {
        var first = RunOnce(7);
        // Keeps the comparison from passing on two empty lists. Three pulses and one timer for
        // each of 20 runners give 80 entries before contacts.
        Assert.True(first.Count > 50, $"the scenario should produce events, got {first.Count}");
        Assert.Equal(first, RunOnce(7));
        Assert.NotEqual(first, RunOnce(8));
    }
}

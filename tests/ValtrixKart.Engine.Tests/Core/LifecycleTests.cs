/*
 * Pins down when the world calls a component's hooks: waking, starting, per-frame calls, switching
 * off, destruction, scene loads and teardown. Small components record or count their calls; a test
 * steps the host frame by frame and compares the record with the expected order. Awake and
 * OnEnable come at once when a component becomes live, while Start waits for a pass in a later
 * frame, ahead of that frame's Update. The later tests change components from inside Start and
 * Update, because the order must hold while the world is walking its own lists.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Does not record FixedUpdate, so the expected lists do not depend on how many physics steps a
    /// frame takes.
    /// </summary>
    private class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    /// <summary>
    /// Adds FixedUpdate to the record, so that all three per-frame hooks can be seen to run or to
    /// stay away.
    /// </summary>
    [LookOnly]
    private class LookRecorder : Recorder
    {
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
    }

    /// <summary>The mark is inherited.</summary>
    private sealed class SpinRecorder : LookRecorder
    {
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>Used by one test only: its type must not have started before in the process.</summary>
    private sealed class ParkedUntilRaced : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>A pooled object made at load and first woken mid-race: starting its component allocates nothing,
    /// though no component of that type started before.</summary>
    [Fact]
    public void AParkedComponentOfATypeNeverStartedBeforeStartsWithoutAllocating()
    {
        using var t = new TestHost();
        // Something already running takes the frame loop through its Start and Update paths before
        // the measurement.
        new GameObject("running").AddComponent<Counter>();
        var parked = new GameObject("parked");
        parked.SetActive(false);
        var component = parked.AddComponent<ParkedUntilRaced>();
        t.Step(3);
        // Woken before the count is read: this test measures the start alone, while the next one
        // measures the waking too.
        parked.SetActive(true);
        // The count is of this thread only, which serves because the step runs the hooks on the
        // calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, component.Updates);
    }

    /// <summary>Pool objects parked when the scene loaded and woken together mid-race: in a world that made room for
    /// them, they wait for their start and join the per-frame lists without growing them.</summary>
    [Fact]
    public void ParkedComponentsWokenTogetherInAReservedWorldStartWithoutAllocating()
    {
        using var t = new TestHost();
        new GameObject("running").AddComponent<Counter>();
        var parked = new List<GameObject>();
        for (var i = 0; i < 50; i++)
        {
            var o = new GameObject($"parked{i}");
            o.SetActive(false);
            o.AddComponent<Counter>();
            parked.Add(o);
        }
        t.Step(3);
        // Room is reserved once all components exist and before the measurement, so growing the
        // lists is not charged to the frame.
        t.Host.Context.World.ReserveHooks();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in parked) o.SetActive(true);
        t.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Exactly one update each shows that all 50 really started in the measured frame;
        // otherwise zero bytes would prove nothing.
        Assert.All(parked, o => Assert.Equal(1, o.GetComponent<Counter>()!.Updates));
    }

    [Fact]
    public void HooksRunInOrderAndStartOnlyOnce()
    {
        using var t = new TestHost();
        var r = new GameObject("kart").AddComponent<Recorder>();
        // Adding to an active object calls both at once, before any frame has run.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        t.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate" }, r.Calls);

        r.Calls.Clear();
        r.GameObject.SetActive(false);
        t.Step();
        r.GameObject.SetActive(true);
        t.Step();
        // No second Start after coming back, and nothing recorded for the frame spent inactive.
        Assert.Equal(new[] { "OnDisable", "OnEnable", "Update", "LateUpdate" }, r.Calls);

        r.Calls.Clear();
        GameObject.Destroy(r.GameObject);
        t.Step();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls);
        Assert.False(r.GameObject.IsAlive());
        Assert.Null(GameObject.Find("kart"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LookOnlyComponentsGetNoFrameHooksInARunThatDrawsNothing(bool drawsNothing)
    {
        using var t = new TestHost(drawsNothing: drawsNothing);
        var look = new GameObject("spin").AddComponent<SpinRecorder>();
        var rule = new GameObject("rule").AddComponent<Recorder>();
        t.Step(2);
        string[] frameHooks = ["FixedUpdate", "Update", "LateUpdate"];
        // This line and the next together rule out a mixture: a drawing run must call all three
        // hooks, a run that draws nothing must call none.
        Assert.Equal(!drawsNothing, frameHooks.All(look.Calls.Contains));
        Assert.Equal(drawsNothing, !look.Calls.Any(frameHooks.Contains));
        // The mark holds back only the per-frame hooks; waking, starting and, below, destruction
        // happen in both runs.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, look.Calls.Take(3));
        Assert.Contains("Update", rule.Calls);

        GameObject.Destroy(look.GameObject);
        t.Step();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, look.Calls.TakeLast(2));
    }

    [Fact]
    public void AComponentWaitingInactiveStartsInTheFrameItIsActivated()
    {
        using var t = new TestHost();
        var waiting = new GameObject("pooled").AddComponent<Recorder>();
        // Switched off after it woke, so its record already holds Awake, OnEnable and OnDisable;
        // the check below skips ahead to Start for that reason.
        waiting.GameObject.SetActive(false);
        var switchedOff = new GameObject("switched off").AddComponent<Recorder>();
        switchedOff.Enabled = false;
        t.Step(3);
        Assert.DoesNotContain("Start", waiting.Calls);
        Assert.DoesNotContain("Start", switchedOff.Calls);

        waiting.GameObject.SetActive(true);
        t.Step();
        // Start, Update and LateUpdate all fall in the one frame after activation.
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, waiting.Calls.SkipWhile(c => c != "Start"));
        switchedOff.Enabled = true;
        t.Step();
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, switchedOff.Calls.SkipWhile(c => c != "Start"));
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndChildrenFollowParent()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child's object is not switched off itself; its inactive parent alone holds back
        // Awake.
        var child = new GameObject("child", parent.Transform).AddComponent<Recorder>();
        Assert.Empty(child.Calls);
        Assert.False(child.GameObject.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, child.Calls);

        GameObject.Destroy(parent);
        // No step in between: destroying the parent marks the child and calls its OnDestroy at
        // once.
        Assert.True(child.GameObject.IsDestroyed);
        Assert.Contains("OnDestroy", child.Calls);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdates()
    {
        using var t = new TestHost();
        var c = new GameObject("a").AddComponent<Counter>();
        t.Step();
        c.Enabled = false;
        t.Step(3);
        // One update from the frame before it was disabled, none from the three after.
        Assert.Equal(1, c.Updates);
    }

    [Fact]
    public void ThrowingComponentIsLoggedAndOthersStillRun()
    {
        using var t = new TestHost();
        new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Counter>();
        t.Step(2);
        // Two frames, two updates: the exception cost the other component neither of them.
        Assert.Equal(2, good.Updates);
        Assert.True(Log.Contains("'bad'", LogLevel.Error));
    }

    [Fact]
    public void ComponentsAddedDuringUpdateJoinAtTheNextFrame()
    {
        using var t = new TestHost();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        t.Step();
        Assert.NotNull(spawner.Spawned);
        // Made during the first frame's Update walk, it must not be called in that same walk.
        Assert.Equal(0, spawner.Spawned!.Updates);
        t.Step();
        Assert.Equal(1, spawner.Spawned.Updates);
    }

    private sealed class Spawner : Component
    {
        public Counter? Spawned;
        /// <summary>
        /// Spawns only once; later updates keep the first object.
        /// </summary>
        protected internal override void Update() => Spawned ??= new GameObject("spawned").AddComponent<Counter>();
    }

    [Fact]
    public void SceneLoadKeepsOnlyPersistentObjects()
    {
        using var t = new TestHost();
        var kept = new GameObject("kept");
        // Only the parent is marked; the child has to survive through it.
        kept.KeepAcrossScenes();
        var child = new GameObject("keptChild", kept.Transform);
        var gone = new GameObject("gone");
        var built = 0;
        Runtime.Scenes.Register("Next", Build);
        var load = Runtime.Scenes.LoadAsync("Next");
        // Loading destroys the old scene's objects before it returns, while building the new one
        // takes further frames.
        Assert.True(gone.IsDestroyed);
        Assert.False(load.IsDone);
        t.Headless.RunUntil(() => load.IsDone, 10);
        Assert.Equal(3, built);
        Assert.True(kept.IsAlive() && child.IsAlive());
        Assert.NotNull(GameObject.Find("built2"));
        Assert.Equal("Next", Runtime.Scenes.ActiveScene);

        IEnumerator<Wait> Build(Action<float> progress)
        {
            for (var i = 0; i < 3; i++)
            {
                new GameObject($"built{i}");
                built++;
                progress((i + 1) / 3f);
                // Building one object per frame keeps the load unfinished at first and reports
                // progress of 1/3, 2/3 and 1.
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>On teardown, makes an object and looks for the one it goes with.</summary>
    private sealed class LastWords : Component
    {
        /// <summary>
        /// Static, so that the test can read the lists once the component is gone; it must clear
        /// them before use.
        /// </summary>
        public static readonly List<string> Found = new();
        public static readonly List<GameObject> Made = new();

        protected internal override void OnDestroy()
        {
            Found.Add(GameObject.Find("shell")?.Name ?? "none");
            // Objects made in the middle of teardown, a root and its child, which the world must
            // destroy as well.
            var root = new GameObject("madeRoot");
            Made.Add(root);
            Made.Add(new GameObject("madeWhileGoing", root.Transform));
        }
    }

    [Fact]
    public void TeardownDestroysEveryObjectThoseMadeWhileOthersGoTooAndFindsNoneGone()
    {
        LastWords.Found.Clear();
        LastWords.Made.Clear();
        // Not in a using declaration: disposing the host is the step under test.
        var t = new TestHost();
        var pool = new GameObject("pool");
        var made = new List<GameObject>();
        for (var i = 0; i < 20; i++)
        {
            made.Add(new GameObject("shell", pool.Transform));
            made.Add(new GameObject("other"));
        }
        pool.AddComponent<LastWords>();
        var kept = new GameObject("kept");
        kept.KeepAcrossScenes();
        made.Add(pool);
        made.Add(kept);
        // Taken before the teardown, so that its list of objects can be looked at afterwards.
        var world = Runtime.World;
        t.Dispose();
        Assert.All(made, o => Assert.True(o.IsDestroyed, o.Name));
        Assert.Equal(2, LastWords.Made.Count);
        Assert.All(LastWords.Made, o => Assert.True(o.IsDestroyed, o.Name));
        // A single "none": OnDestroy ran once, and the search found none of the 20 shells that go
        // with the pool.
        Assert.Equal(["none"], LastWords.Found);
        Assert.Empty(world.Objects);
    }

    /// <summary>Makes, when it starts, another object to start.</summary>
    private sealed class Starter : Component
    {
        public Recorder? Made;
        protected internal override void Start() => Made = new GameObject("made").AddComponent<Recorder>();
    }

    [Fact]
    public void ComponentsWaitingInactiveOrMadeInAStartStartWhenTheirTurnComes()
    {
        using var t = new TestHost();
        var parked = new List<Recorder>();
        var starters = new List<Starter>();
        for (var i = 0; i < 6; i++)
        {
            var waiting = new GameObject("parked" + i);
            waiting.SetActive(false);
            parked.Add(waiting.AddComponent<Recorder>());
            // Parked and starting components alternate, so the start pass has to step over waiting
            // ones while new ones join.
            starters.Add(new GameObject("starter" + i).AddComponent<Starter>());
        }
        // The first frame starts the starters, whose Start makes new components; the second leaves
        // time for those to start too.
        t.Step(2);
        Assert.All(starters, s => Assert.Contains("Start", s.Made!.Calls));
        Assert.All(parked, p => Assert.Empty(p.Calls));
        // Woken as 4 and then 1, with their neighbours still parked, to show that exactly these
        // two are picked out.
        parked[4].GameObject.SetActive(true);
        parked[1].GameObject.SetActive(true);
        t.Step();
        Assert.Equal([false, true, false, false, true, false], parked.Select(p => p.Calls.Contains("Start")));
        foreach (var p in parked) p.GameObject.SetActive(true);
        t.Step();
        // Numbers 1 and 4 were already active when all were switched on, and must not start a
        // second time.
        Assert.All(parked, p => Assert.Single(p.Calls, "Start"));
    }

    /// <summary>Logs its Start and Update to a shared log and runs what its Start and Update are given.</summary>
    private sealed class Scripted : Component
    {
        /// <summary>
        /// Must be set before the first frame, since Start writes to it. Inside this class the name
        /// hides the engine's Log.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        public Action? OnStart;
        public Action? OnUpdate;
        protected internal override void Start()
        {
            Log.Add("S" + Id);
            OnStart?.Invoke();
        }
        protected internal override void Update()
        {
            Log.Add("U" + Id);
            OnUpdate?.Invoke();
        }
    }

    /// <summary>Components that log to <paramref name="log"/>, each on a live object of its own, with ids from 0.</summary>
    private static Scripted[] LiveScripted(int count, List<string> log)
    {
        // Log and id can be filled in after AddComponent because Start, the first hook to use
        // them, waits for the next frame.
        var c = new Scripted[count];
        for (var i = 0; i < count; i++)
        {
            c[i] = new GameObject("o" + i).AddComponent<Scripted>();
            c[i].Log = log;
            c[i].Id = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return c;
    }

    /// <summary>A walk meets each started component as it stands when its turn comes: one deactivated, put off or
    /// destroyed by an earlier one is passed over, one woken or turned back on ahead of the walk updates in it.</summary>
    [Fact]
    public void AnUpdateWalkMeetsEachComponentAsItStandsWhenItsTurnComes()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var c = LiveScripted(7, log);
        // Gets every Start out of the way, so that the logs compared below hold updates only.
        t.Step();
        // Started, then put away: the walk can bring them back.
        c[5].GameObject.SetActive(false);
        c[6].Enabled = false;
        // Called second in the walk: 2, 3 and 4 lie ahead and go, 5 and 6 lie ahead and come back,
        // and 0 has already had its turn.
        c[1].OnUpdate = () =>
        {
            c[2].GameObject.SetActive(false);
            c[3].Enabled = false;
            GameObject.Destroy(c[4].GameObject);
            c[5].GameObject.SetActive(true);
            c[6].Enabled = true;
            // Behind the walk: it shows from the next frame on.
            c[0].Enabled = false;
        };
        log.Clear();
        t.Host.RunFrame(0f);
        Assert.Equal(["U0", "U1", "U5", "U6"], log);

        // Without the callback nothing changes during the next frame, which shows the state the
        // first one left behind.
        c[1].OnUpdate = null;
        log.Clear();
        t.Host.RunFrame(0f);
        Assert.Equal(["U1", "U5", "U6"], log);
    }

    /// <summary>The walk's place holds when the component being called puts itself off, and when one behind it is put
    /// off and on again: the rest of the walk is as it was, and the one behind updates from the next frame on.</summary>
    [Fact]
    public void AWalkKeepsItsPlaceWhenTheCalledComponentOrOneBehindItLeavesOrComesBack()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var c = LiveScripted(4, log);
        t.Step();
        // Takes out the component being called and one before it, and then puts the latter back: a
        // walk counting by plain position would skip or repeat someone here.
        c[1].OnUpdate = () =>
        {
            c[1].Enabled = false;
            c[0].Enabled = false;
            c[0].Enabled = true;
        };
        // Number 0 leaves during 2's call and returns during 3's, both times behind the walk, so 3
        // must still be called and 0 must not be called twice.
        c[2].OnUpdate = () => c[0].GameObject.SetActive(false);
        c[3].OnUpdate = () => c[0].GameObject.SetActive(true);
        log.Clear();
        t.Host.RunFrame(0f);
        Assert.Equal(["U0", "U1", "U2", "U3"], log);

        c[2].OnUpdate = c[3].OnUpdate = null;
        log.Clear();
        t.Host.RunFrame(0f);
        // Number 1 switched itself off. Number 0 is back in its first place and not at the end,
        // although it left and returned twice.
        Assert.Equal(["U0", "U2", "U3"], log);
    }

    [Fact]
    public void StartsComeInTheOrderComponentsJoinedWhenTheyAreActivatedEnabledOrDestroyedInAnyOrderMidPass()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var c = new Scripted[8];
        for (var i = 0; i < c.Length; i++)
        {
            var o = new GameObject("parked" + i);
            o.SetActive(false);
            // Added to an inactive object, so it joins in index order without waking; that order
            // is what the starts must follow later.
            c[i] = o.AddComponent<Scripted>();
            c[i].Log = log;
            c[i].Id = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // One that joins later and is live at once.
        var late = new GameObject("late").AddComponent<Scripted>();
        late.Log = log;
        late.Id = "L";
        // 3's Start wakes one after it (7, this pass), one before it (1, the next pass), puts off 5 and destroys 6.
        c[3].OnStart = () =>
        {
            c[7].GameObject.SetActive(true);
            c[1].GameObject.SetActive(true);
            c[5].Enabled = false;
            GameObject.Destroy(c[6].GameObject);
        };
        // 7's Start turns 5 back on: its turn has passed, so it starts in the next pass.
        c[7].OnStart = () => c[5].Enabled = true;
        t.Step();
        // Only the late one is live, so it starts and updates alone.
        Assert.Equal(["SL", "UL"], log);

        log.Clear();
        // Activated in falling order, although the starts must come in joining order. Number 0 is
        // then switched off, on and finally deactivated, so it must not start at all.
        foreach (var i in new[] { 6, 5, 3, 0 }) c[i].GameObject.SetActive(true);
        c[0].Enabled = false;
        c[0].Enabled = true;
        c[0].GameObject.SetActive(false);
        // A frame without a physics step: its one Start pass comes before Update.
        t.Host.RunFrame(0f);
        // Number 3 starts and wakes 7, which is still ahead in the pass. Number 5 is put off
        // before its turn and turned on again after it, 6 is destroyed before its turn, and 1 is
        // woken behind the pass. The late one joined last and so updates last.
        Assert.Equal(["S3", "S7", "U3", "U7", "UL"], log);
        Assert.True(c[6].IsDestroyed);

        log.Clear();
        t.Host.RunFrame(GameClock.FixedStep);
        // The two left over from the last pass, 1 and 5, start now, and the updates fall back into
        // joining order.
        Assert.Equal(["S1", "S5", "U1", "U3", "U5", "U7", "UL"], log);

        log.Clear();
        c[0].GameObject.SetActive(true);
        c[2].GameObject.SetActive(true);
        // Active but disabled, so 2 must appear neither among the starts nor among the updates.
        c[2].Enabled = false;
        c[4].GameObject.SetActive(true);
        // A frame with a physics step: the pass before the step starts them, and they update in the same frame.
        t.Host.RunFrame(GameClock.FixedStep);
        // Numbers 0 and 4 start and take their places among the updates by joining order; 2 is
        // disabled and 6 is destroyed, so both are missing.
        Assert.Equal(["S0", "S4", "U0", "U1", "U3", "U4", "U5", "U7", "UL"], log);
    }
}

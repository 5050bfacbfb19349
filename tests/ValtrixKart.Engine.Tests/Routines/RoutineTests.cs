/*
 * Checks how routines owned by a component start, wait, stop and fail, both as iterators that
 * yield waits and as reusable step bodies. Starting a routine runs it at once up to its first
 * wait; stepping the host then resumes it when that wait is over. The tests append to a log from
 * inside the routines and compare the order, so the expected sequences spell out the scheduling
 * rules. Routines end when they finish, throw, are stopped by name or when their owner is
 * deactivated, and step bodies must hear of their end once per run.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Owner : Component { }

    /// <summary>
    /// Logs before waiting, so the first entry is written during the start call itself. The routine
    /// needs one more resume after its last entry to leave the loop and finish.
    /// </summary>
    private static IEnumerator<Wait> Ticks(List<int> log, int id, int count)
    {
        for (var i = 0; i < count; i++)
        {
            log.Add(id);
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void RunsFirstPartAtOnceThenOncePerFrameInStartOrder()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<int>();
        owner.StartRoutine(Ticks(log, 1, 3));
        owner.StartRoutine(Ticks(log, 2, 3));
        Assert.Equal(new[] { 1, 2 }, log);
        t.Step();
        Assert.Equal(new[] { 1, 2, 1, 2 }, log);
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsRoutines()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<int>();
        var r = owner.StartRoutine(Ticks(log, 1, 100));
        owner.GameObject.SetActive(false);
        t.Step(3);
        // Deactivation ends the routine for good: it counts as done, and switching the owner on
        // again does not resume it.
        Assert.True(r.IsDone);
        Assert.Single(log);
        owner.GameObject.SetActive(true);
        t.Step(3);
        Assert.Single(log);
    }

    [Fact]
    public void ARoutineThatDeactivatesItsOwnerEndsWithoutAnError()
    {
        using var t = new TestHost();
        // The log of recent messages is static, so failures logged by earlier tests would
        // otherwise trip the check for "failed" below.
        ValtrixKart.Engine.Diagnostics.Log.ClearRecent();
        var owner = new GameObject("o").AddComponent<Owner>();
        var after = false;
        var r = owner.StartRoutine(Body());
        t.Step(3);
        Assert.True(r.IsDone);
        Assert.True(after, "the code after the deactivation ran to the routine's next wait");
        Assert.False(ValtrixKart.Engine.Diagnostics.Log.Contains("failed"));

        IEnumerator<Wait> Body()
        {
            yield return Wait.NextFrame;
            // The routine stops itself while it is running. The iterator cannot be cut short in
            // the middle, so it goes on to its next yield and is then dropped; the line that
            // resets the flag must never run.
            owner.GameObject.SetActive(false);
            after = true;
            yield return Wait.NextFrame;
            after = false;
        }
    }

    [Fact]
    public void SecondsWaitFollowsGameTime()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var resumedAt = -1f;
        owner.StartRoutine(Body());
        t.Headless.RunSeconds(1.2f);
        // The wait ends on the first frame at or after 0.5 s, so the result may be late by one
        // frame of 1/30 s, plus a little for float rounding. The starting value of -1 fails the
        // check if the routine never resumes.
        Assert.InRange(resumedAt, 0.5f, 0.5f + 1f / 30f + 1e-4f);

        IEnumerator<Wait> Body()
        {
            yield return Wait.Seconds(0.5f);
            resumedAt = Runtime.Time.Time;
        }
    }

    [Fact]
    public void WaitsForConditionEndOfFrameAndAnotherRoutine()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var flag = false;
        var order = new List<string>();
        var inner = owner.StartRoutine(Inner());
        owner.StartRoutine(Outer());
        // In this frame Inner passes its end-of-frame wait and then blocks on the flag, which is
        // still false. Outer can only go on once Inner has finished.
        t.Step();
        flag = true;
        t.Step(3);
        Assert.Equal(new[] { "inner-end-of-frame", "inner-done", "outer" }, order);

        IEnumerator<Wait> Inner()
        {
            yield return Wait.EndOfFrame;
            order.Add("inner-end-of-frame");
            yield return Wait.Until(() => flag);
            order.Add("inner-done");
        }

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(inner);
            order.Add("outer");
        }
    }

    [Fact]
    public void ThrowingRoutineEndsAndIsLogged()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var r = owner.StartRoutine(Bad());
        // The exception is thrown on the first frame after the start and must not escape from
        // Step, or the test would end here.
        t.Step(2);
        Assert.True(r.IsDone);
        Assert.True(Diagnostics.Log.Contains("Routine of 'o' failed"));

        static IEnumerator<Wait> Bad()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("bad");
        }
    }

    /// <summary>Counts down frames, kept and started again by its owner.</summary>
    private sealed class Countdown(List<string> log) : RoutineSteps
    {
        private int left;
        /// <summary>
        /// Counts the calls of Ended over all runs of this body, so a missing or doubled call shows
        /// up.
        /// </summary>
        public int Ends;
        public bool Throws;

        /// <summary>
        /// Sets the counter and arms the body before it is handed to RunRoutine. Returning the body
        /// lets both happen in one expression.
        /// </summary>
        public Countdown Start(int frames)
        {
            left = frames;
            Arm();
            return this;
        }

        /// <summary>
        /// A returned wait keeps the routine going and null ends it. Started with 2, it returns a
        /// wait, a wait and then null: three steps for two frames.
        /// </summary>
        protected override Wait? Step()
        {
            log.Add("step");
            // The first step in a fresh log passes and the second throws, so the failure happens
            // while the host is stepping and not in the start call.
            if (Throws && log.Count > 1) throw new InvalidOperationException("bad step");
            return left-- > 0 ? Wait.NextFrame : null;
        }

        protected override void Ended() => Ends++;
    }

    [Fact]
    public void RoutinesRunWithoutAHandleStopByNameAndTheirReusedRecordsForgetTheOldName()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<int>();
        owner.RunRoutine("a", Ticks(log, 1, 2));
        Assert.Equal(new[] { 1 }, log);
        t.Step(3);
        Assert.False(owner.IsRoutineRunning("a"));

        // The record of "a" serves "b" now: stopping "a" leaves "b" alone.
        owner.RunRoutine("b", Ticks(log, 2, 100));
        // Both routines log in their start calls, 2 then 3, and the next frame adds 2 and 3 again
        // in the same order.
        owner.RunRoutine("c", Ticks(log, 3, 100));
        owner.StopRoutine("a");
        t.Step();
        Assert.Equal(new[] { 1, 1, 2, 3, 2, 3 }, log);
        owner.StopRoutine("b");
        t.Step();
        Assert.Equal(new[] { 1, 1, 2, 3, 2, 3, 3 }, log);
        Assert.True(owner.IsRoutineRunning("c"));

        owner.GameObject.SetActive(false);
        Assert.False(owner.IsRoutineRunning("c"));
        // Running a routine on an inactive owner does nothing: not even its first part runs, so
        // the log stays at seven entries.
        owner.RunRoutine("d", Ticks(log, 4, 100));
        Assert.False(owner.IsRoutineRunning("d"));
        Assert.Equal(7, log.Count);
    }

    [Fact]
    public void StepsRunLikeAnIteratorAndEndOnceWhetherFinishedOrStopped()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<string>();
        var body = new Countdown(log);
        owner.RunRoutine("count", body.Start(2));
        Assert.Single(log);
        t.Step(5);
        Assert.Equal(3, log.Count);
        Assert.Equal(1, body.Ends);
        // A finished body is no longer live, and the same object can be armed and run again below.
        Assert.False(body.IsLive);

        owner.RunRoutine("count", body.Start(100));
        t.Step();
        owner.StopRoutine("count");
        // Stopping a name that is no longer running is harmless and must not call Ended a second
        // time.
        owner.StopRoutine("count");
        Assert.Equal(2, body.Ends);
        owner.RunRoutine("count", body.Start(100));
        owner.GameObject.SetActive(false);
        t.Step();
        Assert.Equal(3, body.Ends);
    }

    [Fact]
    public void AFailingStepEndsItsBodySoItCanStartAgain()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        var log = new List<string>();
        var body = new Countdown(log) { Throws = true };
        owner.RunRoutine("count", body.Start(5));
        t.Step(2);
        Assert.True(Diagnostics.Log.Contains("Routine of 'o' failed"));
        Assert.Equal(1, body.Ends);
        // Has to be cleared before the restart: the log already holds two entries, so the very
        // first step would throw again.
        body.Throws = false;
        owner.RunRoutine("count", body.Start(1));
        Assert.True(owner.IsRoutineRunning("count"));
    }

    /// <summary>Starts, in its LateUpdate of the frames asked for, a routine that waits for the end of the frame,
    /// then for a physics step.</summary>
    private sealed class LateStarter : Component
    {
        public List<string> Log = null!;
        public int[] Frames = [];
        private int frame;

        protected internal override void LateUpdate()
        {
            // Frames are counted from 0, and the number goes into the log entries to tell the
            // started routines apart.
            var at = frame++;
            // The start call runs inside LateUpdate, so "late" is logged there and the
            // end-of-frame wait is met in the same frame.
            if (Frames.Contains(at)) StartRoutine(EndThenStep(at));
        }

        private IEnumerator<Wait> EndThenStep(int at)
        {
            Log.Add($"late{at}");
            yield return Wait.EndOfFrame;
            Log.Add($"end{at}");
            yield return Wait.FixedStep;
            Log.Add($"step{at}");
        }
    }

    /// <summary>Whether or not any routine waits for the end of the frame or a physics step, each resumes in the
    /// pass it waits for, in the order the routines were started, with frames without a physics step between.</summary>
    [Fact]
    public void EachRoutineResumesInThePassItWaitsForWhetherOrNotOthersWaitForIt()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var starter = new GameObject("o").AddComponent<LateStarter>();
        starter.Log = log;
        starter.Frames = [1, 2, 5];
        starter.StartRoutine(Ticks(log));
        // Frame lengths: with a step, without, with, with, without, with, with.
        foreach (var length in new[] { 0.02f, 0.005f, 0.02f, 0.02f, 0.005f, 0.02f, 0.02f })
        {
            log.Add("|");
            t.Host.RunFrame(length);
        }
        // Read between the bars, a frame goes physics step, next-frame waits, LateUpdate, end of
        // frame. The routine begun in frame 1 asks for a physics step after that frame's steps are
        // over, so "step1" opens frame 2. The one begun in frame 5 likewise waits for frame 6,
        // although frame 5 had a step of its own.
        Assert.Equal(
            "tick0 | tick1 | tick2 late1 end1 | step1 tick3 late2 end2 | step2 tick4 | tick5 | tick6 late5 end5 | step5 tick7",
            string.Join(" ", log));

        static IEnumerator<Wait> Ticks(List<string> log)
        {
            for (var i = 0; ; i++)
            {
                log.Add($"tick{i}");
                yield return Wait.NextFrame;
            }
        }
    }
}

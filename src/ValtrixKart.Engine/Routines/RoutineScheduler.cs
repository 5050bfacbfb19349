using System.Runtime.CompilerServices;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Timing;

namespace ValtrixKart.Engine.Routines;

/// <summary>
/// Resumes routines in the order they were started: normal waits after Update, end-of-frame waits after
/// LateUpdate, fixed-step waits after each physics step. A routine started during a pass runs its first
/// part at once and joins the list at the next pass; a pass that no routine waits for does nothing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly List<Routine> started = new();
    private readonly Stack<Routine> spare = new();
    private readonly GameClock clock;
    // Whether a routine may be waiting for the end of the frame or a physics step: a pass that none waits for is
    // skipped (it would resume nothing; those started meanwhile join the list at the next pass, in their order).
    private bool endOfFrameWaits;
    private bool fixedStepWaits;

    internal RoutineScheduler(GameClock clock, World world)
    {
        this.clock = clock;
        world.Deactivated += StopAll;
    }

    public int Count => running.Count + started.Count;

    /// <summary>Starts a routine owned by a component (null: owned by the engine, ends only when cancelled).</summary>
    public Routine Start(Component? owner, IEnumerator<Wait> body, string? name = null)
    {
        var routine = new Routine(owner, body, name);
        Begin(routine);
        return routine;
    }

    /// <summary>Starts a routine as <see cref="Start"/> does but hands out no handle (stop it by owner or name),
    /// so its record is reused for a later start once it has ended: starting one allocates no record.</summary>
    public void Run(Component? owner, IEnumerator<Wait> body, string? name = null)
    {
        var routine = spare.Count > 0 ? spare.Pop().Rearm(owner, body, name) : new Routine(owner, body, name) { reusable = true };
        if (!Begin(routine)) spare.Push(routine.Release());
    }

    /// <summary>Makes spare records until <paramref name="count"/> routines started with <see cref="Run"/> can run at
    /// once without making one, so a scene that knows its needs makes them while it loads.</summary>
    public void Reserve(int count)
    {
        running.EnsureCapacity(running.Count + count);
        started.EnsureCapacity(count);
        spare.EnsureCapacity(count);
        while (spare.Count < count) spare.Push(new Routine(null, body: null) { reusable = true }.Release());
    }

    /// <summary>Runs the routine's first part and lists it; false when it ended at once (or never started).</summary>
    private bool Begin(Routine routine)
    {
        if (routine.Owner != null && !routine.Owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{routine.Owner.GameObject.Name}' is inactive.");
            routine.Cancel();
            return false;
        }
        Step(routine);
        if (routine.IsDone) return false;
        started.Add(routine);
        return true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running) if (r.Owner == owner) r.Cancel();
        foreach (var r in started) if (r.Owner == owner) r.Cancel();
    }

    /// <summary>Stops the owner's running routines that were started under the name.</summary>
    public void Stop(Component owner, string name)
    {
        foreach (var r in running) if (r.Owner == owner && r.Name == name) r.Cancel();
        foreach (var r in started) if (r.Owner == owner && r.Name == name) r.Cancel();
    }

    /// <summary>Whether the owner has a routine of that name that has not ended.</summary>
    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in running) if (!r.IsDone && r.Owner == owner && r.Name == name) return true;
        foreach (var r in started) if (!r.IsDone && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    private void StopAll(GameObject gameObject)
    {
        foreach (var r in running) if (r.Owner != null && r.Owner.GameObject == gameObject) r.Cancel();
        foreach (var r in started) if (r.Owner != null && r.Owner.GameObject == gameObject) r.Cancel();
    }

    internal void ResumeFrame() => Resume(WaitKind.NextFrame);
    internal void ResumeEndOfFrame() => Resume(WaitKind.EndOfFrame);
    internal void ResumeFixedStep() => Resume(WaitKind.FixedStep);

    private void Resume(WaitKind pass)
    {
        if (pass == WaitKind.EndOfFrame && !endOfFrameWaits || pass == WaitKind.FixedStep && !fixedStepWaits) return;
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && ReadyGuarded(r, pass)) Step(r);
        }
        // Ended routines leave the list in order; records started without a handle go back to the spares. Every
        // routine has been looked at: the waits those left hold now are all there are.
        endOfFrameWaits = fixedStepWaits = false;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone)
            {
                NoteWait(r);
                if (kept != i) running[kept] = r;
                kept++;
            }
            else if (r.reusable) spare.Push(r.Release());
        }
        running.RemoveRange(kept, running.Count - kept);
        foreach (var r in started) NoteWait(r);
    }

    private void NoteWait(Routine r)
    {
        if (r.IsDone) return;
        if (r.current.kind == WaitKind.EndOfFrame) endOfFrameWaits = true;
        else if (r.current.kind == WaitKind.FixedStep) fixedStepWaits = true;
    }

    /// <summary>Whether the routine's wait is over; a wait condition that fails is logged and its routine cancelled.
    /// Apart from the pass, so that the pass's loop holds no guard: the runtime kept every local the loop carried
    /// across one in memory, and read each back for every routine.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool ReadyGuarded(Routine r, WaitKind pass)
    {
        try { return Ready(r, pass); }
        catch (Exception e)
        {
            Log.Error($"Wait condition of '{r.Owner?.GameObject.Name ?? "engine"}' failed: {e}");
            r.Cancel();
            return false;
        }
    }

    private bool Ready(Routine r, WaitKind pass)
    {
        var w = r.current;
        switch (w.kind)
        {
            case WaitKind.EndOfFrame: return pass == WaitKind.EndOfFrame;
            case WaitKind.FixedStep: return pass == WaitKind.FixedStep;
        }
        if (pass != WaitKind.NextFrame) return false;
        return w.kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.Seconds => clock.Time >= r.resumeAt,
            WaitKind.RealSeconds => clock.RealTime >= r.resumeAt,
            WaitKind.Until => w.condition!(),
            WaitKind.Routine => w.other!.IsDone,
            _ => true,
        };
    }

    private void Step(Routine r)
    {
        try
        {
            var body = r.body!;
            var more = body.MoveNext();
            // The routine may have ended its own owner (deactivated it) while it ran: it ends here.
            if (r.body == null)
            {
                body.Dispose();
                return;
            }
            if (more)
            {
                r.current = r.body.Current;
                NoteWait(r);
                r.resumeAt = r.current.kind switch
                {
                    WaitKind.Seconds => clock.Time + r.current.duration,
                    WaitKind.RealSeconds => clock.RealTime + r.current.duration,
                    _ => 0f,
                };
            }
            else
            {
                r.body.Dispose();
                r.body = null;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Routine of '{r.Owner?.GameObject.Name ?? "engine"}' failed: {e}");
            var failed = r.body;
            r.body = null;
            // Disposed like any ended body, so a kept body is free for its next start.
            try { failed?.Dispose(); }
            catch (Exception d) { Log.Error($"Routine of '{r.Owner?.GameObject.Name ?? "engine"}' failed to end: {d}"); }
        }
    }

    internal void Clear()
    {
        foreach (var r in running) r.Cancel();
        foreach (var r in started) r.Cancel();
        running.Clear();
        started.Clear();
    }
}

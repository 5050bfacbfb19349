namespace ValtrixKart.Engine.Core;

/// <summary>
/// The components that may start, taken in the order they joined the world's lists, so that a Start pass costs
/// nothing while nothing waits and never walks the parked ones (pool objects wait unstarted in their hundreds).
/// A component is offered when it joins and whenever it becomes live and enabled before it has started; a pass
/// starts those that are startable when their turn comes. As in one walk over every waiting component in order,
/// one offered during a pass starts in that pass if its turn is still ahead, else in the next pass, and those
/// that joined during a pass wait for the next.
/// </summary>
internal sealed class StartQueue
{
    // Those that joined since the last pass, in their turns (a race's load joins its parked pool objects by the
    // thousand), and those offered again later, by turn.
    private readonly List<Component> joinedInTurn = new();
    private readonly PriorityQueue<Component, long> offered = new();
    private readonly List<Component> later = new();
    private long joined;

    public bool IsEmpty => joinedInTurn.Count == 0 && offered.Count == 0;

    /// <summary>Gives the component its turn among those not started yet and offers it.</summary>
    public void Join(Component c)
    {
        c.startTurn = ++joined;
        c.startOffered = true;
        joinedInTurn.Add(c);
    }

    /// <summary>Offers a component that may have become startable; one that has not joined yet is offered when it joins.</summary>
    public void Offer(Component c)
    {
        if (c.startTurn == 0 || c.startOffered || c.started) return;
        c.startOffered = true;
        offered.Enqueue(c, c.startTurn);
    }

    /// <summary>Makes room for that many components offered between two passes.</summary>
    public void Reserve(int count)
    {
        offered.EnsureCapacity(count);
        later.EnsureCapacity(count);
    }

    /// <summary>Starts, in turn, each offered component that is live, enabled and not started.</summary>
    public void Pass(Action<Component> start)
    {
        var last = joined;
        var reached = 0L;
        var next = 0;
        while (true)
        {
            var fromJoined = next < joinedInTurn.Count && joinedInTurn[next].startTurn <= last;
            var fromOffered = offered.TryPeek(out var c, out var turn);
            if (fromJoined && (!fromOffered || joinedInTurn[next].startTurn < turn))
            {
                c = joinedInTurn[next++];
                turn = c.startTurn;
            }
            else if (fromOffered) offered.Dequeue();
            else break;
            c!.startOffered = false;
            if (turn <= reached || turn > last)
            {
                later.Add(c);
                continue;
            }
            reached = turn;
            if (!c.started && !c.destroyed && c.IsActiveAndEnabled) start(c);
        }
        // Those that joined during the pass wait for the next.
        joinedInTurn.RemoveRange(0, next);
        foreach (var c in later) Offer(c);
        later.Clear();
    }
}

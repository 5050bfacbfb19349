using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ValtrixKart.Engine.Diagnostics;

namespace ValtrixKart.Engine.Physics;

/// <summary>
/// Trigger colliders, flying bodies, contacts after each physics step, and queries.
/// A step (after every component's FixedUpdate) moves the non-kinematic bodies, then finds the overlapping
/// pairs with a sort-and-sweep (along x or z, whichever the colliders spread along most) and reports each new pair to both sides (<see cref="ITriggerListener"/>),
/// ordered by registration id so that runs repeat exactly. An object and its descendants never make a pair. Queries read the colliders' current poses.
/// A collider that keeps still for a few steps rests out of the sort (<see cref="RestingColliders"/>) until its pose
/// or settings change; the step tests each moving collider with the resting ones whose edges along the axis meet its
/// own, and never two resting ones. Moving colliders are sorted and paired by rough boxes round their shapes (cheaper
/// to work out), and a shape is worked out only for a pair whose rough boxes meet or a query that reaches it. Each
/// pair whose shapes' boxes meet is tested with the same two shapes in the same order as one sweep over all shapes
/// would test it, so neither resting nor rough boxes change a result.
/// </summary>
public sealed class PhysicsWorld
{
    private const int PairsReserved = 64;
    /// <summary>How many steps a collider keeps still before it rests out of the sweep (tests turn resting off).</summary>
    internal int RestAfterSteps { get; set; } = 8;
    /// <summary>Whether moving colliders are sorted and paired by rough boxes, their shapes worked out only where
    /// those meet (tests turn it off to compare with every shape worked out each step).</summary>
    internal bool RoughBoxesFirst { get; set; } = true;
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> sweep = new();
    // The registered bodies that are not kinematic, in the order they registered: the step moves only these, so
    // the karts' kinematic bodies cost it nothing.
    private readonly List<FlyingBody> flying = new();
    private int lastBodyOrder;
    private readonly List<ContactPair> newPairs = new();
    private readonly List<ITriggerListener> listeners = new(8);
    private readonly RestingColliders resting = new();
    private HashSet<ulong> pairs = new();
    private HashSet<ulong> nextPairs = new();
    private int lastId;
    private bool sweepAlongZ;
    // Set by the step's shape pass when a collider kept still long enough to rest.
    private bool stillFound;
    // The sweep's left and right edges along its axis, the colliders' ids and their whole boxes, index for index
    // with the sorted colliders: the sort and the pair loop read them without reading a collider, which the
    // frame's other work has mostly pushed out of the cache by the step.
    private AxisBox[] sweepBoxes = [];
    private int[] sweepIds = [];

    internal PhysicsWorld() { }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);
    public int ColliderCount => colliders.Count;
    /// <summary>How many colliders rest out of the sweep now.</summary>
    public int RestingCount => resting.Count;
    /// <summary>Whether the last step swept along z (else x).</summary>
    internal bool SweepsAlongZ => sweepAlongZ;

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider on a layer of the mask
    /// that touches the sphere; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        foreach (var c in colliders)
        {
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            if (c.CurrentShape().OverlapsSphere(center, radius)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>The nearest collider on a layer of the mask that the ray enters within
    /// <paramref name="maxDistance"/>. Colliders that contain the origin are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var ray = new RaySegment(origin, Vector3.Normalize(direction), maxDistance);
        var query = new NearestHit(ray);
        Cast(ref query, ray.Low(sweepAlongZ), ray.High(sweepAlongZ), layerMask);
        hit = query.Hit;
        return query.Found;
    }

    /// <summary>Whether <see cref="Raycast"/> would find a hit, without finding the nearest: for callers that read
    /// only the yes or no.</summary>
    public bool RaycastAny(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (direction.LengthSquared() < 1e-12f) return false;
        var ray = new RaySegment(origin, Vector3.Normalize(direction), maxDistance);
        var query = new AnyHit(ray);
        return Cast(ref query, ray.Low(sweepAlongZ), ray.High(sweepAlongZ), layerMask);
    }

    /// <summary>Whether either of two rays the same way from two origins hits (as <see cref="RaycastAny(Vector3, Vector3, float, int)"/>
    /// of each would say), in one pass over the colliders.</summary>
    public bool RaycastAny(Vector3 firstOrigin, Vector3 secondOrigin, Vector3 direction, float maxDistance, int layerMask)
    {
        if (direction.LengthSquared() < 1e-12f) return false;
        direction = Vector3.Normalize(direction);
        var first = new RaySegment(firstOrigin, direction, maxDistance);
        var second = new RaySegment(secondOrigin, direction, maxDistance);
        var query = new EitherHit(first, second);
        // Min and max keep an edge that is no number, so the resting colliders tried are all that either ray tries.
        var low = MathF.Min(first.Low(sweepAlongZ), second.Low(sweepAlongZ));
        var high = MathF.Max(first.High(sweepAlongZ), second.High(sweepAlongZ));
        return Cast(ref query, low, high, layerMask);
    }

    /// <summary>Hands the query every collider on the mask whose box it does not miss: the moving ones, then the
    /// resting ones from the first that reaches <paramref name="reachLow"/> along the sweep's axis to the last that
    /// starts by <paramref name="reachHigh"/>, whose boxes (held beside them) are tried before the collider is read.
    /// True when the query ended the pass.</summary>
    private bool Cast<T>(ref T query, float reachLow, float reachHigh, int layerMask) where T : struct, IRayQuery
    {
        // Nothing a query does changes the sweep, so it is read as a span.
        var moving = CollectionsMarshal.AsSpan(sweep);
        for (var k = 0; k < moving.Length; k++)
        {
            var c = moving[k];
            // The rough box first: most miss, and passing it reads no other object. The layer before the shape, so a
            // collider off the mask never has its shape worked out for the query. A box worked out here is the one
            // the step would work out from the same pose.
            c.RefreshRough(!RoughBoxesFirst);
            if (query.Misses(c.roughLow, c.roughHigh)) continue;
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            // The kart that casts has just moved, and its shape is wanted by nothing else most steps.
            if (query.StartsInside(c)) continue;
            ref readonly var shape = ref c.CurrentShape();
            if (query.Misses(shape.Min, shape.Max)) continue;
            if (query.Take(c, shape)) return true;
        }
        var boxes = resting.Boxes;
        var restingItems = resting.Items;
        // They come by their left edges, so the pass ends at the first that starts past the reach: a ray tries a few,
        // and a search for the end would cost more than the tests on the way.
        for (var k = resting.FirstReaching(reachLow); k < boxes.Length && !(boxes[k].Min > reachHigh); k++)
        {
            if (query.Misses(boxes[k].Low, boxes[k].High)) continue;
            var c = restingItems[k];
            if (!LayerMask.Contains(layerMask, c.GameObject.Layer)) continue;
            // A resting shape is current: whatever would change it wakes the collider first.
            if (query.Take(c, c.CachedShape)) return true;
        }
        return false;
    }

    /// <summary>Sizes the step's lists for every collider and flying body that <paramref name="world"/> holds, parked ones too, so
    /// that a scene which builds its objects while it loads steps without growing them.</summary>
    public void Reserve(Core.World world)
    {
        Reserve(world.ColliderCount);
        flying.EnsureCapacity(world.FlyingBodyCount);
    }

    internal void Reserve(int count)
    {
        colliders.EnsureCapacity(count);
        sweep.EnsureCapacity(count);
        // A step clears its set of pairs, which costs as much as the set holds room for: room for more pairs than
        // a race ever has at once, not one per collider.
        var pairRoom = Math.Min(count, PairsReserved);
        newPairs.EnsureCapacity(pairRoom);
        pairs.EnsureCapacity(pairRoom);
        nextPairs.EnsureCapacity(pairRoom);
        if (sweepBoxes.Length < count) ResizeSweepArrays(count);
        resting.Reserve(count, pairRoom);
    }

    internal void Register(Collider collider)
    {
        if (collider.physicsId != 0) return;
        collider.physicsId = ++lastId;
        collider.registryIndex = colliders.Count;
        colliders.Add(collider);
        collider.stepShapeVersion = -1;
        collider.stillSteps = 0;
        AddToSweep(collider);
    }

    /// <summary>Appended unsorted; the step's insertion sort moves it into place.</summary>
    private void AddToSweep(Collider collider)
    {
        collider.sweepIndex = sweep.Count;
        sweep.Add(collider);
    }

    /// <summary>A resting collider changed: back into the sweep, its pairs with resting colliders counted as the
    /// pairs of the last step, so the next step finds them again without reporting them.</summary>
    internal void Wake(Collider collider)
    {
        if (collider.restIndex < 0) return;
        Unlink(collider);
        resting.Remove(collider, pairs);
        collider.stillSteps = 0;
        AddToSweep(collider);
    }

    private static void Unlink(Collider collider)
    {
        var t = collider.Transform;
        if (t.restingColliders == collider) t.restingColliders = collider.nextResting;
        else
            for (var c = t.restingColliders; c != null; c = c.nextResting)
                if (c.nextResting == collider)
                {
                    c.nextResting = collider.nextResting;
                    break;
                }
        collider.nextResting = null;
    }

    /// <summary>Drops the collider; its pairs die with its id, so it enters again if it comes back inside.</summary>
    internal void Unregister(Collider collider)
    {
        if (collider.physicsId == 0) return;
        var index = collider.registryIndex;
        var last = colliders[^1];
        colliders[index] = last;
        last.registryIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        if (collider.restIndex >= 0)
        {
            Unlink(collider);
            resting.Remove(collider, null);
        }
        else
        {
            // The last one takes its place; the next step's sort puts the order right again.
            var at = collider.sweepIndex;
            var tail = sweep[^1];
            sweep[at] = tail;
            tail.sweepIndex = at;
            sweep.RemoveAt(sweep.Count - 1);
        }
        collider.sweepIndex = -1;
        collider.physicsId = 0;
        collider.registryIndex = -1;
    }

    internal void Register(FlyingBody body)
    {
        if (body.registeredIn == this) return;
        body.registeredIn = this;
        body.registrationOrder = ++lastBodyOrder;
        if (!body.IsKinematic) Fly(body);
    }

    internal void Unregister(FlyingBody body)
    {
        if (body.registeredIn != this) return;
        body.registeredIn = null;
        flying.Remove(body);
    }

    /// <summary>A registered body turned kinematic or back.</summary>
    internal void KinematicChanged(FlyingBody body)
    {
        if (body.IsKinematic) flying.Remove(body);
        else Fly(body);
    }

    /// <summary>Puts a body among the flying ones at its place by registration.</summary>
    private void Fly(FlyingBody body)
    {
        var at = flying.Count;
        while (at > 0 && flying[at - 1].registrationOrder > body.registrationOrder) at--;
        flying.Insert(at, body);
    }

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < flying.Count; i++) flying[i].Integrate(deltaTime, Gravity);
        FindPairs();
        Deliver();
    }

    private void FindPairs()
    {
        if (RefreshShapesAndAxis()) SortSweep();
        nextPairs.Clear();
        newPairs.Clear();
        // Each pair whose shapes' boxes meet is tested once: two moving ones where the sweep finds their rough boxes
        // meeting, a moving one with the resting ones whose edges along the axis meet its rough box's. Pairs of two
        // resting ones are not tested. The moving colliders come by their rough left edges, so the place in the
        // resting order where each one's resting neighbours begin only moves on from one to the next: a resting
        // collider that does not reach one moving collider's left edge reaches no later one's. It is found by
        // measuring the run of those short of the edge from where it stood.
        var paired = sweep.Count;
        while (paired > 0 && float.IsNaN(sweepBoxes[paired - 1].Min)) paired--;
        var boxes = sweepBoxes.AsSpan(0, paired);
        var restingBoxes = resting.Boxes;
        var reaching = 0;
        for (var i = 0; i < boxes.Length; i++)
        {
            var (aMin, aMax, aLow, aHigh) = (boxes[i].Min, boxes[i].Max, boxes[i].Low, boxes[i].High);
            // Boxes are held beside the colliders on both sides, so a pair whose boxes miss reads no collider.
            for (var j = i + 1; j < boxes.Length && !(boxes[j].Min > aMax); j++)
                if (ColliderShape.BoxesMeet(aLow, aHigh, boxes[j].Low, boxes[j].High)) TestMoving(sweep[i], sweep[j]);
            reaching = resting.FirstReaching(reaching, restingBoxes.Length, aMin);
            for (var k = reaching; k < restingBoxes.Length && !(restingBoxes[k].Min > aMax); k++)
            {
                ref readonly var box = ref restingBoxes[k];
                if (!(box.Max < aMin) && ColliderShape.BoxesMeet(aLow, aHigh, box.Low, box.High)) TestWithResting(sweep[i], k);
            }
        }
        (pairs, nextPairs) = (nextPairs, pairs);
        SortByIds(newPairs);
        RestTheStill();
    }

    /// <summary>A step's new pairs are few, so they are sorted in place here: the library's sort sets up a helper
    /// (allocating) the first time a step finds two. Their ids differ, so the order is the library's.</summary>
    private static void SortByIds(List<ContactPair> list)
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < span.Length; i++)
        {
            var pair = span[i];
            var j = i - 1;
            for (; j >= 0 && span[j].CompareTo(pair) > 0; j--) span[j + 1] = span[j];
            span[j + 1] = pair;
        }
    }

    /// <summary>Two moving colliders whose rough boxes meet: their shapes are worked out, and where the shapes' boxes
    /// meet too they are tested with the first in one sweep's order over all shapes (left edge, then id) first.</summary>
    private void TestMoving(Collider a, Collider b)
    {
        ref readonly var aShape = ref a.CurrentShape();
        ref readonly var bShape = ref b.CurrentShape();
        if (!ColliderShape.BoxesMeet(aShape.Min, aShape.Max, bShape.Min, bShape.Max)) return;
        if (GoesAfter(LeftEdge(aShape), a.physicsId, LeftEdge(bShape), b.physicsId)) TestMeeting(b, a);
        else TestMeeting(a, b);
    }

    /// <summary><see cref="TestMoving"/> of a moving collider and the k-th resting one.</summary>
    private void TestWithResting(Collider a, int k)
    {
        ref readonly var aShape = ref a.CurrentShape();
        if (!resting.BoxMeets(k, aShape.Min, aShape.Max)) return;
        var other = resting.Items[k];
        if (GoesAfter(LeftEdge(aShape), a.physicsId, resting.Boxes[k].Min, other.physicsId)) TestMeeting(other, a);
        else TestMeeting(a, other);
    }

    private float LeftEdge(in ColliderShape shape) => sweepAlongZ ? shape.Min.Z : shape.Min.X;

    /// <summary>Tests two colliders whose shapes' boxes meet, <paramref name="a"/> first in the sweep's order, and books their pair.</summary>
    private void TestMeeting(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return;
        if (a.GameObject == b.GameObject) return;
        ref readonly var aShape = ref a.CachedShape;
        ref readonly var bShape = ref b.CachedShape;
        if (!ShapeMath.Overlap(aShape, bShape) || SameTree(a.GameObject.Transform, b.GameObject.Transform)) return;
        var pair = new ContactPair(a, b);
        nextPairs.Add(pair.Key);
        if (!pairs.Contains(pair.Key)) newPairs.Add(pair);
    }

    private bool CanRest(Collider c) => c.stillSteps >= RestAfterSteps && RestingColliders.CanHold(c.CurrentShape());

    /// <summary>Moves the colliders that kept still long enough out of the sweep, keeping its order. The sweep's edge
    /// arrays are left behind: the next step takes them anew before it reads them.</summary>
    private void RestTheStill()
    {
        if (!stillFound) return;
        var first = 0;
        while (first < sweep.Count && !CanRest(sweep[first])) first++;
        if (first == sweep.Count) return;
        var kept = first;
        for (var i = first; i < sweep.Count; i++)
        {
            var c = sweep[i];
            if (CanRest(c))
            {
                c.sweepIndex = -1;
                c.restingIn = this;
                resting.Add(c, pairs);
                var t = c.Transform;
                c.nextResting = t.restingColliders;
                t.restingColliders = c;
                continue;
            }
            c.sweepIndex = kept;
            sweep[kept] = c;
            kept++;
        }
        sweep.RemoveRange(kept, sweep.Count - kept);
    }

    /// <summary>An object never touches its own children: a kart's magnet box or fire balls are not a contact with it.</summary>
    private static bool SameTree(Core.Transform a, Core.Transform b)
    {
        for (var p = a.Parent; p != null; p = p.Parent) if (p == b) return true;
        for (var p = b.Parent; p != null; p = p.Parent) if (p == a) return true;
        return false;
    }

    /// <summary>Insertion sort by the left edge: poses change little between steps, so this stays near linear.
    /// The edges, ids and boxes sort in arrays beside the colliders, which the pair loop then reads.</summary>
    private void SortSweep()
    {
        var moving = CollectionsMarshal.AsSpan(sweep);
        for (var i = 1; i < moving.Length; i++)
        {
            var cMin = sweepBoxes[i].Min;
            var cId = sweepIds[i];
            // Most keep their place, and are passed without reading the collider.
            if (!GoesAfter(sweepBoxes[i - 1].Min, sweepIds[i - 1], cMin, cId)) continue;
            var c = moving[i];
            var cBox = sweepBoxes[i];
            var j = i - 1;
            do
            {
                var moved = moving[j];
                moved.sweepIndex = j + 1;
                moving[j + 1] = moved;
                sweepBoxes[j + 1] = sweepBoxes[j];
                sweepIds[j + 1] = sweepIds[j];
                j--;
            }
            while (j >= 0 && GoesAfter(sweepBoxes[j].Min, sweepIds[j], cMin, cId));
            c.sweepIndex = j + 1;
            moving[j + 1] = c;
            sweepBoxes[j + 1] = cBox;
            sweepIds[j + 1] = cId;
        }
    }

    /// <summary>Whether a collider whose left edge is <paramref name="min"/> goes after one whose left edge is
    /// <paramref name="otherMin"/>: by edge, then id. Edges that are no number go last: such a shape meets nothing,
    /// and among the others it would break the order, hiding their pairs from the sweep.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool GoesAfter(float min, int id, float otherMin, int otherId) =>
        min > otherMin || (min == otherMin && id > otherId) || (float.IsNaN(min) && (!float.IsNaN(otherMin) || id > otherId));

    /// <summary>
    /// Brings every moving collider's rough box up to date and takes its edges along the sweep's axis: the horizontal
    /// axis the colliders (resting ones too) spread along most, by their shapes' centres, which the rough boxes share.
    /// Along a straight road every collider shares one x band, and a sweep along x would test every pair. A change of
    /// axis costs one full sort, and taking the edges again. False when the sweep is still in order, as most steps
    /// find it: the pass compares each left edge with the one before as it takes it, and the sort is not needed.
    /// </summary>
    private bool RefreshShapesAndAxis()
    {
        stillFound = false;
        var count = sweep.Count;
        if (sweepBoxes.Length < count) ResizeSweepArrays(Math.Max(count, 2 * sweepBoxes.Length));
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        // A centre that is no number makes its spread none, which keeps the axis: plain comparisons pass over it,
        // so it is noted apart.
        var noNumber = false;
        var alongZ = sweepAlongZ;
        // The sort's own test of each edge against the one before; the first goes after nothing.
        var outOfOrder = false;
        var (lastMin, lastId) = (float.NegativeInfinity, int.MinValue);
        // Bringing boxes up to date changes no list, so the sweep is read as a span.
        var moving = CollectionsMarshal.AsSpan(sweep);
        for (var i = 0; i < count; i++)
        {
            var c = moving[i];
            c.sweepIndex = i;
            var id = c.physicsId;
            sweepIds[i] = id;
            var version = c.RefreshRough(!RoughBoxesFirst);
            if (version == c.stepShapeVersion)
            {
                if (++c.stillSteps >= RestAfterSteps) stillFound = true;
            }
            else
            {
                c.stepShapeVersion = version;
                c.stillSteps = 0;
            }
            var (low, high) = (c.roughLow, c.roughHigh);
            var box = AxisBox.Of(low, high, alongZ);
            sweepBoxes[i] = box;
            outOfOrder |= GoesAfter(lastMin, lastId, box.Min, id);
            (lastMin, lastId) = (box.Min, id);
            var (x, z) = (c.roughCentre.X, c.roughCentre.Z);
            noNumber |= float.IsNaN(x) | float.IsNaN(z);
            if (x < minX) minX = x;
            if (x > maxX) maxX = x;
            if (z < minZ) minZ = z;
            if (z > maxZ) maxZ = z;
        }
        if (noNumber) minX = minZ = float.NaN;
        if (resting.Count > 0)
        {
            var e = resting.CentreExtent;
            minX = MathF.Min(minX, e.X);
            maxX = MathF.Max(maxX, e.Y);
            minZ = MathF.Min(minZ, e.Z);
            maxZ = MathF.Max(maxZ, e.W);
        }
        if (count + resting.Count >= 2)
        {
            var spreadX = maxX - minX;
            var spreadZ = maxZ - minZ;
            // A margin keeps the axis from flipping back and forth on a field as wide as it is long.
            if (sweepAlongZ && spreadX > spreadZ * 1.25f) sweepAlongZ = false;
            else if (!sweepAlongZ && spreadZ > spreadX * 1.25f) sweepAlongZ = true;
        }
        resting.SetAxis(sweepAlongZ);
        if (sweepAlongZ == alongZ) return outOfOrder;
        for (var i = 0; i < count; i++)
            sweepBoxes[i] = AxisBox.Of(sweepBoxes[i].Low, sweepBoxes[i].High, sweepAlongZ);
        return true;
    }

    private void ResizeSweepArrays(int size)
    {
        Array.Resize(ref sweepBoxes, size);
        Array.Resize(ref sweepIds, size);
    }

    /// <summary>A listener may disable or destroy either side; a side that is gone gets nothing further.</summary>
    private void Deliver()
    {
        for (var i = 0; i < newPairs.Count; i++)
        {
            var pair = newPairs[i];
            if (!pair.IsLive) continue;
            Notify(pair.A, pair.B);
            if (!pair.IsLive) continue;
            Notify(pair.B, pair.A);
        }
        newPairs.Clear();
    }

    private void Notify(Collider self, Collider other)
    {
        listeners.Clear();
        // Tested against the interface itself: a generic look-up is answered from the runtime's cast cache, which a
        // component type met for the first time can grow by tens of KB in the middle of a race.
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ITriggerListener found && !components[i].destroyed) listeners.Add(found);
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener is Core.Component { IsActiveAndEnabled: false }) continue;
            try { listener.OnTriggerEnter(other); }
            catch (Exception e) { Log.Error($"{listener.GetType().Name}.OnTriggerEnter on '{self.GameObject.Name}' failed: {e}"); }
        }
    }
}

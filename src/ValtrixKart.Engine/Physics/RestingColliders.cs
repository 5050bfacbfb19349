using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace ValtrixKart.Engine.Physics;

/// <summary>
/// The colliders that have kept still for a while (items, the roadside), kept out of the step's sort: they stay
/// sorted by their left edge along the sweep's axis (ties by id, as the sweep sorts), so the step merges them
/// with the moving colliders and tests only the pairs with a moving side. Their edges sit in arrays of their own,
/// so passing over them reads no collider. The pairs of two resting colliders cannot change while both keep
/// still, so they are kept here instead of being found again every step.
/// </summary>
internal sealed class RestingColliders
{
    private Collider[] items = new Collider[16];
    // Their boxes with their edges along the axis, one entry each: the step and the rays read them together.
    private AxisBox[] boxes = new AxisBox[16];
    private int[] ids = new int[16];
    // The farthest right edge among each of them and those before it, so that a query finds where the ones that
    // reach its left edge begin.
    private float[] reaches = new float[16];
    // Their centres, for the sweep's axis.
    private Vector3[] centres = new Vector3[16];
    private bool alongZ;
    private bool extentStale;
    private Vector4 centreExtent = Empty;

    private static readonly Vector4 Empty = new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);

    /// <summary>The keys of the overlapping pairs whose two sides both rest.</summary>
    public HashSet<ulong> Pairs { get; } = new();

    public int Count { get; private set; }

    /// <summary>The resting colliders in order, with their boxes and edges along the axis.</summary>
    public ReadOnlySpan<Collider> Items => items.AsSpan(0, Count);
    public ReadOnlySpan<AxisBox> Boxes => boxes.AsSpan(0, Count);

    /// <summary>The smallest and largest x and z of the resting shapes' centres (min x, max x, min z, max z).</summary>
    public Vector4 CentreExtent
    {
        get
        {
            if (extentStale)
            {
                centreExtent = Empty;
                for (var k = 0; k < Count; k++) Extend(centres[k]);
                extentStale = false;
            }
            return centreExtent;
        }
    }

    /// <summary>Whether a shape's edges are numbers the order can hold.</summary>
    public static bool CanHold(in ColliderShape shape) =>
        float.IsFinite(shape.Min.X) && float.IsFinite(shape.Max.X) && float.IsFinite(shape.Min.Z) && float.IsFinite(shape.Max.Z);

    /// <summary>Makes room for <paramref name="count"/> of them and <paramref name="pairs"/> of their pairs.</summary>
    public void Reserve(int count, int pairs)
    {
        if (items.Length < count) Resize(count);
        Pairs.EnsureCapacity(pairs);
    }

    /// <summary>Takes the sweep's axis; a change sorts them all again, in place.</summary>
    public void SetAxis(bool sweepAlongZ)
    {
        if (alongZ == sweepAlongZ) return;
        alongZ = sweepAlongZ;
        var all = Count;
        Count = 0;
        for (var i = 0; i < all; i++)
        {
            var c = items[i];
            var (low, high, centre) = (boxes[i].Low, boxes[i].High, centres[i]);
            var at = PlaceFor(alongZ ? low.Z : low.X, c.physicsId);
            ShiftUp(at, i);
            Set(at, c, low, high, centre);
        }
        Renumber(0);
    }

    /// <summary>The first of them whose right edge, or that of one before it, reaches <paramref name="edge"/> along
    /// the axis: none before it does.</summary>
    public int FirstReaching(float edge) => Bisect(0, Count, new Reaching(reaches, edge));

    /// <summary>The first from <paramref name="from"/> on (and before <paramref name="to"/>, else <paramref name="to"/>)
    /// whose right edge, or that of one before it, reaches <paramref name="edge"/>.</summary>
    /// <remarks>The reaches only grow along the order, so the ones short of the edge are a run from
    /// <paramref name="from"/>: it is measured four at a time, with one branch each that goes the same way until the
    /// run ends (a step's karts move on by a few each). An edge that is no number is reached at once. Inlined into
    /// the step's pair loop, whose every moving collider asks it.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int FirstReaching(int from, int to, float edge)
    {
        ref var reach = ref MemoryMarshal.GetArrayDataReference(reaches);
        var edges = Vector128.Create(edge);
        for (; from + 4 <= to; from += 4)
        {
            var shortOf = Vector128.LessThan(Vector128.LoadUnsafe(ref reach, (nuint)from), edges).ExtractMostSignificantBits();
            if (shortOf != 0b1111) return from + BitOperations.TrailingZeroCount(~shortOf);
        }
        while (from < to && reaches[from] < edge) from++;
        return from;
    }

    /// <summary>How many of them (from the first) do not start past <paramref name="edge"/> along the axis.</summary>
    public int StartingBy(float edge) => Bisect(0, Count, new StartingPast(boxes, edge));

    /// <summary>The first index from <paramref name="lo"/> up to <paramref name="hi"/> (that bound when there is none)
    /// where <paramref name="test"/> holds, halving the span.</summary>
    private static int Bisect<T>(int lo, int hi, T test) where T : struct, IFrom
    {
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (test.Holds(mid)) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    /// <summary>A test over the places in their order that fails up to some place and holds from there on.</summary>
    private interface IFrom
    {
        bool Holds(int k);
    }

    private readonly struct Reaching(float[] reaches, float edge) : IFrom
    {
        public bool Holds(int k) => !(reaches[k] < edge);
    }

    // A comparison with an edge that is no number fails, so such an edge counts them all, as the shape test would.
    private readonly struct StartingPast(AxisBox[] boxes, float edge) : IFrom
    {
        public bool Holds(int k) => boxes[k].Min > edge;
    }

    /// <summary>Lays the collider (its current shape) among them, and keeps its pairs with resting colliders that
    /// <paramref name="pairs"/> (the step's pairs) holds.</summary>
    public void Add(Collider c, HashSet<ulong> pairs)
    {
        ref readonly var s = ref c.CachedShape;
        var end = StartingBy(alongZ ? s.Max.Z : s.Max.X);
        for (var k = FirstMeeting(s.Min); k < end; k++)
        {
            if (!BoxMeets(k, s.Min, s.Max)) continue;
            var key = ContactPair.KeyOf(c.physicsId, ids[k]);
            if (pairs.Contains(key)) Pairs.Add(key);
        }
        Insert(c);
        if (!extentStale) Extend(s.Center);
    }

    /// <summary>Takes the collider out; its pairs with resting colliders go to <paramref name="pairs"/> (the pairs
    /// the next step compares with), or are dropped with it when that is null. Its shape is still the one it
    /// rested with: whatever changes it wakes it first.</summary>
    public void Remove(Collider c, HashSet<ulong>? pairs)
    {
        var at = c.restIndex;
        var (low, high, centre) = (boxes[at].Low, boxes[at].High, centres[at]);
        var end = StartingBy(alongZ ? high.Z : high.X);
        for (var k = FirstMeeting(low); k < end; k++)
        {
            if (k == at || !BoxMeets(k, low, high)) continue;
            var key = ContactPair.KeyOf(c.physicsId, ids[k]);
            if (Pairs.Remove(key)) pairs?.Add(key);
        }
        Move(at + 1, at, Count - at - 1);
        Count--;
        items[Count] = null!;
        Renumber(at);
        c.restIndex = -1;
        // A centre strictly inside the extent on both axes leaves it as it was: the others still make its edges.
        if (!(centre.X > centreExtent.X && centre.X < centreExtent.Y && centre.Z > centreExtent.Z && centre.Z < centreExtent.W))
            extentStale = true;
    }

    private void Insert(Collider c)
    {
        if (Count == items.Length) Resize(Count * 2);
        ref readonly var s = ref c.CachedShape;
        var at = PlaceFor(alongZ ? s.Min.Z : s.Min.X, c.physicsId);
        ShiftUp(at, Count);
        Set(at, c, s.Min, s.Max, s.Center);
        Renumber(at);
    }

    /// <summary>Brings the places and reaches of them from <paramref name="at"/> on up to date.</summary>
    private void Renumber(int at)
    {
        var reach = at > 0 ? reaches[at - 1] : float.MinValue;
        for (var i = at; i < Count; i++)
        {
            items[i].restIndex = i;
            reach = MathF.Max(reach, boxes[i].Max);
            reaches[i] = reach;
        }
    }

    /// <summary>Where a collider with this left edge and id goes among the first <see cref="Count"/>, by edge, then id.</summary>
    private int PlaceFor(float min, int id)
    {
        var at = Count;
        while (at > 0 && (boxes[at - 1].Min > min || (boxes[at - 1].Min == min && ids[at - 1] > id))) at--;
        return at;
    }

    /// <summary>Moves the entries from <paramref name="at"/> up to <paramref name="end"/> (not included) one place up.</summary>
    private void ShiftUp(int at, int end) => Move(at, at + 1, end - at);

    /// <summary>Moves <paramref name="length"/> entries from <paramref name="from"/> to <paramref name="to"/>, through
    /// spans: a few entries move at the cost of a copy, without the checks of a copy between any two arrays.</summary>
    private void Move(int from, int to, int length)
    {
        items.AsSpan(from, length).CopyTo(items.AsSpan(to));
        boxes.AsSpan(from, length).CopyTo(boxes.AsSpan(to));
        ids.AsSpan(from, length).CopyTo(ids.AsSpan(to));
        centres.AsSpan(from, length).CopyTo(centres.AsSpan(to));
    }

    private void Set(int at, Collider c, Vector3 low, Vector3 high, Vector3 centre)
    {
        items[at] = c;
        boxes[at] = AxisBox.Of(low, high, alongZ);
        ids[at] = c.physicsId;
        centres[at] = centre;
        Count++;
    }

    private void Resize(int size)
    {
        Array.Resize(ref items, size);
        Array.Resize(ref boxes, size);
        Array.Resize(ref ids, size);
        Array.Resize(ref reaches, size);
        Array.Resize(ref centres, size);
    }

    /// <summary>The first of them whose box can meet one whose low corner is <paramref name="low"/>: none before it
    /// reaches that far along the axis.</summary>
    private int FirstMeeting(Vector3 low) => FirstReaching(alongZ ? low.Z : low.X);

    /// <summary>Whether the box from <paramref name="min"/> to <paramref name="max"/> meets the k-th one's box.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool BoxMeets(int k, Vector3 min, Vector3 max) => ColliderShape.BoxesMeet(min, max, boxes[k].Low, boxes[k].High);

    private void Extend(Vector3 centre) => centreExtent = new Vector4(
        MathF.Min(centreExtent.X, centre.X), MathF.Max(centreExtent.Y, centre.X),
        MathF.Min(centreExtent.Z, centre.Z), MathF.Max(centreExtent.W, centre.Z));
}

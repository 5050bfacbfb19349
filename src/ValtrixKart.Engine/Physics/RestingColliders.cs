using System.Numerics;

namespace ValtrixKart.Engine.Physics;

/// <summary>
/// The colliders that have kept still for a while (items, the roadside), kept out of the step's sort and sweep.
/// They sit in a grid of square cells seen from above, hashed into buckets, so a moving collider finds the
/// resting ones near it without looking at the others. The pairs of two resting colliders cannot change while
/// both keep still, so they are kept here instead of being found again every step.
/// </summary>
internal sealed class RestingColliders
{
    private const float CellSize = 8f;
    private const int BucketMask = 1023;
    /// <summary>A collider covering more cells than this keeps to the sweep: it would fill too many buckets.</summary>
    private const int MaxCells = 16;
    /// <summary>A query box covering more cells than this reads every resting collider instead.</summary>
    private const int MaxQueryCells = 64;
    private readonly List<Collider>?[] buckets = new List<Collider>?[BucketMask + 1];
    private readonly List<Collider> members = new();
    private readonly List<Collider> near = new();
    private int gatherStamp;
    private bool extentStale;
    private Vector4 centreExtent = Empty;

    private static readonly Vector4 Empty = new(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);

    /// <summary>The keys of the overlapping pairs whose two sides both rest.</summary>
    public HashSet<ulong> Pairs { get; } = new();

    public int Count => members.Count;

    /// <summary>The smallest and largest x and z of the resting shapes' centres (min x, max x, min z, max z).</summary>
    public Vector4 CentreExtent
    {
        get
        {
            if (extentStale)
            {
                centreExtent = Empty;
                foreach (var c in members) Extend(c.CachedShape.Center);
                extentStale = false;
            }
            return centreExtent;
        }
    }

    /// <summary>Whether a shape is small and finite enough to rest in the grid.</summary>
    public static bool CanHold(in ColliderShape shape)
    {
        if (!float.IsFinite(shape.Min.X) || !float.IsFinite(shape.Max.X) || !float.IsFinite(shape.Min.Z) || !float.IsFinite(shape.Max.Z)) return false;
        var (x0, x1, z0, z1) = Cells(shape.Min, shape.Max);
        return x0 > int.MinValue / 2 && x1 < int.MaxValue / 2 && z0 > int.MinValue / 2 && z1 < int.MaxValue / 2 &&
               (long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCells;
    }

    /// <summary>Lays the collider (its current shape) into the grid, and keeps its pairs with resting colliders
    /// that <paramref name="pairs"/> (the step's pairs) holds.</summary>
    public void Add(Collider c, HashSet<ulong> pairs)
    {
        ref readonly var s = ref c.CachedShape;
        (c.restCellMinX, c.restCellMaxX, c.restCellMinZ, c.restCellMaxZ) = Cells(s.Min, s.Max);
        foreach (var other in Near(c))
        {
            var key = ContactPair.KeyOf(c, other);
            if (pairs.Contains(key)) Pairs.Add(key);
        }
        for (var x = c.restCellMinX; x <= c.restCellMaxX; x++)
        for (var z = c.restCellMinZ; z <= c.restCellMaxZ; z++)
            (buckets[Bucket(x, z)] ??= new List<Collider>()).Add(c);
        c.restIndex = members.Count;
        members.Add(c);
        if (!extentStale) Extend(s.Center);
    }

    /// <summary>Takes the collider out of the grid; its pairs with resting colliders go to <paramref name="pairs"/>
    /// (the pairs the next step compares with), or are dropped with it when that is null.</summary>
    public void Remove(Collider c, HashSet<ulong>? pairs)
    {
        foreach (var other in Near(c))
        {
            var key = ContactPair.KeyOf(c, other);
            if (Pairs.Remove(key)) pairs?.Add(key);
        }
        for (var x = c.restCellMinX; x <= c.restCellMaxX; x++)
        for (var z = c.restCellMinZ; z <= c.restCellMaxZ; z++)
        {
            var bucket = buckets[Bucket(x, z)]!;
            var at = bucket.LastIndexOf(c);
            bucket[at] = bucket[^1];
            bucket.RemoveAt(bucket.Count - 1);
        }
        var index = c.restIndex;
        var last = members[^1];
        members[index] = last;
        last.restIndex = index;
        members.RemoveAt(members.Count - 1);
        c.restIndex = -1;
        extentStale = true;
    }

    /// <summary>Every resting collider other than <paramref name="c"/> that shares a cell with the box from
    /// <paramref name="min"/> to <paramref name="max"/>, each once. The list is reused by the next call.</summary>
    public List<Collider> Near(Collider c, Vector3 min, Vector3 max)
    {
        var (x0, x1, z0, z1) = Cells(min, max);
        return Gather(c, x0, x1, z0, z1);
    }

    /// <summary>The resting colliders in the cells the box covers (all of them for a box too large for cells);
    /// the list is reused by the next call.</summary>
    public IReadOnlyList<Collider> Around(Vector3 min, Vector3 max)
    {
        if (!float.IsFinite(min.X) || !float.IsFinite(max.X) || !float.IsFinite(min.Z) || !float.IsFinite(max.Z)) return members;
        var (x0, x1, z0, z1) = Cells(min, max);
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxQueryCells ? members : Gather(null, x0, x1, z0, z1);
    }

    /// <summary>The resting colliders sharing a cell with the cells <paramref name="c"/> was laid into.</summary>
    private List<Collider> Near(Collider c) => Gather(c, c.restCellMinX, c.restCellMaxX, c.restCellMinZ, c.restCellMaxZ);

    private List<Collider> Gather(Collider? self, int x0, int x1, int z0, int z1)
    {
        near.Clear();
        var stamp = ++gatherStamp;
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            var bucket = buckets[Bucket(x, z)];
            if (bucket == null) continue;
            for (var i = 0; i < bucket.Count; i++)
            {
                var other = bucket[i];
                if (other == self || other.restGatherStamp == stamp) continue;
                other.restGatherStamp = stamp;
                near.Add(other);
            }
        }
        return near;
    }

    private void Extend(Vector3 centre) => centreExtent = new Vector4(
        MathF.Min(centreExtent.X, centre.X), MathF.Max(centreExtent.Y, centre.X),
        MathF.Min(centreExtent.Z, centre.Z), MathF.Max(centreExtent.W, centre.Z));

    private static (int MinX, int MaxX, int MinZ, int MaxZ) Cells(Vector3 min, Vector3 max) =>
        (Cell(min.X), Cell(max.X), Cell(min.Z), Cell(max.Z));

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), int.MinValue / 2, int.MaxValue / 2);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) & BucketMask);
}

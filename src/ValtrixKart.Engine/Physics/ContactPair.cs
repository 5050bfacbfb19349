namespace ValtrixKart.Engine.Physics;

/// <summary>A new overlapping pair found by a step, the lower registration id first.</summary>
internal readonly struct ContactPair(Collider a, Collider b) : IComparable<ContactPair>
{
    public readonly Collider A = a.physicsId < b.physicsId ? a : b;
    public readonly Collider B = a.physicsId < b.physicsId ? b : a;
    public readonly int IdA = Math.Min(a.physicsId, b.physicsId);
    public readonly int IdB = Math.Max(a.physicsId, b.physicsId);

    public ulong Key => ((ulong)(uint)IdA << 32) | (uint)IdB;

    /// <summary>The key of the pair of two registration ids, in either order.</summary>
    public static ulong KeyOf(int a, int b)
    {
        var (lo, hi) = a < b ? (a, b) : (b, a);
        return ((ulong)(uint)lo << 32) | (uint)hi;
    }

    /// <summary>Both sides still hold the registrations the pair was found with.</summary>
    public bool IsLive => A.physicsId == IdA && B.physicsId == IdB;

    public int CompareTo(ContactPair other) => IdA != other.IdA ? IdA.CompareTo(other.IdA) : IdB.CompareTo(other.IdB);
}

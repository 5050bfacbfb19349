namespace ValtrixKart.Engine.Physics;

/// <summary>A new overlapping pair found by a step, the lower registration id first.</summary>
internal readonly struct ContactPair(Collider a, Collider b) : IComparable<ContactPair>
{
    public readonly Collider A = a.PhysicsId < b.PhysicsId ? a : b;
    public readonly Collider B = a.PhysicsId < b.PhysicsId ? b : a;
    public readonly int IdA = Math.Min(a.PhysicsId, b.PhysicsId);
    public readonly int IdB = Math.Max(a.PhysicsId, b.PhysicsId);

    public ulong Key => ((ulong)(uint)IdA << 32) | (uint)IdB;

    /// <summary>Both sides still hold the registrations the pair was found with.</summary>
    public bool IsLive => A.PhysicsId == IdA && B.PhysicsId == IdB;

    public int CompareTo(ContactPair other) => IdA != other.IdA ? IdA.CompareTo(other.IdA) : IdB.CompareTo(other.IdB);
}

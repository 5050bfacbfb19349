namespace ValtrixKart.Data.Player;

/// <summary>Item kinds compared by value, for the dictionaries keyed by kind that a race fills: the runtime's own
/// comparer for an enumeration is made and compiled at its first use, in the race.</summary>
public sealed class ItemTypeComparer : IEqualityComparer<ItemType>
{
    public static ItemTypeComparer Instance { get; } = new();

    public bool Equals(ItemType x, ItemType y) => x == y;

    public int GetHashCode(ItemType kind) => (int)kind;
}

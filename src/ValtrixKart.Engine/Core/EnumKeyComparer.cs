using System.Runtime.CompilerServices;

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Keys of an enumeration backed by an <see cref="int"/> compared as their numbers, for dictionaries read in race
/// frames. The runtime's own comparer for an enumeration is made and compiled at its first use, in the race, and code
/// compiled ahead of time can box the key to hash it.
/// </summary>
public sealed class EnumKeyComparer<TEnum> : IEqualityComparer<TEnum> where TEnum : unmanaged, Enum
{
    public static EnumKeyComparer<TEnum> Instance { get; } = new();

    private EnumKeyComparer()
    {
        if (Unsafe.SizeOf<TEnum>() != sizeof(int))
            throw new NotSupportedException($"{typeof(TEnum).Name} is not backed by a 32-bit number.");
    }

    public bool Equals(TEnum x, TEnum y) => Unsafe.As<TEnum, int>(ref x) == Unsafe.As<TEnum, int>(ref y);

    public int GetHashCode(TEnum key) => Unsafe.As<TEnum, int>(ref key);
}

namespace ValtrixKart.Engine.Core;

/// <summary>
/// Grows the runtime's table of type-test answers to its largest before a race needs it. The runtime keeps the
/// answers it cannot settle from the code alone (a generic <c>is T</c>, a store into an array of a base type, its
/// compiler's own questions) in one table for the process, which it doubles, up to 4,096 answers, when a new answer
/// finds no room near its place: a doubling in a race was a frame that allocated 49-98 KB. The tests between the
/// component types the world meets are asked as each type first comes, until there have been enough to fill the
/// largest table twice over.
/// </summary>
internal static class TypeTestTable
{
    private const int Enough = 2 * 4096;
    private static readonly List<Type> Met = [];

    public static void Meet(Type type)
    {
        lock (Met)
        {
            if (Met.Count * Met.Count >= Enough) return;
            foreach (var other in Met)
            {
                other.IsAssignableFrom(type);
                type.IsAssignableFrom(other);
            }
            Met.Add(type);
        }
    }
}

namespace ValtrixKart.Tests.Structure.Seen;

// Each type names Used (or the attribute) in one way only; EmittedTypeUsesTests reads them from the built assembly.
internal class Used
{
    public static readonly int Count = 1;
}

[AttributeUsage(AttributeTargets.All)]
internal sealed class SeenAttribute : Attribute;

internal static class BodyUser
{
    public static int Read() => Used.Count;
}

internal static class GenericUser
{
    public static int Size() => new List<Used>().Count;
}

[Seen]
internal static class AttributeUser;

internal static class ConstraintUser
{
    public static T Make<T>() where T : Used, new() => new();
}

internal static class NestedUser
{
    private static class Inner
    {
        public static object Make() => new Used();
    }

    public static object Make() => Inner.Make();
}

internal static class LambdaUser
{
    public static Func<object> Maker() => () => new Used();
}

internal class BaseUser : Used;

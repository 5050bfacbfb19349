using ValtrixKart.Tests.Structure.Seen;

namespace ValtrixKart.Tests.Structure;

/// <summary>The reader sees a type named only in a body, a generic argument, an attribute, a constraint or a nested type.</summary>
public class EmittedTypeUsesTests
{
    [Fact]
    public void EveryWayOfNamingATypeIsSeen()
    {
        var uses = EmittedTypeUses.Of(typeof(EmittedTypeUsesTests).Assembly.Location)
            .Where(u => u.User.StartsWith("ValtrixKart.Tests.Structure.Seen.", StringComparison.Ordinal))
            .Select(u => (u.User["ValtrixKart.Tests.Structure.Seen.".Length..], u.Used["ValtrixKart.Tests.Structure.Seen.".Length..]))
            .ToHashSet();
        Assert.Subset(uses, new[] { ("BodyUser", "Used"), ("GenericUser", "Used"), ("AttributeUser", "SeenAttribute"),
            ("ConstraintUser", "Used"), ("NestedUser", "Used"), ("LambdaUser", "Used"), ("BaseUser", "Used") }.ToHashSet());
        // A nested or compiler-made type counts as its outermost type.
        Assert.DoesNotContain(uses, u => u.Item1.Contains('+') || u.Item1.Contains('<'));
    }
}

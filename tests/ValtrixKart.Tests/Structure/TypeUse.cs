namespace ValtrixKart.Tests.Structure;

/// <summary>One type of an assembly naming another type of the same assembly (outermost types, by full name).</summary>
public readonly record struct TypeUse(string User, string Used)
{
    public override string ToString() => $"{User} -> {Used}";
}

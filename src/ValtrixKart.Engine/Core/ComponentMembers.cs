using System.Diagnostics.CodeAnalysis;

namespace ValtrixKart.Engine.Core;

/// <summary>What the engine reads by reflection on a component type: its hook methods (<see cref="HookSet"/>),
/// its constructors and its public settings (<see cref="ObjectCloner"/>). Named once so that the trimmer and
/// ahead-of-time compiler keep exactly these members of every component.</summary>
internal static class ComponentMembers
{
    public const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors |
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicFields;
}

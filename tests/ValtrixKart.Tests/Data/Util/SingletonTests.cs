/*
 * Checks how the game's singletons are found, created, replaced and cleared. The first tests go
 * through AchievementCheckManager and AudioManger: an existing usable component is preferred,
 * otherwise one is made, and a destroyed one is no longer handed out. The last test boots the
 * game, touches the Instance properties by reflection, ends the host, and then looks for static
 * fields that still hold something. Such a leftover would carry state from one test into the next,
 * so the helpers below decide which static fields count as slots.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using ValtrixKart.Activities.Goals;
using ValtrixKart.Data.Util;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Services;

namespace ValtrixKart.Tests.Data.Util;

public class SingletonTests
{
    /// <summary>
    /// DeclaredOnly keeps a type's search to its own fields; generic bases are added as owners of
    /// their own in SingletonSlots.
    /// </summary>
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void SceneSingletonCreatesOneHostObjectAndKeepsIt()
    {
        using var host = new GameTestHost();
        var first = AchievementCheckManager.Instance;
        Assert.Same(first, AchievementCheckManager.Instance);
        // The second read must not have made a second host object, hence exactly one object with
        // this name.
        Assert.Single(Runtime.World.Objects, o => o.Name == "(Singleton)AchievementCheckManager");
    }

    [Fact]
    public void SceneSingletonFindsAnExistingComponent()
    {
        using var host = new GameTestHost();
        var placed = new GameObject("Checker").AddComponent<AchievementCheckManager>();
        Assert.Same(placed, AchievementCheckManager.Instance);
    }

    /// <summary>
    /// Each row spoils the first component in one way: inactive object, disabled component, or
    /// destroyed object. The lookup must then skip it and settle on the one placed afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void SceneSingletonPassesOverAComponentThatIsInactiveDisabledOrDestroyed(bool active, bool enabled, bool destroyed)
    {
        using var host = new GameTestHost();
        var placed = new GameObject("Checker").AddComponent<AchievementCheckManager>();
        placed.GameObject.SetActive(active);
        placed.Enabled = enabled;
        if (destroyed) GameObject.Destroy(placed.GameObject);
        var live = new GameObject("Live").AddComponent<AchievementCheckManager>();
        Assert.Same(live, AchievementCheckManager.Instance);
    }

    [Fact]
    public void ComponentSingletonReadsNoneOnceItsObjectIsGone()
    {
        using var host = new GameTestHost();
        var made = AudioManger.Instance;
        // Both routes give the same object, but they differ once it is destroyed:
        // ComponentSingleton only reports null, while AudioManger.Instance makes a new one.
        Assert.Same(made, ComponentSingleton<AudioManger>.Instance);
        GameObject.Destroy(made.GameObject);
        Assert.Null(ComponentSingleton<AudioManger>.Instance);
        Assert.NotSame(made, AudioManger.Instance);
    }

    [Fact]
    public void ClaimKeepsTheFirstAndRemovesALaterOne()
    {
        using var host = new GameTestHost();
        var first = AudioManger.Instance;
        // The first instance already holds the slot, so the newcomer is the one destroyed.
        var later = new GameObject("Another").AddComponent<AudioManger>();
        Assert.Same(first, AudioManger.Instance);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void EveryStaticInstanceReadsNoneAfterTheHostIsDisposedAndTheRegistryReset()
    {
        var game = typeof(GameApp).Assembly;
        using (var host = new GameTestHost())
        {
            GameApp.Boot();
            // A few frames let the booted game run and fill its statics before the properties are
            // read.
            host.Step(10);
            foreach (var type in ConcreteTypes(game))
            {
                // FlattenHierarchy is needed because a static property inherited from a singleton
                // base is otherwise not returned for the derived type.
                var instance = type.GetProperty("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy);
                // Reading the property is what fills the slot. Reflection wraps an exception from
                // the getter in TargetInvocationException, so only failures inside the getter are
                // passed over.
                try { instance?.GetValue(null); }
                catch (TargetInvocationException) { /* a table without a resource here; its slot stays empty */ }
            }
            host.Step(2);
        }
        // Must come after the using block, since disposal is what is under test. The names of the
        // filled fields are collected so that a failure shows which singleton leaked.
        var left = SingletonSlots(game)
            .Where(f => f.GetValue(null) != null)
            .Select(f => $"{f.DeclaringType}.{f.Name}")
            .ToList();
        Assert.Empty(left);
    }

    /// <summary>
    /// Static classes are left out as well, because the runtime marks them abstract. Open generic
    /// types are skipped because their statics cannot be read without type arguments.
    /// </summary>
    private static IEnumerable<Type> ConcreteTypes(Assembly assembly) =>
        assembly.GetTypes().Where(t => t is { IsAbstract: false, ContainsGenericParameters: false, IsInterface: false });

    // Every static field that can hold a singleton: one typed as a component, or as its own class, in the
    // game's types, their singleton bases and the component singleton slot of every component.
    private static IEnumerable<FieldInfo> SingletonSlots(Assembly game)
    {
        // A set, because several types may share a generic base whose fields should be listed
        // once.
        var owners = new HashSet<Type>();
        foreach (var type in game.GetTypes().Where(t => !t.ContainsGenericParameters && t.Namespace?.StartsWith("ValtrixKart", StringComparison.Ordinal) == true
            && !t.IsDefined(typeof(CompilerGeneratedAttribute))
            // A serializer made at build time keeps its immutable metadata in a static of its own type.
            && !typeof(System.Text.Json.Serialization.JsonSerializerContext).IsAssignableFrom(t)))
        {
            owners.Add(type);
            // The bases met here are closed, such as a singleton base for one particular class,
            // and each closed form has its own copy of the static fields.
            for (var b = type.BaseType; b != null; b = b.BaseType)
                if (b.IsGenericType && b.Assembly == game) owners.Add(b);
            // The slot type is built by hand for components that can be created without arguments,
            // since nothing in their base chain need mention it.
            if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
                owners.Add(typeof(ComponentSingleton<>).MakeGenericType(type));
        }
        // Constants are dropped by IsLiteral, and readonly values without changeable fields by
        // HoldsAConstantValue.
        return owners.SelectMany(o => o.GetFields(AnyStatic).Where(f => !f.IsLiteral && !HoldsAConstantValue(f) && IsSlot(o, f.FieldType)));
    }

    // A readonly static of a type whose own fields are all readonly (a record of values) holds no state to leak.
    private static bool HoldsAConstantValue(FieldInfo field) =>
        field.IsInitOnly && !typeof(Component).IsAssignableFrom(field.FieldType)
        && field.FieldType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly);

    /// <summary>
    /// The last condition catches a generic base's field typed as its own type argument: closed
    /// over class X, a field of type X counts as a slot.
    /// </summary>
    private static bool IsSlot(Type owner, Type fieldType) =>
        typeof(Component).IsAssignableFrom(fieldType) || fieldType == owner
        || (owner.IsGenericType && owner.GetGenericArguments().Contains(fieldType));
}

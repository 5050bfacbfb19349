using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tests.Core;

public class HookSetTests
{
    private class Plain : Component
    {
    }

    private class Moving : Component
    {
        protected internal override void FixedUpdate() { }
        protected internal override void LateUpdate() { }
    }

    // Inherits its hooks without declaring any: the world must still call them.
    private sealed class MovingChild : Moving
    {
    }

    private sealed class MovingChildThatStarts : Moving
    {
        protected internal override void Start() { }
        protected internal override void LateUpdate() { }
    }

    private class Generic<T> : Component
    {
        protected internal override void Update() { }
    }

    private sealed class GenericChild : Generic<int>
    {
    }

    [LookOnly]
    private class Look : Component
    {
        protected internal override void Update() { }
    }

    private sealed class LookChild : Look
    {
    }

    // The hooks found, named in one text so that a table row reads as the type's answer.
    public static TheoryData<Component, string> Cases => new()
    {
        { new Plain(), "" },
        { new Moving(), "FixedUpdate LateUpdate" },
        { new MovingChild(), "FixedUpdate LateUpdate" },
        { new MovingChildThatStarts(), "Start FixedUpdate LateUpdate" },
        { new GenericChild(), "Update" },
        { new LookChild(), "Update LookOnly" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsTheHooksATypeOverridesOrInherits(Component component, string expected)
    {
        Assert.Equal(expected, Named(HookSet.Of(component)));
        // Asked again, from what was found the first time, it answers the same.
        Assert.Equal(expected, Named(HookSet.Of(component)));
    }

    private static string Named(HookSet hooks) => string.Join(' ', new[]
    {
        hooks.Start ? "Start" : null, hooks.FixedUpdate ? "FixedUpdate" : null, hooks.Update ? "Update" : null,
        hooks.LateUpdate ? "LateUpdate" : null, hooks.LookOnly ? "LookOnly" : null,
    }.OfType<string>());
}

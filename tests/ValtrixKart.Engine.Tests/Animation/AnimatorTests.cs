using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Appends "enter X" / "exit X" with the state's hash checked against its name.</summary>
    private sealed class StateJournal : StateBehaviour
    {
        public List<string>? Entries;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Write("enter", state);
        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Write("exit", state);

        private void Write(string what, AnimatorStateInfo state)
        {
            Assert.Equal(Animator.StringToHash(state.Name), state.ShortNameHash);
            Entries?.Add($"{what} {state.Name}");
        }
    }

    private static readonly PoseFunction Jump = (a, t) =>
        a.Bone("Body/Driver")!.LocalPosition = new Vector3(0f, MathF.Sin(t * MathF.PI), 0f);

    /// <summary>Idle (looping) -> "WinTrigger" -> Win (0.5 s) -> Cheer (0.5 s) -> Idle; SpeedUp while "Speed" > 40.</summary>
    private static AnimatorController HeroController()
    {
        var c = new AnimatorController("hero");
        c.AddState("Idle", loop: true).AddBehaviour<StateJournal>();
        c.AddState("Win", Jump, duration: 0.5f, next: "Cheer").AddBehaviour<StateJournal>();
        c.AddState("Cheer", duration: 0.5f, next: "Idle").AddBehaviour<StateJournal>();
        c.AddState("SpeedUp", loop: true).AddBehaviour<StateJournal>();
        c.AddTransition(null, "Win", AnimatorCondition.Trigger("WinTrigger"));
        c.AddTransition("Idle", "SpeedUp", AnimatorCondition.Greater("Speed", 40f), AnimatorCondition.IfNot("Stunned"));
        c.AddTransition("SpeedUp", "Idle", AnimatorCondition.Less("Speed", 40f));
        return c;
    }

    private static (Animator Animator, List<string> Journal) Hero()
    {
        var root = new GameObject("hero");
        var body = new GameObject("Body", root.Transform);
        _ = new GameObject("Driver", body.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = HeroController();
        var journal = new List<string>();
        var behaviours = new List<StateJournal>();
        animator.GetBehaviours(behaviours);
        foreach (var b in behaviours) b.Entries = journal;
        return (animator, journal);
    }

    /// <summary>A run that draws nothing keeps the states, their timing and behaviours, but moves no bone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerFiresOnceAndTimedStatesChainBackWithExitBeforeEnter(bool drawsNothing)
    {
        using var t = new TestHost(drawsNothing: drawsNothing);
        var (animator, journal) = Hero();
        animator.SetTrigger("WinTrigger");
        t.Step();
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Win" }, journal);
        Assert.False(animator.GetTrigger("WinTrigger"));

        t.Step(7); // about half way through Win: the top of the jump
        Assert.Equal("Win", animator.CurrentState.Name);
        Assert.Equal(drawsNothing ? 0f : 1f, animator.Bone("Driver")!.LocalPosition.Y, 1);

        t.Step(25); // past 1 s: Win and Cheer have run their time
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Win", "exit Win", "enter Cheer", "exit Cheer", "enter Idle" }, journal);
        Assert.Equal("Idle", animator.CurrentState.Name);
    }

    [Fact]
    public void TriggerWaitsUntilATransitionTakesItAndResetClearsIt()
    {
        using var t = new TestHost();
        var (animator, journal) = Hero();
        animator.SetTrigger("WinTrigger");
        t.Step();
        journal.Clear();
        // Already in Win: the any-state transition does not re-enter it, and no trigger is left over.
        animator.SetTrigger("WinTrigger");
        t.Step();
        Assert.Empty(journal);
        Assert.True(animator.GetTrigger("WinTrigger"));
        animator.ResetTrigger("WinTrigger");
        t.Step(40);
        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.DoesNotContain("enter Win", journal);
    }

    [Theory]
    [InlineData(50f, false, "SpeedUp")]
    [InlineData(50f, true, "Idle")]
    [InlineData(40f, false, "Idle")]
    public void FloatAndBoolConditionsChooseTheTransition(float speed, bool stunned, string expected)
    {
        using var t = new TestHost();
        var (animator, _) = Hero();
        animator.SetFloat("Speed", speed);
        animator.SetBool("Stunned", stunned);
        t.Step(2);
        Assert.Equal(expected, animator.CurrentState.Name);
    }

    /// <summary>A parameter keeps its value whether a condition of the controller tests it or not: set before the
    /// controller, across a change of controller and before a transition that tests it is added.</summary>
    [Fact]
    public void ParametersKeepTheirValuesAcrossControllersAndLateTransitions()
    {
        using var t = new TestHost();
        var animator = new GameObject("hero").AddComponent<Animator>();
        animator.SetFloat("Speed", 50f);
        animator.SetInteger("Lap", 3);
        animator.Controller = HeroController();
        Assert.Equal(50f, animator.GetFloat("Speed"));
        Assert.Equal(3, animator.GetInteger("Lap"));
        t.Step(2);
        Assert.Equal("SpeedUp", animator.CurrentState.Name);

        var plain = new AnimatorController("plain");
        plain.AddState("Idle", loop: true);
        plain.AddState("Lap3");
        animator.Controller = plain;
        Assert.Equal(50f, animator.GetFloat("Speed"));
        plain.AddTransition("Idle", "Lap3", AnimatorCondition.EqualTo("Lap", 3));
        t.Step(2);
        Assert.Equal("Lap3", animator.CurrentState.Name);
        animator.Controller = HeroController();
        Assert.Equal(3, animator.GetInteger("Lap"));
        Assert.Equal(50f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void PlaySpeedAndReactivationRestartTheMachine()
    {
        using var t = new TestHost();
        var (animator, journal) = Hero();
        t.Step();
        animator.Play("Win");
        animator.Speed = 0.5f;
        t.Step(15); // 0.5 s at half speed: half way through Win
        Assert.Equal("Win", animator.CurrentState.Name);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 1);

        journal.Clear();
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        t.Step();
        Assert.Equal(new[] { "enter Idle" }, journal);
    }

    [Fact]
    public void EachAnimatorOwnsItsBehavioursAndBadControllersFailEarly()
    {
        using var t = new TestHost();
        var a = new GameObject("a").AddComponent<Animator>();
        var b = new GameObject("b").AddComponent<Animator>();
        var shared = HeroController();
        a.Controller = shared;
        b.Controller = shared;
        var fromA = new List<StateJournal>();
        var fromB = new List<StateJournal>();
        a.GetBehaviours(fromA);
        b.GetBehaviours(fromB);
        Assert.Equal(4, fromA.Count);
        Assert.Empty(fromA.Intersect(fromB));

        var broken = new AnimatorController("broken");
        broken.AddState("A", next: "Missing");
        Assert.Throws<InvalidOperationException>(() => a.Controller = broken);
        Assert.Throws<ArgumentException>(() => broken.AddTransition("A", "A"));
        Assert.Throws<ArgumentException>(() => broken.AddState("Spin", loop: true, next: "A"));
    }
}

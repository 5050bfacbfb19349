/*
 * Exercises the Animator state machine by stepping a TestHost and comparing what state behaviours
 * wrote down with the expected order. HeroController builds the machine used by nearly all tests,
 * and Hero puts it on a small bone tree with one journal shared by its states. A step is a
 * thirtieth of a second, so a 0.5 s state lasts 15 steps. The last test plays a script of
 * parameter changes on two animators, one addressed by name and one by id, and requires identical
 * runs.
 */
using System.Numerics;
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;

namespace ValtrixKart.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Appends "enter X" / "exit X" with the state's hash checked against its name.</summary>
    private sealed class StateJournal : StateBehaviour
    {
        /// <summary>
        /// While this is null the entries are dropped, so a test that reads the journal must assign
        /// it before the first step, or "enter Idle" is lost.
        /// </summary>
        public List<string>? Entries;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Write("enter", state);
        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Write("exit", state);

        private void Write(string what, AnimatorStateInfo state)
        {
            Assert.Equal(Animator.StringToHash(state.Name), state.ShortNameHash);
            Entries?.Add($"{what} {state.Name}");
        }
    }

    /// <summary>
    /// t is the share of the state's duration, not seconds: the height is 0 at the start, 1 at t =
    /// 0.5 and 0 again at the end.
    /// </summary>
    private static readonly PoseFunction Jump = (a, t) =>
        a.Bone("Body/Driver")!.LocalPosition = new Vector3(0f, MathF.Sin(t * MathF.PI), 0f);

    /// <summary>Idle (looping) -> "WinTrigger" -> Win (0.5 s) -> Cheer (0.5 s) -> Idle; SpeedUp while "Speed" > 40.</summary>
    private static AnimatorController HeroController()
    {
        var c = new AnimatorController("hero");
        // Idle is added first and is the state the machine starts in; the journals rely on that.
        c.AddState("Idle", loop: true).AddBehaviour<StateJournal>();
        c.AddState("Win", Jump, duration: 0.5f, next: "Cheer").AddBehaviour<StateJournal>();
        c.AddState("Cheer", duration: 0.5f, next: "Idle").AddBehaviour<StateJournal>();
        c.AddState("SpeedUp", loop: true).AddBehaviour<StateJournal>();
        // The null source means any state, so the trigger can also interrupt Cheer or SpeedUp,
        // though not restart Win itself.
        c.AddTransition(null, "Win", AnimatorCondition.Trigger("WinTrigger"));
        // Both conditions must hold to enter SpeedUp. Stunned guards the entry only: a kart
        // stunned while in SpeedUp stays there until its speed drops below 40.
        c.AddTransition("Idle", "SpeedUp", AnimatorCondition.Greater("Speed", 40f), AnimatorCondition.IfNot("Stunned"));
        // Both comparisons are strict, so at exactly 40 neither transition fires and the machine
        // stays where it is.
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
        // The behaviours can be fetched only after the controller is assigned, because the
        // animator has its own instances of them. All get the same list, which is what makes the
        // order across states visible.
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
        // One step both enters the starting state and takes the waiting transition, so all three
        // entries come from a single frame.
        Assert.Equal(new[] { "enter Idle", "exit Idle", "enter Win" }, journal);
        Assert.False(animator.GetTrigger("WinTrigger"));

        t.Step(7); // about half way through Win: the top of the jump
        Assert.Equal("Win", animator.CurrentState.Name);
        // Seven steps are 7/15 of Win, and sin(0.47 * pi) is about 0.99, which equals 1 at one
        // decimal. With nothing drawn the pose function leaves the bone at 0.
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
        // Without the reset the waiting trigger would fire as soon as the machine left Win for
        // Cheer, and the 40 steps, longer than the 30 of both states, would show a second "enter
        // Win".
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
        // The rows cover both conditions met, the bool blocking a sufficient speed, and the limit
        // itself, where 40 is not greater than 40.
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
        // Set while the animator has no controller at all; the value must still be there to drive
        // the hero machine into SpeedUp later.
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
        // The transition is added to a controller already in use and tests a value set two
        // controllers ago; both must be picked up by the next steps.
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
        // Fifteen steps at speed 0.5 advance the state by 0.25 s, half of Win's 0.5 s.
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 1);

        journal.Clear();
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        t.Step();
        // Deactivating drops the current state without an exit call, so the journal has no "exit
        // Win", and the machine begins at Idle instead of resuming.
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
        // One journal for each of the four states. The Intersect below compares references, so an
        // empty result proves that the shared controller did not share its behaviours.
        Assert.Equal(4, fromA.Count);
        Assert.Empty(fromA.Intersect(fromB));

        var broken = new AnimatorController("broken");
        broken.AddState("A", next: "Missing");
        // An unknown next state is accepted by AddState, as it may be added later, and is refused
        // when the controller is assigned.
        Assert.Throws<InvalidOperationException>(() => a.Controller = broken);
        Assert.Throws<ArgumentException>(() => broken.AddTransition("A", "A"));
        // A looping state never runs out, so a next state contradicts it.
        Assert.Throws<ArgumentException>(() => broken.AddState("Spin", loop: true, next: "A"));
    }

    /// <summary>A frame's change of a parameter: 'T' sets a trigger, 'R' resets it, 'B', 'F' and 'I' set a bool
    /// (value not 0), a float and an integer.</summary>
    private readonly record struct Change(int Frame, char Kind, string Parameter, float Value = 0f);

    /// <summary>
    /// The script reaches the awkward cases: the speed returns at frame 6 but Stunned holds Idle
    /// until 9; the triggers of frames 14 and 40 arrive during Win and wait for Cheer; "Unused" is
    /// tested by no condition. Entries of one frame apply in array order.
    /// </summary>
    private static readonly Change[] Changes =
    [
        new(1, 'F', "Speed", 50f),
        new(3, 'B', "Stunned", 1f),
        new(5, 'F', "Speed", 30f),
        new(6, 'F', "Speed", 50f),
        new(6, 'I', "Lap", 2f),
        new(9, 'B', "Stunned", 0f),
        new(12, 'T', "WinTrigger"),
        new(13, 'R', "WinTrigger"),
        new(14, 'T', "WinTrigger"),
        new(16, 'F', "Speed", 45f),
        new(40, 'T', "WinTrigger"),
        new(41, 'F', "Speed", 10f),
        new(70, 'B', "Unused", 1f),
        new(75, 'F', "Speed", 60f),
    ];

    /// <summary>The hero's machine with a timed move: after two rounds of SpeedUp the kart tires.</summary>
    private static AnimatorController TiringController()
    {
        var c = HeroController();
        c.AddState("Tired", duration: 0.4f, next: "Idle").AddBehaviour<StateJournal>();
        // The exit time counts rounds of the looping state. Speed 50 and 45 never qualify, so only
        // the 60 set at frame 75 leads to Tired.
        c.AddTransition("SpeedUp", "Tired", exitTime: 2f, AnimatorCondition.Greater("Speed", 55f));
        return c;
    }

    [Fact]
    public void AnAnimatorDrivenByIdMatchesOneDrivenByNameAndLooksAgainOnlyWhenSomethingChanged()
    {
        using var t = new TestHost();
        var byName = new GameObject("by name").AddComponent<Animator>();
        var byId = new GameObject("by id").AddComponent<Animator>();
        var journals = new[] { new List<string>(), new List<string>() };
        var states = new[] { new List<string>(), new List<string>() };
        var animators = new[] { byName, byId };
        for (var i = 0; i < 2; i++)
        {
            animators[i].Controller = TiringController();
            var behaviours = new List<StateJournal>();
            animators[i].GetBehaviours(behaviours);
            foreach (var b in behaviours) b.Entries = journals[i];
        }
        for (var frame = 0; frame < 150; frame++)
        {
            // Changes go in before the step, so the same frame's transitions already see them.
            foreach (var c in Changes.Where(c => c.Frame == frame))
            {
                var id = Animator.StringToHash(c.Parameter);
                switch (c.Kind)
                {
                    case 'T': byName.SetTrigger(c.Parameter); byId.SetTrigger(id); break;
                    case 'R': byName.ResetTrigger(c.Parameter); byId.ResetTrigger(id); break;
                    case 'B': byName.SetBool(c.Parameter, c.Value != 0f); byId.SetBool(id, c.Value != 0f); break;
                    case 'F': byName.SetFloat(c.Parameter, c.Value); byId.SetFloat(id, c.Value); break;
                    default: byName.SetInteger(c.Parameter, (int)c.Value); byId.SetInteger(id, (int)c.Value); break;
                }
                Assert.Equal(byName.GetFloat(c.Parameter), byId.GetFloat(id));
                // The accessors are crossed here: the animator set by name is read by id and the
                // other way round, so both forms must reach the same parameter.
                Assert.Equal(byName.GetTrigger(id), byId.GetTrigger(c.Parameter));
            }
            t.Step();
            for (var i = 0; i < 2; i++) states[i].Add(animators[i].CurrentState.Name);
        }
        Assert.Equal(string.Join(",", Expected), string.Join(",", journals[0]));
        Assert.Equal(journals[0], journals[1]);
        // The counts add up to the 150 frames. Win from 12 to 26 gives way to Cheer at 27, and the
        // trigger waiting since 14 starts Win again at 28. Tired lasts 12 frames, its 0.4 s.
        Assert.Equal("Idlex1 SpeedUpx4 Idlex4 SpeedUpx3 Winx15 Cheerx1 Winx15 Cheerx1 Winx15 Cheerx15 Idlex1 SpeedUpx61 Tiredx12 Idlex1 SpeedUpx1",
            Runs(states[0]));
        Assert.Equal(states[0], states[1]);
        Assert.Equal(2, byId.GetInteger("Lap"));
        Assert.True(byId.GetBool(Animator.StringToHash("Unused")));
    }

    /// <summary>The state of each frame as runs: "Idlex2 Winx3".</summary>
    private static string Runs(List<string> states)
    {
        var runs = new List<string>();
        for (var i = 0; i < states.Count;)
        {
            // j always passes i by at least one, so the outer loop moves on without an increment
            // of its own; an empty list gives an empty string.
            var j = i;
            while (j < states.Count && states[j] == states[i]) j++;
            runs.Add($"{states[i]}x{j - i}");
            i = j;
        }
        return string.Join(" ", runs);
    }

    /// <summary>
    /// Win is entered three times, for the triggers of frames 12, 14 and 40; the one set again at
    /// 14 survives because the reset came at 13.
    /// </summary>
    private static readonly string[] Expected =
    [
        "enter Idle", "exit Idle", "enter SpeedUp", "exit SpeedUp", "enter Idle", "exit Idle", "enter SpeedUp", "exit SpeedUp",
        "enter Win", "exit Win", "enter Cheer", "exit Cheer", "enter Win", "exit Win", "enter Cheer", "exit Cheer",
        "enter Win", "exit Win", "enter Cheer", "exit Cheer", "enter Idle", "exit Idle", "enter SpeedUp", "exit SpeedUp",
        "enter Tired", "exit Tired", "enter Idle", "exit Idle", "enter SpeedUp",
    ];
}

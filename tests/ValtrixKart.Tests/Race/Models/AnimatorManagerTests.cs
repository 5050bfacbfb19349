/*
 * Tests the two facades that turn named operations, such as a move or an attack, into Animator
 * triggers. Most tests share one model whose manager was initialised in the constructor; they call
 * an operation and read the trigger straight from the Animator. Init connects a facade to its
 * Animator and has to come before any operation. Trigger state lasts within a test, so the order
 * of calls matters where one operation clears what another has set.
 */
using ValtrixKart.Engine.Animation;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Models;

public sealed class AnimatorManagerTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly Animator animator;
    private readonly AnimatorManager manager;

    public AnimatorManagerTests()
    {
        // A model without a controller: the triggers stay as the facade leaves them.
        var model = new GameObject("Hero");
        animator = model.AddComponent<Animator>();
        manager = model.AddComponent<AnimatorManager>();
        // Runs after the Animator has been added, since Init links the manager to the model's
        // Animator.
        manager.Init();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShowAlternatesItsTwoTriggersStartingWithTheFirst()
    {
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            manager.Show();
            seen.Add(animator.GetTrigger("ShowTrigger1") ? "ShowTrigger1" : "ShowTrigger2");
            // No controller uses the triggers up, so both are cleared by hand before the next
            // Show; otherwise the first would still be set in the second round.
            animator.ResetTrigger("ShowTrigger1");
            animator.ResetTrigger("ShowTrigger2");
        }
        Assert.Equal(["ShowTrigger1", "ShowTrigger2", "ShowTrigger1"], seen);
    }

    [Theory]
    [InlineData("LeftMove", "LeftMoveBack", "LeftMoveTrigger", "LeftMoveBackTrigger")]
    [InlineData("RightMove", "RightMoveBack", "RightMoveTrigger", "RightMoveBackTrigger")]
    [InlineData("SpeedUp", "SpeedUpBack", "SpeedUpTrigger", "SpeedUpBackTrigger")]
    public void AMoveClearsAPendingBackTriggerButTheBackLeavesTheMove(string move, string back, string moveTrigger, string backTrigger)
    {
        // The back operation goes first to leave its trigger waiting, which the move must then
        // remove. Otherwise a back that is still pending could end the new move at once.
        Call(back);
        Call(move);
        Assert.True(animator.GetTrigger(moveTrigger));
        Assert.False(animator.GetTrigger(backTrigger));

        // The other direction is not symmetrical: a back keeps the waiting move, so both triggers
        // are set and the move can still play before it is undone.
        Call(back);
        Assert.True(animator.GetTrigger(moveTrigger), "the back trigger does not clear the move");
        Assert.True(animator.GetTrigger(backTrigger));
    }

    /// <summary>
    /// Operation and trigger names don't always match: Setting sets SittingTrigger, and Attack sets
    /// Attack1Trigger as long as no combination step has been reached.
    /// </summary>
    [Theory]
    [InlineData("Setting", "SittingTrigger")]
    [InlineData("Win", "WinTrigger")]
    [InlineData("Fail", "FailTrigger")]
    [InlineData("Show1", "ShowTrigger1")]
    [InlineData("Show2", "ShowTrigger2")]
    [InlineData("Crash", "CrashTrigger")]
    [InlineData("PettyAction", "PettyActionTrigger")]
    [InlineData("Attack", "Attack1Trigger")]
    public void EachOperationSetsItsNamedTrigger(string operation, string trigger)
    {
        Call(operation);
        Assert.True(animator.GetTrigger(trigger));
    }

    [Theory]
    [InlineData(AttackState.Attack1, "Attack2Trigger")]
    [InlineData(AttackState.Attack2, "Attack3Trigger")]
    public void AttackFollowsTheCombinationStep(AttackState step, string trigger)
    {
        // The state names the attack already reached, so the next call sets the trigger after it:
        // Attack1 leads to Attack2Trigger.
        manager.attackState = step;
        manager.Attack();
        Assert.True(animator.GetTrigger(trigger));
    }

    [Fact]
    public void WithoutInitTheOperationsDoNothing()
    {
        var bare = new GameObject("Bare");
        var anim = bare.AddComponent<Animator>();
        var facade = bare.AddComponent<AnimatorManager>();
        // The call must return quietly, without an exception, and leave the trigger unset although
        // an Animator is present.
        facade.Win();
        Assert.False(anim.GetTrigger("WinTrigger"));
    }

    [Fact]
    public void InitHandsTheManagerToTheStateCallbacksWhichReportEntries()
    {
        var model = new GameObject("Kart");
        var anim = model.AddComponent<Animator>();
        // The controller is assigned before Init, because the state callbacks that Init fills in
        // come from it.
        anim.Controller = HeroPoses.Controller;
        var facade = model.AddComponent<AnimatorManager>();
        facade.Init();
        var callbacks = new List<AnimatorStateCallBack>();
        anim.GetBehaviours(callbacks);
        Assert.NotEmpty(callbacks);
        Assert.All(callbacks, c => Assert.Same(facade, c.animatorController));
    }

    [Fact]
    public void ResetBoolValueSetsTheParameterOnceTheTimeHasRun()
    {
        manager.ResetBoolValue("Flag", true, 0.5f);
        // The two checks lie on either side of the half second: 10 frames are too few, 20 are
        // enough.
        host.Step(10);
        Assert.False(animator.GetBool("Flag"));
        host.Step(10);
        Assert.True(animator.GetBool("Flag"));
    }

    [Fact]
    public void TheMechaFacadeSetsItsTriggersAndClearsPendingBacks()
    {
        var model = new GameObject("Mecha");
        var anim = model.AddComponent<Animator>();
        var mecha = model.AddComponent<MechaAnimatorManager>();
        mecha.Init();
        mecha.Open();
        mecha.Attack();
        // Leaves a back trigger waiting so that the LeftMove after it has something to clear,
        // while the open and attack triggers must stay set.
        mecha.LeftMoveBack();
        mecha.LeftMove();
        Assert.True(anim.GetTrigger("OpenTrigger"));
        Assert.True(anim.GetTrigger("AttackTrigger"));
        Assert.True(anim.GetTrigger("LeftMoveTrigger"));
        Assert.False(anim.GetTrigger("LeftMoveBackTrigger"));
    }

    /// <summary>
    /// Finds the public operation by name so that the theories can list operations as text. The
    /// empty type list picks the version without parameters, and a name that doesn't exist fails
    /// the test with a null reference.
    /// </summary>
    private void Call(string operation) => typeof(AnimatorManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(manager, null);
}

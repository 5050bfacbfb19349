/*
 * Tests how SteeringControl turns keys and on-screen buttons into a direction and into lean
 * animation steps. Each frame first resolves the input to one direction, then applies it, which
 * reports only the leans that begin or end in that frame. The control remembers its current
 * direction between frames, so the order of the Frame calls is what each test is about. A pause
 * counts as no steering, and it treats keys and buttons differently when it ends.
 */
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Tests.Race.Karts;

public class SteeringControlTests
{
    /// <summary>On-screen buttons pressed and released as a HUD's are.</summary>
    private sealed class Buttons : IDriverButtons
    {
        public bool IsLeftHeld { get; set; }
        public bool IsRightHeld { get; set; }
        /// <summary>
        /// The control calls this when a pause begins, which makes a held button count as let go.
        /// </summary>
        public void ReleaseSteering() => IsLeftHeld = IsRightHeld = false;
        public bool TakePropPress() => false;
    }

    private readonly Buttons buttons = new();

    /// <summary>
    /// One frame in the order the control needs: resolve, then apply. The kart is in the middle of
    /// a road from -1.5 to 1.5 unless a test gives another x.
    /// </summary>
    private LeanSteps Frame(SteeringControl s, bool keyLeft, bool keyRight, bool paused, float x = 0f) =>
        s.Apply(s.Resolve(keyLeft, keyRight, buttons, paused), x, -1.5f, 1.5f);

    [Fact]
    public void KeyReleasedDuringPauseLeavesTheKartStraightWithTheLeanUndone()
    {
        var s = new SteeringControl();
        Assert.Equal(LeanSteps.LeftMove, Frame(s, true, false, false));
        // The first paused frame takes the lean back although the key is still down. Later paused
        // frames have nothing left to undo.
        Assert.Equal(LeanSteps.LeftMoveBack, Frame(s, true, false, true));
        Assert.Equal(SteerDirection.None, s.Current);
        Assert.Equal(LeanSteps.None, Frame(s, false, false, true));
        Assert.Equal(LeanSteps.None, Frame(s, false, false, false));
        Assert.Equal(SteerDirection.None, s.Current);
    }

    [Fact]
    public void KeyStillHeldAfterThePauseSteersAndLeansAgain()
    {
        var s = new SteeringControl();
        Frame(s, false, true, false);
        Frame(s, false, true, true);
        // A key is read afresh each frame, so one held through the pause starts a new lean without
        // being pressed again.
        Assert.Equal(LeanSteps.RightMove, Frame(s, false, true, false));
        Assert.Equal(SteerDirection.Right, s.Current);
    }

    [Fact]
    public void ButtonHeldWhenThePauseBeganMustBePressedAgain()
    {
        var s = new SteeringControl();
        buttons.IsLeftHeld = true;
        Assert.Equal(LeanSteps.LeftMove, Frame(s, false, false, false));
        Frame(s, false, false, true);
        // The pause released the button, so nothing happens on resume until it is pressed once
        // more.
        Assert.Equal(LeanSteps.None, Frame(s, false, false, false));
        Assert.False(buttons.IsLeftHeld);
        buttons.IsLeftHeld = true;
        Assert.Equal(LeanSteps.LeftMove, Frame(s, false, false, false));
    }

    [Fact]
    public void ButtonPressedWhilePausedTakesEffectOnResume()
    {
        var s = new SteeringControl();
        Frame(s, false, false, true);
        buttons.IsRightHeld = true;
        // Buttons are released only as the pause begins. This second paused frame must leave the
        // new press alone, or it would be lost before the resume.
        Frame(s, false, false, true);
        Assert.Equal(LeanSteps.RightMove, Frame(s, false, false, false));
    }

    /// <summary>
    /// The second row sets a left key against a right button, and the key decides. Buttons count
    /// only when no key is down, and then left beats right, the reverse of the keys.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, SteerDirection.Right)]
    [InlineData(true, false, false, true, SteerDirection.Left)]
    [InlineData(false, false, true, true, SteerDirection.Left)]
    [InlineData(false, false, false, true, SteerDirection.Right)]
    [InlineData(false, false, false, false, SteerDirection.None)]
    public void KeysWinOverButtonsRightKeyAndLeftButtonWinTies(bool keyLeft, bool keyRight, bool buttonLeft, bool buttonRight, SteerDirection want)
    {
        buttons.IsLeftHeld = buttonLeft;
        buttons.IsRightHeld = buttonRight;
        Assert.Equal(want, new SteeringControl().Resolve(keyLeft, keyRight, buttons, false));
    }

    [Fact]
    public void SwitchingSidesUndoesOneLeanAndStartsTheOther()
    {
        var s = new SteeringControl();
        Frame(s, true, false, false);
        // Both steps are flags in one result, so the old lean ends in the same frame as the new
        // one begins.
        Assert.Equal(LeanSteps.LeftMoveBack | LeanSteps.RightMove, Frame(s, false, true, false));
    }

    /// <summary>
    /// The left edge is at 1.5 and the lean needs more than half a unit of room: 1.0 is too close,
    /// 0.99 is not. The direction still becomes left in both cases; only the animation is held
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void NoLeanIntoTheLeftEdge(float xOffset, bool leans)
    {
        var s = new SteeringControl();
        var steps = Frame(s, true, false, false, xOffset);
        Assert.Equal(leans, steps.HasFlag(LeanSteps.LeftMove));
        Assert.Equal(SteerDirection.Left, s.Current);
    }
}

/*
 * Spins the prize wheel in a running scene at several frame rates, then checks the arithmetic of
 * its slow-down alone. The scene test clicks the start button and steps frames until the wheel
 * reports that it has stopped. The other tests need no scene: Passes decides whether one frame's
 * step reaches the sector, and FromPass starts the slow-down from that frame.
 */
using ValtrixKart.Activities.Prizes;
using ValtrixKart.Data.Player;
using ValtrixKart.Engine;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Activities.Prizes;

public class WheelStopTests
{
    // Three seconds of speeding up, at most a turn to the sector, the slow-down and the half second before the prize.
    private const float LongestTurnSeconds = 8f;

    [Theory]
    [InlineData(5, 1)]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(20, 4)]
    [InlineData(30, 5)]
    [InlineData(60, 6)]
    [InlineData(144, 7)]
    public void AtAnyFrameRateTheWheelStopsOnTheDrawnSectorInBoundedTime(int frameRate, int seed)
    {
        using var scene = new GiftScene();
        scene.Host.Host.TargetFrameRate = frameRate;
        Runtime.Random.Reseed(seed);
        var wheel = scene.Open<TurnplateControllor>(UIBoxType.Turnplate);
        Runtime.Clock.Advance(TimeSpan.FromSeconds(61));
        wheel.InitTimeRecover();
        scene.Data.SetItemNum(ItemType.Score, 25000);
        scene.Click(wheel.goStartTurnplateBt);
        var started = Runtime.Time.Time;
        while (wheel.bIsRolling && Runtime.Time.Time - started < LongestTurnSeconds * 2f) scene.Step();
        // The loop above gives up after twice the limit, so a wheel that never stops fails here
        // instead of hanging the run.
        Assert.False(wheel.bIsRolling);
        Assert.InRange(Runtime.Time.Time - started, 3f, LongestTurnSeconds);
        // Eight sectors share the circle, so award 3 must rest at 3 × 45 = 135 degrees.
        Assert.Equal(wheel.AwardId * 45f, wheel.tranTurnplateCircle!.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(UIBoxType.TurnplateAward, scene.Registry.curBoxType);
    }

    [Theory]
    // Sector 0 is passed across 360/0, as the angle grows past a whole turn.
    [InlineData(357f, 6f, 0f)]
    [InlineData(719f, 2f, 0f)]
    [InlineData(100f, 80f, 180f)]
    // A step of more than a turn (a very slow frame) passes every sector.
    [InlineData(10f, 400f, 315f)]
    public void TheSlowDownFromAPassEndsExactlyOnTheSector(float angle, float step, float target)
    {
        // Reaching the sector exactly counts as a pass: 100 + 80 = 180. The angle may exceed one
        // turn, as 719 + 2 = 721 passes sector 0 at 720.
        Assert.True(TurnplateSlowDown.Passes(angle, step, target));
        var slow = TurnplateSlowDown.FromPass(angle, step, target, 765f, 9f, 1.81f);
        var previous = slow.Angle;
        while (!slow.IsDone)
        {
            slow.Advance(1f / 30f);
            // The last step is left out because the finished angle is the target itself, which
            // reads 0 after a whole turn and so can be below the angle before it.
            if (!slow.IsDone) Assert.True(slow.Angle >= previous, "the wheel never turns back");
            previous = slow.Angle;
        }
        Assert.Equal(target, slow.Angle);
        Assert.Equal(9f, slow.Speed, 0.01f);
    }

    [Theory]
    [InlineData(350f, 5f, 0f)]
    [InlineData(0f, 44f, 45f)]
    public void AStepShortOfTheSectorDoesNotPassIt(float angle, float step, float target) =>
        Assert.False(TurnplateSlowDown.Passes(angle, step, target));
}

/*
 * Pins down how a kart moves along and across the road: steering limits, top speed, laps, pause,
 * forced offset changes and stuns. Each test builds a host and a KartScene, sets the kart's fields
 * by hand and then runs a counted number of race steps. Right is the negative side of the offset.
 * The stun test runs host frames instead, because it waits for time to pass.
 */
using ValtrixKart.Race.Karts;

namespace ValtrixKart.Tests.Race.Karts;

public class CarMoveTests
{
    /// <summary>
    /// The limit itself is already too far: at -17.4 a change starts towards -18, while at -17.5
    /// the kart stays where it is.
    /// </summary>
    [Theory]
    [InlineData(-17.4f, true, -18f)]
    [InlineData(-17.5f, false, 0f)]
    [InlineData(-18f, false, 0f)]
    public void RightSteeringKeepsHalfAUnitFromTheEdge(float offset, bool changes, float target)
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, offset);
        kart.isTurnRight = true;
        scene.Steps(1);
        Assert.Equal(changes, kart.isChangeXOffset);
        if (changes) Assert.Equal(target, kart.targetOffset, 4);
    }

    [Fact]
    public void RightWinsWhenBothAreHeld()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        kart.isTurnLeft = kart.isTurnRight = true;
        scene.Steps(10);
        // A negative offset shows that the kart went right although left was held as well.
        Assert.True(kart.xOffset < 0f);
        Assert.True(kart.yMaxRotate > 0f);
    }

    [Fact]
    public void SpeedAboveTheTopSettlesExactlyOnIt()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        kart.maxSpeed = 30f;
        kart.acceleration = 0.5f;
        kart.speed = 34f;
        scene.Steps(1);
        // One step takes 1.5 off the excess speed, three times the acceleration set here: 34
        // becomes 32.5.
        Assert.Equal(32.5f, kart.speed, 4);
        scene.Steps(5);
        // The next steps give 31 and then 30, since a full 1.5 would end at 29.5. The comparison
        // has no tolerance, so the kart must land on the top speed itself and not swing around it.
        Assert.Equal(30f, kart.speed);
    }

    [Fact]
    public void ATopSpeedBelowZeroNeverDrivesBackwards()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        kart.maxSpeed = -15f;
        kart.speed = 2f;
        var before = kart.moveLen;
        scene.Steps(20);
        // Slowing towards -15 has to stop at zero, otherwise the length driven would shrink.
        Assert.Equal(0f, kart.speed);
        Assert.True(kart.moveLen >= before);
    }

    [Fact]
    public void TheLapMovesOnlyPastTheLapLength()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        var lap = kart.roadPath!.pathLen;
        // With no speed the kart stays at the length written by hand, so the step judges exactly
        // that value.
        kart.speed = kart.maxSpeed = 0f;
        kart.moveLen = lap;
        scene.Steps(1);
        // Standing exactly on the lap length still counts as lap one; 0.01 beyond it starts lap
        // two.
        Assert.Equal(1, kart.circleCount);
        kart.moveLen = lap + 0.01f;
        scene.Steps(1);
        Assert.Equal(2, kart.circleCount);
    }

    [Fact]
    public void NothingMovesWhileThePauseHolds()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        scene.Data.IsPause = true;
        kart.isTurnLeft = true;
        scene.Steps(30);
        Assert.Equal(10f, kart.moveLen);
        Assert.Equal(0f, kart.xOffset);
        Assert.Equal(0f, kart.runningTime);
    }

    [Fact]
    public void AForcedChangeRefusesSteeringUntilItEnds()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        // The second argument locks the change, so the right steering below may not pull the
        // target away from 2.
        kart.ChangeOffsetTo(2f, true);
        kart.isTurnRight = true;
        scene.Steps(1);
        Assert.Equal(2f, kart.targetOffset);
        // Steering is let go before the change runs out, because once the lock is gone a held turn
        // could set a new target.
        kart.isTurnRight = false;
        scene.Steps(20);
        Assert.False(kart.isLockChange);
        Assert.InRange(kart.xOffset, 1.9f, 2.2f);
    }

    [Fact]
    public void ASecondStunRestartsTheCountDownWithTheNewTime()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f);
        kart.CarVertigo(1f);
        host.Step(15);
        kart.CarVertigo(1f);
        host.Step(20);
        // 35 frames after the first stun and 20 after the second, the kart still stands. The next
        // check shows that 35 frames are enough for one stun, so the first count must have been
        // dropped.
        Assert.False(kart.isRunning);
        host.Step(15);
        Assert.True(kart.isRunning);
        Assert.False(kart.isLighting);
    }
}

/*
 * Steps the shell, missile and mine motions by hand at a fixed 0.02 s and checks the numbers they
 * leave behind. No kart, scene or road object is built: target distance, target offset and user
 * position go in as arguments, and a local function plays the road for the mine. Each test
 * launches a motion first, since the steps work on the position and speed set there.
 */
using System.Numerics;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Props;

public class ProjectileMotionTests
{
    private const float Dt = 0.02f;

    [Fact]
    public void AShellStartsAtItsUsersSpeedGains2AStepAndRuns400()
    {
        var shell = new ShellMotion();
        // The last argument is the top speed, 30 * 2.6 = 78, which the shell must hold once it
        // gets there.
        shell.Launch(105f, 3f, 30f, 30f * 2.6f);
        Assert.True(shell.Step(Dt));
        Assert.Equal(32f, shell.speed);
        var steps = 1;
        while (shell.Step(Dt)) steps++;
        Assert.Equal(78f, shell.speed);
        Assert.True(shell.moveLen - 105f > 400f);
        // From 30 to 78 at 2 a step takes 24 steps and about 26 units; the other 374 at 1.56 a
        // step take about 240, so roughly 264 in all. The step that ends the flight is not
        // counted.
        Assert.InRange(steps, 255, 270);
        Assert.Equal(3f, shell.xOffset);
    }

    [Fact]
    public void AMissileWithoutTargetSteersToItsKeptOffsetAndIsSpentAfter300()
    {
        var missile = new MissileMotion();
        missile.Launch(0f, 10f, 30f, 4f);
        MissileStep step;
        var steps = 0;
        while ((step = missile.Step(Dt, null, 0f)) == MissileStep.Road) steps++;
        Assert.Equal(MissileStep.OutOfRange, step);
        Assert.Equal(4f, missile.xOffset, 2);
        Assert.Equal(-1f, missile.targetDistance);
        Assert.True(missile.moveLen > 300f);
    }

    [Fact]
    public void AMissileHomesOnItsTargetsOffsetAndClosesInWithin20()
    {
        var missile = new MissileMotion();
        missile.Launch(0f, 0f, 30f, 0f);
        Assert.Equal(MissileStep.Road, missile.Step(Dt, 50f, 10f));
        // The offset moves at most 2 a step toward the target's 10.
        Assert.Equal(2f, missile.xOffset, 3);
        var len = missile.moveLen;
        Assert.Equal(MissileStep.Closing, missile.Step(Dt, 19.9f, 10f));
        // Closing hands the approach over, so the missile's own road distance must stand still.
        Assert.Equal(len, missile.moveLen);
        Assert.Equal(19.9f, missile.targetDistance);
        // A target at distance 0 is not closing, although 0 is below 20.
        Assert.Equal(MissileStep.Road, missile.Step(Dt, 0f, 10f));
    }

    [Fact]
    public void AMineClimbs50OverItsUserThenFallsOntoTheRoad50Ahead()
    {
        static Vector3 Road(float len, float x) => new(x, 2f, len);
        var mine = new MineMotion();
        mine.Launch(100f, 5f, new Vector3(5f, 2f, 100f));
        // The peak is measured from the road, 2 + 50, not from zero.
        Assert.Equal(52f, mine.maxHeight);

        var userLen = 100f;
        var hiddenAt = -1f;
        var step = 0;
        while (mine.isFlyingUp)
        {
            userLen += 0.6f;
            Assert.False(mine.Step(Dt, userLen, Road));
            Assert.Equal(userLen, mine.position.Z);
            // Keeps only the first height at which the children are hidden.
            if (!mine.childrenVisible && hiddenAt < 0f) hiddenAt = mine.position.Y;
            step++;
        }
        Assert.Equal(25, step);
        Assert.True(hiddenAt >= 37f);

        var landed = false;
        while (!landed)
        {
            userLen += 0.6f;
            landed = mine.Step(Dt, userLen, Road);
            // While falling the mine still follows its user: 25 climbing steps bring the user to
            // 115, so the first fall step puts the mine at 115.6 + 50 = 165.6.
            Assert.Equal(userLen + 50f, mine.position.Z);
        }
        Assert.True(mine.childrenVisible);
        Assert.Equal(2f, mine.roadHeight);
        Assert.True(mine.position.Y <= 2f);
        Assert.Equal(5f, mine.position.X);
    }
}

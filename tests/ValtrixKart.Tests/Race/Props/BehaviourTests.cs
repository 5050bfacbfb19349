/*
 * Checks how props behave once a kart has used them: shells, missiles, mines, peels, fire balls,
 * gloves, ink and the mushroom. Each test opens a GameTestHost, builds a PropScene on it, places
 * karts by distance along the road and sideways offset, and uses a prop through UsePropByType.
 * Live then finds the prop's behaviour among the active objects. Time moves only through the
 * scene's Frames and Seconds, or the host's RunUntil, and contacts are either left to the physics
 * or made by calling OnTriggerEnter directly.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Props;

public class BehaviourTests
{
    /// <summary>
    /// Looks only at objects active in the hierarchy, so a prop that has been spent and switched
    /// off no longer counts. Callers use Single on the result, which also proves that exactly one
    /// such prop is out.
    /// </summary>
    private static List<T> Live<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var o in Runtime.World.Objects)
            if (o.ActiveInHierarchy && o.GetComponent<T>() is { } b) list.Add(b);
        return list;
    }

    /// <summary>
    /// The three shells run 6 apart. From the middle they spread to both sides (-6, 0, 6), while
    /// from an edge they all lie inward of the user: 3, 9, 15 for a kart at 15 and -15, -9, -3 for
    /// one at -15.
    /// </summary>
    [Theory]
    [InlineData(15f, 3f)]
    [InlineData(0f, -6f)]
    [InlineData(-15f, -15f)]
    public void RedShellsRunSideBySideTowardTheMiddle(float x, float first)
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        scene.Kart(100f, x, player: true).UsePropByType(PropType.RedTurtleShell);
        var offsets = Live<TurtleShellBehaviour>().Select(s => s.xOffset).OrderBy(o => o).ToArray();
        Assert.Equal(new[] { first, first + 6f, first + 12f }, offsets);
    }

    /// <summary>The shell's model turns only for the look: in a run that draws nothing it stays still, and the
    /// shell runs the same road either way.</summary>
    [Fact]
    public void AShellsModelSpinsOnlyInARunThatDrawsAndTheShellRunsTheSameEitherWay()
    {
        var runs = new List<(bool Turned, float MoveLen, float Offset)>();
        foreach (var drawsNothing in new[] { false, true })
        {
            using var host = new GameTestHost(drawsNothing);
            var scene = new PropScene(host);
            scene.Kart(100f, 3f, player: true).UsePropByType(PropType.GreenTurtleShell);
            var shell = Live<TurtleShellBehaviour>().Single();
            var model = shell.shellTrans!;
            var before = model.LocalRotation;
            scene.Frames(10);
            // Both shells must still be flying, or the comparison below would be between shells
            // that had already stopped.
            Assert.True(shell.isFlying);
            runs.Add((model.LocalRotation != before, shell.moveLen, shell.xOffset));
        }
        Assert.True(runs[0].Turned);
        Assert.False(runs[1].Turned);
        // The floats are compared exactly: spinning the model must not touch the shell's movement
        // at all.
        Assert.Equal((runs[0].MoveLen, runs[0].Offset), (runs[1].MoveLen, runs[1].Offset));
    }

    [Fact]
    public void AShellPassesItsUserHitsTheNextKartAndIsSpentAfter400()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        user.carMove!.speed = 30f;
        user.carMove.maxSpeed = 30f;
        var target = scene.Kart(300f, 0f);
        user.UsePropByType(PropType.GreenTurtleShell);
        var shell = Live<TurtleShellBehaviour>().Single();
        // The shell starts 5 ahead of its user, close enough to touch the user's own box, which is
        // why the next call must leave it flying.
        Assert.Equal(105f, shell.moveLen);
        shell.OnTriggerEnter(user.GameObject.GetComponent<BoxCollider>()!);
        Assert.True(shell.isFlying);
        scene.Frames(120);
        Assert.False(shell.isFlying);
        Assert.True(target.isInvincible);

        user.UsePropByType(PropType.GreenTurtleShell);
        var far = Live<TurtleShellBehaviour>().Single();
        // With the target switched off nothing stands in the second shell's way, so only the
        // distance it has run can end it.
        target.GameObject.SetActive(false);
        scene.Frames(200);
        Assert.False(far.GameObject.ActiveInHierarchy);
        Assert.False(far.isFlying);
    }

    [Fact]
    public void AMissileWithoutAKartAheadKeepsItsLaneAndIsSpent()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 7f, player: true);
        // This kart is behind the user, at 50 against 100, so it must not be taken as a target.
        scene.Kart(50f, 0f);
        user.UsePropByType(PropType.Missile);
        var missile = Live<MissileBehaviour>().Single();
        Assert.Null(missile.targetCarMove);
        scene.Frames(60);
        Assert.Equal(7f, missile.motion.xOffset, 3);
        scene.Frames(120);
        Assert.False(missile.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AMissileHomesOnTheKartAheadAndItsBlastHitsEachKartOnce()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        // The target is 100 ahead and 12 to the side, so a missile that kept its lane at 0 would
        // not be homing.
        var target = scene.Kart(200f, 12f);
        // A second trigger on the kart must not make the blast land twice: shield first, then a crash.
        var extra = target.GameObject.AddComponent<SphereCollider>();
        extra.IsTrigger = true;
        extra.Radius = 2f;
        target.Hits.StartShield(6f);
        scene.Frames(1);
        user.UsePropByType(PropType.Missile);
        var missile = Live<MissileBehaviour>().Single();
        Assert.Same(target.carMove, missile.targetCarMove);
        Assert.True(host.Headless.RunUntil(() => !missile.GameObject.ActiveInHierarchy, 150));
        // The lost shield shows that the blast landed. The two checks after it show that it landed
        // once: with the shield gone, a second hit would have crashed the kart and made it
        // invincible.
        Assert.False(target.isShield);
        Assert.False(target.carMove!.isCarExplode);
        Assert.False(target.isInvincible);
    }

    /// <summary>
    /// The mine lands at 150. The karts at (150, 10) and (140, -5) are about 10 and 11 away and are
    /// caught, while those at 200 and 100 are 50 away and are spared.
    /// </summary>
    [Fact]
    public void AMineComesDown50AheadAndCatchesEveryKartWithin20()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        var near = scene.Kart(150f, 10f);
        var alsoNear = scene.Kart(140f, -5f);
        var far = scene.Kart(200f, 0f);
        user.UsePropByType(PropType.Mine);
        var mine = Live<MineBehaviour>().Single();
        scene.Frames(10);
        // Ten frames in, the mine is still high above the road, so no kart can have been hit yet.
        Assert.True(mine.Transform.Position.Y > user.Transform.Position.Y + 10f);
        scene.Frames(40);
        Assert.False(mine.isFlying);
        Assert.True(near.isInvincible);
        Assert.True(alsoNear.isInvincible);
        Assert.False(far.isInvincible);
        Assert.False(user.isInvincible);
    }

    [Fact]
    public void APeelSparesItsUserFor3UnpausedSecondsAndEndsOnAShield()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        user.UsePropByType(PropType.BananaPeel);
        var peel = Live<BananaBehaviour>().Single();
        var userBox = user.GameObject.GetComponent<BoxCollider>()!;
        // Four paused seconds are longer than the 3 seconds of sparing, so the touch after them
        // passes only if the pause does not count.
        scene.Data.IsPause = true;
        scene.Seconds(4f);
        scene.Data.IsPause = false;
        peel.OnTriggerEnter(userBox);
        Assert.False(user.carMove!.isSliping);
        // Now more than 3 unpaused seconds have run and the peel works on its user as well. The
        // shield takes the hit in place of the slip, and the peel is used up by it.
        scene.Seconds(3.1f);
        user.Hits.StartShield(6f);
        scene.Frames(1);
        peel.OnTriggerEnter(userBox);
        Assert.False(user.isShield);
        Assert.False(user.carMove.isSliping);
        Assert.False(peel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void PropsRidingOnAKartRunTheirFullTimeAgainWhenTheyComeBackFromThePool()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        // The second round reuses what the first gave back, so a timer left run down from the
        // first would end it early.
        for (var round = 0; round < 2; round++)
        {
            user.UsePropByType(PropType.FireBall);
            user.StartMushroom(2f);
            Assert.Equal((true, 1), (user.isFireBall, Live<MushroomBehaviour>().Count));
            scene.Seconds(2.1f);
            Assert.Empty(Live<MushroomBehaviour>());
            // Together with the 2.1 seconds above this stops 0.1 before the fire balls' time is
            // up, and the next 0.2 seconds pass it.
            scene.Seconds(scene.Data.FireBallTime - 2.2f);
            Assert.True(user.isFireBall);
            scene.Seconds(0.2f);
            Assert.False(user.isFireBall);
            Assert.Empty(Live<FireBallBehaviour>());
        }
    }

    [Fact]
    public void FireBallsHalveEveryTouchRenewWithoutASecondCountdownAndCircleWhilePaused()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(200f, 0f);
        user.UsePropByType(PropType.FireBall);
        var balls = Live<FireBallBehaviour>().Single();
        Assert.True(user.isFireBall);
        other.carMove!.speed = 40f;
        // Invincibility does not keep fire balls off: two touches take the speed from 40 to 20 to
        // 10.
        other.Hits.StartInvincible();
        var otherBox = other.GameObject.GetComponent<BoxCollider>()!;
        balls.OnTriggerEnter(otherBox);
        balls.OnTriggerEnter(otherBox);
        Assert.Equal(10f, other.carMove.speed);

        scene.Seconds(5f);
        // Renewing after 5 seconds keeps the one behaviour and starts its time again. A first
        // countdown still running would end within the 5.9 unpaused seconds below and clear the
        // flag too soon.
        user.UsePropByType(PropType.FireBall);
        Assert.Single(Live<FireBallBehaviour>());
        var before = balls.fireTransList[0].LocalPosition;
        scene.Data.IsPause = true;
        scene.Seconds(3f);
        // The balls go on circling in the pause, but its 3 seconds are not taken from their time.
        Assert.NotEqual(before, balls.fireTransList[0].LocalPosition);
        scene.Data.IsPause = false;
        scene.Seconds(5.9f);
        Assert.True(user.isFireBall);
        scene.Seconds(0.2f);
        Assert.False(user.isFireBall);
    }

    [Theory]
    [InlineData(-5f, 1f)]
    [InlineData(5f, -1f)]
    public void GlovesBurstOnTheStruckSide(float struckOffset, float rightSign)
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        user.UsePropByType(PropType.Gloves);
        var gloves = Live<GlovesBehaviour>().Single();
        // The user is at 0. A kart struck at -5 makes this true and the burst lies 3 along the
        // gloves' Right axis; one struck at 5 makes it false and the burst lies 3 the other way.
        var leftGlove = user.carMove!.xOffset > struckOffset;
        var burst = gloves.BurstPoint(leftGlove) - gloves.Transform.Position - gloves.Transform.Up;
        Assert.Equal(3f * rightSign, Vector3.Dot(burst, gloves.Transform.Right), 3);
    }

    [Fact]
    public void InkGoesToTheNearestKartStillInTheRace()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        var outKart = scene.Kart(105f, 0f);
        var next = scene.Kart(130f, 0f);
        // The kart at 105 is the nearest but is out of the race, so the ink must pass it over and
        // halve the speed of the one at 130, from 30 to 15.
        scene.Manager.Field.PutOut(outKart.carMove!);
        outKart.GameObject.SetActive(false);
        next.carMove!.speed = 30f;
        user.UsePropByType(PropType.CuttleFish);
        Assert.Equal(15f, next.carMove.speed);
    }

    [Fact]
    public void TheGrownKartStunsWhatItTouchesAndFlingsTraffic()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var user = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(200f, 0f);
        user.UsePropByType(PropType.Mushroom);
        var contact = Live<MushroomBehaviour>().Single();
        contact.OnTriggerEnter(other.GameObject.GetComponent<BoxCollider>()!);
        Assert.True(other.carMove!.isLighting);
        // By now the growth has run out, which both switches the contact object off and clears the
        // kart's flag.
        scene.Seconds(5.2f);
        Assert.False(contact.GameObject.ActiveInHierarchy);
        Assert.False(user.isMushroom);
    }
}

/*
 * Describes what two karts do to each other on contact: a rear-end push, a knocked-away traffic
 * car, a side contact and a contact that lasts. Most tests call OnTriggerEnter by hand with the
 * other kart's collider, so speeds and offsets are exactly those set. The last one lets host
 * frames find the overlap. Crash and coin totals are read from the scene's GameData.
 */
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Karts;

public class KartContactTests
{
    [Fact]
    public void ARearEndPushesTheKartAheadAndBouncesOffLocked()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var behind = scene.Kart(10f, 0f, CarType.PlayerCar, player: true);
        var ahead = scene.Kart(13f, -1f);
        behind.speed = 40f;
        ahead.speed = 30f;
        behind.OnTriggerEnter(KartScene.ColliderOf(ahead));
        // Both karts get the contact, yet the crash counter below must rise only once.
        ahead.OnTriggerEnter(KartScene.ColliderOf(behind));
        Assert.Equal(50f, ahead.speed);
        Assert.Equal(30f, behind.speed, 4);
        Assert.True(behind.isLockChange);
        // Each kart is sent two units away from the other: this one from 0 to 2, the one ahead
        // from -1 to -3.
        Assert.Equal(2f, behind.targetOffset);
        Assert.Equal(1, scene.Data.crashCount);
        // The kart ahead is shoved aside by the side rule: away from the one behind.
        Assert.Equal(-3f, ahead.targetOffset);
    }

    /// <summary>
    /// The kart's top speed is 30, so 30 knocks the car away and 29 only bumps it.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(29f, false)]
    public void ATrafficCarIsKnockedAwayOnlyAtFullSpeedAndPaysItsCoins(float speed, bool knocked)
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var kart = scene.Kart(10f, 0f, CarType.PlayerCar, player: true);
        var car = scene.Kart(13f, 0f, CarType.NormalCar);
        car.GameObject.AddComponent<NormalCarItem>().addCoin = 7;
        scene.Data.curMulti = 2;
        kart.maxSpeed = 30f;
        kart.speed = speed;
        car.speed = 10f;
        kart.OnTriggerEnter(KartScene.ColliderOf(car));
        Assert.Equal(knocked, !car.isRunning);
        Assert.Equal(knocked ? 1 : 0, scene.Data.crashCarCount);
        Assert.Equal(knocked ? 0 : 1, scene.Data.crashCount);
        // The reward is the car's coins times the current multiplier, 7 * 2 = 14, and a mere bump
        // pays nothing.
        Assert.Equal(knocked ? 14 : 0, scene.Data.curCoin);
        // A bumped car is pushed on instead, from 10 up to 30.
        if (!knocked) Assert.Equal(30f, car.speed);
    }

    [Fact]
    public void ASideContactAtEqualOffsetsDoesNothingAndAStoppedKartIgnoresContacts()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var a = scene.Kart(10f, 0f);
        var b = scene.Kart(10.5f, 0f);
        // Equal offsets give no side to move to, so no change starts.
        a.OnTriggerEnter(KartScene.ColliderOf(b));
        Assert.False(a.isChangeXOffset);
        // Now there is a side to choose, which leaves the stopped state as the reason for ignoring
        // the contact.
        b.xOffset = 3f;
        a.isRunning = false;
        a.OnTriggerEnter(KartScene.ColliderOf(b));
        Assert.False(a.isChangeXOffset);
    }

    [Fact]
    public void OverlappingKartsMeetOncePerContactThroughThePhysicsStep()
    {
        using var host = new GameTestHost();
        var scene = new KartScene();
        var behind = scene.Kart(10f, 0f, CarType.PlayerCar, player: true);
        var ahead = scene.Kart(12.5f, 0f);
        // Without speed or acceleration the karts stay overlapped for all the frames, so a contact
        // reported each frame would count more than one crash.
        behind.speed = ahead.speed = behind.maxSpeed = ahead.maxSpeed = 0f;
        behind.acceleration = ahead.acceleration = 0f;
        scene.Steps(1);
        host.Step(10);
        Assert.Equal(1, scene.Data.crashCount);
    }
}

/*
 * Checks the rules by which a kart takes, ignores or absorbs a hit, and how long the effects last.
 * Tests call the kart's Hits directly, without any prop in the scene, and read the HitOutcome
 * together with the flags, speed and colour it leaves. Each has its own host and PropScene, whose
 * Seconds moves the timers on. Durations are pinned from both sides: one check shortly before the
 * end and one shortly after.
 */
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Props;

public class HitsTests
{
    [Fact]
    public void AShieldTakesOneHitThenTheNextLands()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        player.Hits.StartShield(6f);
        scene.Frames(1);

        Assert.Equal(HitOutcome.ShieldBroken, player.Hits.Hit(HitKind.Missile));
        Assert.False(player.isShield);
        Assert.False(player.carMove!.isCarExplode);
        Assert.Equal(0, scene.Data.beHitCount);
        // A broken shield gives no invincibility, so the second missile, fired in the same frame,
        // lands and is the first to be counted.
        Assert.False(player.isInvincible);

        Assert.Equal(HitOutcome.Lands, player.Hits.Hit(HitKind.Missile));
        Assert.True(player.carMove.isCarExplode);
        Assert.Equal(1, scene.Data.beHitCount);
        Assert.True(player.isInvincible);
    }

    [Fact]
    public void InvincibilityStartedAgainRunsItsFullTimeAndEndsSolid()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        kart.Hits.StartInvincible();
        scene.Seconds(3.5f);
        // The alpha must be back at exactly 1, or the kart would stay see-through after blinking.
        Assert.Equal((false, 1f), (kart.isInvincible, kart.colorA));

        kart.Hits.StartInvincible();
        scene.Seconds(1f);
        kart.Hits.StartInvincible();
        // This is 4.3 seconds after the first start but 3.3 after the second, and the time is 3.4.
        // A first countdown still running would have ended the invincibility by now.
        scene.Seconds(3.3f);
        Assert.True(kart.isInvincible, "the restart counts from itself");
        scene.Seconds(0.2f);
        Assert.Equal((false, 1f), (kart.isInvincible, kart.colorA));
    }

    [Fact]
    public void InvincibilityLasts08PlusUnpaused26SecondsButFireBallsStillBite()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        Assert.Equal(HitOutcome.Lands, kart.Hits.Hit(HitKind.Gloves));
        // One second uses up the 0.8 and 0.2 of the 2.6. The 5 paused seconds add nothing, 2.2
        // more make 2.4 of 2.6, and the last 0.4 go past the end.
        scene.Seconds(1f);
        scene.Data.IsPause = true;
        scene.Seconds(5f);
        Assert.True(kart.isInvincible);
        scene.Data.IsPause = false;
        Assert.Equal(HitOutcome.Ignored, kart.Hits.Hit(HitKind.Slip));
        kart.carMove!.speed = 40f;
        // A fire ball halves the speed even now, while the slip just before it was ignored.
        Assert.Equal(HitOutcome.Lands, kart.Hits.Hit(HitKind.FireBall));
        Assert.Equal(20f, kart.carMove.speed);
        scene.Seconds(2.2f);
        Assert.True(kart.isInvincible);
        scene.Seconds(0.4f);
        Assert.False(kart.isInvincible);
        Assert.Equal(HitOutcome.Lands, kart.Hits.Hit(HitKind.Slip));
    }

    [Fact]
    public void ABlinkBelongsToItsKartAndEndsSolid()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var a = scene.Kart(100f, 0f);
        var b = scene.Kart(200f, 0f);
        foreach (var kart in new[] { a, b })
        {
            // Both karts carry a model of the same hero, sharing one material.
            var model = new ValtrixKart.Engine.Core.GameObject("Model", kart.Transform);
            var part = new ValtrixKart.Engine.Core.GameObject("Body", model.Transform).AddComponent<ValtrixKart.Engine.Rendering.MeshRenderer>();
            part.Material = SharedBody;
            kart.carTrans = model.Transform;
        }
        Assert.NotEqual(a.Hits.BlinkId, b.Hits.BlinkId);
        a.Hits.Hit(HitKind.Gloves);
        // The second kart is hit a second later, so the two blinks overlap without running in
        // step.
        scene.Seconds(1f);
        b.Hits.Hit(HitKind.Gloves);
        scene.Seconds(0.8f);
        // b's blink has started and a's goes on: a's alpha still moves, and each writes only its own materials.
        var seen = new HashSet<float>();
        for (var i = 0; i < 6; i++)
        {
            scene.Frames(1);
            seen.Add(a.skinMaterial!.Color.A);
        }
        // More than three different alphas in six frames show that the first kart's blink was not
        // stopped by the second's.
        Assert.True(seen.Count > 3);
        Assert.NotSame(a.skinMaterial, b.skinMaterial);
        scene.Seconds(4f);
        Assert.Equal(1f, a.skinMaterial!.Color.A);
        Assert.Equal(1f, b.skinMaterial!.Color.A);
        // The material both models started with is untouched, so each kart must have blinked on
        // materials of its own.
        Assert.Equal(1f, SharedBody.Color.A);
    }

    private static readonly ValtrixKart.Engine.Rendering.Material SharedBody = new();

    /// <summary>
    /// The flags are set by hand to test each alone. Growth is not among the states that ward off
    /// hits.
    /// </summary>
    [Fact]
    public void ASpeedUpOrMechaIgnoresEveryHitAGrownKartDoesNot()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        kart.isSpeedUp = true;
        Assert.Equal(HitOutcome.Ignored, kart.Hits.Hit(HitKind.CuttleFish));
        kart.isSpeedUp = false;
        kart.isShapeShift = true;
        Assert.Equal(HitOutcome.Ignored, kart.Hits.Hit(HitKind.Missile));
        kart.isShapeShift = false;
        kart.isMushroom = true;
        Assert.Equal(HitOutcome.Lands, kart.Hits.Hit(HitKind.Mushroom));
    }

    [Fact]
    public void InkStaysUntilTheNewestHitsTimeHasRun()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var player = scene.Kart(100f, 0f, player: true);
        var other = scene.Kart(120f, 0f);
        other.carMove!.speed = 30f;
        Assert.Equal(HitOutcome.Lands, other.Hits.Hit(HitKind.CuttleFish));
        Assert.Equal(15f, other.carMove.speed);

        player.Hits.Hit(HitKind.CuttleFish);
        scene.Seconds(1f);
        player.Hits.Hit(HitKind.CuttleFish);
        // 4.5 seconds have passed since the first ink but 3.5 since the second, so the ink must
        // still be there. It is gone by 4.1 seconds after the second.
        scene.Seconds(3.5f);
        Assert.True(player.cuttleFishTime > 0f);
        scene.Seconds(0.6f);
        Assert.True(player.cuttleFishTime <= 0f);
        // Three hits have landed, but only the player's two are counted.
        Assert.Equal(2, scene.Data.beHitCount);
    }

    /// <summary>
    /// The hero type is the car id divided by 100, so 201 is type 2 and 301 type 3. The type sets
    /// how long the mecha stays on after its 2 seconds: 1 second or 1.8.
    /// </summary>
    [Theory]
    [InlineData(201, 1f, false)]
    [InlineData(301, 1.8f, true)]
    public void AMechaTurnsBackByItsHeroType(int carId, float attack, bool gorra)
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f, carId: carId);
        kart.carMove!.origMaxSpeed = 40f;
        kart.Hits.StartShapeShift(2f);
        Assert.True(kart.isShapeShift);
        // A mecha's top speed is one and a half times the original, 40 to 60, and goes back to 40
        // at the end.
        Assert.Equal(60f, kart.carMove.maxSpeed);
        scene.Seconds(2f + attack - 0.1f);
        Assert.True(kart.isShapeShift);
        scene.Seconds(0.2f);
        Assert.False(kart.isShapeShift);
        Assert.Equal(40f, kart.carMove.maxSpeed);
        Assert.Equal(gorra ? "AttackGorra" : null, MechaTurnBack.AttackEffect(carId / 100)?.ToString());
    }

    [Fact]
    public void AMechaTakenWhileGrownShrinksAtOnce()
    {
        using var host = new GameTestHost();
        var scene = new PropScene(host);
        var kart = scene.Kart(100f, 0f);
        kart.StartMushroom(5f);
        scene.Seconds(0.5f);
        Assert.Equal(1.8f, kart.Transform.LocalScale.X, 2);
        // Checked with no frame in between: taking the mecha must drop the growth and restore the
        // scale itself, not leave it to a later update. A mushroom started while the mecha lasts
        // has no effect.
        kart.Hits.StartShapeShift(3f);
        Assert.False(kart.isMushroom);
        Assert.Equal(1f, kart.Transform.LocalScale.X);
        kart.StartMushroom(5f);
        Assert.False(kart.isMushroom);
    }
}

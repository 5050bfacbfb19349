/*
 * Checks the effects a race scene plays: how SceneParticleController counts, delays and pools
 * them, what a low device quality takes away, and how the spinning and scrolling components move.
 * xUnit makes a new instance for each case, so a fresh headless host stands and RaceLookSetup is
 * registered before a test's body runs, and Dispose ends that host. The tests move time on with
 * host.Step, a thirtieth of a second a frame, and pick frame counts that land just before or just
 * after the moment in question.
 */
using System.Numerics;
using ValtrixKart.Data.Platform;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Rendering;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Flow;

namespace ValtrixKart.Tests.Race.Effects;

public sealed class SceneEffectTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so the host is already up when
    /// RaceLookSetup registers.
    /// </summary>
    private readonly GameTestHost host = new();

    public SceneEffectTests() => RaceLookSetup.Register();

    public void Dispose() => host.Dispose();

    private static SceneParticleController Controller()
    {
        var c = new GameObject("Manager").AddComponent<SceneParticleController>();
        return c;
    }

    [Theory]
    [InlineData(DeviceQualityLevel.Low, 13)]
    [InlineData(DeviceQualityLevel.Middle, 20)]
    [InlineData(DeviceQualityLevel.High, 20)]
    public void OnALowQualityDeviceTheFourteenthEffectOutIsDropped(DeviceQualityLevel quality, int expected)
    {
        DeviceQuality.deviceQualityLevel = quality;
        var controller = Controller();
        // No frame is stepped between the requests, so no effect can end and free its place: on
        // Low thirteen of the twenty play and seven are dropped.
        for (var i = 0; i < 20; i++) controller.PlayParticle(EffectNames.Explosion, new Vector3(i, 0f, 0f), null, 0f);
        Assert.Equal(expected, controller.particleCount);
        // Effects asked for without a parent or a delay sit under the controller, so the active
        // children there hold particleCount to the objects really in play.
        Assert.Equal(expected, controller.Transform.Children.Count(c => c.GameObject.ActiveSelf));
    }

    [Fact]
    public void AnEffectPlaysAtItsPlaceUnderItsParentAndGoesBackToThePoolTwoSecondsLater()
    {
        var controller = Controller();
        var kart = new GameObject("Kart");
        kart.Transform.Position = new Vector3(5f, 0f, 5f);
        RaceLinks.PlaySceneEffect!(EffectNames.CoinSparkle, new Vector3(5f, 1f, 8f), kart.Transform);
        var effect = kart.Transform.GetChild(0);
        // The place is a world position: taken as an offset from the kart at (5, 0, 5) it would
        // come out at (10, 1, 13).
        Assert.Equal(new Vector3(5f, 1f, 8f), effect.Position);
        host.Step(3);
        Assert.True(effect.GameObject.GetComponent<ParticleEmitter>()!.ParticleCount > 0, "sparkles fly");
        // With the three frames above this makes 65, about 2.17 s, just past the two seconds.
        host.Step(62);
        Assert.Equal(0, controller.particleCount);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.Equal(1, Runtime.Pools.Get(SceneParticleController.PoolName).ParkedCount(EffectNames.CoinSparkle));
    }

    [Fact]
    public void ADelayedEffectStartsAfterItsDelayAndGoesBackAfterTheDelayAndItsLifeEachTimeItPlays()
    {
        var controller = Controller();
        var pool = Runtime.Pools.Get(SceneParticleController.PoolName);
        // The second round plays the effect the first one gave back, so a delay that is not
        // applied afresh, or that adds up, shows here.
        for (var round = 1; round <= 2; round++)
        {
            controller.PlayParticle(EffectNames.CoinSparkle, Vector3.Zero, null, 1f);
            // A delayed effect may be under the pool's root or under the controller, so both are
            // searched; the one parked by an earlier round is inactive and is passed over.
            var effect = pool.Root.Transform.Children.Concat(controller.Transform.Children).First(c => c.GameObject.ActiveSelf).GameObject;
            // 27 frames are 0.9 s, still inside the delay; the six that follow bring it to 1.1 s.
            host.Step(27);
            Assert.Equal(0, effect.GetComponent<ParticleEmitter>()!.ParticleCount);
            host.Step(6);
            Assert.True(effect.GetComponent<ParticleEmitter>()!.ParticleCount > 0, "sparkles fly after the delay");
            // Given back 1 s + (1 s + 2 s) after the request.
            host.Step(84);
            Assert.True(effect.ActiveSelf);
            // The wait above ended at 3.9 s and these six frames reach 4.1 s, so the return is
            // pinned to either side of four seconds.
            host.Step(6);
            Assert.False(effect.ActiveSelf);
            Assert.Equal(0, controller.particleCount);
            // Still one after the second round: a second object built for it would have left two
            // parked.
            Assert.Equal(1, pool.ParkedCount(EffectNames.CoinSparkle));
        }
    }

    [Fact]
    public void AnUnknownTemplatePlaysNothingAndCountsNothing()
    {
        var controller = Controller();
        controller.PlayParticle("NoSuchEffect", Vector3.Zero, null, 0f);
        Assert.Equal(0, controller.particleCount);
    }

    [Fact]
    public void TheQualitySwitchBlanksAnEffectOnlyOnALowQualityDevice()
    {
        foreach (var (quality, dark) in new[] { (DeviceQualityLevel.Low, true), (DeviceQualityLevel.High, false) })
        {
            DeviceQuality.deviceQualityLevel = quality;
            var fx = Runtime.Templates.Instantiate(EffectNames.Explosion)!;
            // The control is added while the effect is off, so it is switched on together with the
            // effect, with the quality already set.
            fx.SetActive(false);
            fx.AddComponent<QualityParticleControl>();
            fx.SetActive(true);
            var emitters = new List<ParticleEmitter>();
            // Blanked emitters are inactive; without includeInactive the list could come back
            // empty, and Assert.All passes on an empty list.
            fx.GetComponentsInChildren(emitters, includeInactive: true);
            Assert.All(emitters, e => Assert.Equal(!dark, e.GameObject.ActiveSelf));
        }
    }

    [Fact]
    public void TheShieldSpinsAHundredAndFiftyDegreesASecond()
    {
        var band = new GameObject("Band").AddComponent<ShieldAnim>();
        // 15 frames are half a second, and 150 degrees a second for that long is 75.
        host.Step(15);
        var angle = MathUtil.ToEulerDegrees(band.Transform.LocalRotation).X;
        Assert.Equal(75f, angle, 0);
    }

    [Fact]
    public void ANonLoopingTextureScrollStopsOnceItHasTravelledAWholeTextureAndKeepsTheLastOffset()
    {
        var go = new GameObject("Scroll");
        go.SetActive(false);
        var r = go.AddComponent<MeshRenderer>();
        var scroll = go.AddComponent<ParticleAnimation>();
        scroll.scrollXSpeed = 0.3f;
        scroll.isLoop = false;
        go.SetActive(true);
        // The offset grows by 0.3 at a time: 0.9 is the last value below a whole texture, and the
        // next, 1.2, ends the scroll without reaching the material. Six frames are more than that
        // takes.
        host.Step(6);
        Assert.Equal(0.9f, r.Material.TextureOffset.X, 3);
        Assert.True(scroll.offsetX >= 1f);
        go.SetActive(false);
        Assert.Equal(Vector2.Zero, r.Material.TextureOffset);
    }

    [Fact]
    public void ATextureStepsWithTheRaceClockAndHoldsWhileTheRaceIsPaused()
    {
        var race = new GameObject("Race");
        var data = race.AddComponent<GameData>();
        race.AddComponent<ValtrixKart.Race.Rules.TimeManager>();
        data.IsPause = false;
        var go = new GameObject("Belt");
        var r = go.AddComponent<MeshRenderer>();
        // The shift is 0.25 on both axes, so the zero scale on X is what tells them apart: X must
        // stay at 0 while Y steps.
        r.Material.TextureScale = new Vector2(0f, 1f);
        var anim = go.AddComponent<TextureAnim>();
        anim.shift = new Vector2(0.25f, 0.25f);
        var seen = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            host.Step();
            seen.Add(r.Material.TextureOffset.Y);
            Assert.Equal(0f, r.Material.TextureOffset.X);
        }
        // Y moves in quarters and 1 is not among the values seen; sorting the distinct ones leaves
        // out how many frames each was held.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], seen.Distinct().OrderBy(v => v));
        data.IsPause = true;
        var held = r.Material.TextureOffset;
        host.Step(9);
        Assert.Equal(held, r.Material.TextureOffset);
    }
}

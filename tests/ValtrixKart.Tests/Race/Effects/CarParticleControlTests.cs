/*
 * Checks the particle effects a kart plays: one-shot kinds with their timers and pooling, and the
 * traces and sparks at its wheels. The constructor builds a kart with CarMove and
 * CarParticleControl, and Seat gives it a hero's model when a test needs one. Tests then play or
 * stop a kind, step the host by frames and look at what runs and what lies parked in the pool. The
 * frame counts fit a step of about a thirtieth of a second, so 1.5 seconds is some 45 frames.
 */
using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Effects;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Tests.Race.Effects;

public sealed class CarParticleControlTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly GameObject kart;
    private readonly CarMove move;
    private readonly CarParticleControl effects;

    /// <summary>
    /// The templates are registered before Init and before anything is played, because models and
    /// effects are spawned by template name. CarMove is already on the kart when CarParticleControl
    /// is added and initialised.
    /// </summary>
    public CarParticleControlTests()
    {
        ModelTemplates.Register();
        RaceLookSetup.Register();
        var field = new GameObject("Car");
        kart = new GameObject("PlayerCar", field.Transform);
        move = kart.AddComponent<CarMove>();
        effects = kart.AddComponent<CarParticleControl>();
        effects.Init();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Seats a hero's model in the kart as the race does, at the back offset.</summary>
    private Transform Seat(int carId, string template)
    {
        var model = Runtime.Pools.Spawn(ModelTemplates.CharactersPool, template, kart.Transform)!.Transform;
        model.LocalPosition = new Vector3(0f, 0f, -1.8f);
        // The tests tell the effects which hero is seated only through these CarMove fields;
        // nothing is handed to CarParticleControl itself.
        move.carId = carId;
        move.carTransform = model;
        var anim = model.GameObject.GetComponent<AnimatorManager>()!;
        anim.Init();
        anim.Setting();
        return model;
    }

    /// <summary>
    /// Counts the copies of a kind that lie unused in the effects pool; a running one is not
    /// counted, so a rise to 1 shows that a stopped effect was given back.
    /// </summary>
    private int Parked(CarParticleType kind) => Runtime.Pools.Get(CarParticleControl.PoolName).ParkedCount(EffectNames.Of(kind));

    [Fact]
    public void ASecondRequestOfAKindIsDroppedAndTheFirstKeepsItsOwnStop()
    {
        effects.PlayParticle(CarParticleType.Vertigo, true, 1.5f);
        var first = effects.Running(CarParticleType.Vertigo)!;
        host.Step(30);
        // Asked again at frame 30. If this restarted the timer, the effect would run until about
        // frame 75 and still be playing at the check on frame 47.
        effects.PlayParticle(CarParticleType.Vertigo, true, 1.5f);
        Assert.Same(first, effects.Running(CarParticleType.Vertigo)!);
        // Counting children by name catches a second copy that Running would not reveal.
        Assert.Equal(1, kart.Transform.Children.Count(c => c.GameObject.Name == EffectNames.Of(CarParticleType.Vertigo)));

        host.Step(17);
        Assert.False(effects.IsPlaying(CarParticleType.Vertigo), "stopped 1.5 s after the first request");
        Assert.Equal(1, Parked(CarParticleType.Vertigo));
        Assert.False(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void StoppingAKindThatDoesNotRunDoesNothingAndAStopEndsItWhoeverPlayedIt()
    {
        // Stopping before anything has played must neither throw nor start a kind.
        effects.StopParticle(CarParticleType.Shield);
        Assert.All(Enum.GetValues<CarParticleType>(), kind => Assert.False(effects.IsPlaying(kind)));
        effects.PlayParticle(CarParticleType.Shield);
        host.Step(90);
        Assert.True(effects.IsPlaying(CarParticleType.Shield), "without auto-stop the shield stays");
        effects.StopParticle(CarParticleType.Shield);
        Assert.False(effects.IsPlaying(CarParticleType.Shield));
        Assert.Equal(1, Parked(CarParticleType.Shield));
    }

    [Fact]
    public void AnEarlierAutoStopDoesNotCutShortALaterEffectOfTheSameKind()
    {
        // The first timer would end near frame 60. The second request comes at frame 15 and ends
        // near frame 75, so at frame 65 only a stale first timer could have stopped the effect,
        // and by frame 85 its own timer must have.
        effects.PlayParticle(CarParticleType.RandomProp, true, 2f);
        host.Step(15);
        effects.StopParticle(CarParticleType.RandomProp);
        effects.PlayParticle(CarParticleType.RandomProp, true, 2f);
        host.Step(50);
        Assert.True(effects.IsPlaying(CarParticleType.RandomProp), "the first request's timer has passed, the second runs on");
        host.Step(20);
        Assert.False(effects.IsPlaying(CarParticleType.RandomProp));
    }

    [Fact]
    public void AutoStopsOfSeveralKindsEachKeepTheirOwnTimeAcrossReuse()
    {
        // The second round plays the same kinds again after their copies went back to the pool, so
        // a timer or state left over from the first round would show.
        for (var round = 0; round < 2; round++)
        {
            effects.PlayParticle(CarParticleType.Vertigo, true, 1f);
            effects.PlayParticle(CarParticleType.RandomProp, true, 2f);
            host.Step(20);
            effects.PlayParticle(CarParticleType.Mushroom, true, 0.5f);
            host.Step(12);
            // At frame 32 the one-second Vertigo has ended, Mushroom has run 12 of its 15 or so
            // frames, and RandomProp has about 28 left.
            Assert.Equal((false, true, true), (effects.IsPlaying(CarParticleType.Vertigo), effects.IsPlaying(CarParticleType.RandomProp), effects.IsPlaying(CarParticleType.Mushroom)));
            host.Step(5);
            Assert.False(effects.IsPlaying(CarParticleType.Mushroom));
            host.Step(25);
            Assert.False(effects.IsPlaying(CarParticleType.RandomProp));
        }
    }

    [Fact]
    public void EffectsSitAtTheKartsTailAndGrowWithAGrownKart()
    {
        kart.Transform.LocalScale = new Vector3(2f);
        effects.PlayParticle(CarParticleType.Mushroom, true, 2f);
        var effect = effects.Running(CarParticleType.Mushroom)!;
        Assert.Same(kart.Transform, effect.Parent);
        // The local offset stays at -1.8 on a kart scaled by 2, so the effect's distance and size
        // in the world both double with its parent.
        Assert.Equal(new Vector3(0f, 0f, -1.8f), effect.LocalPosition);
        Assert.Equal(Quaternion.Identity, effect.LocalRotation);
        Assert.Equal(2f, effect.LossyScale.X, 3);
    }

    [Theory]
    [InlineData(101, "PrennKart", 0f)]
    [InlineData(201, "SorvekKart", 4.5f)]
    [InlineData(301, "DalmKart", 0f)]
    [InlineData(401, "NuvetKart", 0f)]
    [InlineData(505, "TevluKart", 4.5f)]
    public void TheMechaFlamesSitHigherOnTheTwoTallHeroes(int carId, string template, float lift)
    {
        // Only heroes 201 and 505 raise the flames, by 4.5; the depth of -1.8 is the same for all
        // five.
        Seat(carId, template);
        effects.PlayParticle(CarParticleType.ShapeSpeedUp);
        Assert.Equal(new Vector3(0f, lift, -1.8f), effects.Running(CarParticleType.ShapeSpeedUp)!.LocalPosition);
    }

    [Fact]
    public void WheelEffectsAreBuiltOnceAtTheFourWheelsAndShownAndHidden()
    {
        var model = Seat(101, "PrennKart");
        // Nothing asks for the wheel effects here: they must appear by themselves within a few
        // frames of the model being seated.
        host.Step(6);
        Assert.Equal(4, effects.traceList.Count);
        Assert.Equal(4, effects.sparkList.Count);
        Assert.All(effects.traceList.Concat(effects.sparkList), fx => Assert.False(fx.ActiveSelf));
        // The traces hang on the model, not on the wheels, so their place has to be compared with
        // a wheel's in world space.
        Assert.All(effects.traceList, fx => Assert.Same(model, fx.Transform.Parent));

        var wheel = model.FindDeep(KartModelLayout.WheelNames[0])!;
        var offset = effects.effectOfsetVec[0];
        // The tolerance is needed because the model moves slightly while running, so wheel and
        // trace need not match exactly.
        Assert.True(Vector3.Distance(wheel.Position + offset, effects.traceList[0].Transform.Position) < 0.06f, "at the wheel, give or take the running jiggle");

        // The direction passed in turns the sparks; a dot product above 0.99 means within about 8
        // degrees of it.
        effects.ShowSpark(Vector3.UnitX);
        Assert.All(effects.sparkList, fx => Assert.True(fx.ActiveSelf));
        Assert.True(Vector3.Dot(effects.sparkList[0].Transform.Forward, Vector3.UnitX) > 0.99f, "sparks point along the road");
        effects.ShowTrace(-Vector3.UnitZ);
        Assert.True(effects.isShowRunEffect);
        effects.HideSpark();
        effects.HideTrace();
        Assert.All(effects.traceList.Concat(effects.sparkList), fx => Assert.False(fx.ActiveSelf));
        Assert.False(effects.isShowRunEffect);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void AKartWithoutExactlyFourWheelsGetsNoTracesOrSparks(int wheels)
    {
        var model = new GameObject("Odd", kart.Transform);
        // Wheels are given as child objects with a PlayerWheelsRotation. Three and five lie on
        // either side of the four required, so a check for "at least four" would fail the second
        // case.
        for (var i = 0; i < wheels; i++) new GameObject("lun" + i, model.Transform).AddComponent<PlayerWheelsRotation>();
        move.carId = 101;
        move.carTransform = model.Transform;
        // Called directly, so the result does not depend on stepping frames.
        effects.LoadCarRunParticle();
        Assert.Empty(effects.traceList);
        // With empty lists, showing must simply do nothing and not index a wheel that is not
        // there.
        effects.ShowTrace();
        effects.ShowSpark();
        Assert.Empty(effects.sparkList);
    }

    [Fact]
    public void TheStunAndLightningOfKartMotionPlayTheirKindsForTheirTimes()
    {
        effects.PlayLighting();
        effects.PlayVertigo();
        Assert.True(effects.IsPlaying(CarParticleType.Lighting) && effects.IsPlaying(CarParticleType.Vertigo));
        // 47 frames is about 1.6 seconds and the 15 more make about 2.1, so the stun ends before
        // the first check and the lightning between the two.
        host.Step(47);
        Assert.False(effects.IsPlaying(CarParticleType.Vertigo));
        Assert.True(effects.IsPlaying(CarParticleType.Lighting));
        host.Step(15);
        Assert.False(effects.IsPlaying(CarParticleType.Lighting));
    }

    [Fact]
    public void EveryKindHasATemplate()
    {
        // Effects are spawned by name, so a new kind without a registered template fails here,
        // with its name in the message.
        foreach (var kind in Enum.GetValues<CarParticleType>()) Assert.True(Runtime.Templates.Exists(EffectNames.Of(kind)), kind.ToString());
        Assert.True(Runtime.Templates.Exists(EffectNames.Trace));
        Assert.True(Runtime.Templates.Exists(EffectNames.Sparks));
        foreach (var name in EffectNames.SceneTemplates) Assert.True(Runtime.Templates.Exists(name), name);
    }

    [Theory]
    [InlineData(CarParticleType.SpeedUp)]
    [InlineData(CarParticleType.Shield)]
    [InlineData(CarParticleType.ShapeSpeedUp)]
    [InlineData(CarParticleType.AttackExplode)]
    public void APlayedEffectShowsParticlesUntilItStops(CarParticleType kind)
    {
        effects.PlayParticle(kind);
        host.Step(5);
        var emitters = new List<ValtrixKart.Engine.Particles.ParticleEmitter>();
        // The emitters are collected while the effect runs, because they must still be reachable
        // after the stop takes it off the kart.
        effects.Running(kind)!.GameObject.GetComponentsInChildren(emitters);
        Assert.True(emitters.Sum(e => e.ParticleCount) > 0, "particles fly");
        effects.StopParticle(kind);
        // No frame is stepped after the stop, so the particles must be cleared at once and not
        // left to fade; a reused copy then starts empty.
        Assert.All(emitters, e => Assert.Equal(0, e.ParticleCount));
    }
}

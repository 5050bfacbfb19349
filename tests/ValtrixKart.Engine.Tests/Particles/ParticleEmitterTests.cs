/*
 * Checks when an emitter releases particles, how they age and move, and what ends its play. Each
 * test opens a TestHost before making objects, gets an emitter from Explosion or sets up its own,
 * and advances it by whole frames through the host or by seconds through Simulate. A host frame is
 * 1/30 s, so 15 steps are half a second. Expected counts follow from the burst size, rate,
 * duration, lifetime and particle cap that the test sets.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;

namespace ValtrixKart.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// Play is not called here, since an emitter starts by itself once added; the settings still
    /// count because nothing is emitted before the first step or Simulate. With the rate at 0 the
    /// burst is the only source, so the particle count equals the burst size until the lifetime is
    /// over.
    /// </summary>
    private static ParticleEmitter Explosion(int burst = 12, float lifetime = 0.5f)
    {
        var e = new GameObject("explosion").AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 1f;
        e.RateOverTime = 0f;
        e.Bursts = [new ParticleBurst(0f, burst)];
        e.Lifetime = FloatRange.Constant(lifetime);
        return e;
    }

    [Fact]
    public void OneShotBurstDiesOutAndPlaysAgainAfterFinishing()
    {
        using var t = new TestHost();
        var e = Explosion();
        // The burst leaves in this step at age 0, so the next 15 steps bring it to 0.5 s.
        t.Step();
        Assert.Equal(12, e.ParticleCount);
        t.Step(15); // past the 0.5 s lifetime
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsPlaying); // the cycle still runs
        // That makes 31 steps, about 1.03 s, just past the 1 s duration of a cycle that does not
        // loop.
        t.Step(15);
        Assert.False(e.IsPlaying);
        Assert.False(e.IsEmitting);

        e.Play();
        t.Step();
        Assert.Equal(12, e.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunThatDrawsNothingMakesNoBufferUntilSomethingSimulatesTheEmitter(bool drawsNothing)
    {
        using var t = new TestHost(drawsNothing: drawsNothing);
        var e = Explosion();
        e.MaxParticles = 32;
        t.Step(5);
        Assert.Equal(!drawsNothing, e.HasBuffer);
        Assert.Equal(drawsNothing ? 0 : 12, e.ParticleCount);

        // Asked to, it still simulates, and then has its buffer of the size it was given.
        e.Stop(clear: true);
        // In the drawing case 12 particles were still alive, so only the clear before this lets
        // both cases expect exactly 12 from the new burst.
        e.Play();
        e.Simulate(0.1f);
        Assert.True(e.HasBuffer);
        Assert.Equal(12, e.ParticleCount);
        // A burst of 100 overruns MaxParticles, and the surplus is dropped: 32 remain.
        e.Bursts = [new ParticleBurst(0f, 100)];
        e.Stop(clear: true);
        e.Play();
        e.Simulate(0.1f);
        Assert.Equal(32, e.ParticleCount);
    }

    [Fact]
    public void ParkingInAPoolClearsAndReactivationReplays()
    {
        using var t = new TestHost();
        // A 5 s lifetime keeps the burst alive throughout, so a count of 0 can come only from the
        // deactivation.
        var e = Explosion(lifetime: 5f);
        t.Step();
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.Play(); // an inactive emitter does not play
        Assert.False(e.IsPlaying);
        e.GameObject.SetActive(true);
        t.Step();
        Assert.Equal(12, e.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 0.5f, 0, 1.05f, 10)] // rate only
    [InlineData(0f, 0.5f, 5, 1.2f, 15)] // a burst per cycle at 0, 0.5 and 1.0 s
    [InlineData(100f, 1f, 0, 2f, 40)] // capped by the particle array
    public void LoopingEmissionFollowsRateAndBurstsPerCycle(float rate, float duration, int burst, float seconds, int expected)
    {
        using var t = new TestHost();
        var e = new GameObject("smoke").AddComponent<ParticleEmitter>();
        e.MaxParticles = 40;
        e.RateOverTime = rate;
        e.Duration = duration;
        e.Bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [];
        e.Lifetime = FloatRange.Constant(10f);
        // The 10 s lifetime outlasts every case, so nothing dies and the count is all that was
        // emitted. Rate 10 over 1.05 s gives 10.5, of which 10 whole particles appear; rate 100
        // over 2 s would give 200 but stops at 40.
        e.Simulate(seconds);
        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void StopLetsParticlesRunOutAndClearDropsThem()
    {
        using var t = new TestHost();
        var e = Explosion(lifetime: 0.3f);
        // A looping emitter would go on by itself, so the end of play below is due to Stop.
        // Without clear it counts as playing until its last particle dies.
        e.Looping = true;
        e.Simulate(0.1f);
        e.Stop();
        Assert.True(e.IsPlaying);
        e.Simulate(0.5f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);

        e.Play();
        e.Simulate(0.1f);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void GravityAcceleratesAndSizeAndColourFollowTheLife()
    {
        using var t = new TestHost();
        var e = Explosion(burst: 5, lifetime: 1f);
        e.Speed = FloatRange.Constant(0f);
        e.Gravity = new Vector3(0f, -10f, 0f);
        e.StartSize = FloatRange.Constant(2f);
        e.EndSizeScale = 0f;
        e.StartColor = Color.Red;
        e.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        // The first call only releases the burst at age 0; the second ages it by exactly 0.5 s,
        // half its life.
        e.Simulate(1f / 30f);
        e.Simulate(0.5f);
        foreach (var p in e.Particles)
        {
            Assert.Equal(0.5f, p.Age, 3);
            Assert.Equal(-5f, p.Velocity.Y, 3);
            // A single Euler step of 0.5 s would land at 0 or -2.5, both outside this range, so
            // the time has to be cut into smaller steps. Fifteen steps of 1/30 s give about -1.33.
            Assert.InRange(p.Position.Y, -1.4f, -1.25f); // about g t² / 2
            Assert.Equal(1f, p.Size, 3);
            // The gradient multiplies the start colour: white times red stays red, and alpha is
            // halfway from 1 to 0.
            Assert.Equal(1f, p.Color.R, 3);
            Assert.Equal(0f, p.Color.G, 3);
            Assert.Equal(0.5f, p.Color.A, 3);
        }
    }

    [Fact]
    public void EmissionStaysInsideTheConeTurnedWithTheEmitter()
    {
        using var t = new TestHost();
        var e = Explosion(burst: 50);
        // In world space the velocities can be compared directly with the turned axis.
        e.Space = SimulationSpace.World;
        e.ConeAngle = 30f;
        e.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f)); // local up now points along +z or -z
        e.Simulate(0.01f);
        var axis = Vector3.Transform(Vector3.UnitY, e.Transform.Rotation);
        Assert.Equal(50, e.ParticleCount);
        // The extra 0.01 degree leaves room for rounding at the cone's rim.
        foreach (var p in e.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), axis) >= MathF.Cos(30.01f * MathUtil.Deg2Rad));
    }

    [Fact]
    public void WorldParticlesStayBehindAndLocalOnesFollowTheEmitter()
    {
        using var t = new TestHost();
        var world = Explosion(burst: 1);
        world.Space = SimulationSpace.World;
        // At zero speed a particle stays where it was born, so any shift comes from the emitter's
        // move alone.
        world.Speed = FloatRange.Constant(0f);
        var local = Explosion(burst: 1);
        local.Speed = FloatRange.Constant(0f);
        t.Step();
        world.Transform.Position = new Vector3(10f, 0f, 0f);
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        t.Step();
        Assert.Equal(Vector3.Zero, Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld));
        Assert.Equal(new Vector3(10f, 0f, 0f), Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld));
    }

    [Fact]
    public void PlayAndStopReachChildEmittersUnlessAskedNot()
    {
        using var t = new TestHost();
        var parent = Explosion();
        parent.PlayOnEnable = false;
        // The emitter already started when it was added, before PlayOnEnable was turned off, so it
        // must be stopped by hand; the child likewise.
        parent.Stop(clear: true);
        var child = new GameObject("sparks", parent.Transform).AddComponent<ParticleEmitter>();
        child.Stop(clear: true);
        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        parent.Stop(clear: true);
        parent.Play();
        Assert.True(child.IsPlaying && parent.IsPlaying);
        parent.Stop();
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void SameSeedGivesTheSameParticles()
    {
        // Each run has its own host with the same seed, and the varied speed and wide cone make
        // the positions depend on the random numbers drawn. They are copied to an array before the
        // host is disposed.
        Vector3[] Run()
        {
            using var t = new TestHost(seed: 7);
            var e = Explosion(burst: 8);
            e.Speed = new FloatRange(1f, 5f);
            e.ConeAngle = 180f;
            e.Simulate(0.2f);
            return e.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }
}

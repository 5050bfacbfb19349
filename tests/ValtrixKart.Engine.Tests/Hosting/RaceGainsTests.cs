/*
 * Checks a host's clock, its random streams, its named routines and the turning of a transform,
 * each in a test of its own. Every test builds a TestHost before anything else and disposes it at
 * the end. Time moves only when the test calls Step or RunFrame, so the expected values follow
 * from the number and length of the frames.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Particles;
using ValtrixKart.Engine.Routines;

namespace ValtrixKart.Engine.Tests.Hosting;

/// <summary>What the race needs of the host: the frame rate at the pause, the smoothed frame time, the looks' own random stream.</summary>
public class RaceGainsTests
{
    [Fact]
    public void AFrameRateOfZeroKeepsTheDefaultFrameTime()
    {
        using var t = new TestHost();
        t.Host.TargetFrameRate = 0;
        Assert.Equal(1f / 30f, t.Host.TargetFrameTime);
        // Thirty frames at the default 1/30 s must add up to one second on the clock.
        t.Step(30);
        Assert.Equal(1f, t.Host.Context.Time.Time, 3);
        t.Host.TargetFrameRate = 60;
        Assert.Equal(60, t.Host.EffectiveFrameRate);
    }

    [Fact]
    public void TheSmoothedFrameTimeEasesTowardsALongFrame()
    {
        using var t = new TestHost();
        t.Step(10);
        var clock = t.Host.Context.Time;
        Assert.Equal(1f / 30f, clock.SmoothDeltaTime, 5);
        t.Host.RunFrame(0.2f);
        // One 0.2 s frame must lift the average by at least 0.01 from 0.033, yet leave it at or
        // below 0.1, so the long frame is neither ignored nor taken over whole.
        Assert.InRange(clock.SmoothDeltaTime, 1f / 30f + 0.01f, 0.1f);
        for (var i = 0; i < 60; i++) t.Host.RunFrame(1f / 30f);
        Assert.Equal(1f / 30f, clock.SmoothDeltaTime, 4);
    }

    [Fact]
    public void LooksDrawFromTheirOwnStream()
    {
        using var a = new TestHost(seed: 5);
        var plain = a.Host.Context.Random.NextUInt();
        using var b = new TestHost(seed: 5);
        new GameObject("fx").AddComponent<ParticleEmitter>();
        b.Host.Context.LookRandom.NextUInt();
        // Both hosts share seed 5, so this first draw equals the plain one only if neither the
        // emitter nor LookRandom took a number from Random.
        Assert.Equal(plain, b.Host.Context.Random.NextUInt());
    }

    private sealed class Owner : Component
    {
        public int Ticks;

        public IEnumerator<Wait> Tick()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void RoutinesStopByName()
    {
        using var t = new TestHost();
        var owner = new GameObject("o").AddComponent<Owner>();
        owner.StartRoutine("a", owner.Tick());
        owner.StartRoutine("b", owner.Tick());
        owner.StartRoutine("a", owner.Tick());
        t.Step(2);
        owner.StopRoutine("a");
        Assert.False(owner.IsRoutineRunning("a"));
        Assert.True(owner.IsRoutineRunning("b"));
        var ticks = owner.Ticks;
        t.Step(3);
        // Three steps add three ticks, all from "b"; one surviving "a" would add three more.
        Assert.Equal(ticks + 3, owner.Ticks);
        owner.StopRoutine("none");
    }

    [Fact]
    public void RotationAboutAPointAndAWorldAxis()
    {
        using var t = new TestHost();
        var go = new GameObject("r");
        go.Transform.Position = new Vector3(2f, 0f, 0f);
        go.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -2f), go.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 0f), go.Transform.Forward) < 1e-4f);
        // Turning back about the world's Y axis undoes the quarter turn that took forward from +Z
        // to +X.
        go.Transform.Rotate(Vector3.UnitY, -90f, world: true);
        Assert.True(Vector3.Distance(Vector3.UnitZ, go.Transform.Forward) < 1e-4f);
    }
}

/*
 * Checks how forces, gravity, spin and the kinematic switch move a FlyingBody. Each test opens a
 * TestHost, creates bodies through Body, sets them up and then steps the host, after which
 * velocities and transforms are read. Thirty frames make one second, in which physics takes 50
 * steps of 0.02 s.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Physics;

namespace ValtrixKart.Engine.Tests.Physics;

public class FlyingBodyTests
{
    private static FlyingBody Body(Vector3 position)
    {
        var go = new GameObject("car");
        go.Transform.Position = position;
        return go.AddComponent<FlyingBody>();
    }

    [Fact]
    public void ExplosionPushesOutwardAndUpAndFadesWithDistance()
    {
        using var t = new TestHost();
        // All three lie at the height of the blast centre, so an upward velocity can come only
        // from the lift argument.
        var near = Body(new Vector3(1f, 0f, 0f));
        var far = Body(new Vector3(-3f, 0f, 0f));
        var outside = Body(new Vector3(0f, 0f, 5f));
        foreach (var b in new[] { near, far, outside })
        {
            // Gravity would otherwise add to the velocities whose lengths are compared below.
            b.UseGravity = false;
            b.AddExplosionForce(30f, Vector3.Zero, 4f, 1f, ForceMode.VelocityChange);
        }
        t.Step();

        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f);
        Assert.True(far.Velocity.X < 0f && far.Velocity.Y > 0f);
        // Linear fade: 3/4 of the force at distance 1, 1/4 at distance 3, nothing beyond the radius.
        Assert.Equal(22.5f, near.Velocity.Length(), 3);
        Assert.Equal(7.5f, far.Velocity.Length(), 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        Assert.True(near.Transform.Position.X > 1f);
    }

    [Fact]
    public void GravityMassAndImpulsesMoveOnlyNonKinematicBodies()
    {
        using var t = new TestHost();
        var heavy = Body(Vector3.Zero);
        heavy.Mass = 100f;
        // An impulse is divided by the mass: 200 / 100 gives the 2 units per second expected along
        // z.
        heavy.AddForce(new Vector3(0f, 0f, 200f), ForceMode.Impulse);
        var parked = Body(new Vector3(10f, 0f, 0f));
        parked.IsKinematic = true;
        parked.AddForce(Vector3.UnitY * 50f, ForceMode.VelocityChange);

        t.Step(30); // one second: 50 physics steps
        Assert.Equal(2f, heavy.Velocity.Z, 3);
        Assert.Equal(-9.81f, heavy.Velocity.Y, 2);
        // The exact fall is 4.905; stepping at 0.02 s gives about 4.81 or 5.00, depending on
        // whether position or velocity is updated first, and the range admits both.
        Assert.InRange(heavy.Transform.Position.Y, -5.2f, -4.7f);
        Assert.Equal(new Vector3(10f, 0f, 0f), parked.Transform.Position);

        // Turning kinematic stops a flight, so a body reused later starts at rest.
        heavy.IsKinematic = true;
        heavy.IsKinematic = false;
        // With gravity off, any movement from here on would be velocity left from before the
        // switch.
        heavy.UseGravity = false;
        var p = heavy.Transform.Position;
        t.Step(3);
        Assert.Equal(p, heavy.Transform.Position);
    }

    [Fact]
    public void BodiesMoveInTheOrderTheyRegisteredThoughOneWasKinematicAWhile()
    {
        using var t = new TestHost();
        // A spinning parent swings its child round: the child moving before its parent or after it ends apart.
        FlyingBody Passenger(out FlyingBody spinner)
        {
            spinner = Body(Vector3.Zero);
            spinner.UseGravity = false;
            spinner.AngularVelocity = new Vector3(0f, 900f, 0f);
            var passenger = new GameObject("passenger", spinner.Transform).AddComponent<FlyingBody>();
            passenger.Transform.LocalPosition = Vector3.UnitX;
            passenger.UseGravity = false;
            // The passenger needs a velocity of its own: if it were only carried round, moving
            // before or after its parent would give the same place.
            passenger.Velocity = new Vector3(0f, 0f, 10f);
            return passenger;
        }
        var paused = Passenger(out var pausedSpinner);
        var steady = Passenger(out _);
        pausedSpinner.IsKinematic = true;
        pausedSpinner.IsKinematic = false;
        // Turning kinematic cleared the spin, so it is set again to match the steady pair. If the
        // switch had put the spinner behind its passenger in the order, the two passengers would
        // end apart.
        pausedSpinner.AngularVelocity = new Vector3(0f, 900f, 0f);

        t.Step(5);
        // Guards against a trivial pass in which neither passenger moved.
        Assert.NotEqual(Vector3.UnitX, steady.Transform.Position);
        Assert.Equal(steady.Transform.Position, paused.Transform.Position);
    }

    [Fact]
    public void AngularVelocitySpinsTheBodyInDegreesPerSecond()
    {
        using var t = new TestHost();
        var body = Body(Vector3.Zero);
        body.UseGravity = false;
        body.AngularVelocity = new Vector3(0f, 90f, 0f);
        // Fifty physics steps of 1.8 degrees each add up to the 90 expected.
        t.Step(30);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 1);
    }
}

/*
 * Checks the points a trail leaves behind a moving object: when they are laid, when they fade, and
 * what remains after the object is switched off. xUnit makes a new instance of the class for each
 * test, so each starts with its own host and an empty trail. Movement goes through one helper that
 * shifts the object and then steps the host.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Rendering;

namespace ValtrixKart.Engine.Tests.Rendering;

public sealed class TrailRendererTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Filled by CollectTrails, which replaces the earlier content: the same list is passed twice
    /// without clearing and must end up empty.
    /// </summary>
    private readonly List<TrailRenderer> visible = new();
    private readonly TrailRenderer trail;

    public TrailRendererTests()
    {
        trail = new GameObject("Trace").AddComponent<TrailRenderer>();
        trail.Time = 1f;
        trail.MinVertexDistance = 0.5f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Moves before stepping, so the trail sees the new position within that frame. A zero step
    /// just lets time pass.
    /// </summary>
    private void Drive(int frames, Vector3 step)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += step;
            host.Step();
        }
    }

    [Fact]
    public void MovingLaysPointsApartAndStandingStillLaysNone()
    {
        Drive(10, new Vector3(0f, 0f, 1f));
        var laid = trail.PointCount;
        Assert.InRange(laid, 10, 11);
        Drive(5, Vector3.Zero);
        Assert.Equal(laid, trail.PointCount);
        Drive(4, new Vector3(0f, 0f, 0.2f));
        // Four steps of 0.2 pass the minimum distance of 0.5 once, at 0.6; the remaining 0.2 is
        // too short for another point.
        Assert.Equal(laid + 1, trail.PointCount);
    }

    [Fact]
    public void PointsFadeOutAfterTheirTimeOfGameTime()
    {
        Drive(6, new Vector3(1f, 0f, 0f));
        // Forty frames outlast the one-second life of the points, even of the last one laid.
        Drive(40, Vector3.Zero);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void MarksStayAndFadeAfterTheTrailIsSwitchedOffAndAreNotJoinedToNewOnes()
    {
        Drive(6, new Vector3(1f, 0f, 0f));
        trail.GameObject.SetActive(false);
        Runtime.Rendering.CollectTrails(Runtime.Time.Time, visible);
        Assert.Contains(trail, visible);

        trail.Transform.Position = new Vector3(50f, 0f, 0f);
        trail.GameObject.SetActive(true);
        Drive(3, new Vector3(1f, 0f, 0f));
        var starts = Enumerable.Range(0, trail.PointCount).Count(i => trail.GetPoint(i).Starts);
        // One start for the run before the switch-off and one for the run at x = 50. Without the
        // second, the trail would be drawn across the jump.
        Assert.Equal(2, starts);

        trail.GameObject.SetActive(false);
        Drive(40, Vector3.Zero);
        Runtime.Rendering.CollectTrails(Runtime.Time.Time, visible);
        Assert.Empty(visible);
        // Once its last points have faded, an inactive trail must also leave the registry.
        Assert.DoesNotContain(trail, Runtime.Rendering.Trails);
    }

    [Fact]
    public void AFullRingDropsTheOldestPoint()
    {
        trail.MaxPoints = 4;
        // A long life rules out fading, so points can disappear just by the limit of four.
        trail.Time = 100f;
        Drive(10, new Vector3(1f, 0f, 0f));
        Assert.Equal(4, trail.PointCount);
        // Index 0 is the oldest point, so index 3 is the newest and lies where the object stands
        // now.
        Assert.Equal(trail.Transform.Position, trail.GetPoint(3).Position);
    }
}

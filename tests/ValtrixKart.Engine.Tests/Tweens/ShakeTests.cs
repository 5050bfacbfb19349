/*
 * Checks position and scale shakes: their bounds, their return to rest, and their dependence on
 * the host's seed. `ShakeSamples` records one shake frame by frame on a new host, and several
 * tests judge the resulting list. The others place a shake in an endless sequence and shake a
 * scale.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

public class ShakeTests
{
    /// <summary>
    /// Starts a new host per call, so the random source begins at the given seed and two calls with
    /// equal arguments can be compared. The shake lasts 1 s, or 32 frames, so the last sample is
    /// taken in the frame where it ends.
    /// </summary>
    private static List<Vector3> ShakeSamples(int seed, Vector3 strength)
    {
        using var t = TweenHost.Start(seed);
        var button = new GameObject("button").Transform;
        button.LocalPosition = new Vector3(10f, 20f, 0f);
        button.TweenShakePosition(1f, strength, vibrato: 10, randomness: 90f);
        var samples = new List<Vector3>();
        for (var i = 0; i < TweenHost.FramesPerSecond; i++)
        {
            t.Step();
            samples.Add(button.LocalPosition);
        }
        return samples;
    }

    [Fact]
    public void PositionShakeStaysWithinItsStrengthAndComesBackToRest()
    {
        var samples = ShakeSamples(7, new Vector3(5f, 5f, 0f));
        var rest = new Vector3(10f, 20f, 0f);
        // Exact equality: the end must restore the rest position itself, not come close to it.
        Assert.Equal(rest, samples[^1]);
        Assert.All(samples, p =>
        {
            // A strength of 5 around the rest point (10, 20) allows x from 5 to 15 and y from 15
            // to 25. Z has no strength and must not move at all.
            Assert.InRange(p.X, 5f - 1e-3f, 15f + 1e-3f);
            Assert.InRange(p.Y, 15f - 1e-3f, 25f + 1e-3f);
            Assert.Equal(0f, p.Z);
        });
        // A shake that never moved would pass the range checks above, so some sample has to be
        // clearly away from rest.
        Assert.Contains(samples, p => Vector3.Distance(p, rest) > 2f);
    }

    [Fact]
    public void ShakeIsDrawnFromTheSeededSource()
    {
        Assert.Equal(ShakeSamples(3, new Vector3(15f, 0f, 0f)), ShakeSamples(3, new Vector3(15f, 0f, 0f)));
        // Lists compare element by element, so one differing frame is enough to tell the seeds
        // apart.
        Assert.NotEqual(ShakeSamples(3, new Vector3(5f, 5f, 0f)), ShakeSamples(4, new Vector3(5f, 5f, 0f)));
    }

    [Fact]
    public void OneAxisShakeSwingsToBothSides()
    {
        var samples = ShakeSamples(5, new Vector3(15f, 0f, 0f));
        // Rest is x = 10 and the strength 15, so these two checks ask for swings of more than 5 to
        // either side. An offset drawn to one side only would fail.
        Assert.Contains(samples, p => p.X > 15f);
        Assert.Contains(samples, p => p.X < 5f);
        Assert.All(samples, p => Assert.Equal(20f, p.Y));
    }

    [Fact]
    public void RepeatedDelayedShakeInAnEndlessSequence()
    {
        using var t = TweenHost.Start();
        var gift = new GameObject("gift").Transform;
        var shakes = 0;
        var seq = Runtime.Tweens.Sequence()
            .Append(gift.TweenShakePosition(0.125f, new Vector3(15f, 0f, 0f)).SetDelay(1f).SetLoops(4).OnComplete(() => shakes++))
            .SetId("shakeExActivity").SetLoops(-1);
        t.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, gift.LocalPosition);
        // At 1.5 s the first round has just ended: back at rest, counted once. The next step
        // reaches 3 s, the end of the second round.
        t.Seconds(1f);
        Assert.Equal(Vector3.Zero, gift.LocalPosition);
        Assert.Equal(1, shakes);
        t.Seconds(1.5f);
        Assert.Equal(2, shakes);
        Assert.False(seq.IsDone);
    }

    [Fact]
    public void ScaleShakeReturnsToTheScaleItStartedFrom()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        // A start other than the default scale of 1 shows that the shake returns to the scale it
        // found.
        box.LocalScale = new Vector3(2f);
        box.TweenShakeScale(0.5f, new Vector3(0.3f));
        t.Seconds(0.25f);
        Assert.NotEqual(new Vector3(2f), box.LocalScale);
        t.Seconds(0.25f);
        Assert.Equal(new Vector3(2f), box.LocalScale);
    }
}

/*
 * Checks the loop types of single tweens: Restart jumps back to the start, Yoyo alternates its
 * direction, and Incremental adds the change again with each loop. Tests run linear tweens on the
 * 32 frames a second host and sample them at times that fall between or on loop ends. A count of
 * -1 loops until the tween is killed.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

public class TweenLoopTests
{
    [Fact]
    public void YoyoGoesThereAndBackForItsCountAndEndsWhereItStarted()
    {
        using var t = TweenHost.Start();
        var owner = new GameObject("kart").AddComponent<ColorBox>();
        var alpha = 1f;
        var completedAt = -1f;
        // Six legs of 0.25 s make 1.5 s. Every second leg runs back, so an even count ends on the
        // start value of 1.
        Runtime.Tweens.Float(owner, () => alpha, v => alpha = v, 0f, 0.25f).SetEase(Ease.Linear)
            .SetLoops(6, LoopType.Yoyo).OnComplete(() => completedAt = Runtime.Time.Time);

        var samples = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            // Samples before stepping, so the first entry is the untouched start value and the
            // seventh is taken at 1.5 s, as the last leg ends.
            samples.Add(alpha);
            t.Seconds(0.25f);
        }
        Assert.Equal(new[] { 1f, 0f, 1f, 0f, 1f, 0f, 1f }, samples);
        Assert.Equal(1.5f, completedAt, 4);
        t.Seconds(0.125f);
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void EndlessYoyoKeepsSwingingUntilKilled()
    {
        using var t = TweenHost.Start();
        var hand = new GameObject("hand").Transform;
        var swing = hand.TweenLocalMove(new Vector3(4f, 0f, 0f), 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 10.125 s are 40.5 legs. After an even 40 the swing is on its way out again and halfway,
        // at 2; the next steps reach the far end and then the start.
        t.Seconds(10f + 0.125f);
        Assert.Equal(2f, hand.LocalPosition.X, 3);
        t.Seconds(0.125f);
        Assert.Equal(4f, hand.LocalPosition.X, 3);
        t.Seconds(0.25f);
        Assert.Equal(0f, hand.LocalPosition.X, 3);
        Assert.False(swing.IsDone);
        swing.Kill();
        Assert.True(swing.IsDone);
    }

    /// <summary>
    /// With loops of 0.25 s, Restart at 0.375 s is half through loop two: 0.5. Yoyo at 0.3125 s is
    /// a quarter into its way back: 0.75, and an odd count of three ends at the far side.
    /// Incremental at 0.625 s has done 2.5 loops: 2.5, and ends at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.375f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.3125f, 0.75f, 1f)]
    [InlineData(LoopType.Incremental, 0.625f, 2.5f, 3f)]
    public void ThreeLoopsOfEachType(LoopType type, float sampleAt, float expectedThen, float expectedAtEnd)
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        box.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear).SetLoops(3, type);
        t.Seconds(sampleAt);
        Assert.Equal(expectedThen, box.LocalPosition.X, 4);
        t.Seconds(1f);
        Assert.Equal(expectedAtEnd, box.LocalPosition.X, 4);
    }

    [Fact]
    public void EndlessIncrementalHalfTurnIsASteadySpin()
    {
        using var t = TweenHost.Start();
        var model = new GameObject("model").Transform;
        model.TweenLocalRotate(new Vector3(0f, 180f, 0f), 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        t.Seconds(1f);
        Assert.Equal(90f, model.LocalEulerAngles.Y, 2);
        // At 3 s the second half turn is half done: 180 + 90 = 270. Restarting from zero would
        // show 90 here.
        t.Seconds(2f);
        Assert.Equal(270f, model.LocalEulerAngles.Y, 2);
        // 63 s at 90 degrees a second are 5670 degrees, or 15 full turns and 270. The tolerance is
        // wider, as rounding may add up over that many loops.
        t.Seconds(60f);
        Assert.Equal(270f, model.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void CompletingAnEndlessTweenShowsTheEndOfItsLoop()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var completed = false;
        var pulse = box.TweenScale(1.5f, 0.25f).SetLoops(-1).OnComplete(() => completed = true);
        t.Seconds(0.125f);
        // An endless tween has no final loop, so completing it jumps to the end value of a loop
        // and runs the callback, although only half of the 0.25 s has passed.
        pulse.Kill(complete: true);
        Assert.True(completed);
        Assert.Equal(new Vector3(1.5f), box.LocalScale);
    }
}

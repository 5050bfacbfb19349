/*
 * Checks `Sequence`, which plays appended tweens, intervals and callbacks one after another as a
 * single timeline with its own loops, id, target and completion. Tests build a chain, run it by
 * whole frames through `TweenHost` at 32 frames a second, and compare positions and callback order
 * at chosen times. The times used are multiples of 1/32 s, so they fall on exact frames. Further
 * tests cover how a sequence ends early, by a kill, a destroyed object or having no content, and
 * that replaying it from reserved tweens allocates nothing.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void StepsIntervalsAndCallbacksRunInTimeOrder()
    {
        using var t = TweenHost.Start();
        var coin = new GameObject("coin").Transform;
        var log = new List<string>();
        void Mark(string what) => log.Add($"{what}@{Runtime.Time.Time:0.###}");
        var sequence = Runtime.Tweens.Sequence()
            .AppendCallback(() => Mark("start"))
            .Append(coin.TweenLocalMove(new Vector3(2f, 0f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() => Mark("moved")))
            .Join(coin.TweenScale(2f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => Mark("a"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("b"))
            .Append(coin.TweenLocalMove(new Vector3(6f, 0f, 0f), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => Mark("done"));

        // Halfway through the first move, x is 1 of 2, while the joined 0.25 s scale has just
        // finished.
        t.Seconds(0.25f);
        Assert.Equal(1f, coin.LocalPosition.X, 4);
        Assert.Equal(new Vector3(2f), coin.LocalScale);
        t.Seconds(1f);
        // The second move starts from where the first one ended.
        Assert.Equal(4f, coin.LocalPosition.X, 4);
        // The clock was at 1.25 s, with the second move (1.0 to 1.5) half done: 2 + (6 - 2) / 2 =
        // 4. This step runs past its end.
        t.Seconds(0.5f);
        Assert.Equal(6f, coin.LocalPosition.X, 4);
        Assert.True(sequence.IsDone);
        Assert.Equal(new[] { "start@0.031", "moved@0.5", "a@0.5", "b@1", "done@1.5" }, log);
    }

    [Fact]
    public void ABigFrameStillRunsEveryStepAndCallbackInOrder()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var log = new List<string>();
        Runtime.Tweens.Sequence()
            .Append(box.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.1f).OnComplete(() => log.Add("first")))
            .AppendCallback(() => log.Add("between"))
            .Append(box.TweenLocalMove(new Vector3(3f, 0f, 0f), 0.1f).OnComplete(() => log.Add("second")))
            .OnComplete(() => log.Add("done"));
        // One frame of 1 s covers the whole 0.2 s sequence, so the steps and callbacks must be
        // worked through in order within it instead of one per frame.
        t.Host.RunFrame(1f);
        Assert.Equal(new[] { "first", "between", "second", "done" }, log);
        Assert.Equal(3f, box.LocalPosition.X);
    }

    [Fact]
    public void ADelayInsideASequenceHoldsItsStep()
    {
        using var t = TweenHost.Start();
        var label = new GameObject("label").Transform;
        label.LocalPosition = new Vector3(-600f, 0f, 0f);
        var seq = Runtime.Tweens.Sequence()
            .Append(label.TweenLocalMove(Vector3.Zero, 0.5f).SetEase(Ease.OutBounce))
            .Append(label.TweenLocalMove(new Vector3(600f, 0f, 0f), 0.5f).SetEase(Ease.InBounce).SetDelay(0.75f));
        // The first move ends at 0.5, the delay holds until 1.25, and the second move runs until
        // 1.75. At 1.125 the label still rests at zero; the later checks, at 1.625 and 1.875, lie
        // on either side of the end.
        t.Seconds(1.125f);
        Assert.Equal(Vector3.Zero, label.LocalPosition);
        t.Seconds(0.5f);
        Assert.False(seq.IsDone);
        t.Seconds(0.25f);
        Assert.True(seq.IsDone);
        Assert.Equal(600f, label.LocalPosition.X, 3);
    }

    [Fact]
    public void EndlessYoyoSequencePlaysBackwardsAndForwards()
    {
        using var t = TweenHost.Start();
        var hand = new GameObject("hand").Transform;
        var seq = Runtime.Tweens.Sequence()
            .Append(hand.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear))
            .Append(hand.TweenLocalMove(new Vector3(1f, 1f, 0f), 0.25f).SetEase(Ease.Linear))
            .SetId("HandQuence").SetLoops(-1, LoopType.Yoyo);
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), hand.LocalPosition);
        // At 0.875 s the sequence has run back for 0.375 s: the y move is undone in the first 0.25
        // s, and the x move is half undone after 0.125 s more. Steps thus play in reverse order as
        // well as backwards.
        t.Seconds(0.375f);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), hand.LocalPosition);
        t.Seconds(0.125f);
        Assert.Equal(Vector3.Zero, hand.LocalPosition);
        // At 1.375 s it is 0.375 s into its third pass, forwards again: x is complete and y is
        // halfway.
        t.Seconds(0.375f);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), hand.LocalPosition);
        // The kill counts the sequence as one; its nested moves are not counted separately.
        Assert.Equal(1, Runtime.Tweens.Kill("HandQuence"));
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void RestartLoopsReplayFromTheStartAndFireCallbacksEachTime()
    {
        using var t = TweenHost.Start();
        var button = new GameObject("button").Transform;
        var shakes = 0;
        var starts = 0;
        Runtime.Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(button.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.Linear).SetDelay(0.25f))
            .AppendCallback(() => shakes++)
            .SetLoops(3);
        // A pass lasts 0.5 s (delay 0.25, move 0.25). At 0.625 s the second pass is still in its
        // delay, and the button must already be back at the start.
        t.Seconds(0.625f);
        Assert.Equal(1, shakes);
        Assert.Equal(Vector3.Zero, button.LocalPosition);
        // At 0.875 s the second pass is 0.125 s into its move, so halfway. This shows that the
        // delay is repeated with each pass.
        t.Seconds(0.25f);
        Assert.Equal(0.5f, button.LocalPosition.X, 4);
        t.Seconds(1f);
        Assert.Equal(3, shakes);
        Assert.Equal(3, starts);
        Assert.Equal(1f, button.LocalPosition.X, 4);
    }

    [Fact]
    public void KillingTheTargetOfANestedTweenEndsItsSequence()
    {
        using var t = TweenHost.Start();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var inner = b.TweenScale(2f, 1f);
        var seq = Runtime.Tweens.Sequence().Append(a.TweenLocalMove(Vector3.One, 0.5f)).Append(inner);
        // Only the nested scale has `b` as its target, so the count is 1. A sequence can't go on
        // without one of its steps, so it ends as well, though `a` was not killed.
        Assert.Equal(1, b.KillTweens());
        Assert.True(seq.IsDone);
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void DestroyingAnObjectInASequenceStopsTheSequenceSilently()
    {
        using var t = TweenHost.Start();
        var a = new GameObject("a");
        var completed = false;
        var seq = Runtime.Tweens.Sequence().Append(a.Transform.TweenLocalMove(Vector3.One, 0.5f)).OnComplete(() => completed = true);
        t.Seconds(0.125f);
        GameObject.Destroy(a);
        t.Seconds(1f);
        // The destroyed target ends the sequence, which would have completed at 0.5 s, without
        // running its completion callback.
        Assert.True(seq.IsDone);
        Assert.False(completed);
    }

    [Fact]
    public void KillingTheSequenceFromOneOfItsStepsStopsTheRest()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var log = new List<string>();
        // Assigned before the chain is built because the lambda captures it. The callback only
        // runs during the frame, when `seq` already holds the real handle.
        Sequence seq = default;
        seq = Runtime.Tweens.Sequence()
            .Append(box.TweenLocalMove(Vector3.One, 0.1f).OnComplete(() => seq.Kill()))
            .AppendCallback(() => log.Add("after"))
            .Append(box.TweenScale(5f, 0.1f))
            .OnComplete(() => log.Add("done"));
        // The frame is long enough for all steps, so only the kill keeps the later callback, the
        // scale and the completion from running.
        t.Host.RunFrame(1f);
        Assert.True(seq.IsDone);
        Assert.Empty(log);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void AnEmptyEndlessSequenceEndsInsteadOfSpinning()
    {
        using var t = TweenHost.Start();
        var seq = Runtime.Tweens.Sequence().SetLoops(-1, LoopType.Yoyo);
        // An endless loop of zero length would use up no time, however often it repeated. It has
        // to end within this frame for the test to return.
        t.Step();
        Assert.True(seq.IsDone);
    }

    /// <summary>A label's bounce, built again and again from reserved tweens, as the race's labels and tips are.</summary>
    [Fact]
    public void ASequenceOfReservedTweensIsBuiltAndPlayedWithoutAllocating()
    {
        using var t = TweenHost.Start();
        // Sets tweens aside beforehand, so that building the chains below needs no new ones.
        Runtime.Tweens.Reserve(8);
        var label = new GameObject("label").Transform;
        var ends = 0;
        // The delegate is created once, outside `Bounce`. A capturing lambda written inside it
        // could allocate on each call and spoil the measurement.
        Action ended = () => ends++;
        void Bounce() => Runtime.Tweens.Sequence()
            .Append(label.TweenMove(Vector3.Zero, 0.25f).SetEase(Ease.OutBounce))
            .AppendInterval(0.25f)
            .Append(label.TweenScale(0f, 0.25f))
            .SetTarget(label)
            .OnComplete(ended);
        // A first round outside the measurement takes the one-time costs of first use. A round
        // lasts 0.75 s, so running 1 s finishes it and frees its tweens for the next.
        Bounce();
        t.Seconds(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Bounce();
        t.Seconds(1f);
        // The counter covers this thread only, which is also the one that steps the host. The
        // check of `ends` confirms that both rounds really played to their end.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, ends);
    }
}

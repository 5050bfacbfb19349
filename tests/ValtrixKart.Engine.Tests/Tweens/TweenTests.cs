/*
 * Checks single tweens from start to end: easing over time, ids and targets, pausing, delays,
 * relative moves, callbacks, and the handles that control them. A test creates a tween through an
 * extension method or `Runtime.Tweens`, sets it up by chained calls, and advances it by whole
 * frames with `TweenHost`. A tween can end by finishing, by a kill with or without completion, by
 * the loss of its object, or by a failing callback; `IsDone` is true after all of these, while
 * OnComplete tells some of them apart. `ColorBox` serves as a component with a colour and as an
 * owner for float tweens.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Routines;
using ValtrixKart.Engine.Tweens;

namespace ValtrixKart.Engine.Tests.Tweens;

public class TweenTests
{
    [Fact]
    public void MoveRunsItsEaseOverItsDurationAndCompletesOnce()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var completed = 0;
        var tween = box.TweenLocalMove(new Vector3(8f, 0f, 0f), 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        t.Seconds(0.25f);
        Assert.Equal(4f, box.LocalPosition.X, 4);
        Assert.False(tween.IsDone);
        t.Seconds(0.25f);
        Assert.Equal(new Vector3(8f, 0f, 0f), box.LocalPosition);
        Assert.True(tween.IsDone);
        // Runs on for as long again, so a completion callback that repeated in later frames would
        // be counted.
        t.Seconds(0.5f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void WorldMoveReachesTheWorldPointUnderAMovedParent()
    {
        using var t = TweenHost.Start();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        var child = new GameObject("child", parent).Transform;
        child.TweenMove(new Vector3(0f, 5f, 0f), 0.25f);
        t.Seconds(0.25f);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(5f, child.Position.Y, 3);
        // The parent stands at x = 100, so world x = 0 is local x = -100: the target has to be
        // converted through the parent.
        Assert.Equal(-100f, child.LocalPosition.X, 3);
    }

    [Fact]
    public void ANewTweenWithTheSameIdKillsTheOldOneWithoutCompletingIt()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var firstCompleted = false;
        var first = box.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetId("ShowBox").OnComplete(() => firstCompleted = true);
        var other = box.TweenScale(2f, 1f).SetId("Other");
        t.Seconds(0.25f);
        // Taking over the id "ShowBox" ends `first` at once, before any further frame. The box
        // stays where it was, and the new move starts from there.
        var second = box.TweenLocalMove(new Vector3(-5f, 0f, 0f), 0.5f).SetId("ShowBox");
        Assert.True(first.IsDone);
        Assert.False(other.IsDone);
        // Long enough for the first move to have completed if it were still running.
        t.Seconds(2f);
        Assert.False(firstCompleted);
        Assert.True(second.IsDone);
        Assert.Equal(-5f, box.LocalPosition.X, 4);
    }

    [Fact]
    public void KillByIdOrTargetEndsOnlyThoseAndCompletesWhenAsked()
    {
        using var t = TweenHost.Start();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var completed = new List<string>();
        a.TweenLocalMove(Vector3.One, 1f).OnComplete(() => completed.Add("a-move"));
        a.TweenScale(3f, 1f).OnComplete(() => completed.Add("a-scale"));
        var bMove = b.TweenLocalMove(Vector3.One, 1f).SetId("b");
        t.Seconds(0.25f);

        // Completing puts both tweens at their end values and runs their callbacks, in the order
        // in which they were created, before the call returns. The result is the number of tweens
        // ended.
        Assert.Equal(2, Runtime.Tweens.KillTarget(a, complete: true));
        Assert.Equal(new[] { "a-move", "a-scale" }, completed);
        Assert.Equal(Vector3.One, a.LocalPosition);
        Assert.Equal(new Vector3(3f), a.LocalScale);
        Assert.False(bMove.IsDone);

        // An id that isn't in use is no error and gives 0.
        Assert.Equal(0, Runtime.Tweens.Kill("nothing"));
        Assert.Equal(1, Runtime.Tweens.Kill("b"));
        // A kill without completion leaves the value where it was, a quarter of the way, and it
        // must not move afterwards.
        var bAt = b.LocalPosition;
        t.Seconds(0.5f);
        Assert.Equal(bAt, b.LocalPosition);
        Assert.Equal(0, Runtime.Tweens.Count);
    }

    [Fact]
    public void PauseAllHoldsRunningTweensButNotNewOnes()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var held = box.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        t.Seconds(0.25f);
        // Pauses the tweens that exist now and leaves no lasting state behind, so the dialog's
        // tween created below runs normally.
        Runtime.Tweens.PauseAll();
        Assert.True(held.IsPaused());
        var dialog = new GameObject("dialog").Transform;
        var fresh = dialog.TweenScale(2f, 0.25f);
        t.Seconds(1f);
        Assert.Equal(0.5f, box.LocalPosition.X, 4);
        Assert.True(fresh.IsDone);
        Assert.Equal(new Vector3(2f), dialog.LocalScale);

        Runtime.Tweens.ResumeAll();
        // The second spent paused is not made up: 0.25 + 0.125 of 0.5 s gives 0.75.
        t.Seconds(0.125f);
        Assert.Equal(0.75f, box.LocalPosition.X, 4);
        held.Pause();
        t.Seconds(0.5f);
        Assert.Equal(0.75f, box.LocalPosition.X, 4);
        held.Resume();
        // The last 0.125 s completes the 0.5 s of running time, with both pauses left out.
        t.Seconds(0.125f);
        Assert.True(held.IsDone);
    }

    [Fact]
    public void DestroyingTheObjectStopsItsTweensSilently()
    {
        using var t = TweenHost.Start();
        // The log is static, so entries left by earlier tests are dropped before this test looks
        // for errors.
        Log.ClearRecent();
        var box = new GameObject("box");
        var colour = box.AddComponent<ColorBox>();
        var speed = 0f;
        var completed = false;
        var move = box.Transform.TweenLocalMove(Vector3.One, 1f).OnComplete(() => completed = true);
        var fade = colour.TweenAlpha(0f, 1f);
        // The getter and setter touch only a local, so the tie to the box comes from the owner
        // passed in. That alone has to stop the tween.
        var number = Runtime.Tweens.Float(colour, () => speed, v => speed = v, 10f, 1f);
        t.Seconds(0.25f);
        GameObject.Destroy(box);
        t.Seconds(1f);
        Assert.True(move.IsDone && fade.IsDone && number.IsDone);
        Assert.False(completed);
        // The number stopped on its way; a completing end would have put it at 10.
        Assert.True(speed < 10f);
        Assert.False(Log.Contains("", LogLevel.Error));
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box");
        var owner = box.AddComponent<ColorBox>();
        // Stays at -1 if the routine never resumes, which no real time can match.
        var resumedAt = -1f;
        var tween = box.Transform.TweenScale(0f, 0.5f);
        owner.StartRoutine(Body());
        t.Seconds(1f);
        // The tween ends in the tween pass of the frame at 0.5 s; the routine sees it in the next frame.
        Assert.Equal(0.5f + 1f / TweenHost.FramesPerSecond, resumedAt, 4);

        IEnumerator<Wait> Body()
        {
            yield return Wait.For(tween);
            resumedAt = Runtime.Time.Time;
        }
    }

    [Fact]
    public void AStaleHandleDoesNotTouchTheTweenThatReusedItsSlot()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        var old = box.TweenLocalMove(Vector3.One, 0.125f);
        t.Seconds(0.25f);
        // The first tween ended at 0.125 s, so its slot is free for this one, while `old` still
        // refers to the earlier use.
        var fresh = box.TweenScale(4f, 0.5f);
        // None of these may reach `fresh`: the loops would make it endless, and the kill would
        // stop it before it reaches 4.
        old.SetId("x").SetLoops(-1).Kill();
        old.Cancel();
        Assert.True(old.IsDone);
        t.Seconds(0.5f);
        Assert.True(fresh.IsDone);
        Assert.Equal(new Vector3(4f), box.LocalScale);
        // A handle that was never given a tween reads as done, so code that waits on it doesn't
        // hang.
        Assert.True(default(TweenHandle).IsDone);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsTakenWhenItEnds()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        box.TweenLocalMove(new Vector3(10f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        t.Seconds(0.25f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
        // The box is moved during the delay. At 0.75 s the tween is halfway from 6 to 10, so at 8;
        // a start value taken at creation would give 5.
        box.LocalPosition = new Vector3(6f, 0f, 0f);
        t.Seconds(0.5f);
        Assert.Equal(8f, box.LocalPosition.X, 4);
    }

    [Fact]
    public void RelativeFromTweenShowsTheOffsetAtOnceAndReturnsHome()
    {
        using var t = TweenHost.Start();
        var model = new GameObject("model").Transform;
        model.LocalPosition = new Vector3(1f, 2f, 3f);
        // From turns the tween round: the given offset is added to the current position to make
        // the start, and the current position becomes the end. The start is applied in the call
        // itself, so the model doesn't show at home for a frame first.
        model.TweenLocalMove(new Vector3(0f, 10f, 0f), 0.25f).From(relative: true);
        Assert.Equal(new Vector3(1f, 12f, 3f), model.LocalPosition);
        t.Seconds(0.25f);
        Assert.Equal(new Vector3(1f, 2f, 3f), model.LocalPosition);

        // SetRelative keeps the direction and makes the end an offset from the start: 2 + 5 = 7.
        model.TweenLocalMove(new Vector3(0f, 5f, 0f), 0.25f).SetRelative();
        t.Seconds(0.25f);
        Assert.Equal(new Vector3(1f, 7f, 3f), model.LocalPosition);
    }

    [Fact]
    public void ColourAlphaAndFloatTweensDriveTheirValues()
    {
        using var t = TweenHost.Start();
        var go = new GameObject("sprite");
        var sprite = go.AddComponent<ColorBox>();
        sprite.Color = new Color(1f, 0.5f, 0f, 1f);
        var speed = 20f;
        var updates = 0;
        sprite.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        Runtime.Tweens.Float(sprite, () => speed, v => speed = v, 10f, 0.25f).OnUpdate(() => updates++);
        t.Seconds(0.25f);
        // Only alpha moves, to half after half the time; red, green and blue keep their values.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), sprite.Color);
        Assert.Equal(10f, speed);
        // 0.25 s are 8 frames at 32 a second. OnUpdate runs once in each of them, the last one
        // included.
        Assert.Equal(8, updates);

        // The alpha tween still has 0.25 s to run, so both write the same colour until they end in
        // the same frame. The colour tween's end value is the one that must remain.
        sprite.TweenColor(Color.Black, 0.25f);
        t.Seconds(0.25f);
        Assert.Equal(Color.Black, sprite.Color);
    }

    [Fact]
    public void RotationTakesTheShortWayRound()
    {
        using var t = TweenHost.Start();
        var wheel = new GameObject("wheel").Transform;
        wheel.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        wheel.TweenLocalRotate(new Vector3(0f, 10f, 0f), 0.5f).SetEase(Ease.Linear);
        t.Seconds(0.25f);
        // From 350 to 10 the short way is 20 degrees up through 360, with the midpoint at 0. The
        // long way would pass 180. The range allows for rounding on either side of zero.
        Assert.InRange(wheel.LocalEulerAngles.Y, -0.01f, 0.01f);
        t.Seconds(0.25f);
        Assert.Equal(10f, wheel.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItsOwnTween()
    {
        using var t = TweenHost.Start();
        Log.ClearRecent();
        var box = new GameObject("box").Transform;
        // Throws at the first update. The exception must not leave the tween pass: it is logged
        // with the tween's id and its target's name, and `good` goes on in the same frames.
        var bad = box.TweenLocalMove(Vector3.One, 0.5f).SetId("Bad").OnUpdate(() => throw new InvalidOperationException("boom"));
        var good = box.TweenScale(2f, 0.5f);
        t.Seconds(0.5f);
        Assert.True(bad.IsDone);
        Assert.True(Log.Contains("Tween 'Bad' on 'box' failed", LogLevel.Error));
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.True(good.IsDone);
    }

    [Fact]
    public void ATweenStartedByACompleteCallbackRunsFromTheNextFrame()
    {
        using var t = TweenHost.Start();
        var box = new GameObject("box").Transform;
        box.TweenLocalMove(new Vector3(1f, 0f, 0f), 0.25f)
            .OnComplete(() => box.TweenLocalMove(new Vector3(2f, 0f, 0f), 0.25f).SetEase(Ease.Linear));
        t.Seconds(0.25f);
        Assert.Equal(1f, box.LocalPosition.X, 4);
        // Four of the second move's eight frames, so halfway from 1 to 2. Had it also run in the
        // frame that created it, it would be one frame further along.
        t.Seconds(0.125f);
        Assert.Equal(1.5f, box.LocalPosition.X, 4);
    }
}

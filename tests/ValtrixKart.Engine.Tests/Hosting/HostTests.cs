/*
 * Checks how a host exposes its services, turns frame time into fixed steps, and passes pause,
 * exit, focus and key changes on to game code. Each test creates its own TestHost, which serves
 * the static Runtime until it is disposed, so a host left alive would disturb the tests after it.
 * PauseListener is the probe that records pause calls and counts fixed steps.
 */
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.Tests.Hosting;

public class HostTests
{
    private sealed class PauseListener : Component
    {
        public readonly List<bool> Pauses = new();
        public int FixedSteps;
        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);
        protected internal override void FixedUpdate() => FixedSteps++;
    }

    /// <summary>With no host running, a service says so rather than handing out a missing or an old host's one.</summary>
    [Fact]
    public void ServicesAreThoseOfTheRunningHostAndNoneWhenItHasGone()
    {
        Assert.False(Runtime.IsRunning);
        Assert.Throws<InvalidOperationException>(() => Runtime.Physics);
        var t = new TestHost();
        Assert.Same(t.Host.Context.Physics, Runtime.Physics);
        // Disposed by hand instead of with a using declaration, because the checks below need the
        // host gone.
        t.Dispose();
        Assert.False(Runtime.IsRunning);
        var e = Assert.Throws<InvalidOperationException>(() => Runtime.World);
        Assert.Equal("No engine host is running.", e.Message);
    }

    [Fact]
    public void FixedStepsAccumulateAtFiftyPerSecond()
    {
        using var t = new TestHost();
        var c = new GameObject("o").AddComponent<PauseListener>();
        t.Headless.RunSeconds(1f);
        // One second at 50 steps a second gives 50, and the range leaves one step either way for
        // rounding. With 30 frames, each one runs one or two steps.
        Assert.InRange(c.FixedSteps, 49, 51);
        Assert.Equal(30, Runtime.Time.FrameCount);
    }

    [Fact]
    public void LongFrameIsCappedAtFiveSteps()
    {
        using var t = new TestHost();
        var c = new GameObject("o").AddComponent<PauseListener>();
        // A one-second frame would need 50 steps, but only five may run. The interpolation factor
        // must still stay between 0 and 1 with the rest of that time left unsimulated.
        t.Host.RunFrame(1f);
        Assert.Equal(5, c.FixedSteps);
        Assert.InRange(t.Host.InterpolationAlpha, 0f, 1f);
    }

    [Fact]
    public void PauseReachesComponentsAndExitRunsHandlersFirst()
    {
        using var t = new TestHost();
        var c = new GameObject("o").AddComponent<PauseListener>();
        t.Host.SetApplicationPause(true);
        // Repeats the current state on purpose: the expected list holds a single true, so only
        // changes are passed on.
        t.Host.SetApplicationPause(true);
        t.Host.SetApplicationPause(false);
        Assert.Equal(new[] { true, false }, c.Pauses);

        // Starts as true so that the check for false also fails if the handler never runs.
        var closedWhenHandled = true;
        t.Host.ExitRequested += () => closedWhenHandled = t.Host.ShouldClose;
        t.Host.RequestExit();
        Assert.False(closedWhenHandled);
        Assert.True(t.Host.ShouldClose);
    }

    [Fact]
    public void AnExitPostedFromAnotherThreadRunsItsHandlersOnceOnTheNextFrameInPlaceOfItsWork()
    {
        using var t = new TestHost();
        var c = new GameObject("o").AddComponent<PauseListener>();
        var handledOn = new List<int>();
        t.Host.ExitRequested += () => handledOn.Add(Environment.CurrentManagedThreadId);
        t.Step();
        var steps = c.FixedSteps;
        var frames = Runtime.Time.FrameCount;
        var signalThread = new Thread(t.Host.PostExitRequest);
        signalThread.Start();
        // Waiting for the thread ensures the request has been posted, so the empty list below
        // shows that posting alone runs no handler.
        signalThread.Join();
        Assert.Empty(handledOn);
        Assert.False(t.Host.ShouldClose);
        // Ten frames are allowed, yet Run returns 1 because the first one handles the exit. The
        // step and frame counts below stay as they were.
        Assert.Equal(1, t.Headless.Run(10));
        // A single entry with this thread's id proves both that the handler ran once and that it
        // did not run on the posting thread.
        Assert.Equal([Environment.CurrentManagedThreadId], handledOn);
        Assert.True(t.Host.ShouldClose);
        Assert.Equal(steps, c.FixedSteps);
        Assert.Equal(frames, Runtime.Time.FrameCount);
    }

    [Fact]
    public void InputEdgesLastOneFrameAndFocusLossReleasesKeys()
    {
        using var t = new TestHost();
        Runtime.Input.SetKey(Key.Left, true);
        t.Step();
        Assert.True(Runtime.Input.WasPressed(Key.Left));
        t.Step();
        Assert.False(Runtime.Input.WasPressed(Key.Left));
        Assert.True(Runtime.Input.IsHeld(Key.Left));
        t.Host.SetApplicationFocus(false);
        // The release shows up as an edge in the next frame, although no key-up was ever sent.
        t.Step();
        Assert.False(Runtime.Input.IsHeld(Key.Left));
        Assert.True(Runtime.Input.WasReleased(Key.Left));
    }

    [Fact]
    public void SameSeedGivesSameRandomSequence()
    {
        int[] Draw(int seed)
        {
            using var t = new TestHost(seed);
            // ToArray draws the numbers while the host is alive; a lazy query would run after it
            // was disposed.
            return Enumerable.Range(0, 8).Select(_ => Runtime.Random.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }
}

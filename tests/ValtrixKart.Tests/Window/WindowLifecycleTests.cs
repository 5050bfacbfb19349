/*
 * Runs the desktop window through its edge cases: closing, slow frames, a missing font, a broken
 * shader and no audio device. Small components placed in the scene act or record from Update while
 * the window runs, and the assertions read the results after the run. Tests that look for a
 * fallback's log line clear the recent log first, and that has to stay ahead of the step that
 * logs, or an older line could satisfy them.
 */
using Raylib_cs;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.Diagnostics;
using ValtrixKart.Engine.Raylib;
using ValtrixKart.Engine.Raylib.Scene;
using Rl = Raylib_cs.Raylib;

namespace ValtrixKart.Tests.Window;

public class WindowLifecycleTests
{
    /// <summary>Sends the close request a few frames in.</summary>
    private sealed class CloseSoon : Component
    {
        public string Title = "";
        private int frames;

        protected override void Update()
        {
            // Equality sends the request once only, on the fifth update. The title must match the
            // window's, as the window is looked up by it.
            if (++frames == 5) Assert.True(X11Window.Close(Title), "the window was found");
        }
    }

    [WindowFact]
    public void ClosingTheWindowRunsTheExitRequestWhileTheWindowIsStillOpen()
    {
        if (!OperatingSystem.IsLinux()) return;
        var order = new List<string>();
        const string title = "Valtrix Kart close test";
        // The end of this block disposes the host and then the window, so the entry added after it
        // observes the closed state. Expecting exactly two entries also proves that the exit
        // request ran once.
        using (var window = WindowScene.Open(new WindowSettings { Title = title }))
        {
            using var host = WindowScene.Host(window);
            host.ExitRequested += () => order.Add(Rl.IsWindowReady() ? "exit with window open" : "exit after window closed");
            new GameObject("Closer").AddComponent<CloseSoon>().Title = title;
            window.Run(host);
            Assert.True(host.ShouldClose);
        }
        order.Add(Rl.IsWindowReady() ? "window still open" : "window closed");
        Assert.Equal(["exit with window open", "window closed"], order);
    }

    /// <summary>Draws slowly, as a loaded machine does, and notes each frame's game time and real time.</summary>
    private sealed class SlowFrames : Component
    {
        public readonly List<(float Delta, float Time, float Real)> Frames = new();

        protected override void Update()
        {
            Frames.Add((Runtime.Time.DeltaTime, Runtime.Time.Time, Runtime.Time.RealTime));
            // 60 ms is longer than a frame time of 1/30 s, about 33 ms, so a clock that followed
            // the wall would report larger deltas.
            Thread.Sleep(60);
        }
    }

    [WindowFact]
    public void OnTheGameClockEverySlowFrameIsOneFrameTimeAndTheRunLastsItsGameTime()
    {
        SlowFrames? slow = null;
        WindowScene.Run("game-clock", _ => slow = new GameObject("Slow").AddComponent<SlowFrames>(), seconds: 1f);
        var frames = slow!.Frames;
        Assert.All(frames, f => Assert.Equal(1f / 30f, f.Delta, 5));
        // The picture is taken in the first frame at one second of game time, however long the frames took.
        Assert.InRange(frames.Count, 30, 31);
        // Thirty frames sleep for at least 1.8 s in all, yet RealTime must agree with game time at
        // about one second, so it too has to advance by frames.
        Assert.Equal(frames[^1].Time, frames[^1].Real, 3);
    }

    [WindowFact]
    public void MissingFontFallsBackToTheBuiltInFontWithALogLineAndStillDraws()
    {
        Log.ClearRecent();
        using var empty = new TempFolder("vk-no-resources");
        // The screenshot is read back: the frame was drawn.
        WindowScene.Run("no-font", _ => { }, seconds: 0.1f, resources: empty.Path);
        Assert.True(Log.Contains("could not be read", LogLevel.Error));
    }

    [WindowFact]
    public void ShaderThatFailsToCompileIsLoggedAndLeavesTheBlurOff()
    {
        Log.ClearRecent();
        using var window = WindowScene.Open();
        // The window is open by now because shaders compile in its graphics context. The default
        // blur made afterwards shows that one failure does not spoil the next compile.
        using var blur = new RadialBlur(blurFragment: "#version 330\nthis is not glsl");
        Assert.False(blur.IsAvailable);
        Assert.True(Log.Contains("failed to compile", LogLevel.Error));
        using var good = new RadialBlur();
        Assert.True(good.IsAvailable);
    }

    [WindowFact]
    public void AudioKitWithoutADeviceStaysSilentAndStillCountsInstances()
    {
        Log.ClearRecent();
        using var window = WindowScene.Open();
        using var host = WindowScene.Host(window);
        if (window.HasAudioDevice) return;
        Assert.Single(Log.Recent, l => l.Text.Contains("No audio device"));
        Assert.Null(window.Audio);
        var audio = host.Context.Audio;
        host.Context.Sounds.Register("blip", new SoundPreset { Tones = [new Tone { Duration = 0.2f }] });
        audio.Play("blip", AudioCategory.Sound);
        audio.Play("blip", AudioCategory.Sound);
        Assert.Equal(2, audio.CountPlaying("blip"));
        // The frame of 0.5 s outlasts the 0.2 s tone, so both instances end within it.
        host.RunFrame(0.5f);
        Assert.Equal(0, audio.CountPlaying("blip"));
        audio.PlayMusic("blip");
        Assert.Equal("blip", audio.CurrentMusic);
    }

    [WindowFact]
    public void WithoutAnAudioDeviceTheWindowSynthesisesNoSounds()
    {
        using var window = WindowScene.Open();
        using var host = WindowScene.Host(window);
        if (window.HasAudioDevice) return;
        var tone = new SoundPreset { Tones = [new Tone { Duration = 2f }] };
        // One sound is registered before the run sets up its audio and one after it, so both
        // moments are checked for rendering.
        host.Context.Sounds.Register("hum", tone);
        // The run sets up its drawing and sound, then ends before its first frame.
        host.RequestExit();
        window.Run(host);
        host.Context.Sounds.Register("later", tone);
        Assert.False(host.Context.Sounds.IsRendered("hum"), "the silent kit needs no samples");
        Assert.False(host.Context.Sounds.IsRendered("later"));
        Assert.True(((SimulatedAudioKit)host.Context.Audio).Length("hum") > 1.9f, "lengths still come from the presets");
    }
}

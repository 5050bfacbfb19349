using ValtrixKart.Engine.Audio;
using ValtrixKart.Engine.Audio.Synth;
using ValtrixKart.Services.Audio;

namespace ValtrixKart.Tests.Services.Audio;

/// <summary>The loudest moment of a race through the mix bus: the race music, the engine, an explosion and a pick-up at once.</summary>
public class BusyMixTests
{
    private static float[] Render(string id) => AudioMeasures.ToFloat(Synthesizer.Render(SoundPresets.All[id]));

    /// <summary>Two seconds of the race as the device mixes it (two channels, every voice at the volume the game plays it):
    /// the loops running, the explosion at 0.5 s and a coin on top of its loudest part.</summary>
    private static float[] BusyMoment()
    {
        var rate = Synthesizer.SampleRate;
        var mix = new float[2 * rate * 2];
        void Add(float[] sound, float at, bool loop)
        {
            var start = (int)(at * rate);
            for (var n = start; n < 2 * rate; n++)
            {
                var i = n - start;
                if (!loop && i >= sound.Length) break;
                var v = sound[i % sound.Length];
                mix[2 * n] += v;
                mix[2 * n + 1] += v;
            }
        }
        Add(Render(nameof(MusicName.GameBackground)), 0f, loop: true);
        Add(Render("Engine_High"), 0f, loop: true);
        Add(Render("Explosion"), 0.5f, loop: false);
        Add(Render("MissileExplode"), 0.52f, loop: false);
        Add(Render("Get0"), 0.52f, loop: false);
        return mix;
    }

    [Fact]
    public void TheBusiestMomentOfARaceStaysBelowFullScaleAndQuietPassagesPassUnchanged()
    {
        var mix = BusyMoment();
        Assert.True(AudioMeasures.Peak(mix) > 1f, "the voices together would clip without the limiter");
        var limited = (float[])mix.Clone();
        var limiter = new MixLimiter(Synthesizer.SampleRate);
        // The device hands the mix over in small blocks.
        for (var at = 0; at < limited.Length; at += 1024) limiter.Process(limited.AsSpan(at, Math.Min(1024, limited.Length - at)), 2);
        Assert.True(AudioMeasures.Peak(limited) <= MixLimiter.Ceiling + 1e-6f, $"peak {AudioMeasures.Peak(limited)}");
        // Before the explosion the music and engine pass untouched.
        var quiet = (int)(0.45f * Synthesizer.SampleRate) * 2;
        Assert.True(AudioMeasures.Peak(mix.Take(quiet).ToArray()) < MixLimiter.Ceiling, $"music and engine peak at {AudioMeasures.Peak(mix.Take(quiet).ToArray())}");
        Assert.Equal(mix.Take(quiet), limited.Take(quiet));
        Assert.InRange(AudioMeasures.Mean(limited), -0.005f, 0.005f);
    }
}

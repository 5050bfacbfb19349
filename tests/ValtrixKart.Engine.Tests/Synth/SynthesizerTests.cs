/*
 * Checks the synthesizer by measuring the samples it renders, since the exact wave is hard to
 * state but its loudness, peak and pitch are not. Most tests build a preset with a tone or two,
 * render it, and measure short windows with Peak, ZeroCrossings or Rms. Times in seconds are
 * turned into sample positions through the sample rate. Flat envelopes are used where the rise and
 * fall of a note would disturb the measurement. The last tests cover the note names that give
 * tones their frequencies.
 */
using ValtrixKart.Engine.Audio.Synth;

namespace ValtrixKart.Engine.Tests.Synth;

public class SynthesizerTests
{
    private const int Rate = Synthesizer.SampleRate;

    /// <summary>
    /// A length of 0 leaves the sound's length to be worked out from its tone.
    /// </summary>
    private static SoundPreset Single(Tone tone, float length = 0f) => new() { Tones = [tone], Length = length };

    private static int Peak(ReadOnlySpan<short> s)
    {
        var peak = 0;
        // Widened to int first, because Math.Abs throws for the lowest short, whose positive value
        // does not fit.
        foreach (var v in s) peak = Math.Max(peak, Math.Abs((int)v));
        return peak;
    }

    private static int ZeroCrossings(ReadOnlySpan<short> s)
    {
        var n = 0;
        // Zero counts as positive, so a wave that lands exactly on zero is not counted twice. A
        // full cycle gives two crossings.
        for (var i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    private static double Rms(ReadOnlySpan<short> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        // Gives loudness as a fraction of full scale. The Max keeps an empty span at 0 instead of
        // dividing by zero.
        return Math.Sqrt(sum / Math.Max(1, s.Length)) / short.MaxValue;
    }

    [Fact]
    public void LengthIsTheTonesEndPlusReleaseAndRenderingRepeatsExactly()
    {
        var preset = new SoundPreset
        {
            Tones =
            [
                new Tone { Duration = 0.2f, Envelope = new Envelope { Release = 0.1f } },
                new Tone { Start = 0.25f, Duration = 0.1f, Wave = Waveform.Noise, Frequency = 3000, Envelope = new Envelope { Release = 0.05f } },
            ],
        };
        var a = Synthesizer.Render(preset);
        // The second tone ends last, at 0.25 + 0.1 + 0.05 = 0.4 s; the first is over at 0.3 s.
        Assert.Equal((int)(0.4f * Rate), a.Length);
        Assert.Equal(a, Synthesizer.Render(preset));
        Assert.Equal(0.4f, Synthesizer.LengthOf(preset), 3);
    }

    /// <summary>The window's silent kit asks for a sound's length at each play, in race frames too.</summary>
    [Fact]
    public void ASoundsLengthIsFoundWithoutAllocating()
    {
        var preset = new SoundPreset { Tones = [new Tone { Duration = 0.2f }, new Tone { Start = 0.25f, Duration = 0.1f }], Echo = new Echo { Delay = 0.1f, Feedback = 0.5f } };
        // This first call takes any one-time costs, so that only the repeated call is measured for
        // allocations.
        var length = Synthesizer.LengthOf(preset);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = Synthesizer.LengthOf(preset);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(length, again);
        Assert.True(length > 0.35f);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// The expected values follow from the wave shapes: volume / √2 for a sine, the volume itself
    /// for a square, and volume / √3 for triangle and saw, such as 0.5 / 1.732 = 0.2887.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 0.5f, 0.3536)]
    [InlineData(Waveform.Square, 0.5f, 0.5)]
    [InlineData(Waveform.Triangle, 0.5f, 0.2887)]
    [InlineData(Waveform.Saw, 0.25f, 0.1443)]
    public void LoudnessFollowsTheToneVolume(Waveform wave, float volume, double rms)
    {
        var pcm = Synthesizer.Render(Single(new Tone { Wave = wave, Frequency = 441, Volume = volume, Duration = 0.3f, Envelope = Envelope.Flat }));
        Assert.InRange(Rms(pcm.AsSpan(Rate / 20, Rate / 5)), rms * 0.97, rms * 1.03);
    }

    [Fact]
    public void MixLouderThanFullScaleIsTurnedDownToMinusOneDecibelNotClipped()
    {
        var tone = new Tone { Wave = Waveform.Square, Frequency = 200, Duration = 0.1f, Envelope = Envelope.Flat };
        var single = Synthesizer.Render(new SoundPreset { Tones = [tone with { Volume = 0.2f }] });
        var pcm = Synthesizer.Render(new SoundPreset { Tones = [tone, tone, tone] });
        var limit = (int)MathF.Round(Synthesizer.PeakLimit * short.MaxValue);
        Assert.InRange(Peak(pcm), limit - 1, limit);
        // Turned down as a whole: the same wave as a quiet copy, only louder.
        var ratio = (double)Peak(pcm) / Peak(single);
        // The ratio is about 0.891 / 0.2 = 4.5 and magnifies the rounding of the quiet copy, which
        // the margin of 40 covers.
        Assert.All(Enumerable.Range(1000, 3000), i => Assert.InRange(pcm[i], single[i] * ratio - 40, single[i] * ratio + 40));
    }

    [Fact]
    public void EnvelopeRisesHoldsAtSustainAndFadesToSilence()
    {
        var env = new Envelope { Attack = 0.1f, Decay = 0.1f, Sustain = 0.5f, Release = 0.1f };
        var pcm = Synthesizer.Render(Single(new Tone { Frequency = 1000, Volume = 0.5f, Duration = 0.4f, Envelope = env }));
        // Ten milliseconds hold ten cycles of the 1000 Hz tone, so the peak found is the
        // envelope's level and does not depend on the phase.
        int Window(float at) => Peak(pcm.AsSpan((int)(at * Rate), Rate / 100));
        // With volume 0.5 the windows should show 0.2 to 0.25 during the attack, 0.5 at its top,
        // 0.25 while sustained, and 0.15 falling to 0.125 in the release, which starts at 0.4 s.
        Assert.InRange(Window(0.04f), 0.175 * short.MaxValue, 0.275 * short.MaxValue);
        Assert.InRange(Window(0.095f), 0.45 * short.MaxValue, 0.5 * short.MaxValue);
        Assert.InRange(Window(0.3f), 0.24 * short.MaxValue, 0.26 * short.MaxValue);
        Assert.InRange(Window(0.44f), 0.1 * short.MaxValue, 0.16 * short.MaxValue);
        Assert.True(Math.Abs((int)pcm[^1]) < 0.01 * short.MaxValue);
    }

    [Fact]
    public void ANarrowPulseIsCentredOnZero()
    {
        var pcm = Synthesizer.Render(new SoundPreset
        {
            Tones = [new Tone { Wave = Waveform.Square, Duty = 0.2f, Frequency = 300, Volume = 0.4f, Duration = 1f, Envelope = Envelope.Flat }],
            Length = 1f,
            Loop = true,
        });
        // For a zero average, the high fifth of a cycle must stand four times as far from zero as
        // the low rest. One second holds 300 whole cycles, so no partial cycle shifts the average.
        Assert.InRange(pcm.Average(v => (double)v) / short.MaxValue, -0.001, 0.001);
        Assert.True(pcm.Max() > -pcm.Min() * 2, "high for a fifth of each cycle, low for the rest");
    }

    [Fact]
    public void SweepRisesInPitchFromStartToEndFrequency()
    {
        var pcm = Synthesizer.Render(Single(new Tone { Frequency = 200, EndFrequency = 800, Duration = 1f, Envelope = Envelope.Flat }));
        var first = ZeroCrossings(pcm.AsSpan(0, Rate / 10));
        // A steady 200 Hz would give about 40 crossings here too, so only a rising pitch can reach
        // the second range.
        var last = ZeroCrossings(pcm.AsSpan((int)(0.9f * Rate), Rate / 10));
        Assert.InRange(first, 40, 50);     // about 2 x 215 Hz x 0.1 s
        Assert.InRange(last, 145, 165);    // about 2 x 760 Hz x 0.1 s
    }

    [Fact]
    public void VibratoKeepsTheMeanPitchAndTremoloDipsTheLoudness()
    {
        var plain = Synthesizer.Render(Single(new Tone { Frequency = 500, Duration = 1f, Envelope = Envelope.Flat }));
        var vibrato = Synthesizer.Render(Single(new Tone { Frequency = 500, Duration = 1f, VibratoRate = 5, VibratoDepth = 1, Envelope = Envelope.Flat }));
        Assert.NotEqual(plain, vibrato);
        // 500 Hz for one second makes 1000 crossings. The five vibrato cycles are whole, so their
        // rises and falls cancel out.
        Assert.InRange(ZeroCrossings(vibrato.AsSpan(0, Rate)), 980, 1020);

        var tremolo = Synthesizer.Render(Single(new Tone { Frequency = 500, Volume = 0.5f, Duration = 1f, TremoloRate = 4, TremoloDepth = 1, Envelope = Envelope.Flat }));
        // Loudness falls to nothing half-way through each 0.25 s cycle.
        Assert.True(Peak(tremolo.AsSpan((int)(0.12f * Rate), Rate / 100)) < 0.025 * short.MaxValue);
        // This window lies across the end of the first cycle at 0.25 s, where the tone is back at
        // its full volume of 0.5.
        Assert.True(Peak(tremolo.AsSpan((int)(0.245f * Rate), Rate / 100)) > 0.475 * short.MaxValue);
    }

    [Fact]
    public void LowPassTakesTheEdgeOffHighTonesMoreThanLowOnes()
    {
        SoundPreset Square(float f, float cutoff) => new()
        {
            Tones = [new Tone { Wave = Waveform.Square, Frequency = f, Duration = 0.5f, Envelope = Envelope.Flat }],
            LowPass = cutoff,
        };
        // Dividing by the unfiltered sound, made with a cutoff of 0, leaves only the filter's
        // effect. 100 Hz is well below the 500 Hz cutoff and 4000 Hz far above it.
        var lowKept = Rms(Synthesizer.Render(Square(100, 500))) / Rms(Synthesizer.Render(Square(100, 0)));
        var highKept = Rms(Synthesizer.Render(Square(4000, 500))) / Rms(Synthesizer.Render(Square(4000, 0)));
        Assert.True(lowKept > 0.8, $"low kept {lowKept}");
        Assert.True(highKept < 0.2, $"high kept {highKept}");
    }

    [Fact]
    public void EchoRepeatsTheSoundAfterItsDelayQuieterEachTime()
    {
        var preset = new SoundPreset
        {
            Tones = [new Tone { Frequency = 1000, Volume = 0.5f, Duration = 0.05f, Envelope = Envelope.Flat }],
            Echo = new Echo { Delay = 0.2f, Feedback = 0.5f },
        };
        var pcm = Synthesizer.Render(preset);
        int At(float s) => Peak(pcm.AsSpan((int)(s * Rate), Rate / 50));
        Assert.True(pcm.Length > 0.8f * Rate, "the tail holds the echoes");
        Assert.True(At(0.12f) < 100, "silence between the tone and its echo");
        // The first echo sounds from 0.2 to 0.25 s at half of 0.5, and the second from 0.4 s at
        // half of that, 0.125.
        Assert.InRange(At(0.21f), 0.22 * short.MaxValue, 0.28 * short.MaxValue);
        Assert.InRange(At(0.41f), 0.1 * short.MaxValue, 0.15 * short.MaxValue);
    }

    [Fact]
    public void LoopHasItsExactLengthAndWrapsTheRingingTailRoundToTheStart()
    {
        var preset = new SoundPreset
        {
            Tones = [new Tone { Start = 0.9f, Duration = 0.2f, Frequency = 600, Envelope = Envelope.Flat }],
            Length = 1f,
            Loop = true,
        };
        var pcm = Synthesizer.Render(preset);
        Assert.Equal(Rate, pcm.Length);
        // The note runs from 0.9 to 1.1 s in a loop of 1 s, so its last 0.1 s has to be mixed in
        // at the start instead of being cut off or making the loop longer.
        Assert.True(Peak(pcm.AsSpan(0, Rate / 20)) > 0.85 * short.MaxValue, "the note goes on over the loop point");
        Assert.True(Peak(pcm.AsSpan(Rate / 2, Rate / 20)) == 0);
    }

    /// <summary>
    /// Equal temperament from A4 = 440 Hz: C4 is nine semitones lower, 440 x 2^(-9/12) = 261.63.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.00f)]
    [InlineData("Bb5", 932.33f)]
    public void NoteNamesGiveTheirFrequencies(string note, float hz) => Assert.Equal(hz, Pitch.Of(note), 1);

    /// <summary>
    /// The cases are a letter outside A to G, a missing octave, and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void BadNoteNamesAreRejected(string note) => Assert.Throws<FormatException>(() => Pitch.Of(note));
}

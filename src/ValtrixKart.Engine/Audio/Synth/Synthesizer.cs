namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// Renders presets into 16-bit mono PCM at <see cref="SampleRate"/>; the same preset always gives the same samples.
/// The oscillators are band-limited (<see cref="BandLimitedWaves"/>, noise glides between its random values), every
/// sound is centred on zero and its peak kept at <see cref="PeakLimit"/>, so none clips or carries an offset into the mix.
/// </summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;
    /// <summary>The loudest a rendered sample may be: -1 dBFS.</summary>
    public const float PeakLimit = 0.891f;
    private const float EchoSilence = 0.01f;
    private const int MaxEchoes = 12;
    /// <summary>The offset blocker's corner, well below anything the presets play.</summary>
    private const float OffsetCorner = 20f;

    public static short[] Render(SoundPreset preset)
    {
        var mix = RenderFloat(preset);
        var peak = 0f;
        foreach (var v in mix) peak = MathF.Max(peak, MathF.Abs(v * preset.Volume));
        var gain = peak > PeakLimit ? preset.Volume * PeakLimit / peak : preset.Volume;
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>The preset's length in seconds as rendered.</summary>
    public static float LengthOf(SoundPreset preset) => SampleCount(preset) / (float)SampleRate;

    private static int SampleCount(SoundPreset preset) =>
        preset.Length > 0f ? Samples(preset.Length) : Samples(NaturalEnd(preset));

    private static float NaturalEnd(SoundPreset preset)
    {
        var end = 0f;
        // By index: the window's silent kit asks for a sound's length at each play, in race frames too, and a walk
        // through the list's interface would make an enumerator.
        var tones = preset.Tones;
        for (var i = 0; i < tones.Count; i++) end = MathF.Max(end, tones[i].End);
        return end + EchoTail(preset.Echo);
    }

    private static float EchoTail(Echo? echo)
    {
        if (echo == null || echo.Delay <= 0f || echo.Feedback <= 0f) return 0f;
        var repeats = Math.Min(MaxEchoes, (int)MathF.Ceiling(MathF.Log(EchoSilence) / MathF.Log(Math.Min(echo.Feedback, 0.95f))));
        return echo.Delay * repeats;
    }

    private static float[] RenderFloat(SoundPreset preset)
    {
        var length = SampleCount(preset);
        // Loops render their whole ringing-out tail, then fold it back over the start.
        var full = preset.Loop ? Math.Max(length, Samples(NaturalEnd(preset))) : length;
        var mix = new float[full];
        var noise = new NoiseSource(preset.Seed);
        foreach (var tone in preset.Tones) AddTone(mix, tone, noise);
        if (preset.LowPass > 0f) LowPass(mix, preset.LowPass);
        if (preset.Echo is { Delay: > 0f, Feedback: > 0f } echo) AddEcho(mix, echo);
        if (!preset.Loop)
        {
            BlockOffset(mix);
            return mix;
        }
        var folded = new float[length];
        for (var i = 0; i < full; i++) folded[i % length] += mix[i];
        // A loop repeats whole: taking away its mean leaves it seamless.
        if (length > 0)
        {
            var mean = folded.Average();
            for (var i = 0; i < length; i++) folded[i] -= mean;
        }
        return folded;
    }

    /// <summary>A one-pole high-pass that lets a one-shot's offset die away (a partial cycle, a narrow pulse) without a click.</summary>
    private static void BlockOffset(float[] mix)
    {
        var r = 1f - 2f * MathF.PI * OffsetCorner / SampleRate;
        float x1 = 0f, y = 0f;
        for (var i = 0; i < mix.Length; i++)
        {
            var x = mix[i];
            y = x - x1 + r * y;
            x1 = x;
            mix[i] = y;
        }
    }

    private static void AddTone(float[] mix, Tone tone, NoiseSource noise)
    {
        var first = Samples(tone.Start);
        var count = Math.Min(mix.Length - first, Samples(tone.End) - first);
        var phase = 0f;
        var held = 0f;
        var next = tone.Wave == Waveform.Noise ? noise.Next() : 0f;
        var sweep = tone.EndFrequency > 0f && tone.Frequency > 0f ? tone.EndFrequency / tone.Frequency : 1f;
        for (var n = 0; n < count; n++)
        {
            var t = n / (float)SampleRate;
            var frequency = tone.Frequency;
            if (sweep != 1f) frequency *= MathF.Pow(sweep, tone.Duration > 0f ? Math.Min(t / tone.Duration, 1f) : 1f);
            if (tone.VibratoDepth != 0f)
                frequency *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));
            var level = tone.Envelope.LevelAt(t, tone.Duration) * tone.Volume;
            if (tone.TremoloDepth > 0f)
                level *= 1f - tone.TremoloDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * tone.TremoloRate * t));
            var value = tone.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
                Waveform.Square => BandLimitedWaves.Square(phase, frequency, tone.Duty),
                Waveform.Saw => BandLimitedWaves.Saw(phase, frequency),
                Waveform.Triangle => BandLimitedWaves.Triangle(phase, frequency),
                // Noise glides from one random value to the next instead of stepping, which would hiss up to Nyquist.
                _ => held + (next - held) * phase,
            };
            mix[first + n] += value * level;
            phase += frequency / SampleRate;
            if (phase >= 1f)
            {
                phase -= MathF.Floor(phase);
                if (tone.Wave == Waveform.Noise)
                {
                    held = next;
                    next = noise.Next();
                }
            }
        }
    }

    private static void LowPass(float[] mix, float cutoff)
    {
        var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var y = 0f;
        for (var i = 0; i < mix.Length; i++)
        {
            y += alpha * (mix[i] - y);
            mix[i] = y;
        }
    }

    private static void AddEcho(float[] mix, Echo echo)
    {
        var delay = Math.Max(1, Samples(echo.Delay));
        var feedback = Math.Min(echo.Feedback, 0.95f);
        for (var i = delay; i < mix.Length; i++) mix[i] += mix[i - delay] * feedback;
    }

    private static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A small xorshift generator: fast, and the same sequence for the same seed on every machine.</summary>
    private sealed class NoiseSource(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}

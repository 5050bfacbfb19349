namespace ValtrixKart.Engine.Audio;

/// <summary>
/// The mix bus's safety: a peak limiter that turns the whole mix down at once when it would pass
/// <see cref="Ceiling"/> (music, an engine, an explosion and a pick-up at the same moment) and lets it back up over
/// <see cref="ReleaseSeconds"/>. Quieter mixes pass unchanged. Runs on the audio thread, on interleaved frames.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>The loudest the mix leaves the limiter: -1 dBFS.</summary>
    public const float Ceiling = 0.891f;
    public const float ReleaseSeconds = 0.25f;
    private readonly float release;
    private float envelope;

    public MixLimiter(int sampleRate) => release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>Limits <paramref name="samples"/> in place; a frame is <paramref name="channels"/> samples, limited together.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (var frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[frame + c]));
            // The envelope jumps to a new peak and falls back slowly, so the gain never lets a peak through.
            envelope = MathF.Max(peak, envelope * release);
            if (envelope <= Ceiling) continue;
            var gain = Ceiling / envelope;
            for (var c = 0; c < channels; c++) samples[frame + c] *= gain;
        }
    }
}

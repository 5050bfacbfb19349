namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// One note of a sound: an oscillator started at <see cref="Start"/>, held for <see cref="Duration"/> seconds and
/// then released by its envelope. A non-zero <see cref="EndFrequency"/> glides (evenly in pitch) to it over the
/// duration. Vibrato wobbles the pitch by <see cref="VibratoDepth"/> semitones; tremolo wobbles the loudness.
/// </summary>
public sealed record Tone
{
    public float Start { get; init; }
    public float Duration { get; init; } = 0.1f;
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Frequency { get; init; } = 440f;
    public float EndFrequency { get; init; }
    public float Volume { get; init; } = 1f;
    /// <summary>Square wave: the part of each cycle that is high (0.5 is a plain square).</summary>
    public float Duty { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = new();
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }
    public float TremoloRate { get; init; }
    /// <summary>0 to 1: how far the loudness dips at each tremolo cycle.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>When the tone's release has ended, in seconds from the sound's start.</summary>
    public float End => Start + Duration + Envelope.Release;
}

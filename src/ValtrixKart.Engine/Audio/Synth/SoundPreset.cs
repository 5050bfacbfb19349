namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// A sound described as data: its tones, then a low-pass filter and an echo over the mix. Written by the game
/// in object initialisers, e.g.
/// <code>
/// new SoundPreset { Tones = [new Tone { Wave = Waveform.Square, Frequency = 660, EndFrequency = 1320, Duration = 0.08f }] }
/// </code>
/// </summary>
public sealed record SoundPreset
{
    public IReadOnlyList<Tone> Tones { get; init; } = [];
    public float Volume { get; init; } = 1f;
    /// <summary>Cut-off of a one-pole low-pass filter in Hz; 0 leaves the sound unfiltered.</summary>
    public float LowPass { get; init; }
    public Echo? Echo { get; init; }
    /// <summary>Length in seconds; 0 lasts until the last tone and echo have died away.</summary>
    public float Length { get; init; }
    /// <summary>A loop (music): whatever sounds past <see cref="Length"/> wraps round to its start, so it repeats seamlessly.</summary>
    public bool Loop { get; init; }
    /// <summary>Seed of the noise, so that a sound renders the same every time.</summary>
    public int Seed { get; init; } = 1;
}

namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>
/// Loudness over a tone: rises to full in <see cref="Attack"/> seconds, falls to <see cref="Sustain"/> (0 to 1)
/// in <see cref="Decay"/> seconds, holds until the tone's duration ends, then fades out in <see cref="Release"/>.
/// </summary>
public sealed record Envelope
{
    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.05f;
    public float Sustain { get; init; } = 0.8f;
    public float Release { get; init; } = 0.05f;

    /// <summary>A click-free blip: short attack and release, full sustain.</summary>
    public static Envelope Pluck { get; } = new() { Attack = 0.002f, Decay = 0.08f, Sustain = 0.3f, Release = 0.04f };
    public static Envelope Flat { get; } = new() { Attack = 0.005f, Decay = 0f, Sustain = 1f, Release = 0.01f };

    /// <summary>The level <paramref name="t"/> seconds after the tone started, for a tone held <paramref name="held"/> seconds.</summary>
    public float LevelAt(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t <= held) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        var fade = 1f - (t - held) / Release;
        return fade <= 0f ? 0f : HeldLevel(held) * fade;
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}

namespace ValtrixKart.Engine.Audio.Synth;

/// <summary>Repeats of the sound every <see cref="Delay"/> seconds, each <see cref="Feedback"/> times the last.</summary>
public sealed record Echo
{
    public float Delay { get; init; } = 0.12f;
    public float Feedback { get; init; } = 0.4f;
}

namespace ValtrixKart.Engine.Audio;

/// <summary>The audio categories, named once: every sound plays in one, and the music stream's loudness follows <see cref="Music"/>.</summary>
public static class AudioCategory
{
    public const string Sound = "Sound";
    public const string Music = "Music";
}
